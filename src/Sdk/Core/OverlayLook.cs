using LetterTown.Engine;

namespace LetterTown.Sdk;

/// <summary>
/// How the stand-ins draw their own screens (the rewarded video, the share notice): the game hands over sprite
/// names of its own art and its colours, so these screens look like part of it. A sprite left null is drawn as a
/// plain rectangle of its colour.
/// </summary>
public sealed class OverlayLook
{
    /// <summary>The full-window cover behind the video.</summary>
    public Color Backdrop { get; set; } = new(0.03f, 0.03f, 0.06f, 0.97f);

    /// <summary>The box of the video and of the notice (nine-sliced).</summary>
    public string? PanelSprite { get; set; }
    public Color PanelColor { get; set; } = Color.FromRgb(0x2B4C7E);
    /// <summary>Texts drawn on the box.</summary>
    public Color TextColor { get; set; } = Color.White;

    /// <summary>The "screen" inside the video's box (nine-sliced) and the picture in its middle.</summary>
    public string? ScreenSprite { get; set; }
    public Color ScreenColor { get; set; } = new(0f, 0f, 0f, 0.25f);
    public string? PictureSprite { get; set; }

    /// <summary>The countdown bar: its track and its fill (both nine-sliced; the fill grows from the left).</summary>
    public string? BarBackSprite { get; set; }
    public string? BarSprite { get; set; }
    public Color BarColor { get; set; } = Color.FromRgb(0xF2C14E);

    /// <summary>The close button; with no sprite it is a light square with an "X".</summary>
    public string? CloseSprite { get; set; }
}
