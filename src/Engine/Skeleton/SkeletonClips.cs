using System.Diagnostics.CodeAnalysis;

namespace LetterTown.Engine.Skeleton;

/// <summary>The clip library: every skeleton finds its animations here by name.</summary>
public static class SkeletonClips
{
    private static readonly Dictionary<string, SkeletonClip> _clips = new();

    /// <summary>Registers (or replaces) the clip of a name.</summary>
    public static void Register(string name, SkeletonClip clip) => _clips[name] = clip;

    public static bool TryGet(string name, [NotNullWhen(true)] out SkeletonClip? clip) => _clips.TryGetValue(name, out clip);

    public static bool Contains(string name) => _clips.ContainsKey(name);

    /// <summary>Forgets every clip.</summary>
    public static void Clear() => _clips.Clear();
}
