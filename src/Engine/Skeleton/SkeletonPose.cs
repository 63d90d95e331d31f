using System.Numerics;

namespace LetterTown.Engine.Skeleton;

/// <summary>
/// The parts of a skeleton posed from its animation state. The parts are those of the clip on the lowest
/// track that has an entry; every track, in order, then applies its channels to the parts of the same name,
/// a later track overriding an earlier one. With every track empty the last pose stays.
/// </summary>
public sealed class SkeletonPose
{
    private PartPose[] _parts = Array.Empty<PartPose>();
    private SkeletonClip? _base;

    public int Count { get; private set; }
    /// <summary>Index of the root part of the clip the parts come from; -1 before the first pose.</summary>
    public int Root { get; private set; } = -1;
    public ref readonly PartPose this[int index] => ref _parts[index];
    public ReadOnlySpan<PartPose> Parts => _parts.AsSpan(0, Count);

    public void Apply(AnimationState state)
    {
        SkeletonClip? baseClip = null;
        for (int i = 0; i < state.TrackCount && baseClip == null; i++) baseClip = state.GetCurrent(i)?.Clip;
        if (baseClip == null) return;
        SetUp(baseClip);
        for (int i = 0; i < state.TrackCount; i++)
        {
            var entry = state.GetCurrent(i);
            if (entry != null) ApplyChannels(entry.Clip, entry.AnimationTime);
        }
        FinishColours();
    }

    /// <summary>Poses the parts of one clip at a time within it.</summary>
    public void Apply(SkeletonClip clip, float time)
    {
        SetUp(clip);
        ApplyChannels(clip, time);
        FinishColours();
    }

    private void FinishColours()
    {
        for (int i = 0; i < Count; i++)
        {
            ref var pose = ref _parts[i];
            var c = _base!.Parts[i].Color * pose.Tint;
            pose.Color = c.WithAlpha(c.A * pose.Alpha);
        }
    }

    private void SetUp(SkeletonClip clip)
    {
        var parts = clip.Parts;
        if (_parts.Length < parts.Count) _parts = new PartPose[parts.Count];
        _base = clip;
        Count = parts.Count;
        Root = clip.RootIndex;
        for (int i = 0; i < parts.Count; i++)
        {
            var p = parts[i];
            _parts[i] = new PartPose
            {
                Name = p.Name, Sprite = p.Sprite, Offset = p.Offset, Size = p.Size, Pivot = p.Pivot,
                Scale = p.Scale, Rotation = p.Rotation, Color = p.Color, Tint = Color.White, Alpha = 1f,
            };
        }
    }

    private void ApplyChannels(SkeletonClip clip, float time)
    {
        var channels = clip.Channels;
        for (int c = 0; c < channels.Count; c++)
        {
            var channel = channels[c];
            int index = ReferenceEquals(clip, _base) ? clip.ChannelPart(c) : IndexOf(channel.Part);
            if (index < 0) continue;
            var setUp = _base!.Parts[index];
            ref var pose = ref _parts[index];
            if (channel.Kind == ChannelKind.Sprite)
            {
                pose.Sprite = channel.SpriteAt(time) ?? setUp.Sprite;
                continue;
            }
            if (!channel.TryEvaluate(time, out var v)) continue;
            switch (channel.Kind)
            {
                case ChannelKind.Scale: pose.Scale = setUp.Scale * new Vector2(v.X, v.Y); break;
                case ChannelKind.Offset: pose.Offset = setUp.Offset + new Vector2(v.X, v.Y); break;
                case ChannelKind.Rotation: pose.Rotation = setUp.Rotation + v.X; break;
                case ChannelKind.Alpha: pose.Alpha = v.X; break;
                case ChannelKind.Color: pose.Tint = new Color(v.X, v.Y, v.Z, v.W); break;
            }
        }
    }

    /// <summary>The index of a part by name, or of the root for none; -1 when the pose has no such part.</summary>
    public int Find(string? part) => part == null ? Root : IndexOf(part);

    /// <summary>The set-up pose of a part of the current pose.</summary>
    internal SkeletonPart SetUpOf(int index) => _base!.Parts[index];

    private int IndexOf(string part)
    {
        for (int i = 0; i < Count; i++) if (_parts[i].Name == part) return i;
        return -1;
    }
}
