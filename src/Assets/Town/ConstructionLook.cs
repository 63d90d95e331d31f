using SkiaSharp;

namespace LetterTown.Assets.Town;

/// <summary>
/// How one construction looks: its kind, its name (for the fallback initial), the emoji of its design,
/// a theme colour, and how many skins it has (0 the building site, 1 the standard design, 2 and 3 extra designs).
/// </summary>
/// <param name="Emoji">The main glyph (a single code point).</param>
/// <param name="Extra">A second glyph: the sign of a shop or hut, the fruit of a tree, the plant of a field, the animal of a pen.</param>
public sealed record ConstructionLook(
    int Id,
    int Chapter,
    ConstructionKind Kind,
    string Name,
    string Emoji,
    string? Extra,
    SKColor Theme,
    int SkinCount)
{
    public string Initial => Name[..1].ToUpperInvariant();
    public bool HasExtraDesign => SkinCount > 2;
}
