using System.Numerics;

namespace LetterTown.Engine.UI;

/// <summary>
/// How canvases scale to the screen, given by the application: a reference resolution, matched by width while
/// the screen's width / height is at most <see cref="WidthMatchMaxAspect"/> and by height on wider screens.
/// <see cref="Unscaled"/> (no reference) leaves one canvas unit per pixel.
/// </summary>
public readonly record struct CanvasRule(Vector2 ReferenceResolution, float WidthMatchMaxAspect)
{
    public static readonly CanvasRule Unscaled = new(Vector2.Zero, 0f);

    /// <summary>The screen is matched by its width (else by its height).</summary>
    public bool MatchesWidth(int width, int height) => (float)width / height <= WidthMatchMaxAspect;

    /// <summary>Screen pixels per canvas unit for a screen of that size; 1 without a reference.</summary>
    public float ScaleFor(int width, int height)
    {
        if (width <= 0 || height <= 0 || ReferenceResolution.X <= 0 || ReferenceResolution.Y <= 0) return 1f;
        return MatchesWidth(width, height) ? width / ReferenceResolution.X : height / ReferenceResolution.Y;
    }
}
