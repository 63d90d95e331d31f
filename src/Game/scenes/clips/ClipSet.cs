using LetterTown.Engine.Skeleton;

namespace LetterTown.Game;

/// <summary>The clips of the game by animation name, as the families write them; a name is written once.</summary>
internal sealed class ClipSet
{
    private readonly Dictionary<string, SkeletonClip> _clips = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, SkeletonClip> Clips => _clips;

    public void Add(string name, SkeletonClip clip)
    {
        if (!_clips.TryAdd(name, clip)) throw new InvalidOperationException($"The animation '{name}' is written twice.");
    }

    public void Add(string name, SkeletonClipBuilder clip) => Add(name, clip.Build());
}
