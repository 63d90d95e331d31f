using System.Numerics;
using LetterTown.Engine.Rendering;

namespace LetterTown.Engine.World;

/// <summary>Turns a sprite placed by an affine matrix into a screen draw item.</summary>
internal static class SpriteQuad
{
    /// <summary>
    /// Adds a sprite of <paramref name="size"/> whose <paramref name="pivot"/> (0..1 of the size) sits at the
    /// origin of <paramref name="toScreen"/>, the map from the sprite's space to screen pixels.
    /// Items that fall wholly outside the screen are skipped.
    /// </summary>
    public static void Add(DrawList list, string sprite, in Matrix3x2 toScreen, Vector2 size, Vector2 pivot,
        Color color, bool flipX, int screenWidth, int screenHeight)
    {
        float sx = MathF.Sqrt(toScreen.M11 * toScreen.M11 + toScreen.M12 * toScreen.M12);
        float sy = MathF.Sqrt(toScreen.M21 * toScreen.M21 + toScreen.M22 * toScreen.M22);
        float det = toScreen.M11 * toScreen.M22 - toScreen.M12 * toScreen.M21;
        float w = size.X * sx, h = size.Y * sy;
        if (w <= 0 || h <= 0) return;
        if (det < 0) flipX = !flipX;
        float rotation = MathF.Atan2(toScreen.M12, toScreen.M11) * (180f / MathF.PI);
        if (det < 0) rotation += 180f;
        var p = toScreen.Translation;
        float left = p.X - (flipX ? 1 - pivot.X : pivot.X) * w;
        float bottom = p.Y - pivot.Y * h;
        float reach = w + h;
        if (p.X + reach < 0 || p.X - reach > screenWidth || p.Y + reach < 0 || p.Y - reach > screenHeight) return;
        ref var item = ref list.Add();
        item.Kind = DrawKind.Sprite;
        item.Sprite = sprite;
        item.Bounds = new Rect(left, bottom, w, h);
        item.Pivot = p;
        item.Rotation = NormaliseDegrees(rotation);
        item.Color = color;
        if (flipX) item.Flags |= DrawFlags.FlipX;
    }

    private static float NormaliseDegrees(float d)
    {
        d %= 360f;
        if (d > 180f) d -= 360f;
        else if (d <= -180f) d += 360f;
        return MathF.Abs(d) < 1e-4f ? 0f : d;
    }
}
