/*
 * Collects parts, keys and events through chained calls, then turns them into a clip in Build. The
 * typed key methods pack their value into a Vector4 and go through Key, which gathers keys by part
 * and kind. Nothing is checked while collecting: a repeated part name, an unknown root or a bad
 * duration throws only in Build.
 */
using System.Numerics;

namespace LetterTown.Engine.Skeleton;

/// <summary>Writes a <see cref="SkeletonClip"/> part by part and key by key.</summary>
public sealed class SkeletonClipBuilder
{
    private readonly float _duration;
    private readonly List<SkeletonPart> _parts = new();
    private readonly List<(string part, ChannelKind kind, List<SkeletonKey> keys)> _channels = new();
    private readonly List<SkeletonEvent> _events = new();
    private string? _root;

    public SkeletonClipBuilder(float duration) => _duration = duration;

    public SkeletonClipBuilder Part(SkeletonPart part)
    {
        // Call order matters: it is the drawing order, back to front, and the first part is the
        // default root.
        _parts.Add(part);
        return this;
    }

    public SkeletonClipBuilder Part(string name, string sprite, Vector2 offset, Vector2 size) =>
        Part(new SkeletonPart(name, sprite, offset, size));

    /// <summary>Names the root part (see <see cref="SkeletonClip.RootIndex"/>); without it the first part is the root.</summary>
    public SkeletonClipBuilder Root(string part)
    {
        _root = part;
        return this;
    }

    /// <summary>
    /// The ease shapes the move into this key from the one before, so on a channel's earliest key
    /// it has no effect.
    /// </summary>
    public SkeletonClipBuilder Scale(string part, float time, Vector2 factor, KeyEase ease = KeyEase.Linear) =>
        Key(part, ChannelKind.Scale, new SkeletonKey(time, new Vector4(factor, 0, 0), ease));

    public SkeletonClipBuilder Scale(string part, float time, float factor, KeyEase ease = KeyEase.Linear) =>
        Scale(part, time, new Vector2(factor), ease);

    public SkeletonClipBuilder Offset(string part, float time, Vector2 by, KeyEase ease = KeyEase.Linear) =>
        Key(part, ChannelKind.Offset, new SkeletonKey(time, new Vector4(by, 0, 0), ease));

    public SkeletonClipBuilder Rotation(string part, float time, float degrees, KeyEase ease = KeyEase.Linear) =>
        Key(part, ChannelKind.Rotation, new SkeletonKey(time, new Vector4(degrees, 0, 0, 0), ease));

    public SkeletonClipBuilder Alpha(string part, float time, float alpha, KeyEase ease = KeyEase.Linear) =>
        Key(part, ChannelKind.Alpha, new SkeletonKey(time, new Vector4(alpha, 0, 0, 0), ease));

    public SkeletonClipBuilder Tint(string part, float time, Color color, KeyEase ease = KeyEase.Linear) =>
        Key(part, ChannelKind.Color, new SkeletonKey(time, new Vector4(color.R, color.G, color.B, color.A), ease));

    /// <summary>
    /// The value stays unused, as SpriteAt reads only the sprite; a null or empty one makes Build
    /// throw.
    /// </summary>
    public SkeletonClipBuilder Swap(string part, float time, string sprite) =>
        Key(part, ChannelKind.Sprite, new SkeletonKey(time, default, KeyEase.Stepped, sprite));

    public SkeletonClipBuilder Event(float time, string name)
    {
        _events.Add(new SkeletonEvent(time, name));
        return this;
    }

    public SkeletonClipBuilder Key(string part, ChannelKind kind, SkeletonKey key)
    {
        // One channel per part and kind: the tuple is a copy, but its list is shared, so adding
        // here reaches the stored channel.
        foreach (var c in _channels)
            if (c.part == part && c.kind == kind) { c.keys.Add(key); return this; }
        _channels.Add((part, kind, new List<SkeletonKey> { key }));
        return this;
    }

    /// <summary>
    /// Keys may come in any order, since SkeletonChannel sorts them by time. The sort is stable: of
    /// two keys at 0.5, the one added later holds from 0.5 on.
    /// </summary>
    public SkeletonClip Build() =>
        new(_duration, _parts, _channels.Select(c => new SkeletonChannel(c.part, c.kind, c.keys)), _events, _root);
}
