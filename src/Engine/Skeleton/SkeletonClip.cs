namespace LetterTown.Engine.Skeleton;

/// <summary>
/// A procedural skeleton animation: the parts in their set-up pose (drawn in list order, first at the back),
/// the channels that move them (a channel may name a part of another clip, for use on an upper track),
/// its duration and its events. Build one with <see cref="SkeletonClipBuilder"/>.
/// </summary>
public sealed class SkeletonClip
{
    private readonly SkeletonPart[] _parts;
    private readonly SkeletonChannel[] _channels;
    private readonly SkeletonEvent[] _events;
    private readonly int[] _channelPart;

    public IReadOnlyList<SkeletonPart> Parts => _parts;
    public IReadOnlyList<SkeletonChannel> Channels => _channels;
    /// <summary>Events in time order.</summary>
    public IReadOnlyList<SkeletonEvent> Events => _events;
    public float Duration { get; }
    /// <summary>The part that carries the whole skeleton (the root bone): what followers of the skeleton follow; the first part unless named.</summary>
    public int RootIndex { get; }

    public SkeletonClip(float duration, IEnumerable<SkeletonPart> parts, IEnumerable<SkeletonChannel>? channels = null,
        IEnumerable<SkeletonEvent>? events = null, string? root = null)
    {
        if (!(duration >= 0) || float.IsInfinity(duration)) throw new ArgumentOutOfRangeException(nameof(duration), duration, "duration must be finite and not negative");
        Duration = duration;
        _parts = parts.ToArray();
        _channels = (channels ?? Array.Empty<SkeletonChannel>()).ToArray();
        _events = (events ?? Array.Empty<SkeletonEvent>()).OrderBy(e => e.Time).ToArray();
        var names = new HashSet<string>();
        foreach (var p in _parts)
            if (!names.Add(p.Name)) throw new ArgumentException($"two parts named '{p.Name}'", nameof(parts));
        _channelPart = new int[_channels.Length];
        for (int i = 0; i < _channels.Length; i++) _channelPart[i] = PartIndex(_channels[i].Part);
        RootIndex = _parts.Length == 0 ? -1 : root == null ? 0 : PartIndex(root);
        if (root != null && RootIndex < 0) throw new ArgumentException($"no part '{root}' for the root", nameof(root));
    }

    public int PartIndex(string name)
    {
        for (int i = 0; i < _parts.Length; i++) if (_parts[i].Name == name) return i;
        return -1;
    }

    /// <summary>Index in <see cref="Parts"/> of the part channel <paramref name="channel"/> moves; -1 if not in this clip.</summary>
    internal int ChannelPart(int channel) => _channelPart[channel];
}
