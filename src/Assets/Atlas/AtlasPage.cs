namespace LetterTown.Assets;

/// <summary>One atlas page: RGBA bytes, premultiplied alpha, rows from the top.</summary>
public sealed class AtlasPage(int width, int height, byte[] pixels)
{
    private byte[]? _pixels = pixels;

    public int Width { get; } = width;
    public int Height { get; } = height;

    /// <summary>The page's bytes, until <see cref="ReleasePixels"/>.</summary>
    public byte[] Pixels => _pixels ?? throw new InvalidOperationException("the page's pixels were let go once they were on the graphics device");

    public bool HasPixels => _pixels != null;

    /// <summary>Lets go of the bytes (the window does once the page is a texture), so that their memory can be returned.</summary>
    public void ReleasePixels() => _pixels = null;
}
