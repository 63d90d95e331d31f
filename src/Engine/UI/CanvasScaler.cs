using System.Numerics;

namespace LetterTown.Engine.UI;

/// <summary>
/// Scales its canvas by a <see cref="CanvasRule"/> (the runtime's when made by <see cref="Ui.CreateCanvas"/>).
/// With <see cref="AutoMatch"/> (the default) the rule picks width or height again at every refit; setting
/// <see cref="MatchWidthOrHeight"/> (0 width, 1 height, between: a blend in log space) fixes the choice.
/// </summary>
public sealed class CanvasScaler : Component
{
    private CanvasRule _rule = CanvasRule.Unscaled;
    private float _match;
    private bool _autoMatch = true;

    public CanvasRule Rule { get => _rule; set { _rule = value; RefitCanvas(); } }

    public Vector2 ReferenceResolution { get => _rule.ReferenceResolution; set => Rule = _rule with { ReferenceResolution = value }; }

    public bool AutoMatch { get => _autoMatch; set { _autoMatch = value; RefitCanvas(); } }

    public float MatchWidthOrHeight
    {
        get => _match;
        set { _match = Math.Clamp(value, 0f, 1f); _autoMatch = false; RefitCanvas(); }
    }

    /// <summary>Screen pixels per canvas unit for a screen of the given size.</summary>
    public float ScaleFor(int width, int height)
    {
        var reference = _rule.ReferenceResolution;
        if (width <= 0 || height <= 0 || reference.X <= 0 || reference.Y <= 0) return 1f;
        if (_autoMatch) return _rule.ScaleFor(width, height);
        float match = _match;
        float sw = width / reference.X, sh = height / reference.Y;
        if (match <= 0f) return sw;
        if (match >= 1f) return sh;
        return MathF.Pow(2f, float.Lerp(MathF.Log2(sw), MathF.Log2(sh), match));
    }

    private void RefitCanvas() => GetComponent<Canvas>()?.Refit();
}
