using FontStashSharp;

namespace LetterTown.Desktop;

/// <summary>The UI fonts (regular and bold) at any pixel size, rasterised on demand.</summary>
public sealed class FontLibrary : IDisposable
{
    private readonly FontSystem _regular;
    private readonly FontSystem _bold;

    private const int TextureSize = 1024;

    /// <remarks>
    /// The software renderer keeps every texture in our own memory, zeroed whole on creation, so a glyph texture costs
    /// its full size at once: both fonts begin on one texture of 1024 x 1024 (4 MB), which holds the glyphs of a
    /// screen (and lets regular and bold text share a draw call); a font that fills it goes on on a texture of its own.
    /// </remarks>
    public FontLibrary(byte[] regular, byte[] bold)
    {
        var settings = new FontSystemSettings { TextureWidth = TextureSize, TextureHeight = TextureSize, PremultiplyAlpha = true, FontResolutionFactor = 1f };
        _regular = new FontSystem(settings);
        _regular.AddFont(regular);
        _bold = new FontSystem(settings);
        _bold.AddFont(bold);
        var shared = new FontAtlas(TextureSize, TextureSize, 256, null);
        _regular.SetFontAtlas(shared);
        _bold.SetFontAtlas(shared);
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
