namespace LetterTown.Engine.Rendering;

/// <summary>What a frame draws, in order. Filled in the Draw phase, read by the host (or a test).</summary>
public sealed class DrawList
{
    private DrawItem[] _items = new DrawItem[1024];

    public int Count { get; private set; }

    public ref DrawItem this[int index] => ref _items[index];

    public ReadOnlySpan<DrawItem> Items => _items.AsSpan(0, Count);

    /// <summary>What the frame is cleared to before its items are drawn: the world's main camera sets its background; null leaves the host's own.</summary>
    public Color? Background { get; set; }

    public void Clear()
    {
        Count = 0;
        Background = null;
    }

    public ref DrawItem Add()
    {
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        ref var item = ref _items[Count++];
        item = default;
        item.Source = new Rect(0, 0, 1, 1);
        item.Color = Color.White;
        return ref item;
    }
}
