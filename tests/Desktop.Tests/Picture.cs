using System.Buffers.Binary;
using System.IO.Compression;

namespace LetterTown.Desktop.Tests;

/// <summary>A captured picture of the window (RGB, rows from the top) with the few questions tests ask of it.</summary>
public sealed class Picture
{
    public int Width { get; }
    public int Height { get; }
    /// <summary>Three bytes a pixel, red first, rows top to bottom.</summary>
    public byte[] Rgb { get; }

    public Picture(int width, int height, byte[] rgb)
    {
        if (rgb.Length != width * height * 3) throw new ArgumentException("pixel data does not match the size");
        Width = width;
        Height = height;
        Rgb = rgb;
    }

    public (byte R, byte G, byte B) At(int x, int y)
    {
        int i = (y * Width + x) * 3;
        return (Rgb[i], Rgb[i + 1], Rgb[i + 2]);
    }

    public int CountPixels((int X, int Y, int W, int H) region, Func<byte, byte, byte, bool> match)
    {
        int n = 0;
        for (int y = Math.Max(0, region.Y); y < Math.Min(Height, region.Y + region.H); y++)
        for (int x = Math.Max(0, region.X); x < Math.Min(Width, region.X + region.W); x++)
        {
            var (r, g, b) = At(x, y);
            if (match(r, g, b)) n++;
        }
        return n;
    }

    /// <summary>Mean absolute difference per channel between this picture shifted by (dx, dy) and the other, over the region.</summary>
    public double Difference(Picture other, (int X, int Y, int W, int H) region, int dx = 0, int dy = 0)
    {
        long sum = 0, n = 0;
        for (int y = region.Y; y < region.Y + region.H; y++)
        for (int x = region.X; x < region.X + region.W; x++)
        {
            int sx = x - dx, sy = y - dy;
            if (sx < 0 || sy < 0 || sx >= Width || sy >= Height || x >= other.Width || y >= other.Height) continue;
            var a = At(sx, sy);
            var b = other.At(x, y);
            sum += Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
            n += 3;
        }
        return n == 0 ? double.MaxValue : (double)sum / n;
    }

    /// <summary>Mean absolute difference per channel between this picture scaled by <paramref name="scale"/> about (cx, cy) and the other, over the region.</summary>
    public double ScaledDifference(Picture other, (int X, int Y, int W, int H) region, double scale, int cx, int cy)
    {
        long sum = 0, n = 0;
        for (int y = region.Y; y < region.Y + region.H; y++)
        for (int x = region.X; x < region.X + region.W; x++)
        {
            int sx = (int)Math.Round(cx + (x - cx) / scale), sy = (int)Math.Round(cy + (y - cy) / scale);
            if (sx < 0 || sy < 0 || sx >= Width || sy >= Height || x >= other.Width || y >= other.Height) continue;
            var a = At(sx, sy);
            var b = other.At(x, y);
            sum += Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
            n += 3;
        }
        return n == 0 ? double.MaxValue : (double)sum / n;
    }

    /// <summary>Writes the picture as a PNG, so a failing test leaves something to look at.</summary>
    public void SavePng(string path)
    {
        using var file = File.Create(path);
        file.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), Height);
        header[8] = 8; // bits per channel
        header[9] = 2; // RGB
        WriteChunk(file, "IHDR", header);
        using var raw = new MemoryStream();
        using (var z = new ZLibStream(raw, CompressionLevel.Fastest, true))
        {
            for (int y = 0; y < Height; y++)
            {
                z.WriteByte(0);
                z.Write(Rgb, y * Width * 3, Width * 3);
            }
        }
        WriteChunk(file, "IDAT", raw.ToArray());
        WriteChunk(file, "IEND", []);
    }

    private static void WriteChunk(Stream s, string type, byte[] data)
    {
        var head = new byte[8];
        BinaryPrimitives.WriteInt32BigEndian(head, data.Length);
        for (int i = 0; i < 4; i++) head[4 + i] = (byte)type[i];
        s.Write(head);
        s.Write(data);
        uint crc = Crc(Crc(0xFFFFFFFFu, head.AsSpan(4)), data) ^ 0xFFFFFFFFu;
        var tail = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(tail, crc);
        s.Write(tail);
    }

    private static uint Crc(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (byte b in bytes)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
        }
        return crc;
    }
}
