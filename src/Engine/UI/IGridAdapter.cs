namespace LetterTown.Engine.UI;

/// <summary>What a <see cref="RecyclingGrid"/> asks of the list it shows.</summary>
public interface IGridAdapter
{
    int ItemCount { get; }

    /// <summary>Which kind of view an item needs; views are only reused for items of the same kind.</summary>
    int GetViewType(int index) => 0;

    /// <summary>Makes a new view of the kind under <paramref name="content"/>.</summary>
    GridView CreateView(int viewType, RectTransform content);

    /// <summary>Fills a view for the item; every row that comes into view or is refreshed passes here.</summary>
    void BindView(GridView view, int index);
}
