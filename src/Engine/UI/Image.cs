using System.Numerics;
using LetterTown.Engine.Rendering;

namespace LetterTown.Engine.UI;

/// <summary>
/// A sprite (by name) drawn over the element's rectangle. With no sprite it draws a plain rectangle of
/// its colour with the host's white sprite (<see cref="WhiteSprite"/>).
/// </summary>
public sealed class Image : Graphic
{
    /// <summary>The name of the plain white sprite the host provides for untextured rectangles.</summary>
    public const string WhiteSprite = "ui_white";

    private float _fill = 1f;

    public string? Sprite { get; set; }
    /// <summary>Drawn in place of <see cref="Sprite"/> while set (a button's pressed or disabled sprite).</summary>
    internal string? SpriteOverride;
    public ImageType Type { get; set; }
    /// <summary>Part shown from the left, 0..1, when <see cref="Type"/> is Filled.</summary>
    public float FillAmount { get => _fill; set => _fill = Math.Clamp(value, 0f, 1f); }
    /// <summary>Draws the sprite at its own aspect, centred and as large as fits.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Sizes the rectangle to the sprite's size. False (nothing changes) when the size is unknown.</summary>
    public bool SetNativeSize()
    {
        if (!TryGetSpriteSize(out var size)) return false;
        var rt = RectTransform;
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = size;
        return true;
    }

    private bool TryGetSpriteSize(out Vector2 size)
    {
        size = default;
        var sizes = UiSystem.Of(Runtime.Current)?.SpriteSizes;
        return Sprite != null && sizes != null && sizes.TryGetSize(Sprite, out size) && size.X > 0 && size.Y > 0;
    }

    internal override void Emit(DrawList list, in Matrix3x2 world, float groupAlpha)
    {
        var color = DrawColor(groupAlpha);
        if (color.A <= 0f) return;
        var r = RectTransform.Rect;
        if (PreserveAspect && TryGetSpriteSize(out var size))
        {
            float k = MathF.Min(r.Width / size.X, r.Height / size.Y);
            float w = size.X * k, h = size.Y * k;
            r = new Rect(r.X + (r.Width - w) / 2, r.Y + (r.Height - h) / 2, w, h);
        }
        var source = new Rect(0, 0, 1, 1);
        if (Type == ImageType.Filled)
        {
            if (_fill <= 0f) return;
            r = r with { Width = r.Width * _fill };
            source = new Rect(0, 0, _fill, 1);
        }
        ref var item = ref list.Add();
        item.Kind = DrawKind.Sprite;
        item.Sprite = SpriteOverride ?? Sprite ?? WhiteSprite;
        item.Color = color;
        item.Source = source;
        if (Type == ImageType.Sliced) item.Flags |= DrawFlags.Sliced;
        Place(ref item, world, r);
    }
}
