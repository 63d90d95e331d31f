using System.Numerics;

namespace LetterTown.Engine.World;

/// <summary>
/// A rectangle on its object, hit by <see cref="Physics"/> point casts while it is live. It carries its
/// object's tag and layer. <see cref="Size"/> and <see cref="Offset"/> are in the object's own space.
/// </summary>
public sealed class BoxCollider : Component
{
    internal long Sequence { get; } = WorldDrawable.NextSequence();

    public Vector2 Size { get; set; } = Vector2.One;
    public Vector2 Offset { get; set; }

    public string Tag => GameObject.Tag;
    public string Layer => GameObject.Layer;

    /// <summary>Where the box stands in draw order: that of the drawable on its object, else its own creation.</summary>
    internal DrawKey DrawKey
    {
        get
        {
            var d = GameObject.GetComponent<WorldDrawable>();
            return d != null ? new DrawKey(d.SortingOrder, d.SortY, d.Sequence, 0) : new DrawKey(0, 0f, Sequence, 0);
        }
    }

    /// <summary>True if the world point lies inside the box (rotation and scale of the object included).</summary>
    public bool OverlapPoint(Vector2 world)
    {
        if (!Matrix3x2.Invert(Transform.WorldMatrix, out var inverse)) return false;
        var local = Vector2.Transform(world, inverse) - Offset;
        return MathF.Abs(local.X) <= Size.X * 0.5f && MathF.Abs(local.Y) <= Size.Y * 0.5f;
    }

    protected internal override void OnEnable() => WorldSystem.Of(Runtime.Current).AddCollider(this);

    protected internal override void OnDisable() => WorldSystem.Of(Runtime.Current).RemoveCollider(this);
}
