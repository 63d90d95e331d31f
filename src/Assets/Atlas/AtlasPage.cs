namespace LetterTown.Assets;

/// <summary>One atlas page: RGBA bytes, premultiplied alpha, rows from the top.</summary>
public sealed class AtlasPage(int width, int height, byte[] pixels)
{
    private byte[]? _pixels = pixels;
    private Func<byte[]>? _restore;

    public int Width { get; } = width;
    public int Height { get; } = height;

    /// <summary>The page's bytes; after <see cref="ReleasePixels"/>, decoded again from their compressed form when there is one.</summary>
    public byte[] Pixels => _pixels ??= _restore?.Invoke() ?? throw new InvalidOperationException("the page's pixels were let go once they were on the graphics device");

    public bool HasPixels => _pixels != null;

    /// <summary>True when the pixels can be let go before the page is on the device: they can be decoded again.</summary>
    public bool CanRestore => _restore != null;

    /// <summary>How to decode the pixels again (the cache's compressed bands, a few megabytes for all the pages).</summary>
    public void RestoreWith(Func<byte[]> restore) => _restore = restore;

    /// <summary>Lets go of the bytes, so that their memory can be returned.</summary>
    public void ReleasePixels() => _pixels = null;

    /// <summary>Lets go of the bytes and of their compressed form: the page is never asked for its pixels again.</summary>
    public void ForgetPixels()
    {
        _pixels = null;
        _restore = null;
    }
}
