using LetterTown.Engine;
using LetterTown.Engine.UI;

namespace LetterTown.Game.Construction.Grids;

/// <summary>
/// Binds the construction list's recycling grid to its rows: a cell that comes into view is bound to its
/// construction again, so rows are reused while the list scrolls. Changing the items keeps the scroll speed.
/// </summary>
public sealed class ConstructionGridAdapter : Component, IGridAdapter
{
    public RecyclingGrid grid = null!;
    /// <summary>The template path of one cell (a root holding the "ConstructionItem" row).</summary>
    public string cellTemplate = "";

    public List<ConstructionItemModel> Data { get; } = new();

    public bool IsInitialized => grid.IsInitialized;

    public event Action? Initialized
    {
        add => grid.Initialized += value;
        remove => grid.Initialized -= value;
    }

    public int ItemCount => Data.Count;

    protected override void Awake() => grid.Adapter = this;

    /// <summary>Replaces every item; the grid binds its cells again.</summary>
    public void SetItems(List<ConstructionItemModel> items)
    {
        Data.Clear();
        Data.AddRange(items);
        grid.ResetItems();
    }

    /// <summary>Scrolls at once to the item; to the very top of the list for the first.</summary>
    public void ScrollTo(int index)
    {
        if (!IsInitialized || Data.Count == 0) return;
        if (index <= 0) grid.NormalizedPosition = 1f;
        else grid.ScrollTo(index);
    }

    public void StopMovement() => grid.ScrollRect.StopMovement();

    /// <summary>Ends a smooth scroll where it is.</summary>
    public void StopScrollingIfAny()
    {
        if (grid.IsSmoothScrolling) grid.NormalizedPosition = grid.NormalizedPosition;
    }

    public GridView CreateView(int viewType, RectTransform content)
    {
        var cell = Runtime.Current.Templates.Instantiate(cellTemplate, content.GameObject)
                   ?? throw new InvalidOperationException($"no construction cell template '{cellTemplate}'");
        return new ConstructionCellViewsHolder(cell.Rect());
    }

    public void BindView(GridView view, int index) => UpdateCellViewsHolder((ConstructionCellViewsHolder)view);

    public void UpdateCellViewsHolder(ConstructionCellViewsHolder cell)
    {
        int i = cell.ItemIndex;
        if (i < 0 || i >= Data.Count) return;
        var model = Data[i];
        cell.itemCtrl.Init(model.info, model.popup);
    }
}
