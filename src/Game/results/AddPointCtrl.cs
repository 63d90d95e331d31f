using System.Collections;
using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.Tweens;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// The "+N" of a competition round: the points of a right answer bounce in, fade out after 0.5 s and the pop-up
/// goes 0.5 s later. A new one during the animation starts it again from nothing with the new text.
/// </summary>
public sealed class AddPointCtrl : Component
{
    public const float popTime = 0.5f;
    public const float fadeTime = 0.5f;

    public Label text = null!;
    public RectTransform rt = null!;

    private static readonly WaitForSeconds waitPop = new(popTime);
    private static readonly WaitForSeconds waitFade = new(fadeTime);

    public void Set(string value)
    {
        if (!GameObject.ActiveSelf) GameObject.SetActive(true);
        StopAllRoutines();
        Tween.KillAll(rt.GameObject);
        text.Text = value;
        text.Alpha = 1f;
        if (GameObject.ActiveInHierarchy) StartRoutine(PlayAni());
    }

    private IEnumerator PlayAni()
    {
        rt.LocalScale = Vector3.Zero;
        Tween.LocalScale(rt, Vector3.One, popTime).From(Vector3.Zero).SetEase(Ease.OutBounce);
        yield return waitPop;
        text.CrossFadeAlpha(0f, fadeTime);
        yield return waitFade;
        GameObject.SetActive(false);
    }

    protected override void OnDisable() => Tween.KillAll(rt.GameObject);
}
