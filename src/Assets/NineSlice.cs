namespace LetterTown.Assets;

/// <summary>Nine-slice borders in pixels of the sprite's own picture (zero means the sprite is not sliced).</summary>
public readonly record struct NineSlice(int Left, int Top, int Right, int Bottom)
{
    public static readonly NineSlice None = new(0, 0, 0, 0);
    public static NineSlice All(int border) => new(border, border, border, border);
    public bool IsSliced => Left > 0 || Top > 0 || Right > 0 || Bottom > 0;
}
