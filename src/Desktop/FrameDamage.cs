using LetterTown.Engine.Rendering;
using Microsoft.Xna.Framework;
using EColor = LetterTown.Engine.Color;

namespace LetterTown.Desktop;

/// <summary>
/// What changed on screen since the frame last drawn: the draw list is compared item by item with a copy of the one
/// drawn last, and the parts of the target that any changed item covers, before or after, are the damage. A pixel
/// outside them is covered by the same items in the same order as before, so it need not be drawn again; a pixel
/// inside is drawn again from the background up, so rectangles may overlap.
/// </summary>
public sealed class FrameDamage
{
    /// <summary>Pixels added around an item: filtering reaches a pixel past a sprite's edge.</summary>
    private const float Margin = 2f;

    private DrawItem[] _last = new DrawItem[1024], _next = new DrawItem[1024];
    /// <summary>For each item of the list last compared, the index of the item last drawn it was found the same as, or -1.</summary>
    private int[] _match = new int[1024];
    private int _matchCount;
    private int _count;
    private EColor? _background;
    private bool _all = true;

    /// <summary>The next <see cref="Find"/> reports the whole target (its pixels were lost, or never drawn).</summary>
    public void Invalidate() => _all = true;

    /// <summary>
    /// The parts of a <paramref name="width"/> x <paramref name="height"/> target (y down) that must be drawn again for
    /// <paramref name="list"/>, at most <see cref="MaxAreas"/> rectangles (changes far apart, such as a cloud at the top
    /// and a blinking line at the middle, stay apart); an empty span when the list draws what was drawn last.
    /// </summary>
    public ReadOnlySpan<Rectangle> Find(DrawList list, int width, int height)
    {
        _areaCount = 0;
        _matchCount = 0;
        if (_all || !Equals(list.Background, _background))
        {
            _areas[_areaCount++] = new Rectangle(0, 0, width, height);
            return _areas.AsSpan(0, 1);
        }
        var items = list.Items;
        // the items are matched in order: the same ones at the start, the same ones at the end (so that an item shown
        // or hidden, such as a blinking cursor, does not shift all those after it), and between them by position;
        // every item left unmatched, before or after, is damage
        int newCount = items.Length, oldCount = _count, start = 0, end = 0;
        if (_match.Length < newCount) _match = new int[Math.Max(newCount, _match.Length * 2)];
        _matchCount = newCount;
        while (start < newCount && start < oldCount && Same(in items[start], in _last[start])) _match[start] = start++;
        while (end < newCount - start && end < oldCount - start && Same(in items[newCount - 1 - end], in _last[oldCount - 1 - end]))
        {
            _match[newCount - 1 - end] = oldCount - 1 - end;
            end++;
        }
        int newMiddle = newCount - start - end, oldMiddle = oldCount - start - end;
        for (int k = 0; k < Math.Max(newMiddle, oldMiddle); k++)
        {
            int i = start + k;
            bool inNew = k < newMiddle, inOld = k < oldMiddle;
            if (inNew) _match[i] = -1;
            if (inNew && inOld && Same(in items[i], in _last[i]))
            {
                _match[i] = i;
                continue;
            }
            if (inNew) Add(in items[i], width, height);
            if (inOld) Add(in _last[i], width, height);
        }
        return _areas.AsSpan(0, _areaCount);
    }

    /// <summary>At most this many rectangles are drawn again in a frame.</summary>
    public const int MaxAreas = 4;
    private readonly Rectangle[] _areas = new Rectangle[MaxAreas];
    private int _areaCount;

    /// <summary>Adds an item's pixels to the damage: to a rectangle it touches, to a new one, or to the one it grows least.</summary>
    private void Add(in DrawItem it, int width, int height)
    {
        // glyphs reach past a text's line box (accents, descenders)
        var reach = DrawBatcher.Reach(in it, it.Kind == DrawKind.Text ? it.FontSize * 0.5f + 2f : 0f);
        if (reach.Width <= 0 || reach.Height <= 0) return;
        int left = (int)MathF.Floor(reach.X - Margin), right = (int)MathF.Ceiling(reach.XMax + Margin);
        int top = (int)MathF.Floor(height - reach.YMax - Margin), bottom = (int)MathF.Ceiling(height - reach.Y + Margin);
        var r = Rectangle.Intersect(new Rectangle(0, 0, width, height), new Rectangle(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top)));
        if (r.Width <= 0 || r.Height <= 0) return;
        int best = -1;
        long bestGrowth = long.MaxValue;
        for (int a = 0; a < _areaCount; a++)
        {
            if (_areas[a].Intersects(r))
            {
                _areas[a] = Rectangle.Union(_areas[a], r);
                return;
            }
            long growth = Area(Rectangle.Union(_areas[a], r)) - Area(_areas[a]);
            if (growth < bestGrowth) (best, bestGrowth) = (a, growth);
        }
        if (_areaCount < MaxAreas) _areas[_areaCount++] = r;
        else _areas[best] = Rectangle.Union(_areas[best], r);
    }

    private static long Area(Rectangle r) => (long)r.Width * r.Height;

    /// <summary>Keeps a copy of the list just drawn, to compare the next one with.</summary>
    public void Drawn(DrawList list)
    {
        var items = list.Items;
        if (_next.Length < items.Length) _next = new DrawItem[Math.Max(items.Length, _next.Length * 2)];
        // an item found the same keeps the place it was last drawn at, so that a drift below a hair adds up until it shows
        bool matched = _matchCount == items.Length;
        for (int i = 0; i < items.Length; i++)
            _next[i] = matched && _match[i] >= 0 ? _last[_match[i]] : items[i];
        (_last, _next) = (_next, _last);
        Array.Clear(_next, 0, _count); // the spare copy keeps no strings alive
        _count = items.Length;
        _matchCount = 0;
        _background = list.Background;
        _all = false;
    }

    private static bool Same(in DrawItem a, in DrawItem b) =>
        a.Kind == b.Kind && a.Flags == b.Flags && Near(a.Bounds, b.Bounds) && a.Rotation == b.Rotation && (a.Rotation == 0 || Near(a.Pivot, b.Pivot)) &&
        a.Color == b.Color && a.Source == b.Source && a.FontSize == b.FontSize && string.Equals(a.Sprite, b.Sprite, StringComparison.Ordinal) &&
        a.TextLength == b.TextLength && SameText(in a, in b);

    /// <summary>
    /// Positions this close draw the same pixels: a layout may land a hair apart from frame to frame (the last bit of a
    /// float), and a slow drift still shows, since items are compared with those last drawn.
    /// </summary>
    private const float Hair = 1f / 128f;

    private static bool Near(Engine.Rect a, Engine.Rect b) =>
        MathF.Abs(a.X - b.X) < Hair && MathF.Abs(a.Y - b.Y) < Hair && MathF.Abs(a.Width - b.Width) < Hair && MathF.Abs(a.Height - b.Height) < Hair;

    private static bool Near(System.Numerics.Vector2 a, System.Numerics.Vector2 b) => MathF.Abs(a.X - b.X) < Hair && MathF.Abs(a.Y - b.Y) < Hair;

    private static bool SameText(in DrawItem a, in DrawItem b)
    {
        if (ReferenceEquals(a.Text, b.Text) && a.TextStart == b.TextStart) return true;
        if (a.Text == null || b.Text == null) return false;
        return a.Text.AsSpan(a.TextStart, Math.Min(a.TextLength, a.Text.Length - a.TextStart))
            .SequenceEqual(b.Text.AsSpan(b.TextStart, Math.Min(b.TextLength, b.Text.Length - b.TextStart)));
    }
}
