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

    /// <summary>
    /// How a part (<paramref name="part"/>, or the root for none) has moved from its set-up pose, in the skeleton's units,
    /// and the alpha its channels and the skeleton's colour give it. False while the part is not drawn: the skeleton
    /// is off or not yet posed, the pose has no such part, or the part has no sprite, no alpha or no size.
    /// </summary>
    public bool TryGetMotion(string? part, out Matrix3x2 motion, out float alpha)
    {
        motion = Matrix3x2.Identity;
        alpha = 0f;
        if (!IsActiveAndEnabled) return false;
        // posed afresh: a follower drawn before the skeleton (a plate beneath it) must not lag a frame
        var pose = _skeleton.PoseNow();
        int index = pose.Find(part);
        if (index < 0) return false;
        ref readonly var now = ref pose[index];
        alpha = now.ChannelAlpha * Color.A;
        if (alpha <= MinAlpha || string.IsNullOrEmpty(now.Sprite)) return false;
        var setUp = pose.SetUpOf(index);
        var rest = Matrix3x2.CreateScale(setUp.Scale) * Matrix3x2.CreateRotation(setUp.Rotation * (MathF.PI / 180f))
            * Matrix3x2.CreateTranslation(setUp.Offset);
        motion = (Matrix3x2.Invert(rest, out var fromRest) ? fromRest : Matrix3x2.CreateTranslation(-setUp.Offset)) * now.Matrix;
        return MathF.Abs(motion.GetDeterminant()) > MinArea;
    }

    private const float MinAlpha = 1f / 512f;
    private const float MinArea = 1e-6f;

    internal override void Emit(DrawList list, in Matrix3x2 world, float groupAlpha)
    {
        var rt = Runtime.Current;
        _skeleton.Draw(list, world, DrawColor(groupAlpha), rt.ScreenWidth, rt.ScreenHeight);
    }
}
