/*
 * Turns a label's text into positioned runs. Build parses it into spans once, lets Pass break them
 * into lines at a given scale, repeats Pass to search for a size when best fit is on, and finishes
 * with Align. Inside Pass, word pieces wait in a pending list until FlushWord knows the whole
 * word's width; Append then writes them at the pen position and EndLine closes the line. These
 * methods share the pen, line and pending fields, which Pass resets. Run positions are relative to
 * their line until Align moves them into the rectangle.
 */
using System.Numerics;

namespace LetterTown.Engine.UI;

/// <summary>
/// Lays a label's text out in lines of runs. Lines break at '\n' and, when wrapping, before the word that
/// would cross the right edge (a word longer than the line breaks between characters); spaces that end up
/// at the start of a wrapped line are dropped. A line is as tall as its tallest run; line spacing
/// multiplies the distance between lines. Runs of different sizes share the line's bottom edge.
/// </summary>
public sealed class TextLayout
{
    /// <summary>
    /// The part of a word that lies in one span; a word with a tag in its middle has several
    /// pieces, which wrap together.
    /// </summary>
    private struct Piece { public int Span, Start, Length; public float Width; }
    /// <summary>
    /// EndRun is exclusive, and Width leaves out spaces at the end of the line.
    /// </summary>
    private struct Line { public int FirstRun, EndRun; public float Width, Height; }

    private readonly RichTextParser _parser = new();
    private readonly List<TextSpan> _spans = new();
    private readonly List<Line> _lines = new();
    private readonly List<Piece> _pending = new();
    private TextRun[] _runs = new TextRun[8];
    private int _runCount;

    private string _text = "";
    private ITextMetrics _metrics = DefaultTextMetrics.Instance;
    private TextSettings _s;
    private float _scale;
    /// <summary>
    /// The pen position includes trailing spaces while the content width stops at the last word, so
    /// such spaces do not shift centred or right-aligned text.
    /// </summary>
    private float _x, _lineContentWidth, _lineHeight, _pendingWidth;
    private int _lineStartRun;
    /// <summary>
    /// Tells whether the current line was started by wrapping, which decides if spaces at its start
    /// are dropped.
    /// </summary>
    private bool _lineHasContent, _lineWrapped;

    /// <summary>
    /// A view of the reused array, so its contents hold only until the next Build.
    /// </summary>
    public ReadOnlySpan<TextRun> Runs => _runs.AsSpan(0, _runCount);
    public int LineCount => _lines.Count;
    /// <summary>Width of the widest line and height of all lines.</summary>
    public Vector2 Size { get; private set; }
    public int VisibleCharacterCount { get; private set; }
    /// <summary>The base font size used (smaller than the set size when best fit shrank it).</summary>
    public float UsedFontSize { get; private set; }

    public void Build(string text, in TextSettings settings, ITextMetrics metrics)
    {
        _text = text;
        _s = settings;
        _metrics = metrics;
        VisibleCharacterCount = _parser.Parse(text, settings.RichText, settings.FontSize, settings.Bold, _spans);
        Pass(1f);
        if (settings.BestFit && !Fits() && settings.FontSize > 0)
        {
            // Binary search over whole sizes from the minimum to just below the set size. For 40
            // with a minimum of 10 it tries 24 first, then 32 if that fits or 16 if not. When no
            // size fits, the minimum is used.
            int lo = (int)MathF.Ceiling(MathF.Max(1f, settings.MinFontSize)), hi = (int)MathF.Floor(settings.FontSize) - 1;
            int best = lo;
            while (lo <= hi)
            {
                int mid = (lo + hi) / 2;
                Pass(mid / settings.FontSize);
                if (Fits()) { best = mid; lo = mid + 1; }
                else hi = mid - 1;
            }
            // The last size tried may not be the best one, so the layout is made again for the one
            // chosen.
            Pass(best / settings.FontSize);
        }
        Align();
    }

    private bool Fits()
    {
        const float eps = 0.01f;
        // Wrapped text is judged by height alone, because its lines are already broken at the
        // width; the small margin absorbs rounding.
        return Size.Y <= _s.Rect.Height + eps && (_s.Wrap || Size.X <= _s.Rect.Width + eps);
    }

    /// <summary>
    /// Lays out all spans from scratch at one scale, which multiplies tagged sizes too, so their
    /// proportions stay the same.
    /// </summary>
    private void Pass(float scale)
    {
        _scale = scale;
        UsedFontSize = _s.FontSize * scale;
        _runCount = 0;
        _lines.Clear();
        _pending.Clear();
        _pendingWidth = 0;
        _x = _lineContentWidth = _lineHeight = 0;
        _lineStartRun = 0;
        _lineHasContent = _lineWrapped = false;
        var text = _text.AsSpan();
        for (int si = 0; si < _spans.Count; si++)
        {
            var span = _spans[si];
            float size = span.FontSize * scale;
            if (span.IsLineBreak)
            {
                // The waiting word belongs to the line being ended, so it is placed first.
                FlushWord();
                // Gives an empty line the height of the style in force at the break.
                _lineHeight = MathF.Max(_lineHeight, _metrics.LineHeight(size, span.Bold));
                EndLine(wrapped: false);
                continue;
            }
            int i = span.Start, end = span.Start + span.Length;
            while (i < end)
            {
                bool space = IsSpace(text[i]);
                int j = i + 1;
                while (j < end && IsSpace(text[j]) == space) j++;
                float w = _metrics.MeasureWidth(text[i..j], size, span.Bold);
                if (space)
                {
                    FlushWord();
                    // Spaces are dropped only at the start of a wrapped line; at the start of the
                    // text or after '\n' they stay as an indent.
                    if (!(_lineWrapped && !_lineHasContent)) Append(si, i, j - i, w, trailing: true);
                }
                else
                {
                    // Not placed yet, because the word may go on in the next span.
                    _pending.Add(new Piece { Span = si, Start = i, Length = j - i, Width = w });
                    _pendingWidth += w;
                }
                i = j;
            }
        }
        FlushWord();
        // Empty text still gets one line, while a '\n' at the very end adds no empty line after
        // it.
        if (_lineHasContent || _lines.Count == 0 || _lineHeight > 0)
        {
            if (_lineHeight <= 0) _lineHeight = _metrics.LineHeight(_s.FontSize * scale, _s.Bold);
            EndLine(wrapped: false);
        }
        float width = 0, height = 0;
        for (int l = 0; l < _lines.Count; l++)
        {
            var line = _lines[l];
            width = MathF.Max(width, line.Width);
            // Spacing applies between lines and not after the last: three lines of 20 at 1.5 make
            // 30 + 30 + 20 = 80.
            height += line.Height * (l == _lines.Count - 1 ? 1f : _s.LineSpacing);
        }
        Size = new Vector2(width, height);
    }

    private static bool IsSpace(char c) => c == ' ' || c == '\t';

    private float MaxWidth => _s.Wrap ? _s.Rect.Width : float.PositiveInfinity;

    private void FlushWord()
    {
        if (_pending.Count == 0) return;
        const float eps = 0.01f;
        float max = MaxWidth;
        // Wraps before the word. With a width of 100 and the pen at 70, a word of 35 would reach
        // 105 and moves down.
        if (_lineHasContent && _x + _pendingWidth > max + eps) EndLine(wrapped: true);
        if (_pendingWidth > max + eps)
        {
            // a word longer than the line: break between characters
            var text = _text.AsSpan();
            foreach (var p in _pending)
            {
                var span = _spans[p.Span];
                float size = span.FontSize * _scale;
                int k = p.Start, end = p.Start + p.Length;
                while (k < end)
                {
                    // Keeps a surrogate pair together, since half of one is not a character.
                    int n = char.IsHighSurrogate(text[k]) && k + 1 < end ? 2 : 1;
                    float w = _metrics.MeasureWidth(text.Slice(k, n), size, span.Bold);
                    // The first character on a line is placed even if it is too wide, so the loop
                    // does not open empty lines for it.
                    if (_lineHasContent && _x + w > max + eps) EndLine(wrapped: true);
                    Append(p.Span, k, n, w, trailing: false);
                    k += n;
                }
            }
        }
        else
        {
            foreach (var p in _pending) Append(p.Span, p.Start, p.Length, p.Width, trailing: false);
        }
        _pending.Clear();
        _pendingWidth = 0;
    }

    /// <summary>
    /// Places text at the pen. It extends the previous run when that is on the same line, in the
    /// same span and directly before; otherwise it starts a new run with Y left for Align.
    /// </summary>
    private void Append(int spanIndex, int start, int length, float width, bool trailing)
    {
        var span = _spans[spanIndex];
        float size = span.FontSize * _scale;
        float lh = _metrics.LineHeight(size, span.Bold);
        _lineHeight = MathF.Max(_lineHeight, lh);
        // Without this test, text after a wrap could join the last run of the line above.
        if (_runCount > _lineStartRun)
        {
            ref var last = ref _runs[_runCount - 1];
            if (last.Span == spanIndex && last.Start + last.Length == start)
            {
                last.Length += length;
                last.Width += width;
                _x += width;
                // Spaces move only the pen; when a word follows, the content width catches up and
                // includes them.
                if (!trailing) _lineContentWidth = _x;
                _lineHasContent = true;
                return;
            }
        }
        if (_runCount == _runs.Length) Array.Resize(ref _runs, _runs.Length * 2);
        _runs[_runCount++] = new TextRun
        {
            Start = start,
            Length = length,
            X = _x,
            Width = width,
            Height = lh,
            FontSize = size,
            Bold = span.Bold,
            HasColor = span.HasColor,
            Color = span.Color,
            VisibleStart = span.VisibleStart + (start - span.Start),
            Line = _lines.Count,
            Span = spanIndex,
        };
        _x += width;
        if (!trailing) _lineContentWidth = _x;
        _lineHasContent = true;
    }

    private void EndLine(bool wrapped)
    {
        // A line that got no height from text or a break takes that of the label's base style.
        if (_lineHeight <= 0) _lineHeight = _metrics.LineHeight(_s.FontSize * _scale, _s.Bold);
        _lines.Add(new Line { FirstRun = _lineStartRun, EndRun = _runCount, Width = _lineContentWidth, Height = _lineHeight });
        _lineStartRun = _runCount;
        _x = _lineContentWidth = _lineHeight = 0;
        _lineHasContent = false;
        _lineWrapped = wrapped;
    }

    private void Align()
    {
        var r = _s.Rect;
        int a = (int)_s.Alignment;
        // Relies on the enum's order of three columns per row: LowerCenter is 7, giving column 1
        // and row 2.
        int col = a % 3, row = a / 3;
        // Y grows upward, so this is the upper edge of the text block. In the middle row, a
        // rectangle from 0 to 100 with text 60 high starts at 80 and ends at 20.
        float top = row switch
        {
            0 => r.YMax,
            1 => r.Y + r.Height / 2 + Size.Y / 2,
            _ => r.Y + Size.Y,
        };
        float y = top;
        for (int l = 0; l < _lines.Count; l++)
        {
            var line = _lines[l];
            float dx = col switch
            {
                0 => 0f,
                1 => (r.Width - line.Width) / 2,
                _ => r.Width - line.Width,
            };
            float bottom = y - line.Height;
            for (int i = line.FirstRun; i < line.EndRun; i++)
            {
                ref var run = ref _runs[i];
                // Adds to the line-relative position, so Align may run only once after a Pass.
                run.X += r.X + dx;
                run.Y = bottom;
            }
            y -= line.Height * _s.LineSpacing;
        }
    }
}
