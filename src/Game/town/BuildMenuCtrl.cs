using LetterTown.Engine;

namespace LetterTown.Game;

/// <summary>The skin menu over a building; until the town lands with its issue it only logs.</summary>
public sealed class BuildMenuCtrl : Component
{
    public void Active(Transform building, bool isBuildComplete) =>
        Log.Info($"BuildMenuCtrl.Active: would open the skin menu over '{building.GameObject.Name}' (lands with the town)");

    public void Deactive() => Log.Info("BuildMenuCtrl.Deactive: would close the skin menu (lands with the town)");
}
