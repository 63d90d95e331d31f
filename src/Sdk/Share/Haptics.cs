using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.Tweens;

namespace LetterTown.Sdk;

/// <summary>
/// The haptics stand-in. A desktop has no vibration motor, so each pattern is a log line and, given the object
/// the player is looking at, a visible form of the pattern: the failure pattern shakes it sideways for a moment,
/// the selection pattern pops it (a quick swell and settle). Either ends where the object was.
/// </summary>
public static class Haptics
{
    public const float ShakeSeconds = 0.36f;
    /// <summary>The shake's widest swing, in the object's parent units.</summary>
    public const float ShakeDistance = 16f;
    private const float ShakeSwings = 4f;
    public const float PopSeconds = 0.24f;
    public const float PopGrowth = 0.12f;

    // where each moving object belongs, so a second pattern during the first starts from its rest and not mid-swing
    private static readonly Dictionary<Transform, (Vector3 Home, TweenHandle Tween)> Shaking = new();
    private static readonly Dictionary<Transform, (Vector3 Home, TweenHandle Tween)> Popping = new();

    public static void Vibrate(TimeSpan duration) => Log.Info($"haptics: vibrate {(long)duration.TotalMilliseconds} ms");

    public static void Selection(Transform? pop = null)
    {
        Log.Info("haptics: selection");
        if (pop != null) Pop(pop);
    }

    public static void Failure(Transform? shake = null)
    {
        Log.Info("haptics: failure");
        if (shake != null) Shake(shake);
    }

    private static void Shake(Transform target)
    {
        var rest = Settle(Shaking, target, t => t.LocalPosition);
        var tween = Tween.Value(target.GameObject, 0f, 1f, ShakeSeconds, p =>
        {
            float swing = MathF.Sin(p * ShakeSwings * 2f * MathF.PI) * ShakeDistance * (1f - p);
            target.LocalPosition = rest + new Vector3(swing, 0f, 0f);
        }).SetEase(Ease.Linear);
        Shaking[target] = (rest, tween.OnComplete(() => Shaking.Remove(target)));
    }

    private static void Pop(Transform target)
    {
        var rest = Settle(Popping, target, t => t.LocalScale);
        var tween = Tween.Value(target.GameObject, 0f, 1f, PopSeconds, p =>
        {
            target.LocalScale = rest * (1f + PopGrowth * MathF.Sin(p * MathF.PI));
        }).SetEase(Ease.OutQuad);
        Popping[target] = (rest, tween.OnComplete(() => Popping.Remove(target)));
    }

    /// <summary>Stops a pattern still running on the object and puts it back at rest; returns that rest.</summary>
    private static Vector3 Settle(Dictionary<Transform, (Vector3 Home, TweenHandle Tween)> running, Transform target, Func<Transform, Vector3> current)
    {
        // objects destroyed mid-pattern take their tweens with them
        foreach (var gone in running.Keys.Where(t => t.GameObject.IsDestroyed).ToList()) running.Remove(gone);
        if (!running.Remove(target, out var previous)) return current(target);
        bool wasPosition = ReferenceEquals(running, Shaking);
        previous.Tween.Kill();
        if (wasPosition) target.LocalPosition = previous.Home;
        else target.LocalScale = previous.Home;
        return previous.Home;
    }
}
