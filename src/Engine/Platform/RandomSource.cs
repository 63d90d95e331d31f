namespace LetterTown.Engine.Platform;

/// <summary>The random source: seeded (repeatable, for tests) or seeded from the system.</summary>
public sealed class RandomSource : IRandom
{
    private readonly Random _random;

    public RandomSource() => _random = new Random();
    public RandomSource(int seed) => _random = new Random(seed);

    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : _random.Next(min, maxExclusive);

    public float Range(float min, float max) => min + (float)_random.NextDouble() * (max - min);

    public double NextDouble() => _random.NextDouble();
}
