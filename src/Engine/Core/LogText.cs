using System.Globalization;
using System.Text;

namespace LetterTown.Engine;

/// <summary>
/// Text that comes from outside the program (a server's answer, names read from a downloaded record) made safe
/// for one log line: every control character, and the Unicode line and paragraph separators, is written as an
/// escape ("\n", "\r", "\t", "\u001B"), so such text can neither start a forged log line nor send a terminal
/// its control sequences. Everything else is kept as it is.
/// </summary>
public static class LogText
{
    public static string Escape(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        int first = 0;
        while (first < text.Length && !NeedsEscape(text[first])) first++;
        if (first == text.Length) return text;
        var sb = new StringBuilder(text.Length + 16);
        sb.Append(text, 0, first);
        for (int i = first; i < text.Length; i++)
        {
            char c = text[i];
            if (!NeedsEscape(c)) sb.Append(c);
            else sb.Append(c switch
            {
                '\n' => "\\n",
                '\r' => "\\r",
                '\t' => "\\t",
                _ => "\\u" + ((int)c).ToString("X4", CultureInfo.InvariantCulture),
            });
        }
        return sb.ToString();
    }

    private static bool NeedsEscape(char c) => char.IsControl(c) || c is '\u2028' or '\u2029';
}
