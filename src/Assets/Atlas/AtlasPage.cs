namespace LetterTown.Assets;

/// <summary>One atlas page: RGBA bytes, premultiplied alpha, rows from the top.</summary>
public sealed class AtlasPage(int width, int height, byte[] pixels)
{
    public int Width { get; } = width;
    public int Height { get; } = height;
    public byte[] Pixels { get; } = pixels;
}
