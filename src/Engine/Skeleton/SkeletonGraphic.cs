using System.Numerics;
using LetterTown.Engine.Rendering;
using LetterTown.Engine.UI;

namespace LetterTown.Engine.Skeleton;

/// <summary>
/// A skeleton on the UI canvas: its parts are drawn relative to the element's pivot, in canvas units, tinted by
/// the graphic's colour and alpha (and canvas groups). The animation state advances in game time in Update.
/// Whether the skeleton is a hit target is <see cref="Graphic.RaycastTarget"/>: it is hit over the element's rectangle.
/// </summary>
public sealed class SkeletonGraphic : Graphic
{
    private readonly SkeletonInstance _skeleton = new();

    /// <summary>Set on track 0 when the state is first used (at the latest before the first frame).</summary>
    public string? StartingAnimation { get => _skeleton.StartingAnimation; set => _skeleton.StartingAnimation = value; }
    public bool StartingLoop { get => _skeleton.StartingLoop; set => _skeleton.StartingLoop = value; }

    public AnimationState AnimationState => _skeleton.State;

    /// <summary>The parts as they were posed for the last frame drawn.</summary>
    public SkeletonPose Pose => _skeleton.Pose;

    protected internal override void Start() => _skeleton.EnsureStarted();

    protected internal override void Update() => _skeleton.Update(Runtime.Current.Time.Delta);

    internal override void Emit(DrawList list, in Matrix3x2 world, float groupAlpha)
    {
        var rt = Runtime.Current;
        _skeleton.Draw(list, world, DrawColor(groupAlpha), rt.ScreenWidth, rt.ScreenHeight);
    }
}
