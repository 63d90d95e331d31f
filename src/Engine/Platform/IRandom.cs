namespace LetterTown.Engine.Platform;

public interface IRandom
{
    /// <summary>An integer in [min, maxExclusive); min when the range is empty.</summary>
    int Range(int min, int maxExclusive);
    /// <summary>A float from min up to max.</summary>
    float Range(float min, float max);
    /// <summary>A double in [0, 1).</summary>
    double NextDouble();
}
