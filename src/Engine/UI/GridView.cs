namespace LetterTown.Engine.UI;

/// <summary>
/// The views of one cell of a <see cref="RecyclingGrid"/>; adapters derive from it to hold their own
/// references. The grid moves it between items: <see cref="ItemIndex"/> is the item it shows now.
/// </summary>
public class GridView
{
    public GridView(RectTransform root, int viewType = 0)
    {
        Root = root;
        ViewType = viewType;
    }

    public RectTransform Root { get; }
    public int ViewType { get; }
    /// <summary>The item shown, or -1 while the view waits in the pool.</summary>
    public int ItemIndex { get; internal set; } = -1;
}
