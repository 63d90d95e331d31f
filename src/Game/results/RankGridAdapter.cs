using LetterTown.Engine;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// Binds the recycling rank list to its items: only the rows in sight have views, and each is refilled from its
/// item whenever it comes into view or the items change. The adapter's start hands it to the grid; from then on it
/// reports itself initialised.
/// </summary>
public sealed class RankGridAdapter : Component, IGridAdapter
{
    public RecyclingGrid grid = null!;
    /// <summary>The template path of one cell (a root holding the "RankItem" row).</summary>
    public string cellTemplate = "";
    public readonly List<RankItemModel> data = new();
    private bool isStarted;

    public bool IsInitialized => isStarted && grid.IsInitialized;

    public event Action? Initialized
    {
        add => grid.Initialized += value;
        remove => grid.Initialized -= value;
    }

    public int ItemCount => data.Count;

    protected override void Start()
    {
        isStarted = true;
        grid.Adapter = this;
    }

    public void SetItems(IReadOnlyList<RankItemModel> items)
    {
        data.Clear();
        data.AddRange(items);
        grid.ResetItems();
    }

    public void AddItemsAt(int index, IReadOnlyList<RankItemModel> items)
    {
        data.InsertRange(index, items);
        grid.InsertItems(index, items.Count);
    }

    public void RemoveItemsFrom(int index, int count)
    {
        data.RemoveRange(index, count);
        grid.RemoveItems(index, count);
    }

    public GridView CreateView(int viewType, RectTransform content)
    {
        var cell = Runtime.Current.Templates.Instantiate(cellTemplate, content.GameObject)
                   ?? throw new InvalidOperationException($"no rank cell template '{cellTemplate}'");
        return new RankCellViewsHolder(cell.Rect());
    }

    public void BindView(GridView view, int index) => UpdateCellViewsHolder((RankCellViewsHolder)view);

    public void UpdateCellViewsHolder(RankCellViewsHolder cell)
    {
        int i = cell.ItemIndex;
        if (i < 0 || i >= data.Count) return;
        cell.itemCtrl.Init(data[i].info, i);
    }

    /// <summary>The row showing item <paramref name="index"/>, or null while it is out of view.</summary>
    public RankItemCtrl? GetVisibleItem(int index) =>
        grid.GetVisibleView(index) is RankCellViewsHolder cell && cell.ItemIndex == index ? cell.itemCtrl : null;
}
