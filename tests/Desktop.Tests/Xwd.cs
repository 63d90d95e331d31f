/*
 * Turns the bytes of a window dump into a Picture with three bytes per pixel in red, green, blue
 * order. Decode reads the header, refuses what it cannot read, then assembles each pixel into one
 * number and lets Channel cut the three colours out of it by the header's masks.
 */
using System.Buffers.Binary;
using System.Numerics;

namespace LetterTown.Desktop.Tests;

/// <summary>Reads the X window dump that xwd writes: a header of big-endian 32-bit fields, a colour table, then the rows of pixels.</summary>
public static class Xwd
{
    public static Picture Decode(byte[] file)
    {
        uint Field(int i) => BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(i * 4, 4));
        if (file.Length < 100 || Field(1) != 7) throw new InvalidDataException("not an X window dump (version 7)");
        int headerSize = (int)Field(0);
        uint format = Field(2);
        int width = (int)Field(4), height = (int)Field(5);
        bool msbFirst = Field(7) == 1;
        int bitsPerPixel = (int)Field(11), bytesPerLine = (int)Field(12);
        uint redMask = Field(14), greenMask = Field(15), blueMask = Field(16);
        int colours = (int)Field(19);
        if (format != 2 || bitsPerPixel is not (24 or 32))
            throw new InvalidDataException($"only true-colour pictures are read (format {format}, {bitsPerPixel} bits)");
        // A colour table entry takes 12 bytes, so 256 entries put the first pixel 3072 bytes after
        // the header.
        int start = headerSize + colours * 12;
        if (file.Length < start + (long)bytesPerLine * height) throw new InvalidDataException("the dump is cut short");

        int step = bitsPerPixel / 8;
        var rgb = new byte[width * height * 3];
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
        {
            var px = file.AsSpan(start + y * bytesPerLine + x * step, step);
            uint v = 0;
            // Builds the value from its lowest byte up: the bytes 4D A3 3F give 0x3FA34D when the
            // low byte comes first, and 3F A3 4D give the same when the high byte does.
            for (int k = 0; k < step; k++) v |= (uint)px[msbFirst ? step - 1 - k : k] << (8 * k);
            int o = (y * width + x) * 3;
            rgb[o] = Channel(v, redMask);
            rgb[o + 1] = Channel(v, greenMask);
            rgb[o + 2] = Channel(v, blueMask);
        }
        return new Picture(width, height, rgb);
    }

    private static byte Channel(uint value, uint mask)
    {
        if (mask == 0) return 0;
        int shift = BitOperations.TrailingZeroCount(mask);
        uint max = mask >> shift;
        // Scales to 0..255 whatever the mask's width: under a ten-bit mask max is 1023, so 1023
        // becomes 255 and 512 becomes 127.
        return (byte)(((value & mask) >> shift) * 255 / max);
    }
}
