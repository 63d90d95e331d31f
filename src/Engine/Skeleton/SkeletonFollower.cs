using System.Numerics;
using LetterTown.Engine.UI;

namespace LetterTown.Engine.Skeleton;

/// <summary>
/// Makes a UI element ride on a skeleton, as a bone follower does: it moves, turns and scales as a part of the skeleton
/// moves from its set-up pose (<see cref="Part"/>, or the skeleton's root part when none is named), takes that part's
/// alpha, and is hidden (neither drawn nor hit) while the part is not drawn. A caption, badge or icon on a skeleton
/// button thus grows, fades, appears and disappears with its button. The skeleton is the nearest one among the
/// element's ancestors unless <see cref="Skeleton"/> names another (a plate beside a card follows the card); the
/// element's own place, size and scale are its rest pose on the skeleton. The following is applied as the canvas is
/// drawn, so it is never a frame behind and writes nothing into the element.
/// </summary>
public sealed class SkeletonFollower : Component
{
    private SkeletonGraphic? _skeleton;

    public SkeletonGraphic? Skeleton
    {
        get => _skeleton ??= Ancestor();
        set => _skeleton = value;
    }

    /// <summary>The part followed; none follows the root.</summary>
    public string? Part { get; set; }

    protected internal override void Awake()
    {
        if (Transform is RectTransform rt) rt.Follower ??= this;
        else Log.Error($"SkeletonFollower on '{Name}' needs a RectTransform");
    }

    protected internal override void OnDestroy()
    {
        if (Transform is RectTransform rt && rt.Follower == this) rt.Follower = null;
    }

    /// <summary>
    /// The motion to apply in the element's parent's space (after its own local matrix) and the alpha to multiply in;
    /// false while the followed part is not drawn.
    /// </summary>
    internal bool TryFollow(out Matrix3x2 inParent, out float alpha)
    {
        inParent = Matrix3x2.Identity;
        alpha = 1f;
        var skeleton = Skeleton;
        if (skeleton == null) return true;
        if (!skeleton.TryGetMotion(Part, out var motion, out alpha)) return false;
        var parent = Transform.Parent;
        if (parent == skeleton.Transform)
        {
            inParent = motion;
            return true;
        }
        // a skeleton elsewhere: its motion is carried into this element's parent
        var toParent = skeleton.Transform.WorldMatrix;
        if (parent != null && Matrix3x2.Invert(parent.WorldMatrix, out var fromWorld)) toParent *= fromWorld;
        if (!Matrix3x2.Invert(toParent, out var back)) return false;
        inParent = back * motion * toParent;
        return true;
    }

    private SkeletonGraphic? Ancestor()
    {
        for (var t = Transform.Parent; t != null; t = t.Parent)
        {
            var g = t.GameObject.GetComponent<SkeletonGraphic>();
            if (g != null) return g;
        }
        return null;
    }
}
