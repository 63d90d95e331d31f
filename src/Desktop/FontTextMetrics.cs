using LetterTown.Engine.UI;

namespace LetterTown.Desktop;

/// <summary>
/// Text measurement with the real UI font, for the labels' layout. The fonts may still be loading when the game
/// boots: the first measurement waits for them.
/// </summary>
public sealed class FontTextMetrics(Task<FontLibrary> loading) : ITextMetrics
{
    private readonly System.Text.StringBuilder _scratch = new();
    private FontLibrary? _fonts;

    private FontLibrary Fonts => _fonts ??= loading.GetAwaiter().GetResult();

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        if (text.IsEmpty) return 0;
        _scratch.Clear();
        _scratch.Append(text);
        var font = Fonts.Get(fontSize, bold);
        return font.MeasureString(_scratch).X * (fontSize / font.FontSize);
    }

    public float LineHeight(float fontSize, bool bold)
    {
        var font = Fonts.Get(fontSize, bold);
        return font.LineHeight * (fontSize / font.FontSize);
    }
}
