using System.Numerics;
using LetterTown.Engine.Rendering;

namespace LetterTown.Engine.World;

/// <summary>
/// A sprite in the world, by name, placed on its transform (position, scale, z rotation) with its
/// <see cref="Pivot"/> on the object's origin. Its size is <see cref="Size"/> in world units when set,
/// else the sprite's own size at 100 pixels per unit.
/// </summary>
public sealed class SpriteRenderer : WorldDrawable
{
    private string? _warnedSize;

    public string? Sprite { get; set; }
    public bool FlipX { get; set; }

    /// <summary>Size in world units; null takes the sprite's own size.</summary>
    public Vector2? Size { get; set; }

    /// <summary>The point of the sprite on the object's origin, 0..1 from the bottom-left.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>The size the sprite is drawn at in its own space (before the transform's scale).</summary>
    public bool TryGetSize(out Vector2 size)
    {
        if (Size is { } s) { size = s; return true; }
        if (Sprite != null && (World ?? WorldSystem.Of(Runtime.Current)).TryGetSpriteSize(Sprite, out size)) return true;
        size = default;
        return false;
    }

    internal override void Draw(DrawList list, in CameraView view)
    {
        if (string.IsNullOrEmpty(Sprite) || Color.A <= 0f) return;
        if (!TryGetSize(out var size))
        {
            if (_warnedSize != Sprite) Log.Warning($"SpriteRenderer '{Name}': no size known for sprite '{Sprite}'");
            _warnedSize = Sprite;
            return;
        }
        var m = Transform.WorldMatrix * view.WorldToScreenMatrix;
        SpriteQuad.Add(list, Sprite, m, size, Pivot, Color, FlipX, view.ScreenWidth, view.ScreenHeight);
    }
}
