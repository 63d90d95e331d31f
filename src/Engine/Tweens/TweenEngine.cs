using System.Numerics;

namespace LetterTown.Engine.Tweens;

/// <summary>
/// Runs the tweens of one runtime in the tween phase, in the order they were created, so that of two tweens
/// writing one property the newer one writes last and its value is the one shown. Tween objects are pooled:
/// creating and running tweens allocates nothing once the pool has grown to the peak count.
/// </summary>
internal sealed class TweenEngine
{
    private const double Epsilon = 1e-6;

    private readonly Runtime _runtime;
    private readonly List<TweenState> _active = new();
    private readonly Stack<TweenState> _pool = new();

    public TweenEngine(Runtime runtime)
    {
        _runtime = runtime;
        runtime.AddSystem(FramePhase.Tweens, Run);
    }

    public int Count
    {
        get
        {
            int n = 0;
            foreach (var s in _active) if (s.Alive) n++;
            return n;
        }
    }

    public TweenState Create(GameObject owner, TweenKind kind, float duration)
    {
        var s = _pool.Count > 0 ? _pool.Pop() : new TweenState();
        s.Alive = true;
        s.Kind = kind;
        s.Owner = owner;
        s.Duration = duration;
        s.Delay = 0;
        s.Ease = Ease.OutExpo;
        owner.TweenCount++;
        _active.Add(s);
        if (owner.IsDestroyed) Kill(s);
        return s;
    }

    public void Kill(TweenState s)
    {
        if (!s.Alive) return;
        s.Alive = false;
        s.Version++;
        s.Owner.TweenCount--;
    }

    public void KillAll(GameObject owner)
    {
        if (owner.TweenCount == 0) return;
        foreach (var s in _active)
            if (s.Alive && s.Owner == owner) Kill(s);
    }

    /// <summary>
    /// Advances every tween once and compacts the list as it goes: an ended tween goes back to the pool at
    /// once, so a completion that starts the next tween reuses the object freed by the one before.
    /// Tweens created during the pass are kept, in creation order, for the next frame.
    /// </summary>
    private void Run()
    {
        double dt = _runtime.Time.Delta;
        int count = _active.Count, w = 0;
        for (int r = 0; r < count; r++)
        {
            var s = _active[r];
            if (s.Alive) Advance(s, dt);
            if (s.Alive) _active[w++] = s;
            else Recycle(s);
        }
        for (int r = count; r < _active.Count; r++) _active[w++] = _active[r];
        _active.RemoveRange(w, _active.Count - w);
    }

    private void Recycle(TweenState s)
    {
        s.Reset();
        _pool.Push(s);
    }

    private void Advance(TweenState s, double dt)
    {
        s.Elapsed += dt;
        if (s.Elapsed + Epsilon < s.Delay) return;
        if (!s.Started)
        {
            s.Started = true;
            if (!s.HasFrom) s.From = Read(s);
        }
        double t = s.Duration <= 0 ? 1 : (s.Elapsed - s.Delay) / s.Duration;
        bool done = t + Epsilon >= 1;
        try
        {
            float eased = done ? 1f : Easing.Evaluate(s.Ease, (float)t);
            Apply(s, eased);
            s.OnUpdate?.Invoke();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"tween on '{s.Owner.Name}'");
            Kill(s);
            return;
        }
        if (!done || !s.Alive) return;
        var complete = s.OnComplete;
        Kill(s);
        if (complete == null) return;
        try { complete(); }
        catch (Exception e) { Log.Exception(e, $"tween completion on '{s.Owner.Name}'"); }
    }

    private static Vector4 Read(TweenState s) => s.Kind switch
    {
        TweenKind.LocalPosition => new Vector4(s.Transform!.LocalPosition, 0),
        TweenKind.Position => new Vector4(s.Transform!.Position, 0),
        TweenKind.LocalScale => new Vector4(s.Transform!.LocalScale, 0),
        TweenKind.AnchoredPosition => new Vector4(s.Anchored!.AnchoredPosition, 0, 0),
        TweenKind.Alpha => new Vector4(s.AlphaTarget!.Alpha, 0, 0, 0),
        _ => s.From,
    };

    private static void Apply(TweenState s, float eased)
    {
        var v = eased == 1f ? s.To : s.From + (s.To - s.From) * eased;
        switch (s.Kind)
        {
            case TweenKind.Float: s.OnFloat!(v.X); break;
            case TweenKind.Vector2: s.OnVector2!(new Vector2(v.X, v.Y)); break;
            case TweenKind.Vector3: s.OnVector3!(new Vector3(v.X, v.Y, v.Z)); break;
            case TweenKind.Color: s.OnColor!(new Color(v.X, v.Y, v.Z, v.W)); break;
            case TweenKind.LocalPosition: s.Transform!.LocalPosition = new Vector3(v.X, v.Y, v.Z); break;
            case TweenKind.Position: s.Transform!.Position = new Vector3(v.X, v.Y, v.Z); break;
            case TweenKind.LocalScale: s.Transform!.LocalScale = new Vector3(v.X, v.Y, v.Z); break;
            case TweenKind.AnchoredPosition: s.Anchored!.AnchoredPosition = new Vector2(v.X, v.Y); break;
            case TweenKind.Alpha: s.AlphaTarget!.Alpha = v.X; break;
            case TweenKind.Path: s.Transform!.Position = PointOnPath(s, eased); break;
            case TweenKind.LocalPath: s.Transform!.LocalPosition = PointOnPath(s, eased); break;
        }
    }

    /// <summary>The point at a fraction of the path's length (straight segments, constant speed).</summary>
    private static Vector3 PointOnPath(TweenState s, float fraction)
    {
        var points = s.Points;
        var dist = s.Distances;
        float total = dist[^1];
        if (total <= 0f || fraction <= 0f) return points[0];
        if (fraction >= 1f) return points[^1];
        float d = fraction * total;
        int lo = 1, hi = dist.Count - 1;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (dist[mid] < d) lo = mid + 1; else hi = mid;
        }
        float segment = dist[lo] - dist[lo - 1];
        float u = segment <= 0f ? 1f : (d - dist[lo - 1]) / segment;
        return Vector3.Lerp(points[lo - 1], points[lo], u);
    }
}
