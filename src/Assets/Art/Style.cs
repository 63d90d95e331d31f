namespace LetterTown.Assets.Art;

/// <summary>The shared measures of the look, in canvas units (world art uses the same units at 100 per world unit).</summary>
public static class Style
{
    /// <summary>The one outline weight.</summary>
    public const float Outline = 4f;
    /// <summary>The corner-radius family.</summary>
    public const float RadiusSmall = 12f;
    public const float RadiusMedium = 20f;
    public const float RadiusLarge = 32f;
    /// <summary>Height of the darker lip under raised shapes (buttons, cells).</summary>
    public const float Lip = 6f;
    /// <summary>World sprites are drawn at this many pixels per world unit (shown at 100 canvas units per world unit).</summary>
    public const float WorldPixelsPerUnit = 64f;
    public const float WorldUnitsPerPixel = 100f / WorldPixelsPerUnit;
}
