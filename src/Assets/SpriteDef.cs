using LetterTown.Assets.Art;
using SkiaSharp;

namespace LetterTown.Assets;

/// <summary>
/// One drawing of the catalogue. <see cref="Paint"/> draws in units (canvas units for interface art, 100 per world unit
/// for town art) on a canvas of <see cref="Width"/> x <see cref="Height"/> units, y down, origin top-left.
/// </summary>
/// <param name="Pivot">Normalised, origin at the bottom-left (y up), as the engine places sprites.</param>
/// <param name="SliceUnits">Nine-slice borders in units; turned into pixels when the atlas is packed.</param>
public sealed record SpriteDef(
    string Name,
    string Group,
    float Width,
    float Height,
    float UnitsPerPixel,
    Action<SKCanvas, ArtContext> Paint,
    float SliceUnits = 0f,
    float PivotX = 0.5f,
    float PivotY = 0.5f)
{
    public int PixelWidth => Math.Max(1, (int)MathF.Ceiling(Width / UnitsPerPixel - 0.001f));
    public int PixelHeight => Math.Max(1, (int)MathF.Ceiling(Height / UnitsPerPixel - 0.001f));

    public NineSlice Slice => SliceUnits <= 0 ? NineSlice.None : NineSlice.All((int)MathF.Ceiling(SliceUnits / UnitsPerPixel));

    public static SpriteDef Ui(string name, string group, float width, float height, Action<SKCanvas, ArtContext> paint, float slice = 0f) =>
        new(name, group, width, height, 1f, paint, slice);

    public static SpriteDef World(string name, string group, float width, float height, Action<SKCanvas, ArtContext> paint, float pivotY = 0.5f) =>
        new(name, group, width, height, Style.WorldUnitsPerPixel, paint, 0f, 0.5f, pivotY);
}
