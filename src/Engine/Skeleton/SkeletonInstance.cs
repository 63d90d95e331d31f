using System.Numerics;
using LetterTown.Engine.Rendering;
using LetterTown.Engine.World;

namespace LetterTown.Engine.Skeleton;

/// <summary>
/// What the UI and world skeleton components share: the animation state, the starting animation (set on
/// track 0 the first time the state is used), the pose, and drawing the posed parts.
/// </summary>
internal sealed class SkeletonInstance
{
    private readonly AnimationState _state = new();
    private bool _started;

    public string? StartingAnimation;
    public bool StartingLoop;
    public readonly SkeletonPose Pose = new();

    public AnimationState State
    {
        get
        {
            EnsureStarted();
            return _state;
        }
    }

    public void EnsureStarted()
    {
        if (_started) return;
        _started = true;
        if (!string.IsNullOrEmpty(StartingAnimation)) _state.SetAnimation(0, StartingAnimation, StartingLoop);
    }

    public void Update(float delta)
    {
        EnsureStarted();
        _state.Update(delta);
    }

    /// <summary>Poses the parts from the animation state as it is now.</summary>
    public SkeletonPose PoseNow()
    {
        EnsureStarted();
        Pose.Apply(_state);
        return Pose;
    }

    /// <summary>Poses the parts and adds them; <paramref name="toScreen"/> maps skeleton units to screen pixels.</summary>
    public void Draw(DrawList list, in Matrix3x2 toScreen, Color tint, int screenWidth, int screenHeight)
    {
        PoseNow();
        foreach (ref readonly var part in Pose.Parts)
        {
            var color = part.Color * tint;
            if (color.A <= 0f || string.IsNullOrEmpty(part.Sprite)) continue;
            SpriteQuad.Add(list, part.Sprite, part.Matrix * toScreen, part.Size, part.Pivot, color, false, screenWidth, screenHeight);
        }
    }
}
