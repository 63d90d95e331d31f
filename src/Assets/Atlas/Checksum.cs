/*
 * Folds the data 32 bytes at a time into two running four-lane vectors, then narrows both, with
 * the leftover bytes, to one 64-bit value through Step.
 */
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace LetterTown.Assets;

/// <summary>A fast position-dependent 64-bit checksum, used to notice a damaged cache file.</summary>
public static class Checksum
{
    public static ulong Compute(ReadOnlySpan<byte> data, ulong seed = 0x9E3779B97F4A7C15UL)
    {
        var lanes = MemoryMarshal.Cast<byte, ulong>(data);
        int vectorCount = lanes.Length / 4;
        var sum = Vector256.Create(seed);
        var mix = Vector256.Create(seed ^ 0xC2B2AE3D27D4EB4FUL, 1UL, 2UL, 3UL);
        var vectors = MemoryMarshal.Cast<ulong, Vector256<ulong>>(lanes[..(vectorCount * 4)]);
        foreach (var v in vectors)
        {
            sum += v;
            // A plain sum is the same for reordered blocks; taking in the running sum and rotating
            // by 13 bits (13 + 51 = 64) makes their order count.
            mix ^= v + sum;
            mix = Vector256.ShiftLeft(mix, 13) | Vector256.ShiftRightLogical(mix, 51);
        }
        ulong h = seed ^ (ulong)data.Length;
        for (int i = 0; i < 4; i++) h = Step(h, sum.GetElement(i) ^ mix.GetElement(i));
        // The last 0 to 31 bytes: 70 bytes make 8 lanes, so 2 vectors, and leave 6 here.
        foreach (var b in data[(vectorCount * 32)..]) h = Step(h, b);
        return h;
    }

    static ulong Step(ulong h, ulong v)
    {
        h ^= v + 0x9E3779B97F4A7C15UL + (h << 6) + (h >> 2);
        return h * 0x100000001B3UL;
    }
}
