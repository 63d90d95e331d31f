using LetterTown.Engine.Skeleton;

namespace LetterTown.Game.Tests.Scenes;

/// <summary>What the clip tests ask of a pose: at rest, hidden, or the same as another.</summary>
internal static class PoseCheck
{
    private const float Tolerance = 1e-3f;

    public static SkeletonPose At(SkeletonClip clip, float time)
    {
        var pose = new SkeletonPose();
        pose.Apply(clip, time);
        return pose;
    }

    public static bool IsFx(in PartPose part) => part.Name.StartsWith("fx", StringComparison.Ordinal);

    public static bool Hidden(in PartPose part) => part.Color.A <= Tolerance || MathF.Abs(part.Scale.X * part.Scale.Y) <= Tolerance;

    /// <summary>Every body part in its set-up pose and every effect piece hidden; the first fault, or null.</summary>
    public static string? NotAtRest(SkeletonClip clip, float time)
    {
        var pose = At(clip, time);
        for (int i = 0; i < pose.Count; i++)
        {
            var p = pose[i];
            var setUp = clip.Parts[i];
            if (IsFx(p))
            {
                if (!Hidden(p)) return $"{p.Name} shows at {time:0.###} s";
                continue;
            }
            if (!Near(p.Scale.X, setUp.Scale.X) || !Near(p.Scale.Y, setUp.Scale.Y)) return $"{p.Name} scale {p.Scale} at {time:0.###} s";
            if (!Near(p.Offset.X, setUp.Offset.X) || !Near(p.Offset.Y, setUp.Offset.Y)) return $"{p.Name} offset {p.Offset} at {time:0.###} s";
            if (!Near(p.Rotation, setUp.Rotation)) return $"{p.Name} rotation {p.Rotation} at {time:0.###} s";
            if (!Near(p.Color.A, setUp.Color.A)) return $"{p.Name} alpha {p.Color.A} at {time:0.###} s";
            if (p.Sprite != setUp.Sprite) return $"{p.Name} shows {p.Sprite} at {time:0.###} s";
        }
        return null;
    }

    /// <summary>Every part hidden at <paramref name="time"/>; the first that shows, or null.</summary>
    public static string? NotHidden(SkeletonClip clip, float time)
    {
        var pose = At(clip, time);
        for (int i = 0; i < pose.Count; i++)
            if (!Hidden(pose[i])) return $"{pose[i].Name} shows (alpha {pose[i].Color.A}, scale {pose[i].Scale}) at {time:0.###} s";
        return null;
    }

    /// <summary>The loop's last frame looks like its first (parts equal, or hidden in both); the first difference, or null.</summary>
    public static string? Seam(SkeletonClip clip)
    {
        var first = At(clip, 0f);
        var last = At(clip, clip.Duration);
        for (int i = 0; i < first.Count; i++)
        {
            var a = first[i];
            var b = last[i];
            if (Hidden(a) && Hidden(b)) continue;
            if (!Near(a.Scale.X, b.Scale.X) || !Near(a.Scale.Y, b.Scale.Y) || !Near(a.Offset.X, b.Offset.X) || !Near(a.Offset.Y, b.Offset.Y)
                || !Near(a.Rotation, b.Rotation) || !Near(a.Color.A, b.Color.A) || a.Sprite != b.Sprite)
                return $"{a.Name}: {a.Scale} {a.Offset} {a.Rotation} {a.Color.A} at the start, {b.Scale} {b.Offset} {b.Rotation} {b.Color.A} at the end";
        }
        return null;
    }

    private static bool Near(float a, float b) => MathF.Abs(a - b) <= Tolerance * MathF.Max(1f, MathF.Abs(b));
}
