using LetterTown.Engine;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// Keeps the title's scenery undrawn while the intro card over it is wholly opaque, so that the first frames draw
/// (and upload) only the card; the scenery comes back as the card begins to fade, and stays.
/// </summary>
internal sealed class IntroCover : Component
{
    public Image card = null!;
    public GameObject scenery = null!;

    protected override void LateUpdate()
    {
        bool covered = card.GameObject.ActiveInHierarchy && card.Alpha >= 1f;
        if (scenery.ActiveSelf == covered) scenery.SetActive(!covered);
        if (!covered) Enabled = false;
    }
}
