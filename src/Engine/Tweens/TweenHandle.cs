using System.Numerics;

namespace LetterTown.Engine.Tweens;

/// <summary>
/// A running tween. The setters configure it before its first update and return the handle for chaining;
/// on a tween that has ended or been killed they do nothing.
/// </summary>
public readonly struct TweenHandle
{
    private readonly TweenState? _state;
    private readonly int _version;

    internal TweenHandle(TweenState state)
    {
        _state = state;
        _version = state.Version;
    }

    private TweenState? Live => _state != null && _state.Version == _version && _state.Alive ? _state : null;

    /// <summary>Running or waiting for its delay.</summary>
    public bool IsActive => Live != null;

    /// <summary>Postpones the start by game seconds; nothing is written during the delay.</summary>
    public TweenHandle SetDelay(float seconds)
    {
        if (Live is { } s) s.Delay = Math.Max(0f, seconds);
        return this;
    }

    public TweenHandle SetEase(Ease ease)
    {
        if (Live is { } s) s.Ease = ease;
        return this;
    }

    /// <summary>Called after every update that wrote a value.</summary>
    public TweenHandle OnUpdate(Action onUpdate)
    {
        if (Live is { } s) s.OnUpdate = onUpdate;
        return this;
    }

    /// <summary>Called once, after the end value was written. A killed tween never calls it.</summary>
    public TweenHandle OnComplete(Action onComplete)
    {
        if (Live is { } s) s.OnComplete = onComplete;
        return this;
    }

    /// <summary>Starts a shortcut tween from this value instead of the value current when it starts.</summary>
    public TweenHandle From(float value) => From(new Vector4(value, 0, 0, 0));
    public TweenHandle From(Vector2 value) => From(new Vector4(value, 0, 0));
    public TweenHandle From(Vector3 value) => From(new Vector4(value, 0));

    private TweenHandle From(Vector4 value)
    {
        if (Live is { } s && !s.Started)
        {
            s.From = value;
            s.HasFrom = true;
        }
        return this;
    }

    /// <summary>Stops the tween where it is; its completion does not run.</summary>
    public void Kill()
    {
        if (Live is { } s) Runtime.Current.Tweens.Kill(s);
    }
}
