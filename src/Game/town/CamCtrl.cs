using LetterTown.Engine;

namespace LetterTown.Game;

/// <summary>The town map's camera; until the town lands with its issue it keeps its zoom limits and only logs.</summary>
public sealed class CamCtrl : Component
{
    public float minZoom = 4f;
    public float maxZoom = 12f;
    public float moveSpeed = 5f;

    public void InitZoom(float zoom) => Log.Info($"CamCtrl.InitZoom({zoom}): would set the map's zoom (lands with the town)");
}
