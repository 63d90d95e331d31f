namespace LetterTown.Assets;

/// <summary>
/// Where a sprite lies in the atlas and how it is meant to be shown.
/// <see cref="X"/>, <see cref="Y"/> are the pixel position of its top-left corner in the page (rows top first);
/// <see cref="Width"/>, <see cref="Height"/> its natural size in canvas units (world art: 100 units per world unit);
/// <see cref="Slice"/> its nine-slice borders in pixels; the pivot is normalised with y up.
/// </summary>
public sealed record SpriteInfo(
    string Name,
    string Group,
    int Page,
    int X,
    int Y,
    int PixelWidth,
    int PixelHeight,
    float Width,
    float Height,
    NineSlice Slice,
    float PivotX,
    float PivotY);
