namespace LetterTown.Engine.UI;

/// <summary>
/// The pure layout maths of a vertical recycling grid. Offsets are measured down from the top of the
/// content: the scroll offset is how far the content's top sits above the viewport's top (0 at the top,
/// <see cref="MaxOffset"/> at the end, outside while pulled past an end).
/// </summary>
public readonly record struct RecyclingGridLayout(
    int ItemCount, int Columns, float RowHeight, float RowSpacing, float PaddingTop, float PaddingBottom)
{
    private int Cols => Math.Max(1, Columns);
    private float Stride => RowHeight + RowSpacing;

    public int RowCount => ItemCount <= 0 ? 0 : (ItemCount + Cols - 1) / Cols;

    public int RowOf(int item) => item / Cols;
    public int ColumnOf(int item) => item % Cols;

    public float ContentHeight => RowCount == 0
        ? PaddingTop + PaddingBottom
        : PaddingTop + PaddingBottom + RowCount * RowHeight + (RowCount - 1) * RowSpacing;

    /// <summary>Distance from the content's top to the row's top.</summary>
    public float RowTop(int row) => PaddingTop + row * Stride;

    public float MaxOffset(float viewHeight) => MathF.Max(0f, ContentHeight - viewHeight);

    /// <summary>
    /// The rows that show (fully or in part) at a scroll offset, widened by <paramref name="buffer"/> rows
    /// each way; <c>first &gt; last</c> when none do.
    /// </summary>
    public (int first, int last) VisibleRows(float offset, float viewHeight, int buffer)
    {
        int rows = RowCount;
        if (rows == 0 || viewHeight <= 0 || Stride <= 0) return (0, -1);
        float top = offset - PaddingTop, bottom = offset + viewHeight - PaddingTop;
        int first = (int)MathF.Floor((top + RowSpacing) / Stride);
        int last = (int)MathF.Ceiling(bottom / Stride) - 1;
        first = Math.Max(0, first - buffer);
        last = Math.Min(rows - 1, last + buffer);
        return first > last ? (0, -1) : (first, last);
    }

    /// <summary>The items of the visible rows; <c>first &gt; last</c> when none.</summary>
    public (int first, int last) VisibleItems(float offset, float viewHeight, int buffer)
    {
        var (r0, r1) = VisibleRows(offset, viewHeight, buffer);
        if (r0 > r1) return (0, -1);
        return (r0 * Cols, Math.Min(ItemCount - 1, (r1 + 1) * Cols - 1));
    }

    /// <summary>
    /// The offset that puts the point at <paramref name="itemPivot"/> of the item's row (0 its top, 1 its
    /// bottom) at <paramref name="viewOffset"/> of the viewport (0 its top, 1 its bottom), kept within the content.
    /// </summary>
    public float OffsetForItem(int item, float viewHeight, float viewOffset, float itemPivot)
    {
        if (RowCount == 0) return 0f;
        int row = Math.Clamp(RowOf(Math.Max(0, item)), 0, RowCount - 1);
        float offset = RowTop(row) + itemPivot * RowHeight - viewOffset * viewHeight;
        return Math.Clamp(offset, 0f, MaxOffset(viewHeight));
    }

    /// <summary>Offsets this close to an end count as resting on it (float noise on long lists, the spring's last creep).</summary>
    public const float RestTolerance = 0.5f;

    /// <summary>
    /// 1 at the top, 0 at the end, below 0 past the end and above 1 past the top (beyond
    /// <see cref="RestTolerance"/>). Content shorter than the view is at 1 at rest and goes below 0 as soon as
    /// it is pulled up.
    /// </summary>
    public float NormalizedPosition(float offset, float viewHeight)
    {
        float max = MaxOffset(viewHeight);
        if (offset > max && offset <= max + RestTolerance) offset = max;
        else if (offset < 0f && offset >= -RestTolerance) offset = 0f;
        if (max > 0f) return 1f - offset / max;
        float span = MathF.Max(1f, viewHeight);
        return offset > 0f ? -offset / span : 1f - offset / span;
    }

    public float OffsetFromNormalized(float normalized, float viewHeight) => (1f - normalized) * MaxOffset(viewHeight);
}
