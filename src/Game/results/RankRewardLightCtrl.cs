using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// The turning light behind a rank-reward marker: it keeps to its target's position plus an offset, fades in
/// when shown and turns one degree a frame.
/// </summary>
public sealed class RankRewardLightCtrl : Component
{
    public const float fadeTime = 0.5f;

    public RectTransform rt = null!;
    public RectTransform targetRt = null!;
    public Vector3 adjustPos;
    public Image? lightImage;
    public float angle;

    protected override void OnEnable()
    {
        lightImage ??= GetComponent<Image>();
        angle = 0f;
        rt.LocalRotation = 0f;
        Follow();
        if (lightImage == null) return;
        lightImage.Alpha = 0f;
        lightImage.CrossFadeAlpha(1f, fadeTime);
    }

    protected override void Update()
    {
        Follow();
        angle = (angle + 1f) % 360f;
        rt.LocalRotation = angle;
    }

    private void Follow() => rt.Position = targetRt.Position + adjustPos;
}
