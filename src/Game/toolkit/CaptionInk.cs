using LetterTown.Engine;

namespace LetterTown.Game;

/// <summary>
/// Caption colours that read on the button faces (a contrast of at least 4.5:1): white on the deep faces (green,
/// blue, pink, red), dark ink on the light ones (yellow, grey).
/// </summary>
public static class CaptionInk
{
    public static readonly Color OnDeep = Color.White;
    public static readonly Color OnYellow = Color.FromRgb(0x5A3A10);
    public static readonly Color OnGray = Color.FromRgb(0x3A2A40);
}
