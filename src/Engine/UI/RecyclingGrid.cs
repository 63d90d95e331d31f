using System.Numerics;

namespace LetterTown.Engine.UI;

/// <summary>
/// A vertical scroll list of many items that keeps views only for the rows in sight plus
/// <see cref="BufferRows"/> rows each way, reusing the views of rows that scroll away (kept inactive in a
/// pool per view type). It needs a <see cref="ScrollRect"/> on its object (added when missing; its
/// viewport gets a <see cref="RectMask"/> when it has none). The grid initialises at its first frame, or
/// when its adapter is set after that; <see cref="IsInitialized"/> and <see cref="Initialized"/> tell.
/// Item positions follow <see cref="RecyclingGridLayout"/>; a <see cref="CellSize"/> width of 0 or less
/// shares the content width between the columns.
/// </summary>
public sealed class RecyclingGrid : Component
{
    private readonly List<GridView> _active = new();
    private List<GridView> _next = new();
    private readonly Dictionary<int, Stack<GridView>> _pools = new();
    private ScrollRect _scroll = null!;
    private Action<Vector2>? _onScrolled;
    private IGridAdapter? _adapter;
    private int _count, _first, _last = -1;
    private bool _started;
    private bool _smooth;
    private float _from, _to, _time, _duration;
    private Action? _done;

    public int Columns { get; set; } = 1;
    public Vector2 CellSize { get; set; } = new(0, 100);
    public Vector2 Spacing { get; set; }
    public RectOffset Padding { get; set; }
    public int BufferRows { get; set; } = 1;

    public ScrollRect ScrollRect => _scroll;
    public RectTransform Content => _scroll.Content!;

    public IGridAdapter? Adapter
    {
        get => _adapter;
        set
        {
            _adapter = value;
            if (_started && value != null) Initialize();
        }
    }

    public bool IsInitialized { get; private set; }
    public event Action? Initialized;

    public int ItemCount => _count;

    public RecyclingGridLayout Layout => new(_count, Columns, CellSize.Y, Spacing.Y, Padding.Top, Padding.Bottom);

    public float ViewportHeight => ViewRect.Rect.Height;

    /// <summary>How far the content's top sits above the viewport's top.</summary>
    public float ScrollOffset => _scroll.Content?.AnchoredPosition.Y ?? 0f;

    /// <summary>1 at the top, 0 at the end, below 0 while pulled past the end.</summary>
    public float NormalizedPosition
    {
        get => Layout.NormalizedPosition(ScrollOffset, ViewportHeight);
        set
        {
            CancelSmoothScroll();
            _scroll.StopMovement();
            SetOffset(Layout.OffsetFromNormalized(value, ViewportHeight));
        }
    }

    /// <summary>Vertical content speed, canvas units per second (positive: towards the end).</summary>
    public float Velocity => _scroll.Velocity.Y;

    /// <summary>The views bound now, in item order.</summary>
    public IReadOnlyList<GridView> VisibleViews => _active;

    private RectTransform ViewRect => _scroll.Viewport ?? (RectTransform)Transform;

    protected internal override void Awake()
    {
        _scroll = GetComponent<ScrollRect>() ?? AddComponent<ScrollRect>();
        _scroll.Horizontal = false;
        _scroll.Vertical = true;
        var view = ViewRect;
        if (view.Mask == null && view.GameObject.GetComponent<RectMask>() == null) view.GameObject.AddComponent<RectMask>();
        if (_scroll.Content == null) _scroll.Content = Ui.Create("Content", view.GameObject).Rect();
        var content = _scroll.Content;
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, content.SizeDelta.Y);
        _onScrolled = _ => UpdateVisible(rebindAll: false);
        _scroll.ValueChanged += _onScrolled;
    }

    protected internal override void Start()
    {
        _started = true;
        if (_adapter != null && !IsInitialized) Initialize();
    }

    private void Initialize()
    {
        IsInitialized = true;
        ResetItems();
        try { Initialized?.Invoke(); }
        catch (Exception e) { Log.Exception(e, "RecyclingGrid.Initialized"); }
    }

    /// <summary>The view bound to the item (in sight or in the buffer rows), or null.</summary>
    public GridView? GetVisibleView(int index) =>
        index >= _first && index <= _last && index - _first < _active.Count ? _active[index - _first] : null;

    // ---- items ------------------------------------------------------------------------------------

    /// <summary>Takes the adapter's item count again and rebinds every bound row; the scroll position and speed stay.</summary>
    public void ResetItems()
    {
        if (_adapter == null || !IsInitialized) return;
        _count = Math.Max(0, _adapter.ItemCount);
        Content.SetSizeWithCurrentAnchors(RectAxis.Vertical, Layout.ContentHeight);
        UpdateVisible(rebindAll: true);
    }

    /// <summary>The adapter has inserted <paramref name="count"/> items at <paramref name="index"/>.</summary>
    public void InsertItems(int index, int count) => Changed(index, count, "InsertItems");

    /// <summary>The adapter has removed <paramref name="count"/> items from <paramref name="index"/>.</summary>
    public void RemoveItems(int index, int count) => Changed(index, -count, "RemoveItems");

    private void Changed(int index, int delta, string what)
    {
        if (_adapter == null || !IsInitialized) return;
        int expected = _count + delta;
        if (index < 0 || index > _count || _adapter.ItemCount != expected)
            Log.Warning($"RecyclingGrid.{what}({index}, {Math.Abs(delta)}): the adapter holds {_adapter.ItemCount} items, {expected} expected");
        ResetItems();
    }

    /// <summary>Binds every bound row again (the items' contents changed).</summary>
    public void Refresh() => UpdateVisible(rebindAll: true);

    // ---- scrolling ----------------------------------------------------------------------------------

    /// <summary>
    /// Scrolls at once so that the item's point at <paramref name="itemPivot"/> (0 top, 1 bottom) sits at
    /// <paramref name="viewOffset"/> of the viewport (0 top, 1 bottom), within the content; the rows in
    /// sight are bound before it returns. A running smooth scroll and the scroll speed stop.
    /// </summary>
    public void ScrollTo(int index, float viewOffset = 0f, float itemPivot = 0f)
    {
        CancelSmoothScroll();
        _scroll.StopMovement();
        SetOffset(Layout.OffsetForItem(index, ViewportHeight, viewOffset, itemPivot));
        UpdateVisible(rebindAll: false);
    }

    /// <summary>Scrolls there over <paramref name="duration"/> seconds of real time, replacing a running scroll; a drag stops it.</summary>
    public void SmoothScrollTo(int index, float duration, float viewOffset = 0f, float itemPivot = 0f, Action? done = null)
    {
        if (duration <= 0f)
        {
            ScrollTo(index, viewOffset, itemPivot);
            done?.Invoke();
            return;
        }
        _scroll.StopMovement();
        _smooth = true;
        _from = ScrollOffset;
        _to = Layout.OffsetForItem(index, ViewportHeight, viewOffset, itemPivot);
        _time = 0f;
        _duration = duration;
        _done = done;
    }

    public bool IsSmoothScrolling => _smooth;

    private void CancelSmoothScroll()
    {
        _smooth = false;
        _done = null;
    }

    protected internal override void Update()
    {
        if (!_smooth) return;
        if (_scroll.IsDragging) { CancelSmoothScroll(); return; }
        _time += Runtime.Current.Time.RealDelta;
        float t = Math.Clamp(_time / _duration, 0f, 1f);
        float eased = 1f - (1f - t) * (1f - t) * (1f - t);
        _scroll.StopMovement();
        SetOffset(_from + (_to - _from) * eased);
        if (t < 1f) return;
        var done = _done;
        CancelSmoothScroll();
        done?.Invoke();
    }

    private void SetOffset(float offset)
    {
        var p = Content.AnchoredPosition;
        _scroll.SetContentAnchoredPosition(new Vector2(p.X, offset));
    }

    protected internal override void OnDisable() => CancelSmoothScroll();

    // ---- binding ------------------------------------------------------------------------------------

    private void UpdateVisible(bool rebindAll)
    {
        if (_adapter == null || !IsInitialized) return;
        var layout = Layout;
        var (first, last) = layout.VisibleItems(ScrollOffset, ViewportHeight, BufferRows);
        for (int i = 0; i < _active.Count; i++)
        {
            var v = _active[i];
            if (rebindAll || v.ItemIndex < first || v.ItemIndex > last) Recycle(v);
        }
        _next.Clear();
        for (int i = first; i <= last; i++)
        {
            GridView? view = null;
            if (!rebindAll && i >= _first && i <= _last)
            {
                var kept = _active[i - _first];
                if (kept.ItemIndex == i) view = kept;
            }
            if (view == null)
            {
                view = Obtain(_adapter.GetViewType(i));
                view.ItemIndex = i;
                Position(view, i, layout);
                try { _adapter.BindView(view, i); }
                catch (Exception e) { Log.Exception(e, "RecyclingGrid.BindView"); }
            }
            else Position(view, i, layout);
            _next.Add(view);
        }
        _active.Clear();
        _active.AddRange(_next);
        _next.Clear();
        if (first <= last) { _first = first; _last = last; }
        else { _first = 0; _last = -1; }
    }

    private void Position(GridView view, int index, in RecyclingGridLayout layout)
    {
        int cols = Math.Max(1, Columns);
        float width = CellSize.X > 0 ? CellSize.X : (Content.Rect.Width - Padding.Horizontal - Spacing.X * (cols - 1)) / cols;
        float height = CellSize.Y;
        float x = Padding.Left + layout.ColumnOf(index) * (width + Spacing.X);
        float y = layout.RowTop(layout.RowOf(index));
        var rt = view.Root;
        var topLeft = new Vector2(0, 1);
        rt.AnchorMin = topLeft;
        rt.AnchorMax = topLeft;
        rt.SizeDelta = new Vector2(width, height);
        rt.AnchoredPosition = new Vector2(x + width * rt.Pivot.X, -y - height * (1 - rt.Pivot.Y));
    }

    private GridView Obtain(int viewType)
    {
        if (_pools.TryGetValue(viewType, out var pool) && pool.Count > 0)
        {
            var pooled = pool.Pop();
            pooled.Root.GameObject.SetActive(true);
            return pooled;
        }
        var view = _adapter!.CreateView(viewType, Content);
        if (view.Root.Parent != Content) view.Root.GameObject.SetParent(Content.GameObject);
        view.Root.GameObject.SetActive(true);
        return view;
    }

    private void Recycle(GridView view)
    {
        view.ItemIndex = -1;
        view.Root.GameObject.SetActive(false);
        if (!_pools.TryGetValue(view.ViewType, out var pool)) _pools[view.ViewType] = pool = new Stack<GridView>();
        pool.Push(view);
    }
}
