using LetterTown.Engine;

namespace LetterTown.Game;

/// <summary>Tints of the light and glow pieces, taken from the interface palette.</summary>
internal static class ClipColors
{
    public static readonly Color Sun = Rgb(255, 204, 58);
    public static readonly Color SunLight = Rgb(255, 242, 192);
    public static readonly Color Glass = Rgb(96, 214, 244);

    private static Color Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f);
}
