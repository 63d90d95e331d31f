using LetterTown.Engine;

namespace LetterTown.Game;

/// <summary>A construction's building on the map; until the town lands with its issue it only logs.</summary>
public sealed class BuildingCtrl : Component
{
    public ConstructionInfo? info;
    public Transform? currentSkin;

    public void SetObj() => Log.Info($"BuildingCtrl.SetObj: building '{Name}' would show its skin (lands with the town)");
}
