using System.Buffers.Binary;

namespace LetterTown.Assets;

/// <summary>
/// Encodes RGBA pixels (premultiplied) into the GPU's 4 x 4 block formats: BC1 for opaque pictures (8 bytes a block,
/// an eighth of RGBA's size) and BC3 for pictures with alpha (16 bytes a block, a quarter). Each block's two colour
/// end points lie on the main axis of its colours and are refined once by least squares; the alpha end points are
/// the block's extremes, with the six-step mode used where it keeps full and empty pixels exact at lower error.
/// </summary>
public static class BlockCompression
{
    public const int Bc1BlockBytes = 8, Bc3BlockBytes = 16;

    /// <summary>Bytes of a width x height picture (both multiples of 4) in the format.</summary>
    public static int Size(int width, int height, bool alpha) => width / 4 * (height / 4) * (alpha ? Bc3BlockBytes : Bc1BlockBytes);

    /// <summary>
    /// Encodes the rectangle (x, y, width, height; all multiples of 4) of an RGBA picture <paramref name="stride"/>
    /// pixels wide into <paramref name="output"/>, block rows from the top, blocks from the left.
    /// </summary>
    public static void Encode(ReadOnlySpan<byte> rgba, int stride, int x, int y, int width, int height, bool alpha, Span<byte> output)
    {
        if ((x | y | width | height) % 4 != 0) throw new ArgumentException("a block-compressed rectangle is made of whole 4 x 4 blocks");
        int blockBytes = alpha ? Bc3BlockBytes : Bc1BlockBytes;
        if (output.Length < Size(width, height, alpha)) throw new ArgumentException("the output is too small for the rectangle", nameof(output));
        Span<byte> block = stackalloc byte[64];
        int o = 0;
        for (int by = y; by < y + height; by += 4)
            for (int bx = x; bx < x + width; bx += 4)
            {
                for (int row = 0; row < 4; row++)
                    rgba.Slice(((by + row) * stride + bx) * 4, 16).CopyTo(block.Slice(row * 16, 16));
                if (alpha)
                {
                    EncodeAlpha(block, output.Slice(o, 8));
                    EncodeColour(block, output.Slice(o + 8, 8), fourColourOnly: true);
                }
                else EncodeColour(block, output.Slice(o, 8), fourColourOnly: false);
                o += blockBytes;
            }
    }

    /// <summary>Encodes block rows in parallel: the same bytes as <see cref="Encode"/>.</summary>
    public static void EncodeParallel(byte[] rgba, int stride, int x, int y, int width, int height, bool alpha, byte[] output, int outputOffset = 0)
    {
        int rowBytes = width / 4 * (alpha ? Bc3BlockBytes : Bc1BlockBytes);
        Parallel.For(0, height / 4, r => Encode(rgba, stride, x, y + r * 4, width, 4, alpha, output.AsSpan(outputOffset + r * rowBytes, rowBytes)));
    }

    static void EncodeColour(ReadOnlySpan<byte> block, Span<byte> output, bool fourColourOnly)
    {
        Span<float> px = stackalloc float[48];
        float mr = 0, mg = 0, mb = 0;
        bool same = true;
        for (int i = 0; i < 16; i++)
        {
            px[i * 3] = block[i * 4]; px[i * 3 + 1] = block[i * 4 + 1]; px[i * 3 + 2] = block[i * 4 + 2];
            mr += px[i * 3]; mg += px[i * 3 + 1]; mb += px[i * 3 + 2];
            if (i > 0 && (block[i * 4] != block[0] || block[i * 4 + 1] != block[1] || block[i * 4 + 2] != block[2])) same = false;
        }
        mr /= 16; mg /= 16; mb /= 16;
        ushort c0, c1;
        if (same)
        {
            c0 = c1 = To565(px[0], px[1], px[2]);
        }
        else if (fourColourOnly && HasEmptyPixel(block))
        {
            // premultiplied: an empty pixel must stay black, or blending adds its colour as a speck of light at the
            // sprite's edge; its colours (the same hue at lower alpha) lie on a line through black anyway
            c1 = 0;
            var (ar, ag, ab) = MainAxis(px, 0, 0, 0);
            float hi = 0;
            for (int i = 0; i < 16; i++) hi = MathF.Max(hi, px[i * 3] * ar + px[i * 3 + 1] * ag + px[i * 3 + 2] * ab);
            c0 = To565(hi * ar, hi * ag, hi * ab);
            Refine(px, ref c0, ref c1, fromBlack: true);
        }
        else
        {
            var (ar, ag, ab) = MainAxis(px, mr, mg, mb);
            float lo = float.MaxValue, hi = float.MinValue;
            for (int i = 0; i < 16; i++)
            {
                float t = (px[i * 3] - mr) * ar + (px[i * 3 + 1] - mg) * ag + (px[i * 3 + 2] - mb) * ab;
                lo = MathF.Min(lo, t); hi = MathF.Max(hi, t);
            }
            c0 = To565(mr + hi * ar, mg + hi * ag, mb + hi * ab);
            c1 = To565(mr + lo * ar, mg + lo * ag, mb + lo * ab);
            Refine(px, ref c0, ref c1, fromBlack: false);
        }
        if (!fourColourOnly && c0 < c1) (c0, c1) = (c1, c0);
        uint indices = c0 == c1 ? 0u : Indices(px, c0, c1, out _);
        BinaryPrimitives.WriteUInt16LittleEndian(output, c0);
        BinaryPrimitives.WriteUInt16LittleEndian(output[2..], c1);
        BinaryPrimitives.WriteUInt32LittleEndian(output[4..], indices);
    }

    /// <summary>The block's main colour axis (unit length), by power iteration on its covariance.</summary>
    static (float, float, float) MainAxis(ReadOnlySpan<float> px, float mr, float mg, float mb)
    {
        float rr = 0, rg = 0, rb = 0, gg = 0, gb = 0, bb = 0;
        for (int i = 0; i < 16; i++)
        {
            float r = px[i * 3] - mr, g = px[i * 3 + 1] - mg, b = px[i * 3 + 2] - mb;
            rr += r * r; rg += r * g; rb += r * b; gg += g * g; gb += g * b; bb += b * b;
        }
        // start from the covariance's row of the widest channel, which never stands square to the main axis
        var (ar, ag, ab) = rr >= gg && rr >= bb ? (rr, rg, rb) : gg >= bb ? (rg, gg, gb) : (rb, gb, bb);
        for (int k = 0; k < 8; k++)
        {
            float nr = rr * ar + rg * ag + rb * ab, ng = rg * ar + gg * ag + gb * ab, nb = rb * ar + gb * ag + bb * ab;
            float len = MathF.Max(MathF.Max(MathF.Abs(nr), MathF.Abs(ng)), MathF.Abs(nb));
            if (len < 1e-6f) break;
            ar = nr / len; ag = ng / len; ab = nb / len;
        }
        float norm = MathF.Sqrt(ar * ar + ag * ag + ab * ab);
        return norm < 1e-6f ? (0.57735f, 0.57735f, 0.57735f) : (ar / norm, ag / norm, ab / norm);
    }

    /// <summary>
    /// Moves the end points to the least-squares fit of the colours given their nearest palette entries, when that
    /// lowers the error; <paramref name="fromBlack"/> keeps end point 1 black and fits end point 0 alone.
    /// </summary>
    static void Refine(ReadOnlySpan<float> px, ref ushort c0, ref ushort c1, bool fromBlack)
    {
        uint indices = Indices(px, c0, c1, out float error);
        for (int pass = 0; pass < 2; pass++)
        {
            // palette entry i lies at weight w of end point 0 and 1 - w of end point 1: 1, 0, 2/3, 1/3
            float aa = 0, ab = 0, bb = 0;
            float ar = 0, ag = 0, abl = 0, br = 0, bg = 0, bbl = 0;
            for (int i = 0; i < 16; i++)
            {
                float w = ((indices >> (i * 2)) & 3) switch { 0 => 1f, 1 => 0f, 2 => 2f / 3f, _ => 1f / 3f };
                float v = 1 - w;
                aa += w * w; ab += w * v; bb += v * v;
                ar += w * px[i * 3]; ag += w * px[i * 3 + 1]; abl += w * px[i * 3 + 2];
                br += v * px[i * 3]; bg += v * px[i * 3 + 1]; bbl += v * px[i * 3 + 2];
            }
            ushort n0, n1;
            if (fromBlack)
            {
                if (aa < 1e-6f) return;
                (n0, n1) = (To565(ar / aa, ag / aa, abl / aa), (ushort)0);
            }
            else
            {
                float det = aa * bb - ab * ab;
                if (MathF.Abs(det) < 1e-6f) return;
                float inv = 1f / det;
                n0 = To565((ar * bb - br * ab) * inv, (ag * bb - bg * ab) * inv, (abl * bb - bbl * ab) * inv);
                n1 = To565((br * aa - ar * ab) * inv, (bg * aa - ag * ab) * inv, (bbl * aa - abl * ab) * inv);
            }
            uint next = Indices(px, n0, n1, out float nextError);
            if (nextError >= error) return;
            (c0, c1, indices, error) = (n0, n1, next, nextError);
        }
    }

    static bool HasEmptyPixel(ReadOnlySpan<byte> block)
    {
        for (int i = 3; i < 64; i += 4)
            if (block[i] == 0) return true;
        return false;
    }

    /// <summary>Each pixel's nearest of the four-colour palette of c0 and c1, two bits a pixel, and the summed squared error.</summary>
    static uint Indices(ReadOnlySpan<float> px, ushort c0, ushort c1, out float error)
    {
        Span<float> pal = stackalloc float[12];
        Expand(c0, pal[..3]);
        Expand(c1, pal.Slice(3, 3));
        for (int k = 0; k < 3; k++)
        {
            pal[6 + k] = (2 * pal[k] + pal[3 + k]) / 3;
            pal[9 + k] = (pal[k] + 2 * pal[3 + k]) / 3;
        }
        uint indices = 0;
        error = 0;
        for (int i = 0; i < 16; i++)
        {
            int best = 0;
            float bestD = float.MaxValue;
            for (int e = 0; e < 4; e++)
            {
                float dr = px[i * 3] - pal[e * 3], dg = px[i * 3 + 1] - pal[e * 3 + 1], db = px[i * 3 + 2] - pal[e * 3 + 2];
                float d = dr * dr + dg * dg + db * db;
                if (d < bestD) { bestD = d; best = e; }
            }
            indices |= (uint)best << (i * 2);
            error += bestD;
        }
        return indices;
    }

    static ushort To565(float r, float g, float b)
    {
        int R = Math.Clamp((int)MathF.Round(r * 31f / 255f), 0, 31);
        int G = Math.Clamp((int)MathF.Round(g * 63f / 255f), 0, 63);
        int B = Math.Clamp((int)MathF.Round(b * 31f / 255f), 0, 31);
        return (ushort)(R << 11 | G << 5 | B);
    }

    /// <summary>A 5:6:5 colour as 8-bit channels, as the GPU widens it.</summary>
    public static void Expand(ushort c, Span<float> rgb)
    {
        int r = c >> 11, g = (c >> 5) & 63, b = c & 31;
        rgb[0] = r << 3 | r >> 2;
        rgb[1] = g << 2 | g >> 4;
        rgb[2] = b << 3 | b >> 2;
    }

    static void EncodeAlpha(ReadOnlySpan<byte> block, Span<byte> output)
    {
        int lo = 255, hi = 0, innerLo = 255, innerHi = 0;
        for (int i = 0; i < 16; i++)
        {
            int a = block[i * 4 + 3];
            lo = Math.Min(lo, a); hi = Math.Max(hi, a);
            if (a is > 0 and < 255) { innerLo = Math.Min(innerLo, a); innerHi = Math.Max(innerHi, a); }
        }
        ulong bits;
        byte a0, a1;
        if (lo == hi)
        {
            (a0, a1, bits) = ((byte)hi, (byte)lo, 0);
        }
        else
        {
            // eight steps between the extremes, or six between the in-between values plus exact 0 and 255
            ulong eight = AlphaIndices(block, (byte)hi, (byte)lo, out int eightError);
            int sixError = int.MaxValue;
            ulong six = 0;
            if (innerLo <= innerHi && (lo == 0 || hi == 255))
                six = AlphaIndices(block, (byte)innerLo, (byte)innerHi, out sixError);
            if (sixError < eightError) (a0, a1, bits) = ((byte)innerLo, (byte)innerHi, six);
            else (a0, a1, bits) = ((byte)hi, (byte)lo, eight);
        }
        output[0] = a0;
        output[1] = a1;
        for (int k = 0; k < 6; k++) output[2 + k] = (byte)(bits >> (k * 8));
    }

    /// <summary>Each pixel's nearest alpha of the palette that a0 and a1 make (eight steps when a0 &gt; a1, else six with 0 and 255).</summary>
    static ulong AlphaIndices(ReadOnlySpan<byte> block, byte a0, byte a1, out int error)
    {
        Span<int> pal = stackalloc int[8];
        AlphaPalette(a0, a1, pal);
        ulong bits = 0;
        error = 0;
        for (int i = 0; i < 16; i++)
        {
            int a = block[i * 4 + 3], best = 0, bestD = int.MaxValue;
            for (int e = 0; e < 8; e++)
            {
                int d = (a - pal[e]) * (a - pal[e]);
                if (d < bestD) { bestD = d; best = e; }
            }
            bits |= (ulong)best << (i * 3);
            error += bestD;
        }
        return bits;
    }

    /// <summary>The eight alphas of a BC3 alpha block with end points a0 and a1, as the GPU makes them.</summary>
    public static void AlphaPalette(byte a0, byte a1, Span<int> pal)
    {
        pal[0] = a0;
        pal[1] = a1;
        if (a0 > a1)
            for (int k = 1; k <= 6; k++) pal[1 + k] = ((7 - k) * a0 + k * a1) / 7;
        else
        {
            for (int k = 1; k <= 4; k++) pal[1 + k] = ((5 - k) * a0 + k * a1) / 5;
            pal[6] = 0;
            pal[7] = 255;
        }
    }
}
