using System.Numerics;

namespace LetterTown.Engine.Skeleton;

/// <summary>The keys of one property of one part, in time order.</summary>
public sealed class SkeletonChannel
{
    public string Part { get; }
    public ChannelKind Kind { get; }
    private readonly SkeletonKey[] _keys;

    public IReadOnlyList<SkeletonKey> Keys => _keys;

    public SkeletonChannel(string part, ChannelKind kind, IEnumerable<SkeletonKey> keys)
    {
        Part = part;
        Kind = kind;
        _keys = keys.OrderBy(k => k.Time).ToArray();
        if (_keys.Length == 0) throw new ArgumentException($"channel {kind} of '{part}' has no keys", nameof(keys));
        if (kind == ChannelKind.Sprite && _keys.Any(k => string.IsNullOrEmpty(k.Sprite)))
            throw new ArgumentException($"sprite channel of '{part}' has a key without a sprite", nameof(keys));
    }

    /// <summary>The channel's value at <paramref name="time"/>; false before its first key (the set-up pose holds).</summary>
    public bool TryEvaluate(float time, out Vector4 value)
    {
        var keys = _keys;
        if (time < keys[0].Time) { value = default; return false; }
        int last = keys.Length - 1;
        if (time >= keys[last].Time) { value = keys[last].Value; return true; }
        int i = SegmentStart(time);
        var a = keys[i];
        var b = keys[i + 1];
        float span = b.Time - a.Time;
        float u = span > 0 ? KeyEasing.Apply(b.Ease, (time - a.Time) / span) : 1f;
        value = a.Value + (b.Value - a.Value) * u;
        return true;
    }

    /// <summary>The sprite shown at <paramref name="time"/>; null before the first key.</summary>
    public string? SpriteAt(float time)
    {
        var keys = _keys;
        if (time < keys[0].Time) return null;
        int last = keys.Length - 1;
        return time >= keys[last].Time ? keys[last].Sprite : keys[SegmentStart(time)].Sprite;
    }

    /// <summary>Index of the last key at or before <paramref name="time"/> (binary search; keys[0].Time ≤ time &lt; last key).</summary>
    private int SegmentStart(float time)
    {
        int lo = 0, hi = _keys.Length - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (_keys[mid].Time <= time) lo = mid; else hi = mid;
        }
        return lo;
    }
}
