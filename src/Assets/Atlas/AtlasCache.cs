using System.Text;

namespace LetterTown.Assets;

/// <summary>
/// The atlas on disk: a header with the key and every sprite's place, the raw page bytes, and a checksum of it all.
/// A file that is short, of another key or whose checksum does not match is refused.
/// </summary>
public static class AtlasCache
{
    const uint Magic = 0x5441544C; // "LTAT"
    const int FormatVersion = 1;

    public static void Write(string path, AtlasSet atlas)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temp = path + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, 1 << 16))
        {
            var header = Header(atlas);
            ulong sum = Checksum.Compute(header);
            stream.Write(header);
            foreach (var page in atlas.Pages)
            {
                stream.Write(page.Pixels);
                sum = Checksum.Compute(page.Pixels, sum);
            }
            stream.Write(BitConverter.GetBytes(sum));
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
    }

    /// <summary>Reads the atlas, or returns null when the file is missing, damaged or made for another key.</summary>
    public static AtlasSet? TryRead(string path, string key)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16);
            using var reader = new BinaryReader(stream, Encoding.UTF8, leaveOpen: true);
            if (reader.ReadUInt32() != Magic || reader.ReadInt32() != FormatVersion) return null;
            if (reader.ReadString() != key) return null;
            int pageCount = reader.ReadInt32();
            if (pageCount is < 1 or > 64) return null;
            var sizes = new (int W, int H)[pageCount];
            for (int i = 0; i < pageCount; i++)
            {
                sizes[i] = (reader.ReadInt32(), reader.ReadInt32());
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
            long expected = headerLength + sizes.Sum(p => (long)p.W * p.H * 4) + 8;
            if (stream.Length != expected) return null;

            stream.Position = 0;
            var header = new byte[headerLength];
            stream.ReadExactly(header);
            ulong sum = Checksum.Compute(header);
            var pages = new AtlasPage[pageCount];
            for (int i = 0; i < pageCount; i++)
            {
                var pixels = GC.AllocateUninitializedArray<byte>(sizes[i].W * sizes[i].H * 4, pinned: true);
                stream.ReadExactly(pixels);
                sum = Checksum.Compute(pixels, sum);
                pages[i] = new AtlasPage(sizes[i].W, sizes[i].H, pixels);
            }
            Span<byte> stored = stackalloc byte[8];
            stream.ReadExactly(stored);
            if (BitConverter.ToUInt64(stored) != sum) return null;
            return new AtlasSet(pages, sprites, key, fromCache: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or EndOfStreamException or FormatException or ArgumentException)
        {
            return null;
        }
    }

    static byte[] Header(AtlasSet atlas)
    {
        using var memory = new MemoryStream();
        using (var w = new BinaryWriter(memory, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(Magic);
            w.Write(FormatVersion);
            w.Write(atlas.Key);
            w.Write(atlas.Pages.Count);
            foreach (var p in atlas.Pages) { w.Write(p.Width); w.Write(p.Height); }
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
