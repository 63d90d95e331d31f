namespace LetterTown.Engine.UI;

/// <summary>
/// Text measurement for label layout, in the same units as the font size (canvas units). The desktop host
/// implements it with the real fonts; headless runs use <see cref="DefaultTextMetrics"/>.
/// </summary>
public interface ITextMetrics
{
    /// <summary>Advance width of a single-line span of text.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold);

    /// <summary>Distance between the baselines of two lines at line spacing 1.</summary>
    float LineHeight(float fontSize, bool bold);
}
