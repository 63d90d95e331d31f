using LetterTown.Engine;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// The blinking frame over the letter cell a dragged glass would reveal. The touch handling places, sizes, shows
/// and hides it; it blinks exactly while it is shown, starting bright each time it appears.
/// </summary>
public sealed class SelectorCtrl : Component
{
    public Image image = null!;
    /// <summary>Seconds of one fade; a full blink (out and in) takes twice as long.</summary>
    public float blinkTime = 0.5f;

    public void SetActive(bool show) => GameObject.SetActive(show);

    /// <summary>Starts bright and blinks through the shared fade routine for as long as it is shown.</summary>
    protected override void OnEnable()
    {
        image.Alpha = 1f;
        var common = CommonMgr.instance;
        if (common != null) StartRoutine(common.FadeOutAndIn(GameObject, image, blinkTime));
    }

    protected override void OnDisable() => StopAllRoutines();
}
