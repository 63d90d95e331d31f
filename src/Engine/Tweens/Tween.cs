using System.Numerics;

namespace LetterTown.Engine.Tweens;

/// <summary>
/// Creates tweens. A tween runs in game time in the tween phase, belongs to its target's object (killed with
/// it) and defaults to ease out expo. Shortcut tweens start from the target's value when their delay ends,
/// unless given <see cref="TweenHandle.From(Vector3)"/>. A zero duration writes the end value on the first update.
/// </summary>
public static class Tween
{
    public const float DefaultDuration = 1f;

    public static TweenHandle Value(GameObject owner, float from, float to, float duration, Action<float> onValue)
    {
        var s = Create(owner, TweenKind.Float, duration, new Vector4(from, 0, 0, 0), new Vector4(to, 0, 0, 0));
        s.OnFloat = onValue ?? throw new ArgumentNullException(nameof(onValue));
        return new TweenHandle(s);
    }

    public static TweenHandle Value(GameObject owner, Vector2 from, Vector2 to, float duration, Action<Vector2> onValue)
    {
        var s = Create(owner, TweenKind.Vector2, duration, new Vector4(from, 0, 0), new Vector4(to, 0, 0));
        s.OnVector2 = onValue ?? throw new ArgumentNullException(nameof(onValue));
        return new TweenHandle(s);
    }

    public static TweenHandle Value(GameObject owner, Vector3 from, Vector3 to, float duration, Action<Vector3> onValue)
    {
        var s = Create(owner, TweenKind.Vector3, duration, new Vector4(from, 0), new Vector4(to, 0));
        s.OnVector3 = onValue ?? throw new ArgumentNullException(nameof(onValue));
        return new TweenHandle(s);
    }

    public static TweenHandle Value(GameObject owner, Color from, Color to, float duration, Action<Color> onValue)
    {
        var s = Create(owner, TweenKind.Color, duration, new Vector4(from.R, from.G, from.B, from.A), new Vector4(to.R, to.G, to.B, to.A));
        s.OnColor = onValue ?? throw new ArgumentNullException(nameof(onValue));
        return new TweenHandle(s);
    }

    public static TweenHandle LocalPosition(Transform target, Vector3 to, float duration = DefaultDuration) =>
        OnTransform(target, TweenKind.LocalPosition, to, duration);

    /// <summary>World position.</summary>
    public static TweenHandle Position(Transform target, Vector3 to, float duration = DefaultDuration) =>
        OnTransform(target, TweenKind.Position, to, duration);

    public static TweenHandle LocalScale(Transform target, Vector3 to, float duration = DefaultDuration) =>
        OnTransform(target, TweenKind.LocalScale, to, duration);

    public static TweenHandle AnchoredPosition(IAnchoredPositionTarget target, Vector2 to, float duration = DefaultDuration)
    {
        var s = Create(target.GameObject, TweenKind.AnchoredPosition, duration, default, new Vector4(to, 0, 0));
        s.Anchored = target;
        return new TweenHandle(s);
    }

    public static TweenHandle Alpha(IAlphaTarget target, float to, float duration = DefaultDuration)
    {
        var s = Create(target.GameObject, TweenKind.Alpha, duration, default, new Vector4(to, 0, 0, 0));
        s.AlphaTarget = target;
        return new TweenHandle(s);
    }

    /// <summary>
    /// Moves the target through the points (world positions, or local ones when <paramref name="local"/>)
    /// along straight segments at constant speed; the ease applies to the distance travelled.
    /// </summary>
    public static TweenHandle Path(Transform target, ReadOnlySpan<Vector3> points, float duration = DefaultDuration, bool local = false)
    {
        if (points.Length == 0) throw new ArgumentException("a path needs at least one point", nameof(points));
        var s = Create(target.GameObject, local ? TweenKind.LocalPath : TweenKind.Path, duration, default, default);
        s.Transform = target;
        s.HasFrom = true;
        float total = 0;
        for (int i = 0; i < points.Length; i++)
        {
            if (i > 0) total += Vector3.Distance(points[i - 1], points[i]);
            s.Points.Add(points[i]);
            s.Distances.Add(total);
        }
        return new TweenHandle(s);
    }

    /// <summary>Kills every tween of the object; no completion runs.</summary>
    public static void KillAll(GameObject owner) => Runtime.Current.Tweens.KillAll(owner);

    /// <summary>Whether the object has tweens running or waiting.</summary>
    public static bool IsTweening(GameObject owner) => owner.TweenCount > 0;

    private static TweenHandle OnTransform(Transform target, TweenKind kind, Vector3 to, float duration)
    {
        var s = Create(target.GameObject, kind, duration, default, new Vector4(to, 0));
        s.Transform = target;
        return new TweenHandle(s);
    }

    private static TweenState Create(GameObject owner, TweenKind kind, float duration, Vector4 from, Vector4 to)
    {
        ArgumentNullException.ThrowIfNull(owner);
        var s = Runtime.Current.Tweens.Create(owner, kind, float.IsFinite(duration) ? Math.Max(0f, duration) : 0f);
        s.From = from;
        s.To = to;
        s.HasFrom = kind <= TweenKind.Color;
        return s;
    }
}
