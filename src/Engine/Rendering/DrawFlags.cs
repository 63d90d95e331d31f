namespace LetterTown.Engine.Rendering;

[Flags]
public enum DrawFlags : byte
{
    None = 0,
    /// <summary>Draw the sprite nine-sliced: its corners keep their size.</summary>
    Sliced = 1,
    FlipX = 2,
    Bold = 4,
}
