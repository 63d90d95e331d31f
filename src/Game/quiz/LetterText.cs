namespace LetterTown.Game;

/// <summary>
/// One-letter texts, made once per letter on the game thread, and the fields of a line's typed letters ("가,,나": one field per cell,
/// empty for a cell with nothing typed), read without splitting the text, so drawing the board allocates nothing.
/// </summary>
public static class LetterText
{
    private static readonly Dictionary<char, string> Made = new();

    /// <summary>The letter as a text of its own, the same instance every time.</summary>
    public static string Of(char letter)
    {
        if (!Made.TryGetValue(letter, out var text)) Made[letter] = text = letter.ToString();
        return text;
    }

    /// <summary>The <paramref name="index"/>th comma-separated field of <paramref name="fields"/>; "" when there is none.</summary>
    public static string Field(string fields, int index)
    {
        if (index < 0 || fields.Length == 0) return "";
        int start = 0, field = 0;
        for (int i = 0; i <= fields.Length; i++)
        {
            if (i < fields.Length && fields[i] != ',') continue;
            if (field == index)
            {
                int length = i - start;
                return length == 0 ? "" : length == 1 ? Of(fields[start]) : fields.Substring(start, length);
            }
            field++;
            start = i + 1;
        }
        return "";
    }
}
