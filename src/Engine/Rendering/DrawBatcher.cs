namespace LetterTown.Engine.Rendering;

/// <summary>
/// Groups a run of draw items into batches of one texture each with as few batches as it can, without changing what
/// is seen: an item joins the latest batch of its texture when it overlaps none of the items in the batches after
/// that one (rectangles that only touch along an edge do not overlap), otherwise it opens a new batch at the end. So of two overlapping items the later one is always drawn
/// later, while items that do not overlap may be drawn in another order. Before the order is read, a batch also moves
/// later onto the next batch of its texture when it overlaps none of the batches between them (an item only ever
/// moves earlier as it is added, so text drawn early and text drawn over a later page would stay two batches). The
/// searches look a bounded way, so a
/// frame of many interleaved textures costs little more than drawing them in order. Allocates nothing once its
/// arrays have grown to the frame's size.
/// </summary>
public sealed class DrawBatcher
{
    /// <summary>Batches looked through (newest first) before an item gives up and opens a new one.</summary>
    public const int LookBack = 16;
    /// <summary>Item-against-item overlap checks an item may make before it gives up and opens a new batch.</summary>
    public const int CheckBudget = 512;

    private int[] _itemId = new int[256];
    private Rect[] _itemBounds = new Rect[256];
    private int[] _itemNext = new int[256];
    private int _items;

    private int[] _batchTexture = new int[64];
    private int[] _batchHead = new int[64];
    private int[] _batchTail = new int[64];
    private Rect[] _batchUnion = new Rect[64];
    private int _batches;
    /// <summary>Batches moved onto a later one of their texture (left empty), and whether that pass has run.</summary>
    private int _merged;
    private bool _mergedDone;

    private int[] _order = new int[256];

    public int Count => _items;
    public int BatchCount
    {
        get
        {
            MergeLater();
            return _batches - _merged;
        }
    }

    public void Clear()
    {
        _items = 0;
        _batches = 0;
        _merged = 0;
        _mergedDone = false;
    }

    /// <summary>Adds the caller's item <paramref name="id"/>, drawn with <paramref name="texture"/> over <paramref name="bounds"/>.</summary>
    public void Add(int id, int texture, Rect bounds)
    {
        if (_items == _itemId.Length)
        {
            Array.Resize(ref _itemId, _items * 2);
            Array.Resize(ref _itemBounds, _items * 2);
            Array.Resize(ref _itemNext, _items * 2);
        }
        _mergedDone = false;
        int item = _items++;
        _itemId[item] = id;
        _itemBounds[item] = bounds;
        _itemNext[item] = -1;
        int batch = FindBatch(texture, bounds);
        if (batch < 0) batch = NewBatch(texture, item, bounds);
        else
        {
            _itemNext[_batchTail[batch]] = item;
            _batchTail[batch] = item;
            _batchUnion[batch] = Union(_batchUnion[batch], bounds);
        }
    }

    /// <summary>The ids in drawing order: batch after batch, each batch in the order its items were added.</summary>
    public ReadOnlySpan<int> Order()
    {
        MergeLater();
        if (_order.Length < _items) _order = new int[_itemId.Length];
        int n = 0;
        for (int b = 0; b < _batches; b++)
            for (int i = _batchHead[b]; i >= 0; i = _itemNext[i])
                _order[n++] = _itemId[i];
        return _order.AsSpan(0, n);
    }

    private int FindBatch(int texture, Rect bounds)
    {
        int budget = CheckBudget;
        int last = Math.Max(0, _batches - LookBack);
        for (int b = _batches - 1; b >= last; b--)
        {
            if (_batchHead[b] < 0) continue;
            if (_batchTexture[b] == texture) return b;
            if (!_batchUnion[b].Overlaps(bounds)) continue;
            for (int i = _batchHead[b]; i >= 0; i = _itemNext[i])
            {
                if (_itemBounds[i].Overlaps(bounds) || --budget <= 0) return -1;
            }
        }
        return -1;
    }

    /// <summary>Moves each batch, latest first, onto the next batch of its texture when none of the batches between overlaps it.</summary>
    private void MergeLater()
    {
        if (_mergedDone) return;
        _mergedDone = true;
        for (int b = _batches - 2; b >= 0; b--)
        {
            if (_batchHead[b] < 0) continue;
            int last = Math.Min(_batches - 1, b + LookBack);
            for (int c = b + 1; c <= last; c++)
            {
                if (_batchHead[c] < 0) continue;
                if (_batchTexture[c] == _batchTexture[b])
                {
                    // b's items go first in c: they keep their order, and come after everything they passed
                    _itemNext[_batchTail[b]] = _batchHead[c];
                    _batchHead[c] = _batchHead[b];
                    _batchUnion[c] = Union(_batchUnion[c], _batchUnion[b]);
                    _batchHead[b] = -1;
                    _merged++;
                    break;
                }
                if (Overlap(b, c)) break;
            }
        }
    }

    /// <summary>True when an item of one batch overlaps one of the other (or the checks ran out).</summary>
    private bool Overlap(int a, int b)
    {
        if (!_batchUnion[a].Overlaps(_batchUnion[b])) return false;
        int budget = CheckBudget;
        for (int i = _batchHead[a]; i >= 0; i = _itemNext[i])
        {
            if (!_itemBounds[i].Overlaps(_batchUnion[b])) continue;
            for (int j = _batchHead[b]; j >= 0; j = _itemNext[j])
                if (_itemBounds[i].Overlaps(_itemBounds[j]) || --budget <= 0) return true;
        }
        return false;
    }

    private int NewBatch(int texture, int item, Rect bounds)
    {
        if (_batches == _batchTexture.Length)
        {
            Array.Resize(ref _batchTexture, _batches * 2);
            Array.Resize(ref _batchHead, _batches * 2);
            Array.Resize(ref _batchTail, _batches * 2);
            Array.Resize(ref _batchUnion, _batches * 2);
        }
        int b = _batches++;
        _batchTexture[b] = texture;
        _batchHead[b] = _batchTail[b] = item;
        _batchUnion[b] = bounds;
        return b;
    }

    /// <summary>
    /// The screen rectangle an item can touch: its bounds, turned about its pivot when it is rotated (the box around
    /// the turned rectangle), grown by <paramref name="margin"/> on every side.
    /// </summary>
    public static Rect Reach(in DrawItem item, float margin)
    {
        var b = item.Bounds;
        if (item.Rotation != 0)
        {
            float a = item.Rotation * MathF.PI / 180f, cos = MathF.Cos(a), sin = MathF.Sin(a);
            // the centre turns about the pivot (counter-clockwise, y up); the half extents mix by |cos| and |sin|
            var c = b.Center - item.Pivot;
            var centre = item.Pivot + new System.Numerics.Vector2(c.X * cos - c.Y * sin, c.X * sin + c.Y * cos);
            float hw = (b.Width * MathF.Abs(cos) + b.Height * MathF.Abs(sin)) / 2f, hh = (b.Width * MathF.Abs(sin) + b.Height * MathF.Abs(cos)) / 2f;
            b = new Rect(centre.X - hw, centre.Y - hh, hw * 2f, hh * 2f);
        }
        return margin == 0f ? b : new Rect(b.X - margin, b.Y - margin, b.Width + 2f * margin, b.Height + 2f * margin);
    }

    private static Rect Union(Rect a, Rect b) => Rect.FromMinMax(System.Numerics.Vector2.Min(a.Min, b.Min), System.Numerics.Vector2.Max(a.Max, b.Max));
}
