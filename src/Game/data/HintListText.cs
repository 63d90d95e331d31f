/*
 * Turns a hint list into one string and back; Parse refuses the whole text at the first bad piece
 * instead of returning a partial list.
 */
using System.Globalization;
using System.Text;

namespace LetterTown.Game;

/// <summary>Text form of a stage progress list: "stage:num:idx,idx" entries joined by "|"; an empty list is "".</summary>
public static class HintListText
{
    public static string Format(IReadOnlyList<HintInfo> list)
    {
        var sb = new StringBuilder();
        for (int i = 0; i < list.Count; i++)
        {
            if (i > 0) sb.Append('|');
            var h = list[i];
            sb.Append(h.stage.ToString(CultureInfo.InvariantCulture)).Append(':')
              .Append(h.num.ToString(CultureInfo.InvariantCulture)).Append(':');
            for (int j = 0; j < h._idx.Count; j++)
            {
                if (j > 0) sb.Append(',');
                sb.Append(h._idx[j].ToString(CultureInfo.InvariantCulture));
            }
        }
        return sb.ToString();
    }

    /// <summary>Parses the text form; throws <see cref="FormatException"/> on any piece that does not fit it.</summary>
    public static List<HintInfo> Parse(string text)
    {
        var list = new List<HintInfo>();
        // Splitting "" yields one empty entry, which would fail the three-part check below, so the
        // empty list is handled here.
        if (text.Length == 0) return list;
        foreach (var entry in text.Split('|'))
        {
            var parts = entry.Split(':');
            if (parts.Length != 3) throw new FormatException($"entry \"{entry}\" is not stage:num:positions");
            var idx = new List<int>();
            // For "3:2:0,4" this adds 0 and then 4, keeping the revealed order; an empty third
            // part splits into one empty string, which Number refuses.
            foreach (var p in parts[2].Split(',')) idx.Add(Number(p));
            list.Add(new HintInfo(Number(parts[0]), Number(parts[1]), idx));
        }
        return list;
    }

    private static int Number(string s)
    {
        // The digit test rules out signs and spaces; TryParse then catches overflow, so 2147483648
        // is refused.
        if (s.Length == 0 || !s.All(char.IsAsciiDigit) || !int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out var n))
            throw new FormatException($"\"{s}\" is not a whole number");
        return n;
    }
}
