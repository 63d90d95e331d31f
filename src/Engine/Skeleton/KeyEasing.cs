/*
 * Reshapes a segment's linear progress with closed-form curves that run from 0 to 1, so a channel
 * still meets both of its keys; SkeletonChannel.TryEvaluate passes the ease of the segment's later
 * key.
 */
namespace LetterTown.Engine.Skeleton;

public static class KeyEasing
{
    private const float BackS = 1.70158f;

    /// <summary>Maps progress 0..1 of a segment through the ease.</summary>
    public static float Apply(KeyEase ease, float t)
    {
        switch (ease)
        {
            case KeyEase.Stepped: return t >= 1f ? 1f : 0f;
            case KeyEase.InQuad: return t * t;
            case KeyEase.OutQuad: return t * (2f - t);
            case KeyEase.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t);
            case KeyEase.InCubic: return t * t * t;
            case KeyEase.OutCubic: { float u = 1f - t; return 1f - u * u * u; }
            case KeyEase.InOutCubic: return t < 0.5f ? 4f * t * t * t : 1f - 4f * (1f - t) * (1f - t) * (1f - t);
            // Overshoots before settling: t = 0.5 gives u = -0.5 and about 1.088, past the key's
            // value.
            case KeyEase.OutBack: { float u = t - 1f; return u * u * ((BackS + 1f) * u + BackS) + 1f; }
            case KeyEase.InBack: return t * t * ((BackS + 1f) * t - BackS);
            default: return t;
        }
    }
}
