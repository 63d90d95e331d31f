using System.Numerics;
using LetterTown.Engine.Rendering;
using LetterTown.Engine.World;

namespace LetterTown.Engine.Skeleton;

/// <summary>
/// A skeleton on the map: drawn through the main camera like a sprite renderer, its part units at 100 per world
/// unit from the object's origin. The animation state advances in game time in Update.
/// </summary>
public sealed class SkeletonRenderer : WorldDrawable
{
    private static readonly Matrix3x2 UnitsToWorld = Matrix3x2.CreateScale(1f / WorldSystem.PixelsPerUnit);
    private readonly SkeletonInstance _skeleton = new();

    /// <summary>Set on track 0 when the state is first used (at the latest before the first frame).</summary>
    public string? StartingAnimation { get => _skeleton.StartingAnimation; set => _skeleton.StartingAnimation = value; }
    public bool StartingLoop { get => _skeleton.StartingLoop; set => _skeleton.StartingLoop = value; }

    public AnimationState AnimationState => _skeleton.State;

    /// <summary>The parts as they were posed for the last frame drawn.</summary>
    public SkeletonPose Pose => _skeleton.Pose;

    protected internal override void Start() => _skeleton.EnsureStarted();

    protected internal override void Update() => _skeleton.Update(Runtime.Current.Time.Delta);

    internal override void Draw(DrawList list, in CameraView view)
    {
        var toScreen = UnitsToWorld * Transform.WorldMatrix * view.WorldToScreenMatrix;
        _skeleton.Draw(list, toScreen, Color, view.ScreenWidth, view.ScreenHeight);
    }
}
