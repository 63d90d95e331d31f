using System.Collections;
using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.Tweens;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// Fire-and-forget slides and scale pops run on the rectangle's own object, and the text blink. Slides never stop
/// the object's other tweens, so a popup hidden while it slides in runs both slides and the later one ends last;
/// the scale pops stop every tween of the object first.
/// </summary>
public sealed partial class CommonMgr
{
    public const float slideTime = 0.5f;
    public const float offRightX = 2000f;
    public const float offLeftX = -2000f;
    public const float offBottomY = -5000f;

    /// <summary>Placed at (2000, 0) at once; after the delay slides from (2000, y) to (0, y), ease in-out back.</summary>
    public void MoveFromRight(RectTransform rect, float y, float delay)
    {
        rect.AnchoredPosition = new Vector2(offRightX, 0f);
        Slide(rect, new Vector2(offRightX, y), new Vector2(0f, y), delay, Ease.InOutBack);
    }

    /// <summary>Slides from where the rectangle is to (−2000, y), ease in-out back.</summary>
    public void MoveToLeft(RectTransform rect, float y, float delay) =>
        Slide(rect, rect.AnchoredPosition, new Vector2(offLeftX, y), delay, Ease.InOutBack);

    /// <summary>Slides from where the rectangle is to (2000, y), ease in-out back.</summary>
    public void MoveToRight(RectTransform rect, float y, float delay) =>
        Slide(rect, rect.AnchoredPosition, new Vector2(offRightX, y), delay, Ease.InOutBack);

    /// <summary>Slides from where the rectangle is down to (pos.x, −5000), ease out cubic; pos.y plays no part.</summary>
    public void MoveToBottom(RectTransform rect, Vector2 pos, float delay) =>
        Slide(rect, rect.AnchoredPosition, new Vector2(pos.X, offBottomY), delay, Ease.OutCubic);

    /// <summary>Placed at (pos.x, −5000) at once; after the delay slides up to pos, ease out cubic.</summary>
    public void MoveFromBottom(RectTransform rect, Vector2 pos, float delay)
    {
        var start = new Vector2(pos.X, offBottomY);
        rect.AnchoredPosition = start;
        Slide(rect, start, pos, delay, Ease.OutCubic);
    }

    /// <summary>Stops every tween of the rectangle's object, then scales from the current scale to the given one.</summary>
    public void ScaleTo(RectTransform rect, Vector3 scale, float time, Ease ease, float delay)
    {
        Tween.KillAll(rect.GameObject);
        Tween.LocalScale(rect, scale, time).From(rect.LocalScale).SetDelay(delay).SetEase(ease);
    }

    /// <summary>Stops every tween of the object, sets the scale to 0 and, after the delay, bounces it up to 1 in 0.5 s.</summary>
    public void DelayAndShow(RectTransform rect, float delay)
    {
        Tween.KillAll(rect.GameObject);
        rect.LocalScale = Vector3.Zero;
        Tween.LocalScale(rect, Vector3.One, slideTime).From(Vector3.Zero).SetDelay(delay).SetEase(Ease.OutBounce);
    }

    /// <summary>
    /// A routine for the caller to start on one of its components: while the object is active itself, fades the
    /// label or image out over d seconds, waits d, fades it in over d, waits d. The object is tested at the top of each cycle.
    /// </summary>
    public IEnumerator FadeOutAndIn(GameObject obj, Graphic text, float d)
    {
        var wait = new WaitForSeconds(d);
        while (obj.ActiveSelf)
        {
            text.CrossFadeAlpha(0f, d);
            yield return wait;
            text.CrossFadeAlpha(1f, d);
            yield return wait;
        }
    }

    private static void Slide(RectTransform rect, Vector2 from, Vector2 to, float delay, Ease ease) =>
        Tween.Value(rect.GameObject, from, to, slideTime, v => rect.AnchoredPosition = v)
            .SetDelay(delay)
            .SetEase(ease);
}
