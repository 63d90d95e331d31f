using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.Skeleton;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// Placing helpers the widget builders share: a rectangle centred on a point of its parent, and labels. Whatever is placed
/// on a skeleton widget (a caption, badge, pill or icon) rides on the skeleton's root: it scales, fades, appears and
/// disappears with it.
/// </summary>
internal static class WidgetUi
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>Anchors the rectangle at <paramref name="anchor"/> of its parent, its centre at that point plus <paramref name="position"/>.</summary>
    public static RectTransform Place(GameObject go, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = go.Rect();
        rt.AnchorMin = rt.AnchorMax = anchor;
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        RideOnSkeleton(go);
        return rt;
    }

    /// <summary>Makes an element whose parent is a skeleton follow that skeleton's root (once).</summary>
    public static void RideOnSkeleton(GameObject go)
    {
        if (go.Parent?.GetComponent<SkeletonGraphic>() == null || go.GetComponent<SkeletonFollower>() != null) return;
        go.AddComponent<SkeletonFollower>();
    }

    /// <summary>A centred, wrapping label that lets taps through to what lies below.</summary>
    public static Label Text(string name, GameObject parent, Vector2 position, Vector2 size, float fontSize, Color color, bool bold = true)
    {
        var label = Ui.Create<Label>(name, parent);
        label.FontSize = fontSize;
        label.Bold = bold;
        label.Color = color;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Wrap = true;
        label.RaycastTarget = false;
        Place(label.GameObject, Centre, position, size);
        return label;
    }
}
