using System.Numerics;
using System.Runtime.CompilerServices;
using LetterTown.Engine.Rendering;

namespace LetterTown.Engine.UI;

/// <summary>
/// The UI of one runtime: its canvases, layout, cross-fades, pointer events and drawing. The host calls
/// <see cref="Install"/> once after creating the runtime (after the world, so the UI draws over it);
/// installing again returns the same system. Frame work: Pointer phase - layout, then pointer events;
/// Tweens phase - cross-fades; Draw phase - layout, then every active canvas in sort order.
/// </summary>
public sealed class UiSystem
{
    private static readonly ConditionalWeakTable<Runtime, UiSystem> Systems = new();

    private readonly List<Canvas> _canvases = new();
    private readonly List<LayoutGroup> _layouts = new();
    private readonly List<Graphic> _fades = new();
    private ITextMetrics _metrics = DefaultTextMetrics.Instance;
    private bool _layoutsUnsorted;
    private int _canvasSequence;

    public Runtime Runtime { get; }
    public EventSystem Events { get; }

    /// <summary>Text measurement for labels; the desktop host sets the real fonts' metrics.</summary>
    public ITextMetrics TextMetrics
    {
        get => _metrics;
        set { _metrics = value ?? DefaultTextMetrics.Instance; MetricsVersion++; }
    }

    internal int MetricsVersion { get; private set; }

    /// <summary>Sprite sizes for native size and preserved aspect; none by default.</summary>
    public ISpriteSizes? SpriteSizes { get; set; }

    public IReadOnlyList<Canvas> Canvases => _canvases;

    private UiSystem(Runtime runtime)
    {
        Runtime = runtime;
        Events = new EventSystem(this);
        runtime.AddSystem(FramePhase.Pointer, OnPointer);
        runtime.AddSystem(FramePhase.Tweens, AdvanceFades);
        runtime.AddSystem(FramePhase.Draw, Draw);
    }

    /// <summary>The UI system of the runtime, created and hooked into its frame on the first call.</summary>
    public static UiSystem Install(Runtime runtime)
    {
        lock (Systems)
        {
            if (Systems.TryGetValue(runtime, out var existing)) return existing;
            var system = new UiSystem(runtime);
            Systems.Add(runtime, system);
            return system;
        }
    }

    /// <summary>The runtime's UI system, or null when none was installed.</summary>
    public static UiSystem? Of(Runtime runtime) => Systems.TryGetValue(runtime, out var s) ? s : null;

    public bool IsPointerOverUI(int fingerId) => Events.IsPointerOverUI(fingerId);

    // ---- canvases -------------------------------------------------------------------------------

    internal void AddCanvas(Canvas canvas)
    {
        if (_canvases.Contains(canvas)) return;
        canvas.Sequence = _canvasSequence++;
        _canvases.Add(canvas);
        SortCanvases();
    }

    internal void RemoveCanvas(Canvas canvas) => _canvases.Remove(canvas);

    internal void SortCanvases()
    {
        // insertion sort: stable, allocation-free, and the list is nearly always sorted already
        for (int i = 1; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            int j = i - 1;
            while (j >= 0 && Before(c, _canvases[j])) { _canvases[j + 1] = _canvases[j]; j--; }
            _canvases[j + 1] = c;
        }
    }

    private static bool Before(Canvas a, Canvas b) => a.SortOrder < b.SortOrder || (a.SortOrder == b.SortOrder && a.Sequence < b.Sequence);

    // ---- layout ---------------------------------------------------------------------------------

    internal void AddLayout(LayoutGroup group)
    {
        if (_layouts.Contains(group)) return;
        _layouts.Add(group);
        _layoutsUnsorted = true;
    }

    internal void RemoveLayout(LayoutGroup group) => _layouts.Remove(group);

    /// <summary>Lays out every live layout group, outer groups before inner ones.</summary>
    public void UpdateLayout()
    {
        if (_layoutsUnsorted)
        {
            for (int i = 1; i < _layouts.Count; i++)
            {
                var g = _layouts[i];
                int depth = g.Depth, j = i - 1;
                while (j >= 0 && _layouts[j].Depth > depth) { _layouts[j + 1] = _layouts[j]; j--; }
                _layouts[j + 1] = g;
            }
            _layoutsUnsorted = false;
        }
        for (int i = 0; i < _layouts.Count; i++)
        {
            var g = _layouts[i];
            if (!g.IsActiveAndEnabled) continue;
            try { g.Rebuild(); }
            catch (Exception e) { Log.Exception(e, $"{g.GetType().Name}.Rebuild"); }
        }
    }

    // ---- fades ----------------------------------------------------------------------------------

    internal void AddFade(Graphic g) { if (!_fades.Contains(g)) _fades.Add(g); }
    internal void RemoveFade(Graphic g) => _fades.Remove(g);

    private void AdvanceFades()
    {
        var time = Runtime.Time;
        for (int i = _fades.Count - 1; i >= 0; i--)
        {
            if (i >= _fades.Count) continue;
            var g = _fades[i];
            if (!g.AdvanceFade(time.Delta, time.RealDelta)) _fades.RemoveAt(i);
        }
    }

    // ---- pointer ----------------------------------------------------------------------------------

    private void OnPointer()
    {
        UpdateLayout();
        Events.Process(Runtime.Input);
    }

    /// <summary>
    /// The topmost raycast target under a screen point: canvases from the highest sort order down, and in
    /// a canvas later siblings above earlier ones and children above their parent. Alpha plays no part;
    /// inactive objects, disabled graphics and groups that do not block raycasts are passed through; a mask
    /// limits its children to its rectangle.
    /// </summary>
    public GameObject? RaycastTopmost(Vector2 screenPoint)
    {
        for (int i = _canvases.Count - 1; i >= 0; i--)
        {
            var canvas = _canvases[i];
            if (!canvas.IsActiveAndEnabled) continue;
            var rt = canvas.RectTransform;
            var hit = Hit(rt, rt.LocalMatrix, screenPoint);
            if (hit != null) return hit;
        }
        return null;
    }

    private static GameObject? Hit(RectTransform rt, in Matrix3x2 world, Vector2 p)
    {
        if (rt.Group is { IsActiveAndEnabled: true, BlocksRaycasts: false }) return null;
        bool childrenReachable = rt.Mask is not { IsActiveAndEnabled: true } || rt.ContainsWorldPoint(world, p);
        if (childrenReachable)
        {
            var children = rt.Children;
            for (int i = children.Count - 1; i >= 0; i--)
            {
                if (children[i] is not RectTransform child || !child.GameObject.ActiveInHierarchy) continue;
                float unused = 1f;
                if (!ChildWorld(child, world, ref unused, out var childWorld)) continue;
                var hit = Hit(child, childWorld, p);
                if (hit != null) return hit;
            }
        }
        var g = rt.Graphic;
        if (g != null && g.RaycastTarget && g.IsActiveAndEnabled && g.Raycast(p, world)) return rt.GameObject;
        return null;
    }

    // ---- drawing ----------------------------------------------------------------------------------

    private void Draw()
    {
        UpdateLayout();
        var list = Runtime.DrawList;
        for (int i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            if (!canvas.IsActiveAndEnabled) continue;
            var rt = canvas.RectTransform;
            DrawNode(list, rt, rt.LocalMatrix, 1f);
        }
    }

    /// <summary>A child's world matrix, with the motion and alpha of the skeleton it follows; false while that hides it.</summary>
    private static bool ChildWorld(RectTransform child, in Matrix3x2 parentWorld, ref float alpha, out Matrix3x2 world)
    {
        if (child.Follower is { IsActiveAndEnabled: true } follower)
        {
            if (!follower.TryFollow(out var motion, out float followAlpha))
            {
                world = default;
                return false;
            }
            alpha *= followAlpha;
            world = child.LocalMatrix * motion * parentWorld;
            return true;
        }
        world = child.LocalMatrix * parentWorld;
        return true;
    }

    private static void DrawNode(DrawList list, RectTransform rt, in Matrix3x2 world, float alpha)
    {
        if (rt.Group is { IsActiveAndEnabled: true } group)
        {
            alpha *= group.Alpha;
            if (alpha <= 0f) return;
        }
        var g = rt.Graphic;
        if (g != null && g.IsActiveAndEnabled) g.Emit(list, world, alpha);
        bool clip = rt.Mask is { IsActiveAndEnabled: true };
        if (clip)
        {
            ref var push = ref list.Add();
            push.Kind = DrawKind.PushClip;
            push.Bounds = RectTransform.ScreenRectOf(world, rt.Rect);
        }
        var children = rt.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i] is not RectTransform child || !child.GameObject.ActiveInHierarchy) continue;
            float childAlpha = alpha;
            if (!ChildWorld(child, world, ref childAlpha, out var childWorld)) continue;
            DrawNode(list, child, childWorld, childAlpha);
        }
        if (clip) list.Add().Kind = DrawKind.PopClip;
    }
}
