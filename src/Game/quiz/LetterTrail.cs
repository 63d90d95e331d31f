using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// The glittering trail behind a flying letter: a few sparks that follow the letter's recent positions, each a
/// little further behind, smaller and fainter. Emitting can stop while the last sparks catch up.
/// </summary>
public sealed class LetterTrail : Component
{
    public const int sparkCount = 6;
    public const int framesPerSpark = 2;

    public string sprite = "fx_spark";
    public Color color = Color.White;
    public float sparkSize = 34f;
    /// <summary>The object the sparks are drawn under (the layer the letter flies over).</summary>
    public GameObject? layer;

    private readonly Vector3[] _history = new Vector3[sparkCount * framesPerSpark + 1];
    private Image[] _sparks = Array.Empty<Image>();
    private int _head;
    private int _filled;
    private bool _emitting;

    public bool IsEmitting => _emitting;

    protected override void Start() => EnsureSparks();

    private void EnsureSparks()
    {
        if (_sparks.Length > 0) return;
        _sparks = new Image[sparkCount];
        var parent = layer ?? GameObject.Parent ?? GameObject;
        for (int i = 0; i < sparkCount; i++)
        {
            var spark = Ui.Create<Image>("TrailSpark", parent);
            spark.Sprite = sprite;
            spark.RaycastTarget = false;
            float size = sparkSize * (1f - 0.1f * i);
            spark.RectTransform.SizeDelta = new Vector2(size, size);
            spark.Color = color.WithAlpha(0f);
            _sparks[i] = spark;
        }
    }

    public void Play()
    {
        EnsureSparks();
        _emitting = true;
        _filled = 0;
        _head = 0;
        foreach (var s in _sparks) s.GameObject.SetActive(true);
    }

    /// <summary>No new sparks: the trail shrinks into the letter's last position and goes out.</summary>
    public void Stop() => _emitting = false;

    protected override void LateUpdate()
    {
        if (_sparks.Length == 0) return;
        _head = (_head + 1) % _history.Length;
        _history[_head] = Transform.Position;
        if (_emitting) _filled = Math.Min(_filled + 1, _history.Length);
        else _filled = Math.Max(0, _filled - 2);
        for (int i = 0; i < _sparks.Length; i++)
        {
            int back = (i + 1) * framesPerSpark;
            var s = _sparks[i];
            if (back >= _filled) { s.Alpha = 0f; continue; }
            s.Transform.Position = _history[(_head - back + _history.Length) % _history.Length];
            s.Alpha = 0.85f * (1f - (float)i / _sparks.Length);
        }
    }

    protected override void OnDisable()
    {
        _emitting = false;
        _filled = 0;
        foreach (var s in _sparks)
            if (!s.GameObject.IsDestroyed) s.Alpha = 0f;
    }
}
