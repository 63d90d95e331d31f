namespace LetterTown.Engine.UI;

/// <summary>A stretch of a label's text with one style and no tags, or a line break.</summary>
public struct TextSpan
{
    public int Start;
    public int Length;
    public float FontSize;
    public bool Bold;
    public bool HasColor;
    public Color Color;
    /// <summary>Visible characters before this span (tags do not count, line breaks do).</summary>
    public int VisibleStart;
    public bool IsLineBreak;
}
