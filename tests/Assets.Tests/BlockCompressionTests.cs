/*
 * Round-trips small RGBA pictures through BlockCompression. Picture builds premultiplied pixels,
 * Encode packs them into 4 x 4 blocks, and Decode unpacks them so that the first test can bound
 * the error of every byte. The second test compares encoded blocks directly, so it needs no
 * decoder. Decode takes its endpoint colours and alpha palette from BlockCompression's own Expand
 * and AlphaPalette, and does the index lookup and the blending itself.
 */
namespace LetterTown.Assets.Tests;

public sealed class BlockCompressionTests
{
    /// <summary>Decodes BC1 or BC3 blocks as the GPU does (four-colour mode always for BC3).</summary>
    static byte[] Decode(byte[] data, int w, int h, bool alpha)
    {
        var o = new byte[w * h * 4];
        // Byte offset of the current block. Blocks lie row by row, 8 bytes each for BC1 and 16 for
        // BC3, so k advances with bx and carries on over the rows.
        int k = 0;
        // Four palette colours of three floats each, entry e starting at e * 3. Entries 0 and 1
        // are the stored endpoints, 2 and 3 are worked out from them.
        Span<float> c = stackalloc float[12];
        Span<int> ap = stackalloc int[8];
        for (int by = 0; by < h; by += 4)
            for (int bx = 0; bx < w; bx += 4, k += alpha ? 16 : 8)
            {
                // A BC3 block puts its 8 alpha bytes first, so its colour half starts 8 bytes in.
                int co = alpha ? k + 8 : k;
                ushort c0 = BitConverter.ToUInt16(data, co), c1 = BitConverter.ToUInt16(data, co + 2);
                uint idx = BitConverter.ToUInt32(data, co + 4);
                BlockCompression.Expand(c0, c[..3]);
                BlockCompression.Expand(c1, c.Slice(3, 3));
                // BC1 tells its mode by the order of the endpoints: c0 > c1 gives two blends at
                // thirds, otherwise entry 2 is the midpoint and entry 3 is transparent black.
                bool four = alpha || c0 > c1;
                for (int q = 0; q < 3; q++)
                {
                    c[6 + q] = four ? (2 * c[q] + c[3 + q]) / 3 : (c[q] + c[3 + q]) / 2;
                    c[9 + q] = four ? (c[q] + 2 * c[3 + q]) / 3 : 0;
                }
                ulong abits = 0;
                if (alpha)
                {
                    BlockCompression.AlphaPalette(data[k], data[k + 1], ap);
                    // Six little-endian bytes make 48 bits: sixteen 3-bit indices, pixel 0 in the
                    // lowest bits.
                    for (int q = 0; q < 6; q++) abits |= (ulong)data[k + 2 + q] << (q * 8);
                }
                for (int i = 0; i < 16; i++)
                {
                    // Pixel 6 of the block at bx 4, by 0 is row 1, column 2 of it: with w = 16, p
                    // = (16 + 4 + 2) * 4 = 88, and its colour index sits in bits 12 and 13.
                    int e = (int)(idx >> (i * 2)) & 3, p = ((by + i / 4) * w + bx + i % 4) * 4;
                    for (int q = 0; q < 3; q++) o[p + q] = (byte)MathF.Round(c[e * 3 + q]);
                    o[p + 3] = alpha ? (byte)ap[(int)(abits >> (i * 3)) & 7] : (byte)(!four && e == 3 ? 0 : 255);
                }
            }
        return o;
    }

    /// <summary>A 16 x 16 picture: a flat colour, a two-colour edge, a soft gradient and an anti-aliased disc on nothing (premultiplied).</summary>
    static byte[] Picture(bool opaque)
    {
        var px = new byte[16 * 16 * 4];
        for (int y = 0; y < 16; y++)
            for (int x = 0; x < 16; x++)
            {
                float r, g, b, a = 1;
                if (y < 8 && x < 8) (r, g, b) = (0.9f, 0.3f, 0.5f);
                else if (y < 8) (r, g, b) = x < 12 ? (0.1f, 0.1f, 0.2f) : (1f, 0.9f, 0.2f);
                else if (x < 8) (r, g, b) = (x / 8f, 0.5f, 1 - x / 8f);
                else
                {
                    float d = MathF.Sqrt((x - 11.5f) * (x - 11.5f) + (y - 11.5f) * (y - 11.5f));
                    (r, g, b) = (0.2f, 0.7f, 0.3f);
                    // Alpha is full up to 2 pixels from the centre and gone from 3 on; at d = 2.55
                    // it is 0.45, stored as 114.
                    a = opaque ? 1 : Math.Clamp(3f - d, 0f, 1f);
                }
                int p = (y * 16 + x) * 4;
                px[p] = (byte)(r * a * 255); px[p + 1] = (byte)(g * a * 255); px[p + 2] = (byte)(b * a * 255); px[p + 3] = (byte)(a * 255);
            }
        return px;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APictureComesBackCloseFlatColoursAndFullAndEmptyPixelsExactly(bool alpha)
    {
        // BC1 gets the opaque disc and BC3 the soft one, since the BC1 run is not meant to carry
        // partial alpha.
        var px = Picture(opaque: !alpha);
        var encoded = new byte[BlockCompression.Size(16, 16, alpha)];
        BlockCompression.Encode(px, 16, 0, 0, 16, 16, alpha, encoded);
        var back = Decode(encoded, 16, 16, alpha);
        for (int i = 0; i < px.Length; i++)
            Assert.True(Math.Abs(back[i] - px[i]) <= (i % 4 == 3 ? 18 : 24), $"byte {i}: {px[i]} came back {back[i]}");
        // the flat block: within 5:6:5's step; alpha 0 and 255 exact, so nothing shows through a solid sprite or around it
        for (int i = 0; i < 8 * 16 * 4; i += 4)
            if (i / 4 % 16 < 8) Assert.True(Math.Abs(back[i] - px[i]) <= 4 && Math.Abs(back[i + 1] - px[i + 1]) <= 2, $"flat pixel {i / 4}");
        for (int i = 3; i < px.Length; i += 4)
            if (px[i] is 0 or 255) Assert.Equal(px[i], back[i]);
        // and an empty pixel stays black: blended premultiplied, any colour there would add a speck of light
        for (int i = 3; i < px.Length; i += 4)
            if (px[i] == 0) Assert.True(back[i - 3] == 0 && back[i - 2] == 0 && back[i - 1] == 0, $"empty pixel {i / 4} came back ({back[i - 3]}, {back[i - 2]}, {back[i - 1]})");
    }

    [Fact]
    public void ARectangleOfALargerPictureAndTheParallelEncodingGiveTheSameBlocks()
    {
        // the 16 x 16 picture at (8, 4) of a 32 x 24 one
        var big = new byte[32 * 24 * 4];
        var px = Picture(opaque: false);
        // Rows are copied one at a time because the strides differ: 64 bytes here, 128 in the
        // large picture. Row 0 lands at byte (4 * 32 + 8) * 4 = 544.
        for (int y = 0; y < 16; y++) Array.Copy(px, y * 64, big, ((y + 4) * 32 + 8) * 4, 64);
        var alone = new byte[BlockCompression.Size(16, 16, true)];
        BlockCompression.Encode(px, 16, 0, 0, 16, 16, true, alone);
        var part = new byte[alone.Length];
        BlockCompression.EncodeParallel(big, 32, 8, 4, 16, 16, true, part);
        Assert.Equal(alone, part);
        // A left edge of 2 is not on a 4-pixel block boundary and must be refused; the other
        // arguments are those just accepted.
        Assert.Throws<ArgumentException>(() => BlockCompression.Encode(big, 32, 2, 4, 16, 16, true, part));
    }
}
