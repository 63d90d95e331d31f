using System.Numerics;

namespace LetterTown.Engine.UI;

/// <summary>
/// Places the active children of its element. Children that are inactive themselves are skipped. The UI
/// system lays every live group out before pointer events and before drawing, so added, removed,
/// activated or resized children are placed by the next of those; <see cref="Rebuild"/> does it at once.
/// Placed children are anchored at the element's top-left corner.
/// </summary>
public abstract class LayoutGroup : Component
{
    private readonly List<RectTransform> _children = new();
    private UiSystem? _system;

    public RectOffset Padding { get; set; }
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Size the children take, padding included, from the last layout.</summary>
    public Vector2 ContentSize { get; protected set; }

    internal int Depth
    {
        get
        {
            int d = 0;
            for (var t = Transform.Parent; t != null; t = t.Parent) d++;
            return d;
        }
    }

    protected internal override void OnEnable()
    {
        _system = UiSystem.Install(Runtime.Current);
        _system.AddLayout(this);
        Rebuild();
    }

    protected internal override void OnDisable()
    {
        _system?.RemoveLayout(this);
        _system = null;
    }

    /// <summary>Places the children now.</summary>
    public void Rebuild()
    {
        if (Transform is not RectTransform rt) return;
        _children.Clear();
        var all = rt.Children;
        for (int i = 0; i < all.Count; i++)
            if (all[i] is RectTransform c && c.GameObject.ActiveSelf) _children.Add(c);
        Arrange(rt, _children);
    }

    protected abstract void Arrange(RectTransform rt, List<RectTransform> children);

    /// <summary>Horizontal (x) and vertical (y, from the top) alignment as fractions 0, 0.5, 1.</summary>
    protected Vector2 AlignmentFactors => new((int)ChildAlignment % 3 * 0.5f, (int)ChildAlignment / 3 * 0.5f);

    /// <summary>Places a child with its top-left corner at (x, y) measured right and down from the parent's top-left.</summary>
    protected static void Place(RectTransform child, float x, float y, float width, float height)
    {
        var topLeft = new Vector2(0, 1);
        child.AnchorMin = topLeft;
        child.AnchorMax = topLeft;
        child.SizeDelta = new Vector2(width, height);
        var pivot = child.Pivot;
        child.AnchoredPosition = new Vector2(x + width * pivot.X, -y - height * (1 - pivot.Y));
    }
}
