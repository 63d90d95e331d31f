using System.Numerics;
using LetterTown.Engine.Rendering;

namespace LetterTown.Engine.UI;

/// <summary>
/// Something a canvas draws: a colour with alpha, and whether it is a raycast target (hit-testing ignores
/// alpha, so a transparent target still blocks what lies below). <see cref="CrossFadeAlpha"/> and
/// <see cref="CrossFadeColor"/> move the colour over a duration in game or real time; a new fade, or
/// setting <see cref="Color"/> or <see cref="Alpha"/>, replaces a running one. A fade stops where it is
/// when the graphic is disabled; started on an inactive graphic it jumps to its end.
/// </summary>
public abstract class Graphic : Component
{
    private Color _color = Color.White;
    private Color _fadeFrom, _fadeTo;
    private float _fadeTime, _fadeDuration;
    private bool _fadeRealTime, _fadeAlphaOnly;
    private UiSystem? _fadeSystem;

    /// <summary>Multiplied into the colour when drawn; buttons use it for their pressed and disabled tints.</summary>
    public Color Tint { get; internal set; } = Color.White;

    public Color Color { get => _color; set { StopFade(); _color = value; } }

    public float Alpha { get => _color.A; set { StopFade(); _color = _color.WithAlpha(value); } }

    public bool RaycastTarget { get; set; } = true;

    public bool IsFading => _fadeSystem != null;

    public RectTransform RectTransform => (RectTransform)Transform;

    protected internal override void Awake()
    {
        if (Transform is RectTransform rt) rt.Graphic ??= this;
        else Log.Error($"{GetType().Name} on '{Name}' needs a RectTransform (create it with Ui.Create)");
    }

    protected internal override void OnDisable() => StopFade();

    protected internal override void OnDestroy()
    {
        if (Transform is RectTransform rt && rt.Graphic == this) rt.Graphic = null;
    }

    /// <summary>Fades the alpha to <paramref name="alpha"/> over <paramref name="duration"/> seconds.</summary>
    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale = false) =>
        StartFade(_color.WithAlpha(alpha), duration, ignoreTimeScale, alphaOnly: true);

    /// <summary>Fades the colour to <paramref name="color"/>; without <paramref name="useAlpha"/> the alpha stays.</summary>
    public void CrossFadeColor(Color color, float duration, bool ignoreTimeScale = false, bool useAlpha = true) =>
        StartFade(useAlpha ? color : color.WithAlpha(_color.A), duration, ignoreTimeScale, alphaOnly: false);

    private void StartFade(Color target, float duration, bool realTime, bool alphaOnly)
    {
        StopFade();
        if (duration <= 0f || !IsActiveAndEnabled)
        {
            _color = target;
            return;
        }
        _fadeFrom = _color;
        _fadeTo = target;
        _fadeTime = 0f;
        _fadeDuration = duration;
        _fadeRealTime = realTime;
        _fadeAlphaOnly = alphaOnly;
        _fadeSystem = UiSystem.Install(Runtime.Current);
        _fadeSystem.AddFade(this);
    }

    private void StopFade()
    {
        if (_fadeSystem == null) return;
        _fadeSystem.RemoveFade(this);
        _fadeSystem = null;
    }

    /// <summary>Moves the fade on; false when it has ended.</summary>
    internal bool AdvanceFade(float delta, float realDelta)
    {
        _fadeTime += _fadeRealTime ? realDelta : delta;
        float t = Math.Clamp(_fadeTime / _fadeDuration, 0f, 1f);
        _color = _fadeAlphaOnly
            ? _color.WithAlpha(_fadeFrom.A + (_fadeTo.A - _fadeFrom.A) * t)
            : Color.Lerp(_fadeFrom, _fadeTo, t);
        if (t < 1f) return true;
        _fadeSystem = null;
        return false;
    }

    /// <summary>The colour drawn: colour times tint, alpha times the canvas groups above.</summary>
    protected Color DrawColor(float groupAlpha)
    {
        var c = _color * Tint;
        return c.WithAlpha(c.A * groupAlpha);
    }

    /// <summary>Adds this graphic's draw items; <paramref name="world"/> maps local units to screen pixels.</summary>
    internal abstract void Emit(DrawList list, in Matrix3x2 world, float groupAlpha);

    /// <summary>Whether a screen point hits this graphic; by default anywhere in its rectangle.</summary>
    internal virtual bool Raycast(Vector2 screenPoint, in Matrix3x2 world) => RectTransform.ContainsWorldPoint(world, screenPoint);

    /// <summary>Fills a draw item's placement from a local rectangle: unrotated bounds about the pivot, rotation, pivot.</summary>
    protected static void Place(ref DrawItem item, in Matrix3x2 world, Rect local)
    {
        var pivot = new Vector2(world.M31, world.M32);
        float sx = MathF.Sqrt(world.M11 * world.M11 + world.M12 * world.M12);
        float sy = MathF.Sqrt(world.M21 * world.M21 + world.M22 * world.M22);
        float det = world.M11 * world.M22 - world.M12 * world.M21;
        if (det < 0) { sx = -sx; }
        float rotation = MathF.Atan2(world.M12, world.M11) * (180f / MathF.PI);
        if (sx < 0) rotation = MathF.Atan2(-world.M12, -world.M11) * (180f / MathF.PI);
        float x0 = local.X * sx, x1 = local.XMax * sx;
        if (sx < 0) { (x0, x1) = (x1, x0); item.Flags |= DrawFlags.FlipX; }
        item.Bounds = new Rect(pivot.X + x0, pivot.Y + local.Y * sy, x1 - x0, local.Height * sy);
        item.Rotation = MathF.Abs(rotation) < 1e-4f ? 0f : rotation;
        item.Pivot = pivot;
    }

    /// <summary>Vertical screen pixels per local unit.</summary>
    protected static float ScaleY(in Matrix3x2 world) => MathF.Sqrt(world.M21 * world.M21 + world.M22 * world.M22);
}
