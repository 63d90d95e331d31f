using FontStashSharp;
using LetterTown.Engine.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using EColor = LetterTown.Engine.Color;

namespace LetterTown.Desktop;

/// <summary>
/// Draws a frame's draw list with one SpriteBatch. The items are grouped by texture (<see cref="DrawBatcher"/>: an
/// item moves to an earlier batch of its atlas page, or of its font, and a batch onto a later one, only past items it
/// does not overlap), so that each page in use and each font's glyph texture cost about one draw call. A clip costs nothing for the items wholly inside it (or
/// wholly outside: those are left out); the items it cuts end the batches and are drawn with the scissor rectangle
/// set to it, consecutive ones together. The list is y-up; the render target is y-down.
/// </summary>
public sealed class DrawListRenderer
{
    private readonly GraphicsDevice _device;
    private readonly SpriteBatch _batch;
    private readonly ISpriteSource _sprites;
    private readonly FontLibrary _fonts;
    private readonly Stack<Rectangle> _clips = new();
    private readonly HashSet<string> _missing = new();
    private readonly RasterizerState _scissorState = new() { ScissorTestEnable = true, CullMode = CullMode.None };
    private readonly DrawBatcher _batcher = new();
    /// <summary>Textures seen so far, their index being their id in the batcher (text has its own ids).</summary>
    private readonly List<Texture2D> _textures = new();
    private SpriteTexture[] _resolved = new SpriteTexture[256];
    /// <summary>The regular and the bold glyphs are on textures of their own, so each is batched as one.</summary>
    private const int RegularText = -1, BoldText = -2;
    private int _height;
    private Rectangle _area;
    /// <summary>True while items cut by the clip <see cref="_cut"/> are drawn with the scissor set to it.</summary>
    private bool _cutting;
    private Rectangle _cut;
    private bool _open;

    public DrawListRenderer(GraphicsDevice device, ISpriteSource sprites, FontLibrary fonts)
    {
        _device = device;
        _batch = new SpriteBatch(device);
        _sprites = sprites;
        _fonts = fonts;
    }

    /// <summary>
    /// One invisible draw into <paramref name="target"/> with the states every frame uses, so that the driver compiles
    /// the shaders before the first frame (the target is cleared before each frame).
    /// </summary>
    public void Warm(RenderTarget2D target)
    {
        using var pixel = new Texture2D(_device, 1, 1);
        pixel.SetData(new[] { Color.Transparent });
        _device.SetRenderTarget(target);
        _device.ScissorRectangle = new Rectangle(0, 0, target.Width, target.Height);
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, null, _scissorState);
        _batch.Draw(pixel, Vector2.Zero, Color.White);
        _batch.End();
        _device.SetRenderTarget(null);
    }

    public void Render(DrawList list, int targetWidth, int targetHeight) => Render(list, targetWidth, targetHeight, new Rectangle(0, 0, targetWidth, targetHeight));

    /// <summary>Draws only the part <paramref name="area"/> of the target (y down): what lies wholly outside it is left out.</summary>
    public void Render(DrawList list, int targetWidth, int targetHeight, Rectangle area)
    {
        _height = targetHeight;
        _area = Rectangle.Intersect(area, new Rectangle(0, 0, targetWidth, targetHeight));
        _clips.Clear();
        _clips.Push(_area);
        var items = list.Items;
        if (_resolved.Length < items.Length) _resolved = new SpriteTexture[Math.Max(items.Length, _resolved.Length * 2)];
        Begin(_area);
        _batcher.Clear();
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var it = ref items[i];
            if (it.Kind == DrawKind.PushClip)
            {
                _clips.Push(Rectangle.Intersect(_clips.Peek(), ToTarget(it.Bounds)));
                continue;
            }
            if (it.Kind == DrawKind.PopClip)
            {
                if (_clips.Count > 1) _clips.Pop();
                continue;
            }
            int texture;
            Engine.Rect reach, extent;
            if (it.Kind == DrawKind.Sprite)
            {
                if (!Visible(in it)) continue;
                reach = DrawBatcher.Reach(in it, 0f);
                extent = DrawBatcher.Reach(in it, 1f);
                if (!ToTarget(extent).Intersects(_clips.Peek()) || !Resolve(in it, out _resolved[i])) continue;
                texture = IdOf(_resolved[i].Texture);
            }
            else if (it.Kind == DrawKind.Text)
            {
                if (it.Text == null || it.TextLength <= 0 || it.Color.A <= 0f || it.FontSize <= 0) continue;
                // glyphs may reach a little past the line box
                reach = DrawBatcher.Reach(in it, it.FontSize * 0.25f + 1f);
                extent = DrawBatcher.Reach(in it, it.FontSize * 0.5f + 2f);
                if (!ToTarget(extent).Intersects(_clips.Peek())) continue;
                texture = (it.Flags & DrawFlags.Bold) != 0 ? BoldText : RegularText;
            }
            else continue;
            var clip = _clips.Peek();
            // the batches' own scissor is the area drawn: only a clip inside it has to cut, and only what it cuts
            // by the item's reach (the same reach that orders overlapping items); the wider extent only decides what is left out
            if (clip == _area || clip.Contains(ToTarget(reach)))
            {
                if (_cutting)
                {
                    _cutting = false;
                    Begin(_area);
                }
                _batcher.Add(i, texture, reach);
                continue;
            }
            if (!_cutting || _cut != clip)
            {
                Flush(items);
                Begin(clip);
                _cutting = true;
                _cut = clip;
            }
            Draw(items, i);
        }
        Flush(items);
        End();
        _cutting = false;
    }

    /// <summary>Draws the items gathered so far, grouped by texture.</summary>
    private void Flush(ReadOnlySpan<DrawItem> items)
    {
        foreach (int i in _batcher.Order()) Draw(items, i);
        _batcher.Clear();
    }

    private void Draw(ReadOnlySpan<DrawItem> items, int i)
    {
        ref readonly var it = ref items[i];
        if (it.Kind == DrawKind.Sprite) DrawSprite(in it, _resolved[i]);
        else DrawText(in it);
    }

    private static bool Visible(in DrawItem it) => it.Sprite != null && it.Color.A > 0f && it.Bounds.Width > 0 && it.Bounds.Height > 0;

    private bool Resolve(in DrawItem it, out SpriteTexture sprite)
    {
        if (_sprites.TryGet(it.Sprite!, out sprite)) return true;
        if (_missing.Add(it.Sprite!)) Engine.Log.Warning($"sprite not found: {it.Sprite}");
        return false;
    }

    private int IdOf(Texture2D texture)
    {
        for (int i = 0; i < _textures.Count; i++)
            if (ReferenceEquals(_textures[i], texture)) return i;
        _textures.Add(texture);
        return _textures.Count - 1;
    }

    private void Begin(Rectangle scissor)
    {
        if (_open) End();
        _device.ScissorRectangle = scissor;
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, null, _scissorState);
        _open = true;
    }

    private void End()
    {
        if (_open) _batch.End();
        _open = false;
    }

    private Rectangle ToTarget(Engine.Rect r)
    {
        int x0 = (int)MathF.Floor(r.X), x1 = (int)MathF.Ceiling(r.XMax);
        int yTop = (int)MathF.Floor(_height - r.YMax), yBottom = (int)MathF.Ceiling(_height - r.Y);
        return new Rectangle(x0, yTop, Math.Max(0, x1 - x0), Math.Max(0, yBottom - yTop));
    }

    private static Color Premultiply(EColor c)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        return new Color(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
    }

    private void DrawSprite(in DrawItem it, SpriteTexture sp)
    {
        var color = Premultiply(it.Color);
        var effects = (it.Flags & DrawFlags.FlipX) != 0 ? SpriteEffects.FlipHorizontally : SpriteEffects.None;
        if ((it.Flags & DrawFlags.Sliced) != 0 && sp.Borders != Vector4.Zero && it.Rotation == 0)
        {
            DrawSliced(in it, sp, color);
            return;
        }
        // the part of the sprite to draw (Source is normalised, y-up)
        var s = sp.Source;
        var src = new Rectangle(
            s.X + (int)MathF.Round(it.Source.X * s.Width),
            s.Y + (int)MathF.Round((1f - it.Source.Y - it.Source.Height) * s.Height),
            Math.Max(1, (int)MathF.Round(it.Source.Width * s.Width)),
            Math.Max(1, (int)MathF.Round(it.Source.Height * s.Height)));
        var topLeft = new Vector2(it.Bounds.X, _height - it.Bounds.YMax);
        var scale = new Vector2(it.Bounds.Width / src.Width, it.Bounds.Height / src.Height);
        if (it.Rotation == 0)
        {
            _batch.Draw(sp.Texture, topLeft, src, color, 0f, Vector2.Zero, scale, effects, 0f);
            return;
        }
        var pivot = new Vector2(it.Pivot.X, _height - it.Pivot.Y);
        var origin = (pivot - topLeft) / scale;
        _batch.Draw(sp.Texture, pivot, src, color, -it.Rotation * MathF.PI / 180f, origin, scale, effects, 0f);
    }

    private void DrawSliced(in DrawItem it, SpriteTexture sp, Color color)
    {
        var s = sp.Source;
        // texel borders, never more than half the sprite
        float l = MathF.Min(sp.Borders.X, s.Width / 2f), b = MathF.Min(sp.Borders.Y, s.Height / 2f);
        float r = MathF.Min(sp.Borders.Z, s.Width / 2f), t = MathF.Min(sp.Borders.W, s.Height / 2f);
        // destination borders keep the texel size, shrunk to fit a small rectangle
        var dst = ToTargetF(it.Bounds);
        float k = MathF.Min(1f, MathF.Min(dst.W / MathF.Max(1, l + r), dst.H / MathF.Max(1, t + b)));
        float dl = l * k, dr = r * k, dt = t * k, db = b * k;
        Span<float> sx = stackalloc float[] { s.X, s.X + l, s.Right - r, s.Right };
        Span<float> sy = stackalloc float[] { s.Y, s.Y + t, s.Bottom - b, s.Bottom };
        Span<float> dx = stackalloc float[] { dst.X, dst.X + dl, dst.X + dst.W - dr, dst.X + dst.W };
        Span<float> dy = stackalloc float[] { dst.Y, dst.Y + dt, dst.Y + dst.H - db, dst.Y + dst.H };
        for (int row = 0; row < 3; row++)
        for (int col = 0; col < 3; col++)
        {
            float sw = sx[col + 1] - sx[col], sh = sy[row + 1] - sy[row];
            float dw = dx[col + 1] - dx[col], dh = dy[row + 1] - dy[row];
            if (sw <= 0 || sh <= 0 || dw <= 0 || dh <= 0) continue;
            var src = new Rectangle((int)sx[col], (int)sy[row], (int)MathF.Max(1, sw), (int)MathF.Max(1, sh));
            _batch.Draw(sp.Texture, new Vector2(dx[col], dy[row]), src, color, 0f, Vector2.Zero,
                new Vector2(dw / src.Width, dh / src.Height), SpriteEffects.None, 0f);
        }
    }

    private (float X, float Y, float W, float H) ToTargetF(Engine.Rect r) => (r.X, _height - r.YMax, r.Width, r.Height);

    private void DrawText(in DrawItem it)
    {
        var text = it.Text!;
        var font = _fonts.Get(it.FontSize, (it.Flags & DrawFlags.Bold) != 0);
        var pos = new Vector2(it.Bounds.X, _height - it.Bounds.YMax);
        var segment = new StringSegment(text, it.TextStart, Math.Min(it.TextLength, text.Length - it.TextStart));
        float k = it.FontSize / font.FontSize;
        var scale = new Vector2(k, k);
        if (it.Rotation == 0)
        {
            font.DrawText(_batch, segment, pos, Premultiply(it.Color), 0f, Vector2.Zero, scale);
            return;
        }
        var pivot = new Vector2(it.Pivot.X, _height - it.Pivot.Y);
        font.DrawText(_batch, segment, pivot, Premultiply(it.Color), -it.Rotation * MathF.PI / 180f, (pivot - pos) / k, scale);
    }
}
