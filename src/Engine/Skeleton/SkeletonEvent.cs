namespace LetterTown.Engine.Skeleton;

/// <summary>A named moment of a clip, raised on the track entry that plays through it.</summary>
public readonly record struct SkeletonEvent(float Time, string Name);
