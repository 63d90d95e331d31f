using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>Moves a cloud slowly to the right across its canvas, coming back in from the left edge.</summary>
public sealed class CloudDrift : Component
{
    /// <summary>Canvas units per second.</summary>
    public float speed = 12f;

    protected override void Update()
    {
        var rt = (RectTransform)Transform;
        var parent = Transform.Parent as RectTransform;
        float half = (parent?.Size.X ?? 720f) / 2f + rt.Size.X;
        var p = rt.AnchoredPosition;
        p.X += speed * Runtime.Current.Time.Delta;
        if (p.X > half) p.X = -half;
        rt.AnchoredPosition = p;
    }
}
