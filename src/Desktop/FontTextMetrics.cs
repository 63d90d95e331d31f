using LetterTown.Engine.UI;

namespace LetterTown.Desktop;

/// <summary>Text measurement with the real UI font, for the labels' layout.</summary>
public sealed class FontTextMetrics(FontLibrary fonts) : ITextMetrics
{
    private readonly System.Text.StringBuilder _scratch = new();

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        if (text.IsEmpty) return 0;
        _scratch.Clear();
        _scratch.Append(text);
        var font = fonts.Get(fontSize, bold);
        return font.MeasureString(_scratch).X * (fontSize / font.FontSize);
    }

    public float LineHeight(float fontSize, bool bold)
    {
        var font = fonts.Get(fontSize, bold);
        return font.LineHeight * (fontSize / font.FontSize);
    }
}
