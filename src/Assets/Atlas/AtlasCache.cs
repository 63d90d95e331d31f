using System.Text;
using Microsoft.Win32.SafeHandles;

namespace LetterTown.Assets;

/// <summary>
/// The atlas on disk: a header with the key, every page's size and checksum and every sprite's place, closed by the
/// header's own checksum; then the raw page bytes, read straight into the pages (on several cores) with no decoding.
/// A file that is short, of another key or whose checksums do not match is refused.
/// </summary>
public static class AtlasCache
{
    const uint Magic = 0x5441544C; // "LTAT"
    const int FormatVersion = 2;

    public static void Write(string path, AtlasSet atlas)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temp = path + ".tmp";
        var pageSums = new ulong[atlas.Pages.Count];
        Parallel.For(0, pageSums.Length, i => pageSums[i] = Checksum.Compute(atlas.Pages[i].Pixels));
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, 1 << 16))
        {
            var header = Header(atlas, pageSums);
            stream.Write(header);
            stream.Write(BitConverter.GetBytes(Checksum.Compute(header)));
            foreach (var page in atlas.Pages) stream.Write(page.Pixels);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
    }

    /// <summary>
    /// Reads the atlas, or returns null when the file is missing, damaged or made for another key
    /// (<paramref name="key"/> null takes the file's own key, whatever it is).
    /// </summary>
    public static AtlasSet? TryRead(string path, string? key)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16);
            var handle = stream.SafeFileHandle;
            long length = stream.Length;
            using var reader = new BinaryReader(stream, Encoding.UTF8, leaveOpen: true);
            if (reader.ReadUInt32() != Magic || reader.ReadInt32() != FormatVersion) return null;
            var fileKey = reader.ReadString();
            if (key != null && fileKey != key) return null;
            int pageCount = reader.ReadInt32();
            if (pageCount is < 1 or > 64) return null;
            var sizes = new (int W, int H, ulong Sum)[pageCount];
            for (int i = 0; i < pageCount; i++)
            {
                sizes[i] = (reader.ReadInt32(), reader.ReadInt32(), reader.ReadUInt64());
                if (sizes[i].W is < 1 or > 8192 || sizes[i].H is < 1 or > 8192) return null;
            }
            int count = reader.ReadInt32();
            if (count is < 0 or > 100_000) return null;
            var sprites = new SpriteInfo[count];
            for (int i = 0; i < count; i++)
            {
                sprites[i] = new SpriteInfo(reader.ReadString(), reader.ReadString(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(),
                    reader.ReadInt32(), reader.ReadInt32(), reader.ReadSingle(), reader.ReadSingle(),
                    new NineSlice(reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32()),
                    reader.ReadSingle(), reader.ReadSingle());
                var s = sprites[i];
                if (s.Page < 0 || s.Page >= pageCount || s.X < 0 || s.Y < 0 ||
                    s.X + s.PixelWidth > sizes[s.Page].W || s.Y + s.PixelHeight > sizes[s.Page].H) return null;
            }
            long headerLength = stream.Position;
            ulong storedHeaderSum = reader.ReadUInt64();
            var offsets = new long[pageCount];
            long end = headerLength + 8;
            for (int i = 0; i < pageCount; i++)
            {
                offsets[i] = end;
                end += (long)sizes[i].W * sizes[i].H * 4;
            }
            if (length != end) return null;

            var header = new byte[headerLength];
            if (RandomAccess.Read(handle, header, 0) != headerLength || Checksum.Compute(header) != storedHeaderSum) return null;
            var pages = new AtlasPage[pageCount];
            bool sound = true;
            Parallel.For(0, pageCount, i =>
            {
                var pixels = GC.AllocateUninitializedArray<byte>(sizes[i].W * sizes[i].H * 4, pinned: true);
                if (!ReadAll(handle, pixels, offsets[i]) || Checksum.Compute(pixels) != sizes[i].Sum) sound = false;
                pages[i] = new AtlasPage(sizes[i].W, sizes[i].H, pixels);
            });
            return sound ? new AtlasSet(pages, sprites, fileKey, fromCache: true) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or EndOfStreamException or FormatException or ArgumentException)
        {
            return null;
        }
    }

    static bool ReadAll(SafeFileHandle handle, Span<byte> into, long offset)
    {
        while (!into.IsEmpty)
        {
            int read = RandomAccess.Read(handle, into, offset);
            if (read <= 0) return false;
            into = into[read..];
            offset += read;
        }
        return true;
    }

    static byte[] Header(AtlasSet atlas, ulong[] pageSums)
    {
        using var memory = new MemoryStream();
        using (var w = new BinaryWriter(memory, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(Magic);
            w.Write(FormatVersion);
            w.Write(atlas.Key);
            w.Write(atlas.Pages.Count);
            for (int i = 0; i < atlas.Pages.Count; i++) { w.Write(atlas.Pages[i].Width); w.Write(atlas.Pages[i].Height); w.Write(pageSums[i]); }
            w.Write(atlas.Sprites.Count);
            foreach (var s in atlas.Sprites)
            {
                w.Write(s.Name); w.Write(s.Group); w.Write(s.Page); w.Write(s.X); w.Write(s.Y);
                w.Write(s.PixelWidth); w.Write(s.PixelHeight); w.Write(s.Width); w.Write(s.Height);
                w.Write(s.Slice.Left); w.Write(s.Slice.Top); w.Write(s.Slice.Right); w.Write(s.Slice.Bottom);
                w.Write(s.PivotX); w.Write(s.PivotY);
            }
        }
        return memory.ToArray();
    }
}
