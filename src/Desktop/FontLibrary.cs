using FontStashSharp;

namespace LetterTown.Desktop;

/// <summary>The UI fonts (regular and bold) at any pixel size, rasterised on demand.</summary>
public sealed class FontLibrary : IDisposable
{
    private readonly FontSystem _regular;
    private readonly FontSystem _bold;

    /// <remarks>
    /// The software renderer keeps every texture in our own memory, zeroed whole on creation, so a glyph texture costs
    /// its full size at once: 1024 x 1024 (4 MB) holds the glyphs of a screen, and a full one is followed by another.
    /// </remarks>
    public FontLibrary(byte[] regular, byte[] bold)
    {
        var settings = new FontSystemSettings { TextureWidth = 1024, TextureHeight = 1024, PremultiplyAlpha = true, FontResolutionFactor = 1f };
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
