using System.IO.Compression;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace LetterTown.Assets;

/// <summary>
/// The atlas on disk: a header with the key, every page's size, every sprite's place and, for each band of
/// <see cref="BandRows"/> rows of each page, its compressed length and the checksum of its pixels, closed by the
/// header's own checksum; then the bands, each deflated on its own so that they are compressed and decoded on all
/// cores at once. A file that is short, of another key or whose checksums do not match is refused.
/// </summary>
public static class AtlasCache
{
    const uint Magic = 0x5441544C; // "LTAT"
    /// <summary>Part of the cache key too, so a file of an older format is never taken for this one.</summary>
    public const int FormatVersion = 3;
    /// <summary>Rows of a page compressed together (2 MB of a 2048-wide page).</summary>
    const int BandRows = 256;

    public static void Write(string path, AtlasSet atlas)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temp = $"{path}.{Environment.ProcessId}-{Guid.NewGuid():N}.tmp"; // never another writer's
        var bands = Bands(atlas.Pages.Select(p => (p.Width, p.Height)).ToArray());
        var packed = new byte[bands.Length][];
        var sums = new ulong[bands.Length];
        Parallel.For(0, bands.Length, i =>
        {
            var (page, offset, length) = bands[i];
            var raw = atlas.Pages[page].Pixels.AsSpan(offset, length);
            sums[i] = Checksum.Compute(raw);
            using var memory = new MemoryStream(length / 4);
            using (var deflate = new DeflateStream(memory, CompressionLevel.Optimal, leaveOpen: true)) deflate.Write(raw);
            packed[i] = memory.ToArray();
        });
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, 1 << 16))
        {
            var header = Header(atlas, packed, sums);
            stream.Write(header);
            stream.Write(BitConverter.GetBytes(Checksum.Compute(header)));
            foreach (var band in packed) stream.Write(band);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
        var bandsOf = packed.Select((b, i) => (b, 0, b.Length, bands[i].Offset, bands[i].Length)).ToArray();
        KeepPacked(atlas.Pages, bands, bandsOf);
    }

    /// <summary>Lets each page decode its pixels again from its compressed bands once they have been let go.</summary>
    static void KeepPacked(IReadOnlyList<AtlasPage> pages, (int Page, int Offset, int Length)[] bands, (byte[] Data, int Start, int Count, int Into, int Length)[] packed)
    {
        for (int p = 0; p < pages.Count; p++)
        {
            var page = pages[p];
            // the page's bands copied out of the whole file's, so that a page let go for good frees its own
            var mine = packed.Where((_, i) => bands[i].Page == p).ToArray();
            var data = new byte[mine.Sum(b => b.Count)];
            var own = new (int Start, int Count, int Into, int Length)[mine.Length];
            for (int i = 0, at = 0; i < mine.Length; at += mine[i].Count, i++)
            {
                Buffer.BlockCopy(mine[i].Data, mine[i].Start, data, at, mine[i].Count);
                own[i] = (at, mine[i].Count, mine[i].Into, mine[i].Length);
            }
            page.RestoreWith(() =>
            {
                var pixels = GC.AllocateUninitializedArray<byte>(page.Width * page.Height * 4, pinned: true);
                Parallel.For(0, own.Length, i =>
                {
                    var b = own[i];
                    if (!Inflate(data, b.Start, b.Count, pixels.AsSpan(b.Into, b.Length))) throw new InvalidDataException("an atlas band kept in memory does not decode");
                });
                return pixels;
            });
        }
    }

    /// <summary>Each page's bands in file order: the page, the band's first byte in the page and its length.</summary>
    static (int Page, int Offset, int Length)[] Bands((int W, int H)[] pages)
    {
        var bands = new List<(int, int, int)>();
        for (int p = 0; p < pages.Length; p++)
            for (int top = 0; top < pages[p].H; top += BandRows)
                bands.Add((p, top * pages[p].W * 4, Math.Min(BandRows, pages[p].H - top) * pages[p].W * 4));
        return bands.ToArray();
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
            var bands = Bands(sizes);
            var packedLength = new int[bands.Length];
            var sums = new ulong[bands.Length];
            var starts = new long[bands.Length];
            for (int i = 0; i < bands.Length; i++)
            {
                packedLength[i] = reader.ReadInt32();
                sums[i] = reader.ReadUInt64();
                if (packedLength[i] is < 1 or > 1 << 26) return null;
            }
            long headerLength = stream.Position;
            ulong storedHeaderSum = reader.ReadUInt64();
            long end = headerLength + 8;
            for (int i = 0; i < bands.Length; i++)
            {
                starts[i] = end;
                end += packedLength[i];
            }
            if (length != end) return null;

            var header = new byte[headerLength];
            if (RandomAccess.Read(handle, header, 0) != headerLength || Checksum.Compute(header) != storedHeaderSum) return null;
            // the compressed bands in one read, then decoded on all cores straight into the pages
            var packed = GC.AllocateUninitializedArray<byte>(checked((int)(length - headerLength - 8)));
            if (!ReadAll(handle, packed, headerLength + 8)) return null;
            var pixels = new byte[pageCount][];
            for (int i = 0; i < pageCount; i++) pixels[i] = GC.AllocateUninitializedArray<byte>(sizes[i].W * sizes[i].H * 4, pinned: true);
            bool sound = true;
            Parallel.For(0, bands.Length, i =>
            {
                var (page, offset, size) = bands[i];
                var into = pixels[page].AsSpan(offset, size);
                if (!Inflate(packed, (int)(starts[i] - headerLength - 8), packedLength[i], into) || Checksum.Compute(into) != sums[i]) sound = false;
            });
            if (!sound) return null;
            var pages = new AtlasPage[pageCount];
            for (int i = 0; i < pageCount; i++) pages[i] = new AtlasPage(sizes[i].W, sizes[i].H, pixels[i]);
            KeepPacked(pages, bands, bands.Select((b, i) => (packed, (int)(starts[i] - headerLength - 8), packedLength[i], b.Offset, b.Length)).ToArray());
            return new AtlasSet(pages, sprites, fileKey, fromCache: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or EndOfStreamException or FormatException or ArgumentException or InvalidDataException or OverflowException)
        {
            return null;
        }
    }

    /// <summary>Inflates a band into exactly <paramref name="into"/>; false when the data is damaged or of another length.</summary>
    static bool Inflate(byte[] packed, int offset, int count, Span<byte> into)
    {
        try
        {
            using var deflate = new DeflateStream(new MemoryStream(packed, offset, count, writable: false), CompressionMode.Decompress);
            int done = 0;
            while (done < into.Length)
            {
                int read = deflate.Read(into[done..]);
                if (read <= 0) return false;
                done += read;
            }
            return deflate.Read(stackalloc byte[1]) == 0;
        }
        catch (InvalidDataException) { return false; }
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

    static byte[] Header(AtlasSet atlas, byte[][] packed, ulong[] sums)
    {
        using var memory = new MemoryStream();
        using (var w = new BinaryWriter(memory, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(Magic);
            w.Write(FormatVersion);
            w.Write(atlas.Key);
            w.Write(atlas.Pages.Count);
            foreach (var page in atlas.Pages) { w.Write(page.Width); w.Write(page.Height); }
            w.Write(atlas.Sprites.Count);
            foreach (var s in atlas.Sprites)
            {
                w.Write(s.Name); w.Write(s.Group); w.Write(s.Page); w.Write(s.X); w.Write(s.Y);
                w.Write(s.PixelWidth); w.Write(s.PixelHeight); w.Write(s.Width); w.Write(s.Height);
                w.Write(s.Slice.Left); w.Write(s.Slice.Top); w.Write(s.Slice.Right); w.Write(s.Slice.Bottom);
                w.Write(s.PivotX); w.Write(s.PivotY);
            }
            for (int i = 0; i < packed.Length; i++) { w.Write(packed[i].Length); w.Write(sums[i]); }
        }
        return memory.ToArray();
    }
}
