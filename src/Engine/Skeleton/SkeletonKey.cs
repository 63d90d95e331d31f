using System.Numerics;

namespace LetterTown.Engine.Skeleton;

/// <summary>One key of a channel: at <see cref="Time"/> the channel has <see cref="Value"/> (or shows <see cref="Sprite"/>).
/// <see cref="Ease"/> shapes the move from the previous key to this one.</summary>
public readonly record struct SkeletonKey(float Time, Vector4 Value, KeyEase Ease = KeyEase.Linear, string? Sprite = null);
