using System.Numerics;

namespace LetterTown.Engine.UI;

public enum RectAxis { Horizontal, Vertical }

/// <summary>
/// The transform of a UI element: a rectangle placed by anchors in its parent's rectangle.
/// The anchors are fractions of the parent rectangle; <see cref="AnchoredPosition"/> is the pivot's offset
/// from the anchor reference point (the point between the anchors picked by the pivot), and the size is
/// <see cref="SizeDelta"/> plus the parent's size times the anchor span. The local origin is the pivot, so
/// <see cref="Rect"/> is relative to it. Rectangles are recomputed at once when a value changes, and the
/// children follow when the size changes.
/// </summary>
public sealed class RectTransform : Transform
{
    private static readonly Vector2 Half = new(0.5f, 0.5f);
    private Vector2 _anchorMin = Half, _anchorMax = Half, _pivot = Half;
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100, 100);
    private Rect _rect;
    private Transform? _lastParent;
    private bool _syncing;

    // the UI components of this object, cached for the draw and hit-test walks
    internal Graphic? Graphic;
    internal CanvasGroup? Group;
    internal RectMask? Mask;
    internal Skeleton.SkeletonFollower? Follower;

    public RectTransform() => Recalculate();

    public Vector2 AnchorMin { get => _anchorMin; set { if (_anchorMin != value) { _anchorMin = value; Recalculate(); } } }
    public Vector2 AnchorMax { get => _anchorMax; set { if (_anchorMax != value) { _anchorMax = value; Recalculate(); } } }
    /// <summary>The rectangle's own origin, as a fraction of its size; rotation and scale are about it.</summary>
    public Vector2 Pivot { get => _pivot; set { if (_pivot != value) { _pivot = value; Recalculate(); } } }
    public Vector2 AnchoredPosition { get => _anchoredPosition; set { if (_anchoredPosition != value) { _anchoredPosition = value; Recalculate(); } } }
    public Vector2 SizeDelta { get => _sizeDelta; set { if (_sizeDelta != value) { _sizeDelta = value; Recalculate(); } } }

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var d = value - OffsetMin;
            _sizeDelta -= d;
            _anchoredPosition += d * (Vector2.One - _pivot);
            Recalculate();
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var d = value - OffsetMax;
            _sizeDelta += d;
            _anchoredPosition += d * _pivot;
            Recalculate();
        }
    }

    /// <summary>The rectangle in local coordinates (the pivot is at the origin).</summary>
    public Rect Rect => _rect;

    public Vector2 Size => new(_rect.Width, _rect.Height);

    /// <summary>Sets the size along one axis, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        var parent = ParentSize();
        var d = _sizeDelta;
        if (axis == RectAxis.Horizontal) d.X = size - parent.X * (_anchorMax.X - _anchorMin.X);
        else d.Y = size - parent.Y * (_anchorMax.Y - _anchorMin.Y);
        SizeDelta = d;
    }

    /// <summary>Anchors, pivot and offsets that make the rectangle fill its parent.</summary>
    public void Stretch()
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = Vector2.Zero;
        _anchoredPosition = Vector2.Zero;
        Recalculate();
    }

    /// <summary>Corners in world space (screen pixels under an overlay canvas): bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        var m = WorldMatrix;
        GetCorners(m, _rect, corners);
    }

    internal static void GetCorners(in Matrix3x2 m, Rect r, Span<Vector2> corners)
    {
        corners[0] = Vector2.Transform(new Vector2(r.X, r.Y), m);
        corners[1] = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        corners[2] = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
    }

    /// <summary>The axis-aligned screen rectangle that holds the element (its scale and rotation included).</summary>
    public Rect ScreenRect => ScreenRectOf(WorldMatrix, _rect);

    internal static Rect ScreenRectOf(in Matrix3x2 m, Rect r)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        GetCorners(m, r, c);
        var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
        var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
        return Rect.FromMinMax(min, max);
    }

    /// <summary>Whether a world point lies inside the rectangle (rotation and scale included).</summary>
    public bool ContainsWorldPoint(Vector2 point) => ContainsWorldPoint(WorldMatrix, point);

    internal bool ContainsWorldPoint(in Matrix3x2 world, Vector2 point)
    {
        if (!Matrix3x2.Invert(world, out var inv)) return false;
        return _rect.Contains(Vector2.Transform(point, inv));
    }

    private Vector2 ParentSize() => Parent is RectTransform p ? new Vector2(p._rect.Width, p._rect.Height) : Vector2.Zero;

    private void Recalculate()
    {
        var parent = Parent as RectTransform;
        var pMin = parent == null ? Vector2.Zero : parent._rect.Min;
        var pSize = parent == null ? Vector2.Zero : new Vector2(parent._rect.Width, parent._rect.Height);
        var span = _anchorMax - _anchorMin;
        var size = _sizeDelta + pSize * span;
        var rect = new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        var reference = pMin + pSize * (_anchorMin + span * _pivot);
        var local = reference + _anchoredPosition;
        bool rectChanged = rect != _rect;
        _rect = rect;
        _lastParent = Parent;
        var lp = LocalPosition;
        if (lp.X != local.X || lp.Y != local.Y)
        {
            _syncing = true;
            try { LocalPosition = new Vector3(local.X, local.Y, lp.Z); }
            finally { _syncing = false; }
        }
        if (!rectChanged) return;
        var children = Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i] is RectTransform c) c.Recalculate();
    }

    /// <summary>
    /// A new parent keeps the anchored values; a local position set from outside (a tween, the world
    /// position setter) moves the anchored position to match.
    /// </summary>
    protected override void Changed()
    {
        if (_syncing) return;
        if (Parent != _lastParent) { Recalculate(); return; }
        var parent = Parent as RectTransform;
        var pMin = parent == null ? Vector2.Zero : parent._rect.Min;
        var pSize = parent == null ? Vector2.Zero : new Vector2(parent._rect.Width, parent._rect.Height);
        var reference = pMin + pSize * (_anchorMin + (_anchorMax - _anchorMin) * _pivot);
        var lp = LocalPosition;
        var current = reference + _anchoredPosition;
        if (lp.X == current.X && lp.Y == current.Y) return; // scale or rotation: nothing to follow
        _anchoredPosition = new Vector2(lp.X, lp.Y) - reference;
    }
}
