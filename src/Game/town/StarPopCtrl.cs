using LetterTown.Engine;

namespace LetterTown.Game;

/// <summary>The star bubble over the current construction; until the town lands with its issue it only logs.</summary>
public sealed class StarPopCtrl : Component
{
    public void SetActive(bool show) => Log.Info($"StarPopCtrl.SetActive({show}): would show or hide the star bubble (lands with the town)");
}
