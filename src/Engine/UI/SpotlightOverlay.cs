using System.Numerics;
using LetterTown.Engine.Rendering;

namespace LetterTown.Engine.UI;

/// <summary>
/// A dark overlay over its own rectangle with a hole where <see cref="Target"/> is: the hole is the
/// target's screen rectangle, so it follows the target's position and scale every frame. It draws four
/// dark rectangles around the hole and, when <see cref="HoleSprite"/> is set, that sprite over the hole
/// (a soft-edged spotlight). Hit-testing: the overlay blocks raycasts everywhere in its rectangle except
/// inside the hole, where taps pass through to what lies below. With no active target it is dark and
/// blocking all over.
/// </summary>
public sealed class SpotlightOverlay : Graphic
{
    public RectTransform? Target { get; set; }
    public string? HoleSprite { get; set; }

    public SpotlightOverlay() => Color = new Color(0f, 0f, 0f, 0.7f);

    private bool TryGetHole(in Matrix3x2 world, out Rect outer, out Rect hole)
    {
        outer = RectTransform.ScreenRectOf(world, RectTransform.Rect);
        hole = default;
        var t = Target;
        if (t == null || !t.GameObject.ActiveInHierarchy) return false;
        hole = t.ScreenRect.Intersect(outer);
        return hole.Width > 0 && hole.Height > 0;
    }

    internal override void Emit(DrawList list, in Matrix3x2 world, float groupAlpha)
    {
        var color = DrawColor(groupAlpha);
        if (color.A <= 0f) return;
        if (!TryGetHole(world, out var o, out var h))
        {
            Add(list, o, color, Image.WhiteSprite);
            return;
        }
        Add(list, new Rect(o.X, o.Y, o.Width, h.Y - o.Y), color, Image.WhiteSprite);
        Add(list, new Rect(o.X, h.YMax, o.Width, o.YMax - h.YMax), color, Image.WhiteSprite);
        Add(list, new Rect(o.X, h.Y, h.X - o.X, h.Height), color, Image.WhiteSprite);
        Add(list, new Rect(h.XMax, h.Y, o.XMax - h.XMax, h.Height), color, Image.WhiteSprite);
        if (HoleSprite != null) Add(list, h, color, HoleSprite);
    }

    private static void Add(DrawList list, Rect r, Color color, string sprite)
    {
        if (r.Width <= 0 || r.Height <= 0) return;
        ref var item = ref list.Add();
        item.Kind = DrawKind.Sprite;
        item.Sprite = sprite;
        item.Color = color;
        item.Bounds = r;
        item.Pivot = r.Center;
    }

    /// <summary>Blocks inside its rectangle, except in the hole.</summary>
    internal override bool Raycast(Vector2 screenPoint, in Matrix3x2 world)
    {
        if (!TryGetHole(world, out var outer, out var hole)) return outer.Contains(screenPoint);
        return outer.Contains(screenPoint) && !hole.Contains(screenPoint);
    }
}
