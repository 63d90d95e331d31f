using System.Numerics;

namespace LetterTown.Engine.UI;

/// <summary>
/// Children in cells of one size, filled row by row from the top-left; the block is aligned as a whole. A short
/// last row starts at the block's left unless <see cref="AlignLastRow"/> aligns it inside the block as well.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private int _count = 2;

    public Vector2 CellSize { get; set; } = new(100, 100);
    public Vector2 Spacing { get; set; }
    public GridConstraint Constraint { get; set; }
    public int ConstraintCount { get => _count; set => _count = Math.Max(1, value); }

    /// <summary>A last row with fewer cells than the others takes the child alignment across the block (centred under a centred block).</summary>
    public bool AlignLastRow { get; set; }

    protected override void Arrange(RectTransform rt, List<RectTransform> children)
    {
        var pad = Padding;
        int n = children.Count;
        float innerW = rt.Rect.Width - pad.Horizontal, innerH = rt.Rect.Height - pad.Vertical;
        int cols = Constraint switch
        {
            GridConstraint.FixedColumnCount => _count,
            GridConstraint.FixedRowCount => Math.Max(1, (n + _count - 1) / _count),
            _ => Math.Max(1, (int)MathF.Floor((innerW + Spacing.X + 0.001f) / MathF.Max(0.001f, CellSize.X + Spacing.X))),
        };
        int usedCols = Math.Max(1, Math.Min(cols, n));
        int rows = n == 0 ? 0 : (n + cols - 1) / cols;
        float blockW = usedCols * CellSize.X + (usedCols - 1) * Spacing.X;
        float blockH = rows == 0 ? 0 : rows * CellSize.Y + (rows - 1) * Spacing.Y;
        ContentSize = new Vector2(blockW + pad.Horizontal, blockH + pad.Vertical);
        var f = AlignmentFactors;
        float x0 = pad.Left + (innerW - blockW) * f.X, y0 = pad.Top + (innerH - blockH) * f.Y;
        int lastRowCells = n - (rows - 1) * cols;
        float lastRowShift = AlignLastRow && lastRowCells < usedCols ? (usedCols - lastRowCells) * (CellSize.X + Spacing.X) * f.X : 0f;
        for (int i = 0; i < n; i++)
        {
            int col = i % cols, row = i / cols;
            float x = x0 + col * (CellSize.X + Spacing.X) + (row == rows - 1 ? lastRowShift : 0f);
            Place(children[i], x, y0 + row * (CellSize.Y + Spacing.Y), CellSize.X, CellSize.Y);
        }
    }
}
