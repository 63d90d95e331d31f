using FontStashSharp;

namespace LetterTown.Desktop;

/// <summary>The UI fonts (regular and bold) at any pixel size, rasterised on demand.</summary>
public sealed class FontLibrary : IDisposable
{
    private readonly FontSystem _regular;
    private readonly FontSystem _bold;

    public FontLibrary(byte[] regular, byte[] bold)
    {
        var settings = new FontSystemSettings { TextureWidth = 2048, TextureHeight = 2048, PremultiplyAlpha = true, FontResolutionFactor = 1f };
        _regular = new FontSystem(settings);
        _regular.AddFont(regular);
        _bold = new FontSystem(settings);
        _bold.AddFont(bold);
    }

    /// <summary>Sizes are rounded to whole pixels so the glyph cache stays small.</summary>
    public SpriteFontBase Get(float size, bool bold) =>
        (bold ? _bold : _regular).GetFont(MathF.Max(4f, MathF.Round(size)));

    public void Dispose()
    {
        _regular.Dispose();
        _bold.Dispose();
    }
}
