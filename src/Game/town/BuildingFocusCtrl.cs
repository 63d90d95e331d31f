using LetterTown.Engine;

namespace LetterTown.Game;

/// <summary>The spotlight over a building in build mode; until the town lands with its issue it only logs.</summary>
public sealed class BuildingFocusCtrl : Component
{
    public void SetFocus(Transform building) =>
        Log.Info($"BuildingFocusCtrl.SetFocus: would light '{building.GameObject.Name}' (lands with the town)");

    public void ReleaseFocus() => Log.Info("BuildingFocusCtrl.ReleaseFocus: would lift the spotlight (lands with the town)");
}
