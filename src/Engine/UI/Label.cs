using System.Numerics;
using LetterTown.Engine.Rendering;

namespace LetterTown.Engine.UI;

/// <summary>
/// Text in the element's rectangle: plain or rich (see <see cref="RichTextParser"/>), nine alignments,
/// wrapping, line breaks, line spacing, regular and bold faces, optional best fit, and a visible-character
/// limit for typing effects (it counts characters, not tags, and does not move the layout). One draw
/// item per run slices <see cref="Text"/>; the layout is rebuilt only when the text, a setting, the
/// rectangle or the host's metrics change.
/// </summary>
public sealed class Label : Graphic
{
    private readonly TextLayout _layout = new();
    private string _text = "";
    private TextSettings _settings = new()
    {
        FontSize = 36f,
        RichText = true,
        Alignment = TextAnchor.UpperLeft,
        Wrap = true,
        LineSpacing = 1f,
        MinFontSize = 10f,
    };
    private bool _dirty = true;
    private int _metricsVersion = -1;

    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            if (ReferenceEquals(_text, value) || _text == value) return;
            _text = value;
            _dirty = true;
        }
    }

    public float FontSize { get => _settings.FontSize; set => Set(ref _settings.FontSize, value); }
    public bool Bold { get => _settings.Bold; set => Set(ref _settings.Bold, value); }
    public bool RichText { get => _settings.RichText; set => Set(ref _settings.RichText, value); }
    public TextAnchor Alignment { get => _settings.Alignment; set => Set(ref _settings.Alignment, value); }
    public bool Wrap { get => _settings.Wrap; set => Set(ref _settings.Wrap, value); }
    public float LineSpacing { get => _settings.LineSpacing; set => Set(ref _settings.LineSpacing, value); }
    public bool BestFit { get => _settings.BestFit; set => Set(ref _settings.BestFit, value); }
    public float MinFontSize { get => _settings.MinFontSize; set => Set(ref _settings.MinFontSize, value); }

    /// <summary>How many characters show, counted without tags; past the end (99999) shows all.</summary>
    public int MaxVisibleCharacters { get; set; } = int.MaxValue;

    public Label() => RaycastTarget = false;

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        _dirty = true;
    }

    /// <summary>The current layout (rebuilt first if anything changed).</summary>
    public TextLayout Layout { get { EnsureLayout(); return _layout; } }

    /// <summary>Size of the laid-out text in local units.</summary>
    public Vector2 TextSize => Layout.Size;

    /// <summary>Characters the text shows (tags excluded); the end of a typing effect.</summary>
    public int VisibleCharacterCount => Layout.VisibleCharacterCount;

    private void EnsureLayout()
    {
        var system = UiSystem.Of(Runtime.Current);
        var metrics = system?.TextMetrics ?? DefaultTextMetrics.Instance;
        int version = system?.MetricsVersion ?? 0;
        var rect = Transform is RectTransform rt ? rt.Rect : default;
        if (!_dirty && rect == _settings.Rect && version == _metricsVersion) return;
        _settings.Rect = rect;
        _metricsVersion = version;
        _dirty = false;
        _layout.Build(_text, _settings, metrics);
    }

    internal override void Emit(DrawList list, in Matrix3x2 world, float groupAlpha)
    {
        if (_text.Length == 0) return;
        var baseColor = DrawColor(groupAlpha);
        EnsureLayout();
        var runs = _layout.Runs;
        float scaleY = ScaleY(world);
        int maxVisible = MaxVisibleCharacters;
        for (int i = 0; i < runs.Length; i++)
        {
            ref readonly var run = ref runs[i];
            int length = run.Length;
            if (run.VisibleStart + length > maxVisible)
            {
                length = maxVisible - run.VisibleStart;
                if (length <= 0) break;
                if (char.IsHighSurrogate(_text[run.Start + length - 1])) length--;
                if (length <= 0) break;
            }
            var color = run.HasColor
                ? new Color(run.Color.R * Tint.R, run.Color.G * Tint.G, run.Color.B * Tint.B, run.Color.A * baseColor.A)
                : baseColor;
            if (color.A <= 0f) continue;
            ref var item = ref list.Add();
            item.Kind = DrawKind.Text;
            item.Text = _text;
            item.TextStart = run.Start;
            item.TextLength = length;
            item.FontSize = run.FontSize * scaleY;
            item.Color = color;
            if (run.Bold) item.Flags |= DrawFlags.Bold;
            Place(ref item, world, new Rect(run.X, run.Y, run.Width, run.Height));
            item.Flags &= ~DrawFlags.FlipX;
        }
    }
}
