/*
 * Scans a label's text once and cuts it into spans that each carry one style. Parse walks the
 * characters, and at a line break or a recognised tag it first flushes the plain text gathered so
 * far, then adds the break or changes the style. The styles in force live in two stacks and a bold
 * counter, which Add reads at the moment a span is stored. One instance can parse many texts in
 * turn, since each call resets that state, but the state is shared, so calls must not overlap.
 */
using System.Globalization;

namespace LetterTown.Engine.UI;

/// <summary>
/// Splits a label's text into styled spans. Tags: &lt;b&gt;...&lt;/b&gt;, &lt;color=#RRGGBB&gt; or
/// &lt;color=#RRGGBBAA&gt; (or a plain colour name) ... &lt;/color&gt;, &lt;size=N&gt;...&lt;/size&gt;; they nest.
/// Anything else in angle brackets is shown as it stands. '\n' breaks the line; '\r' is dropped.
/// </summary>
public sealed class RichTextParser
{
    /// <summary>
    /// Room in the colour and size stacks; an opening tag met when its stack is full is hidden but
    /// changes nothing.
    /// </summary>
    private const int MaxDepth = 16;
    private readonly Color[] _colors = new Color[MaxDepth];
    private readonly float[] _sizes = new float[MaxDepth];
    /// <summary>
    /// Each depth is also the index of the next free slot, so the style in force is at depth - 1
    /// and a depth of 0 means the label's own style.
    /// </summary>
    private int _colorDepth, _sizeDepth, _boldDepth, _visible;
    private float _baseSize;
    private bool _baseBold;
    private List<TextSpan> _into = null!;

    /// <summary>Fills <paramref name="into"/> with the spans of <paramref name="text"/>; returns the visible character count.</summary>
    public int Parse(string text, bool rich, float fontSize, bool bold, List<TextSpan> into)
    {
        into.Clear();
        _into = into;
        // Clears the stacks as well, so a tag left open in one text does not style the next.
        _colorDepth = _sizeDepth = _boldDepth = _visible = 0;
        _baseSize = fontSize;
        _baseBold = bold;
        int start = 0;
        int i = 0;
        while (i < text.Length)
        {
            char c = text[i];
            if (c == '\n' || c == '\r')
            {
                // The '\r' belongs to no span, while '\n' gets its own and counts as one visible
                // character: "a\r\nb" gives three spans and returns 3.
                Flush(start, i);
                if (c == '\n') Add(i, 1, lineBreak: true);
                i++;
                start = i;
                continue;
            }
            if (rich && c == '<')
            {
                int close = text.IndexOf('>', i + 1);
                // A failed tag moves on by one character only, so a later '<' gets its own try: in
                // "a<<b>c" the text "<b" is refused, then "b" is accepted, leaving "a<" as plain
                // text.
                if (close > i && TryParseTag(text.AsSpan(i + 1, close - i - 1), out var kind, out var color, out var size))
                {
                    // Must come before Apply, or the text ahead of the tag would take the new
                    // style.
                    Flush(start, i);
                    Apply(kind, color, size);
                    i = close + 1;
                    start = i;
                    continue;
                }
            }
            i++;
        }
        Flush(start, text.Length);
        return _visible;
    }

    private void Flush(int start, int end)
    {
        // Neighbouring tags leave nothing between them, and empty spans are not stored.
        if (end > start) Add(start, end - start, lineBreak: false);
    }

    private void Add(int start, int length, bool lineBreak)
    {
        _into.Add(new TextSpan
        {
            Start = start,
            Length = length,
            FontSize = _sizeDepth > 0 ? _sizes[_sizeDepth - 1] : _baseSize,
            Bold = _baseBold || _boldDepth > 0,
            HasColor = _colorDepth > 0,
            Color = _colorDepth > 0 ? _colors[_colorDepth - 1] : Color.White,
            VisibleStart = _visible,
            IsLineBreak = lineBreak,
        });
        // Counted after the span is stored, so VisibleStart holds the number of visible characters
        // before it, tags left out.
        _visible += length;
    }

    private enum Tag { BoldOn, BoldOff, ColorOn, ColorOff, SizeOn, SizeOff }

    /// <summary>
    /// Compares names case-sensitively after trimming. False means the brackets stay as text, which
    /// includes a known tag with an unreadable value, such as a size of 0.
    /// </summary>
    private static bool TryParseTag(ReadOnlySpan<char> tag, out Tag kind, out Color color, out float size)
    {
        kind = default;
        color = Color.White;
        size = 0f;
        tag = tag.Trim();
        if (tag.SequenceEqual("b")) { kind = Tag.BoldOn; return true; }
        if (tag.SequenceEqual("/b")) { kind = Tag.BoldOff; return true; }
        if (tag.SequenceEqual("/color")) { kind = Tag.ColorOff; return true; }
        if (tag.SequenceEqual("/size")) { kind = Tag.SizeOff; return true; }
        if (tag.StartsWith("color="))
        {
            kind = Tag.ColorOn;
            return TryParseColor(Unquote(tag[6..]), out color);
        }
        if (tag.StartsWith("size="))
        {
            kind = Tag.SizeOn;
            var v = Unquote(tag[5..]);
            if (v.EndsWith("px")) v = v[..^2];
            return float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out size) && size > 0;
        }
        return false;
    }

    private void Apply(Tag kind, Color color, float size)
    {
        switch (kind)
        {
            case Tag.BoldOn: _boldDepth++; break;
            // A closing tag with nothing open is still hidden, and the depth stays at 0.
            case Tag.BoldOff: if (_boldDepth > 0) _boldDepth--; break;
            case Tag.ColorOn: if (_colorDepth < MaxDepth) _colors[_colorDepth++] = color; break;
            case Tag.ColorOff: if (_colorDepth > 0) _colorDepth--; break;
            case Tag.SizeOn: if (_sizeDepth < MaxDepth) _sizes[_sizeDepth++] = size; break;
            case Tag.SizeOff: if (_sizeDepth > 0) _sizeDepth--; break;
        }
    }

    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> v)
    {
        v = v.Trim();
        // The length test keeps a lone quote mark from being taken as both ends of a pair.
        if (v.Length >= 2 && (v[0] == '"' || v[0] == '\'') && v[^1] == v[0]) v = v[1..^1];
        return v;
    }

    /// <summary>
    /// Reads '#' plus 6 or 8 hex digits, or one of the names below in any letter case; on failure
    /// the colour is white.
    /// </summary>
    public static bool TryParseColor(ReadOnlySpan<char> v, out Color color)
    {
        color = Color.White;
        if (v.Length > 0 && v[0] == '#')
        {
            var hex = v[1..];
            if ((hex.Length != 6 && hex.Length != 8) || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var n))
                return false;
            // Appends full alpha so both forms unpack alike: FF8000 becomes FF8000FF, giving red
            // 1, green 128/255, blue 0 and alpha 1.
            if (hex.Length == 6) n = (n << 8) | 0xFF;
            color = new Color(((n >> 24) & 0xFF) / 255f, ((n >> 16) & 0xFF) / 255f, ((n >> 8) & 0xFF) / 255f, (n & 0xFF) / 255f);
            return true;
        }
        switch (v.ToString().ToLowerInvariant())
        {
            case "white": color = Color.White; return true;
            case "black": color = Color.Black; return true;
            case "red": color = new Color(1, 0, 0); return true;
            case "green": color = new Color(0, 0.5f, 0); return true;
            case "blue": color = new Color(0, 0, 1); return true;
            case "yellow": color = new Color(1, 0.92f, 0.016f); return true;
            case "orange": color = new Color(1, 0.647f, 0); return true;
            case "grey":
            case "gray": color = new Color(0.5f, 0.5f, 0.5f); return true;
            default: return false;
        }
    }
}
