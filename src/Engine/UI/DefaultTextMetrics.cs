namespace LetterTown.Engine.UI;

/// <summary>
/// Deterministic metrics for runs without a font: Latin and other letters 0.55 x size, Hangul, CJK and
/// emoji (surrogate pairs) 1.0 x size, a space 0.3 x size; bold is 5 % wider; lines are 1.25 x size.
/// </summary>
public sealed class DefaultTextMetrics : ITextMetrics
{
    public static readonly DefaultTextMetrics Instance = new();

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        float em = 0f;
        foreach (var c in text) em += Em(c);
        return em * fontSize * (bold ? 1.05f : 1f);
    }

    public float LineHeight(float fontSize, bool bold) => fontSize * 1.25f;

    private static float Em(char c)
    {
        if (c == ' ' || c == '\t') return 0.3f;
        if (char.IsHighSurrogate(c)) return 1f;
        if (char.IsLowSurrogate(c) || c == '\u200B') return 0f;
        if (IsWide(c)) return 1f;
        return 0.55f;
    }

    private static bool IsWide(char c) =>
        c is >= '\u1100' and <= '\u11FF'      // Hangul jamo
        or >= '\u3000' and <= '\u303F'        // CJK punctuation
        or >= '\u3040' and <= '\u30FF'        // kana
        or >= '\u3130' and <= '\u318F'        // Hangul compatibility jamo
        or >= '\u4E00' and <= '\u9FFF'        // CJK ideographs
        or >= '\uAC00' and <= '\uD7A3'        // Hangul syllables
        or >= '\uFF00' and <= '\uFFEF';       // full-width forms
}
