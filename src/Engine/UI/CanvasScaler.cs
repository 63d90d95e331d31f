using System.Numerics;

namespace LetterTown.Engine.UI;

/// <summary>
/// Scales its canvas from a reference resolution (720 x 1280). With <see cref="AutoMatch"/> (the default)
/// it matches the screen's width when width / height is at most 0.5625 and its height otherwise, decided
/// again at every refit; setting <see cref="MatchWidthOrHeight"/> (0 width, 1 height, between: a blend in
/// log space) fixes the choice.
/// </summary>
public sealed class CanvasScaler : Component
{
    public const float WidthMatchMaxAspect = 0.5625f;

    private Vector2 _reference = new(720, 1280);
    private float _match;
    private bool _autoMatch = true;

    public Vector2 ReferenceResolution { get => _reference; set { _reference = value; RefitCanvas(); } }

    public bool AutoMatch { get => _autoMatch; set { _autoMatch = value; RefitCanvas(); } }

    public float MatchWidthOrHeight
    {
        get => _match;
        set { _match = Math.Clamp(value, 0f, 1f); _autoMatch = false; RefitCanvas(); }
    }

    /// <summary>Screen pixels per canvas unit for a screen of the given size.</summary>
    public float ScaleFor(int width, int height)
    {
        if (width <= 0 || height <= 0 || _reference.X <= 0 || _reference.Y <= 0) return 1f;
        float match = _autoMatch ? ((float)width / height <= WidthMatchMaxAspect ? 0f : 1f) : _match;
        float sw = width / _reference.X, sh = height / _reference.Y;
        if (match <= 0f) return sw;
        if (match >= 1f) return sh;
        return MathF.Pow(2f, float.Lerp(MathF.Log2(sw), MathF.Log2(sh), match));
    }

    private void RefitCanvas() => GetComponent<Canvas>()?.Refit();
}
