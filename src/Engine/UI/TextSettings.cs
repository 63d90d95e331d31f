namespace LetterTown.Engine.UI;

/// <summary>What a label's layout depends on besides its text.</summary>
public struct TextSettings
{
    public float FontSize;
    public bool Bold;
    public bool RichText;
    public TextAnchor Alignment;
    public bool Wrap;
    public float LineSpacing;
    /// <summary>Shrinks the font (down to <see cref="MinFontSize"/>) until the text fits the rectangle.</summary>
    public bool BestFit;
    public float MinFontSize;
    /// <summary>The label's rectangle in its local units.</summary>
    public Rect Rect;
}
