using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// Keeps the answer grid's view an even number of whole rows high, at a fixed distance under the top of its
/// area, so no row is cut mid-cell at the clue card or above the letter buttons: at the top of the list, at its
/// end and with a line focused in the middle of the view the rows meet both edges of the view. The space left
/// over stays under the rows. Refitted whenever the area changes height (a window resize, the tall-screen trim).
/// </summary>
public sealed class WholeRowsFit : Component
{
    public RecyclingGrid grid = null!;
    /// <summary>Distance of the view's top edge from the top of its parent.</summary>
    public float top;

    private float _fittedFor = -1f;

    protected override void OnEnable() => Fit();

    protected override void LateUpdate() => Fit();

    /// <summary>Rows of a view that fits in <paramref name="available"/> units: the largest even number, at least two.</summary>
    public static int RowsFor(float available, float pitch, float spacing, float padding)
    {
        int rows = (int)MathF.Floor((available - padding + spacing) / pitch);
        return Math.Max(2, rows - rows % 2);
    }

    public void Fit()
    {
        if (Transform is not RectTransform rt || rt.Parent is not RectTransform parent) return;
        float parentHeight = parent.Rect.Height;
        if (parentHeight == _fittedFor) return;
        _fittedFor = parentHeight;
        float pitch = grid.CellSize.Y + grid.Spacing.Y;
        float padding = grid.Padding.Top + grid.Padding.Bottom;
        int rows = RowsFor(parentHeight - top, pitch, grid.Spacing.Y, padding);
        float height = padding + rows * pitch - grid.Spacing.Y;
        rt.OffsetMax = new Vector2(rt.OffsetMax.X, -top);
        rt.OffsetMin = new Vector2(rt.OffsetMin.X, parentHeight - top - height);
    }
}
