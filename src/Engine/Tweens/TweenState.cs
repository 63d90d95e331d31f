using System.Numerics;

namespace LetterTown.Engine.Tweens;

/// <summary>One tween; pooled by the engine and reached by callers only through a <see cref="TweenHandle"/>.</summary>
internal sealed class TweenState
{
    public int Version;
    public bool Alive;
    public bool Started;
    public bool HasFrom;
    public TweenKind Kind;
    public Ease Ease;
    public GameObject Owner = null!;
    public Transform? Transform;
    public IAnchoredPositionTarget? Anchored;
    public IAlphaTarget? AlphaTarget;
    public Action<float>? OnFloat;
    public Action<Vector2>? OnVector2;
    public Action<Vector3>? OnVector3;
    public Action<Color>? OnColor;
    public Action? OnUpdate;
    public Action? OnComplete;
    /// <summary>All value kinds live in four floats: x, (x, y), (x, y, z) or (r, g, b, a).</summary>
    public Vector4 From, To;
    public float Duration, Delay;
    public double Elapsed;
    public readonly List<Vector3> Points = new();
    public readonly List<float> Distances = new();

    public void Reset()
    {
        Alive = Started = HasFrom = false;
        Owner = null!;
        Transform = null;
        Anchored = null;
        AlphaTarget = null;
        OnFloat = null;
        OnVector2 = null;
        OnVector3 = null;
        OnColor = null;
        OnUpdate = null;
        OnComplete = null;
        Points.Clear();
        Distances.Clear();
        Elapsed = 0;
    }
}
