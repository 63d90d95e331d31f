using System.Collections;
using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.Tweens;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// One entry of the shop: it slides in from the right when enabled, pulses once, and slides back out when the
/// shop hides, each after its own delay.
/// </summary>
public sealed class ShopItemCtrl : Component
{
    public const float slideTime = 0.5f;
    public const float outOffsetX = 1500f;

    public float delay;
    /// <summary>The entry's button, which runs its action.</summary>
    public SpineButtonCtrl button = null!;
    /// <summary>The entry's name ("Text_name").</summary>
    public Label nameText = null!;
    /// <summary>What the entry pays ("Text_invite").</summary>
    public Label inviteText = null!;
    /// <summary>The caption of its button ("Text_recvNow").</summary>
    public Label recvNowText = null!;
    public RectTransform rt = null!;
    public Vector2 inPos;
    public Vector2 outPos;
    public Vector3 originScale;
    public Vector3 pressedScale;

    private static readonly WaitForSeconds waitPress = new(0.1f);
    private Action<Vector2> place = null!;

    protected override void Awake()
    {
        rt = GameObject.Rect();
        inPos = rt.AnchoredPosition;
        originScale = rt.LocalScale;
        pressedScale = new Vector3(originScale.X * 0.9f, originScale.Y, originScale.Z);
        place = v => rt.AnchoredPosition = v;
    }

    protected override void OnEnable()
    {
        outPos = inPos + new Vector2(outOffsetX, 0f);
        MoveFromRight();
    }

    protected override void OnDisable()
    {
        Tween.KillAll(GameObject);
        StopAllRoutines();
    }

    public void MoveFromRight()
    {
        rt.AnchoredPosition = outPos;
        Tween.Value(GameObject, outPos, inPos, slideTime, place).SetDelay(delay).SetEase(Ease.InOutBack);
        StartRoutine(Pulse());
    }

    public void MoveToRight() =>
        Tween.Value(GameObject, rt.AnchoredPosition, outPos, slideTime, place).SetDelay(delay).SetEase(Ease.InOutBack);

    private IEnumerator Pulse()
    {
        yield return new WaitForSeconds(delay + 0.35f);
        Tween.LocalScale(rt, pressedScale, 0.1f).From(rt.LocalScale).SetEase(Ease.OutCubic);
        yield return waitPress;
        Tween.LocalScale(rt, originScale, 0.2f).From(pressedScale).SetEase(Ease.OutBack);
    }
}
