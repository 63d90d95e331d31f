namespace LetterTown.Engine.UI;

public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,
    /// <summary>Nine-sliced: the sprite's borders keep their size.</summary>
    Sliced,
    /// <summary>Filled horizontally from the left by <see cref="Image.FillAmount"/>.</summary>
    Filled,
}
