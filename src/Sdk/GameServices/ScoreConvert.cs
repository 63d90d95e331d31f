using System.Numerics;

namespace LetterTown.Sdk;

/// <summary>Conversions of score values that clamp to the target's range instead of overflowing.</summary>
public static class ScoreConvert
{
    public static int ToInt32(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);

    public static long ToInt64(BigInteger value) =>
        value > long.MaxValue ? long.MaxValue : value < long.MinValue ? long.MinValue : (long)value;

    public static long ToInt64(double value) =>
        double.IsNaN(value) ? 0 : value >= long.MaxValue ? long.MaxValue : value <= long.MinValue ? long.MinValue : (long)value;
}
