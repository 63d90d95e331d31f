/*
 * Drives the game one frame at a time through Step, which runs starts, component updates and the
 * hooked systems in phase order, then destroys what was asked for. A component enters through
 * ComponentAdded, at once or queued by Build, gets Awake, and is made live by Enliven, which puts
 * it in the update arrays; Deaden takes it out and DestroyAll ends it. State flags are set before
 * the matching callback runs, so callbacks may re-enter these methods. Exceptions from component
 * callbacks and systems are logged, and the frame goes on.
 */
using System.Reflection;
using LetterTown.Engine.Input;
using LetterTown.Engine.Rendering;

namespace LetterTown.Engine;

/// <summary>
/// One running game: its objects, clocks, frame loop and the systems hooked into the frame phases.
/// Everything here runs on the main thread. <see cref="Current"/> is the runtime that new objects join.
/// </summary>
public sealed partial class Runtime
{
    private static Runtime? _current;
    public static Runtime Current => _current ?? throw new InvalidOperationException("no runtime: create a Runtime first");
    public static bool Exists => _current != null;

    private readonly List<GameObject> _roots = new();
    private readonly List<Action>[] _systems;
    /// <summary>
    /// A component keeps its own index in these arrays, so leaving is a single write of null. The
    /// hole counters tell Compact whether there is anything to close up.
    /// </summary>
    private Component?[] _update = new Component?[256];
    private int _updateCount, _updateHoles;
    private Component?[] _late = new Component?[64];
    private int _lateCount, _lateHoles;
    /// <summary>
    /// RunStarts swaps these two lists, so a component made live during a Start is queued for the
    /// next frame and does not change the list being walked.
    /// </summary>
    private List<Component> _pendingStart = new();
    private List<Component> _startBatch = new();
    private readonly List<GameObject> _pendingDestroy = new();
    private readonly List<Component> _buildQueue = new();
    private int _buildDepth;
    /// <summary>
    /// Spare lists for reuse. Callbacks can nest, as when an OnEnable activates another object, so
    /// each level rents its own.
    /// </summary>
    private readonly Stack<List<Component>> _scratch = new();
    /// <summary>
    /// Static, so shared by all runtimes; OverridesOf locks it for that reason.
    /// </summary>
    private static readonly Dictionary<Type, (bool update, bool late)> _overrides = new();

    public FrameTime Time { get; } = new();
    public DrawList DrawList { get; } = new();
    public InputState Input { get; } = new();
    /// <summary>How the canvases made from now on scale to the screen; the application gives it.</summary>
    public UI.CanvasRule CanvasRule { get; set; } = UI.CanvasRule.Unscaled;

    public int ScreenWidth { get; private set; } = 720;
    public int ScreenHeight { get; private set; } = 1280;
    public bool IsPaused { get; private set; }
    public FramePhase Phase { get; private set; }
    public bool IsBuilding => _buildDepth > 0;

    /// <summary>Raised after the screen (window or render target) changes size.</summary>
    public event Action? ScreenResized;

    public IReadOnlyList<GameObject> Roots => _roots;

    public Runtime()
    {
        // Indexed by the enum's numeric value, so FramePhase must keep counting from zero without
        // gaps.
        _systems = new List<Action>[Enum.GetValues<FramePhase>().Length];
        for (int i = 0; i < _systems.Length; i++) _systems[i] = new List<Action>();
        // Set before the services are made, so that Current already works inside their
        // constructors.
        _current = this;
        // Added before anything else can hook the phase, so input is refreshed ahead of the
        // phase's other systems.
        AddSystem(FramePhase.Input, Input.BeginFrame);
        CreateServices();
    }

    /// <summary>Makes this runtime the one that new objects join.</summary>
    public void MakeCurrent() => _current = this;

    /// <summary>Hooks a system into a phase; systems of one phase run in the order they were added.</summary>
    public void AddSystem(FramePhase phase, Action run) => _systems[(int)phase].Add(run);

    public void SetScreenSize(int width, int height)
    {
        // A zero or negative size keeps the last usable one, and an unchanged size raises no
        // event.
        if (width <= 0 || height <= 0 || (width == ScreenWidth && height == ScreenHeight)) return;
        ScreenWidth = width;
        ScreenHeight = height;
        try { ScreenResized?.Invoke(); }
        catch (Exception e) { Log.Exception(e, "ScreenResized"); }
    }

    /// <summary>Runs one frame with the given real time step (capped at a third of a second).</summary>
    public void Step(double realDelta = FrameTime.FixedDelta)
    {
        // With several runtimes, objects created during this frame join the one being stepped.
        _current = this;
        Time.Advance(realDelta);
        RunSystems(FramePhase.Input);
        RunSystems(FramePhase.Pointer);
        // Set by hand because starts and component updates run before the phase's systems. Deaden
        // reads it to learn whether the arrays may be compacted.
        Phase = FramePhase.Update;
        RunStarts();
        RunUpdates(late: false);
        RunSystems(FramePhase.Update);
        RunSystems(FramePhase.Routines);
        RunSystems(FramePhase.Tweens);
        Phase = FramePhase.LateUpdate;
        RunUpdates(late: true);
        RunSystems(FramePhase.LateUpdate);
        DrawList.Clear();
        RunSystems(FramePhase.Draw);
        RunSystems(FramePhase.EndOfFrame);
        Phase = FramePhase.Destroy;
        // Runs before the scene switch, so objects destroyed during the frame are already gone
        // when it happens.
        FlushDestroys();
        RunSystems(FramePhase.Destroy);
        RunSystems(FramePhase.SceneSwitch);
    }

    private void RunSystems(FramePhase phase)
    {
        Phase = phase;
        var list = _systems[(int)phase];
        // The count is read again on each turn, so a system hooked into this phase by another one
        // runs in the same pass; a foreach would throw.
        for (int i = 0; i < list.Count; i++)
        {
            try { list[i](); }
            catch (Exception e) { Log.Exception(e, phase.ToString()); }
        }
    }

    private void RunStarts()
    {
        if (_pendingStart.Count == 0) return;
        (_startBatch, _pendingStart) = (_pendingStart, _startBatch);
        foreach (var c in _startBatch)
        {
            // A component may have been disabled since it was queued, or queued twice by being
            // disabled and enabled again before its first Start.
            if (!c.IsLive || c.IsStarted) continue;
            // Set before the call, so a Start that throws is not tried again and the component
            // still gets its updates.
            c.IsStarted = true;
            try { c.Start(); }
            catch (Exception e) { Log.Exception(e, $"{c.GetType().Name}.Start"); }
        }
        _startBatch.Clear();
    }

    private void RunUpdates(bool late)
    {
        var arr = late ? _late : _update;
        // Callbacks can make components live during the walk, which appends to the array, so the
        // count is read on each turn.
        for (int i = 0; i < (late ? _lateCount : _updateCount); i++)
        {
            // Enliven may have replaced the array with a larger one; the old reference would miss
            // the new entries.
            arr = late ? _late : _update;
            var c = arr[i];
            // Null is a slot that Deaden emptied. A component made live during this pass but not
            // yet started waits for its Start.
            if (c == null || !c.IsStarted || !c.IsLive) continue;
            try
            {
                if (late) c.LateUpdate(); else c.Update();
            }
            catch (Exception e) { Log.Exception(e, $"{c.GetType().Name}.{(late ? "LateUpdate" : "Update")}"); }
        }
        Compact(late);
    }

    private void Compact(bool late)
    {
        ref var arr = ref late ? ref _late : ref _update;
        ref int count = ref late ? ref _lateCount : ref _updateCount;
        ref int holes = ref late ? ref _lateHoles : ref _updateHoles;
        // Closes the holes in place and keeps the order. For A, null, B, null, C the result is A,
        // B, C: the count goes from 5 to 3 and C's slot from 4 to 2.
        if (holes == 0) return;
        int w = 0;
        for (int r = 0; r < count; r++)
        {
            var c = arr[r];
            if (c == null) continue;
            arr[w] = c;
            // The stored slot must follow the move, or Deaden would later empty another
            // component's entry.
            if (late) c.LateUpdateSlot = w; else c.UpdateSlot = w;
            w++;
        }
        // Clears the leftover tail, so the array does not keep dead components in memory.
        Array.Clear(arr, w, count - w);
        count = w;
        holes = 0;
    }

    private static (bool update, bool late) OverridesOf(Type t)
    {
        lock (_overrides)
        {
            if (_overrides.TryGetValue(t, out var o)) return o;
            const BindingFlags f = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
            // Reflection finds the most derived version; if Component itself does not declare it,
            // the type overrides it. Types without an override stay out of the array and cost
            // nothing per frame.
            var u = t.GetMethod(nameof(Component.Update), f, Type.EmptyTypes)?.DeclaringType != typeof(Component);
            var l = t.GetMethod(nameof(Component.LateUpdate), f, Type.EmptyTypes)?.DeclaringType != typeof(Component);
            o = (u, l);
            _overrides[t] = o;
            return o;
        }
    }

    // ---- building ---------------------------------------------------------------------------

    /// <summary>
    /// Builds a batch of objects: components added inside get every Awake before any OnEnable,
    /// once the outermost Build returns.
    /// </summary>
    public void Build(Action build)
    {
        // Counts nesting: an inner Build adds to the same queue, and only the outermost one
        // finishes it.
        _buildDepth++;
        try { build(); }
        finally
        {
            // Lowered before finishing, so components added by an Awake in there come to life at
            // once. Being in a finally block, this also finishes what was added before an
            // exception.
            _buildDepth--;
            if (_buildDepth == 0) FinishBuild();
        }
    }

    private void FinishBuild()
    {
        while (_buildQueue.Count > 0)
        {
            // Works on a copy, because an Awake may itself call Build and use the queue again.
            var queue = _buildQueue.ToArray();
            _buildQueue.Clear();
            // Cleared for the whole batch first, since Enliven refuses a component still marked as
            // queued.
            foreach (var c in queue) c.InBuildQueue = false;
            foreach (var c in queue)
                if (!c.IsAwake && !c.IsDestroyed && c.GameObject.ActiveInHierarchy) CallAwake(c);
            // Components on inactive objects were not awakened above, so Enliven passes over them;
            // activating the object later gives them both calls.
            foreach (var c in queue) Enliven(c);
        }
    }

    internal void ComponentAdded(Component c)
    {
        if (_buildDepth > 0)
        {
            c.InBuildQueue = true;
            _buildQueue.Add(c);
            return;
        }
        // Nothing happens yet on an inactive object; UpdateHierarchyActive calls Awake when it
        // first becomes active.
        if (!c.GameObject.ActiveInHierarchy) return;
        CallAwake(c);
        Enliven(c);
    }

    private static void CallAwake(Component c)
    {
        // Set first, so Awake runs at most once even if it throws.
        c.IsAwake = true;
        try { c.Awake(); }
        catch (Exception e) { Log.Exception(e, $"{c.GetType().Name}.Awake"); }
    }

    // ---- life ---------------------------------------------------------------------------------

    internal void Enliven(Component c)
    {
        // Callers need not check anything themselves: this one test decides whether a component
        // may go live, and a second call does nothing.
        if (c.IsLive || !c.IsAwake || c.IsDestroyed || c.InBuildQueue || !c.Enabled || !c.GameObject.ActiveInHierarchy) return;
        // Live and in the arrays before OnEnable runs, so an OnEnable that disables its own
        // component can be undone by Deaden.
        c.IsLive = true;
        var (u, l) = OverridesOf(c.GetType());
        if (u)
        {
            if (_updateCount == _update.Length) Array.Resize(ref _update, _update.Length * 2);
            c.UpdateSlot = _updateCount;
            _update[_updateCount++] = c;
        }
        if (l)
        {
            if (_lateCount == _late.Length) Array.Resize(ref _late, _late.Length * 2);
            c.LateUpdateSlot = _lateCount;
            _late[_lateCount++] = c;
        }
        // IsStarted survives disabling, so enabling again does not bring a second Start.
        if (!c.IsStarted) _pendingStart.Add(c);
        try { c.OnEnable(); }
        catch (Exception e) { Log.Exception(e, $"{c.GetType().Name}.OnEnable"); }
    }

    internal void Deaden(Component c)
    {
        if (!c.IsLive) return;
        c.IsLive = false;
        if (c.UpdateSlot >= 0) { _update[c.UpdateSlot] = null; c.UpdateSlot = -1; _updateHoles++; }
        if (c.LateUpdateSlot >= 0) { _late[c.LateUpdateSlot] = null; c.LateUpdateSlot = -1; _lateHoles++; }
        try { c.OnDisable(); }
        catch (Exception e) { Log.Exception(e, $"{c.GetType().Name}.OnDisable"); }
        try { c.AfterDisable(); }
        catch (Exception e) { Log.Exception(e, $"{c.GetType().Name} (stopping)"); }
        // During the update phases RunUpdates may be walking the arrays, and moving entries would
        // make it skip some; the holes then stay until a later Compact.
        if (Phase != FramePhase.Update && Phase != FramePhase.LateUpdate) { Compact(false); Compact(true); }
    }

    private List<Component> RentScratch() => _scratch.Count > 0 ? _scratch.Pop() : new List<Component>();
    private void ReturnScratch(List<Component> l) { l.Clear(); _scratch.Push(l); }

    internal void UpdateHierarchyActive(GameObject go, bool active)
    {
        if (go.ActiveInHierarchy == active) return;
        var changed = RentScratch();
        SetSubtreeActive(go, active, changed);
        if (active)
        {
            // All the Awakes come before the first OnEnable, so an OnEnable can rely on its
            // neighbours being awake. Activity is checked again because an earlier callback may
            // have changed it.
            foreach (var c in changed)
                if (!c.IsAwake && !c.InBuildQueue && !c.IsDestroyed && c.GameObject.ActiveInHierarchy) CallAwake(c);
            foreach (var c in changed) Enliven(c);
        }
        else
        {
            foreach (var c in changed) Deaden(c);
        }
        ReturnScratch(changed);
    }

    private static void SetSubtreeActive(GameObject go, bool active, List<Component> changed)
    {
        // A branch already in the wanted state is left alone. Deactivating A above an inactive B
        // stops at B, as everything below B is inactive too.
        if (go.ActiveInHierarchy == active) return;
        // An object being destroyed cannot be activated again, even by a callback that runs during
        // its teardown.
        if (active && (!go.ActiveSelf || go.DestroyRequested)) return;
        go.ActiveInHierarchy = active;
        // index loops: these lists are interfaces, and foreach over them would allocate on every activation
        var components = go.Components;
        // Only collects, parents before children; the callbacks run after the whole subtree has
        // its new flags, so they see a consistent hierarchy.
        for (int i = 0; i < components.Count; i++) changed.Add(components[i]);
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var cgo = children[i].GameObject;
            if (active && !cgo.ActiveSelf) continue;
            SetSubtreeActive(cgo, active, changed);
        }
    }

    // ---- pause --------------------------------------------------------------------------------

    /// <summary>The window was minimised or lost focus (true), or came back (false).</summary>
    public void SetPaused(bool paused)
    {
        // Only a change is reported. Step does not look at IsPaused.
        if (IsPaused == paused) return;
        IsPaused = paused;
        var list = RentScratch();
        foreach (var root in _roots.ToArray()) root.GetComponentsInChildren(false, list);
        foreach (var c in list)
        {
            // An earlier callback in this loop may have disabled the component.
            if (!c.IsLive) continue;
            try { c.OnApplicationPause(paused); }
            catch (Exception e) { Log.Exception(e, $"{c.GetType().Name}.OnApplicationPause"); }
        }
        ReturnScratch(list);
    }

    // ---- roots and lookups ----------------------------------------------------------------

    internal void AddRoot(GameObject go) { if (!_roots.Contains(go)) _roots.Add(go); }
    internal void RemoveRoot(GameObject go) => _roots.Remove(go);

    /// <summary>Keeps a root object (and its children) across scene loads.</summary>
    public void KeepAcrossLoads(GameObject go)
    {
        // A child may be given too; the flag goes on its topmost ancestor, so the whole tree is
        // kept.
        var root = go;
        while (root.Parent != null) root = root.Parent;
        root.Persistent = true;
    }

    /// <summary>First active object with the tag, in hierarchy order.</summary>
    public GameObject? FindWithTag(string tag)
    {
        foreach (var r in _roots) { var f = FindIn(r, o => o.Tag == tag); if (f != null) return f; }
        return null;
    }

    /// <summary>First active object with the name, in hierarchy order.</summary>
    public GameObject? FindByName(string name)
    {
        foreach (var r in _roots) { var f = FindIn(r, o => o.Name == name); if (f != null) return f; }
        return null;
    }

    public List<GameObject> FindAllWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var r in _roots) CollectIn(r, o => o.Tag == tag, list);
        return list;
    }

    /// <summary>First live component of type T in any root, in hierarchy order.</summary>
    public T? FindComponent<T>() where T : class
    {
        // Goes by objects being active in the hierarchy; the component found may itself be
        // disabled.
        foreach (var r in _roots) { var c = r.GetComponentInChildren<T>(); if (c != null) return c; }
        return null;
    }

    private static GameObject? FindIn(GameObject go, Func<GameObject, bool> match)
    {
        // An inactive object ends the search of its branch, since nothing below it can be active.
        if (!go.ActiveInHierarchy) return null;
        if (match(go)) return go;
        foreach (var c in go.Transform.Children) { var f = FindIn(c.GameObject, match); if (f != null) return f; }
        return null;
    }

    private static void CollectIn(GameObject go, Func<GameObject, bool> match, List<GameObject> into)
    {
        if (!go.ActiveInHierarchy) return;
        if (match(go)) into.Add(go);
        foreach (var c in go.Transform.Children) CollectIn(c.GameObject, match, into);
    }

    // ---- destruction ----------------------------------------------------------------------

    internal void RequestDestroy(GameObject go)
    {
        // DestroyRequested is set only when teardown begins, so the object stays active until
        // then. Asked for twice in a frame, it is queued twice, and DestroyAll skips the second
        // entry.
        if (go.IsDestroyed || go.DestroyRequested) return;
        _pendingDestroy.Add(go);
    }

    private void FlushDestroys()
    {
        if (_pendingDestroy.Count == 0) return;
        // Copied and cleared first: an object that a teardown callback asks to destroy waits for
        // the next frame's flush.
        var batch = _pendingDestroy.ToArray();
        _pendingDestroy.Clear();
        DestroyAll(batch);
    }

    internal void DestroyNow(GameObject go) => DestroyAll(new[] { go });

    /// <summary>Tears objects down: everything is disabled before anything is destroyed.</summary>
    public void DestroyAll(IReadOnlyList<GameObject> objects)
    {
        foreach (var go in objects)
        {
            if (go.IsDestroyed) continue;
            // Set before the deactivation, so an OnDisable cannot bring the object back.
            go.DestroyRequested = true;
            UpdateHierarchyActive(go, false);
        }
        var comps = RentScratch();
        foreach (var go in objects)
        {
            // When a parent and its child are both in the batch, destroying the parent has already
            // marked the child.
            if (go.IsDestroyed) continue;
            comps.Clear();
            // Inactive objects must be included, because the loop above has just deactivated
            // everything.
            go.GetComponentsInChildren(true, comps);
            foreach (var c in comps)
            {
                if (c.IsDestroyed) continue;
                // Set before the callback, so a nested DestroyImmediate does not call OnDestroy
                // twice.
                c.IsDestroyed = true;
                // A component that never had its Awake gets no OnDestroy either.
                if (!c.IsAwake) continue;
                try { c.OnDestroy(); }
                catch (Exception e) { Log.Exception(e, $"{c.GetType().Name}.OnDestroy"); }
            }
            MarkDestroyed(go);
            if (go.Parent == null) RemoveRoot(go);
            else go.Transform.AttachTo(null);
        }
        ReturnScratch(comps);
    }

    private static void MarkDestroyed(GameObject go)
    {
        // Marks the whole subtree; the teardown hook runs on children before their parent.
        go.IsDestroyed = true;
        go.DestroyRequested = true;
        foreach (var child in go.Transform.Children) MarkDestroyed(child.GameObject);
        go.OnTornDown();
    }
}
