using System.Collections;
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

    protected override void OnEnable() => StartRoutine(BlinkRoutine());

    protected override void OnDisable() => StopAllRoutines();

    private IEnumerator BlinkRoutine()
    {
        var wait = new WaitForSeconds(blinkTime);
        image.Alpha = 1f;
        while (true)
        {
            image.CrossFadeAlpha(0f, blinkTime);
            yield return wait;
            image.CrossFadeAlpha(1f, blinkTime);
            yield return wait;
        }
    }
}
