namespace LetterTown.Engine.UI;

/// <summary>A laid-out piece of one line with one style: the label's text [Start, Start + Length).</summary>
public struct TextRun
{
    public int Start;
    public int Length;
    /// <summary>Run box in the label's local units (bottom-left corner, width, line height).</summary>
    public float X, Y, Width, Height;
    public float FontSize;
    public bool Bold;
    public bool HasColor;
    public Color Color;
    public int VisibleStart;
    public int Line;
    internal int Span;
}
