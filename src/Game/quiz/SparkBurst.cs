/*
 * Throws a ring of sprite sparks out from the object's centre on each Play. Awake makes the images
 * once, invisible; Play picks fresh directions and starts one tween, which feeds Step a progress
 * from 0 to 1. Stop ends a burst at any point and runs before each new one and on disable.
 */
using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.Platform;
using LetterTown.Engine.Tweens;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// A little particle burst made of sprite images: the sparks fly out from the centre in every direction, shrink
/// and fade. The images are made once and reused by every burst.
/// </summary>
public sealed class SparkBurst : Component
{
    public string sprite = "fx_spark";
    public Color color = Color.White;
    /// <summary>
    /// Read only in Awake, like the sprite, colour and spark size; distance and duration are read
    /// by every Play.
    /// </summary>
    public int count = 10;
    /// <summary>Distance and spark size in the object's own units.</summary>
    public float distance = 1.1f;
    public float sparkSize = 0.35f;
    public float duration = 0.6f;

    private Image[] _sparks = Array.Empty<Image>();
    private Vector2[] _directions = Array.Empty<Vector2>();
    private Action<float>? _onStep;
    private TweenHandle _tween;

    public bool IsPlaying => _tween.IsActive;

    protected override void Awake()
    {
        _sparks = new Image[count];
        _directions = new Vector2[count];
        for (int i = 0; i < count; i++)
        {
            var spark = Ui.Create<Image>("Spark", GameObject);
            spark.Sprite = sprite;
            spark.Color = color.WithAlpha(0f);
            spark.RaycastTarget = false;
            spark.RectTransform.SizeDelta = new Vector2(sparkSize, sparkSize);
            _sparks[i] = spark;
        }
        _onStep = Step;
    }

    public void Play()
    {
        Stop();
        var random = App.Random;
        for (int i = 0; i < _sparks.Length; i++)
        {
            // Each spark strays at most 0.35 of its equal slice of the circle, so neighbours never
            // swap: 10 sparks lie 36 degrees apart, give or take 12.6.
            float angle = (i + random.Range(-0.35f, 0.35f)) * MathF.Tau / _sparks.Length;
            _directions[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * distance * random.Range(0.7f, 1.15f);
        }
        _tween = Tween.Value(GameObject, 0f, 1f, duration, _onStep!).SetEase(Ease.Linear);
        Step(0f);
    }

    public void Stop()
    {
        Tween.KillAll(GameObject);
        _tween = default;
        for (int i = 0; i < _sparks.Length; i++) _sparks[i].Alpha = 0f;
    }

    private void Step(float t)
    {
        // Fast at first, then slowing: at t = 0.5 a spark has gone 0.75 of its way.
        float travelled = 1f - (1f - t) * (1f - t);
        // Fully bright for the first quarter, then linear to 0: t = 0.625 gives 0.5.
        float alpha = t < 0.25f ? 1f : 1f - (t - 0.25f) / 0.75f;
        float scale = 1f - 0.6f * t;
        for (int i = 0; i < _sparks.Length; i++)
        {
            var s = _sparks[i];
            s.RectTransform.AnchoredPosition = _directions[i] * travelled;
            s.Transform.LocalScale = new Vector3(scale, scale, 1f);
            s.Alpha = alpha;
        }
    }

    protected override void OnDisable() => Stop();
}
