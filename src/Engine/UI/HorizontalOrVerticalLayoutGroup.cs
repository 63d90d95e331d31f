/*
 * Arranges rows and columns with one routine by working in a main axis (along the flow) and a
 * cross axis, which _vertical maps to X or Y. LayoutGroup.Rebuild passes Arrange the active
 * children; one loop measures them for ContentSize, then a second places them. Changing Spacing or
 * a control flag shows only at the next Rebuild.
 */
namespace LetterTown.Engine.UI;

/// <summary>
/// Children in a row or a column with spacing between them. A child keeps its own size unless the group
/// controls that axis: along the row (or column) the controlled children share the space equally, across
/// it they fill it.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    private readonly bool _vertical;

    protected HorizontalOrVerticalLayoutGroup(bool vertical) => _vertical = vertical;

    public float Spacing { get; set; }
    public bool ChildControlWidth { get; set; }
    public bool ChildControlHeight { get; set; }

    protected override void Arrange(RectTransform rt, List<RectTransform> children)
    {
        var pad = Padding;
        float innerW = rt.Rect.Width - pad.Horizontal, innerH = rt.Rect.Height - pad.Vertical;
        int n = children.Count;
        float innerMain = _vertical ? innerH : innerW, innerCross = _vertical ? innerW : innerH;
        bool controlMain = _vertical ? ChildControlHeight : ChildControlWidth;
        bool controlCross = _vertical ? ChildControlWidth : ChildControlHeight;
        // Gaps come off before dividing: an inner length of 320, spacing 10 and 3 children give
        // (320 - 20) / 3 = 100 each.
        float shared = n > 0 ? (innerMain - Spacing * (n - 1)) / n : 0f;

        float total = 0f, maxCross = 0f;
        for (int i = 0; i < n; i++)
        {
            var s = children[i].Size;
            total += controlMain ? shared : (_vertical ? s.Y : s.X);
            maxCross = MathF.Max(maxCross, controlCross ? innerCross : (_vertical ? s.X : s.Y));
        }
        if (n > 1) total += Spacing * (n - 1);
        ContentSize = _vertical
            ? new System.Numerics.Vector2(maxCross + pad.Horizontal, total + pad.Vertical)
            : new System.Numerics.Vector2(total + pad.Horizontal, maxCross + pad.Vertical);

        var f = AlignmentFactors;
        float mainFactor = _vertical ? f.Y : f.X, crossFactor = _vertical ? f.X : f.Y;
        // Offset of the first child: alignment factor 0, 0.5 or 1 packs the children at the start,
        // centre or end. It goes negative when centred or end-aligned content is longer than the
        // group.
        float pos = (innerMain - total) * mainFactor;
        for (int i = 0; i < n; i++)
        {
            var child = children[i];
            var s = child.Size;
            float main = controlMain ? shared : (_vertical ? s.Y : s.X);
            float cross = controlCross ? innerCross : (_vertical ? s.X : s.Y);
            // Each child is aligned by its own cross size, not the largest one; a controlled child
            // gets 0.
            float crossPos = (innerCross - cross) * crossFactor;
            if (_vertical) Place(child, pad.Left + crossPos, pad.Top + pos, cross, main);
            else Place(child, pad.Left + pos, pad.Top + crossPos, main, cross);
            pos += main + Spacing;
        }
    }
}
