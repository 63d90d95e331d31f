using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace LetterTown.Game;

/// <summary>Small CSV reader: every line after the header becomes a map from column name to a typed cell.</summary>
public static class CsvReader
{
    public const string lineSeparator = "\r\n|\n\r|\n|\r";
    public const string cellSeparator = ",(?=(?:[^\"]*\"[^\"]*\")*(?![^\"]*\"))";
    public static readonly char[] trimChars = { '"' };

    private static readonly Regex LineRegex = new(lineSeparator, RegexOptions.Compiled);
    private static readonly Regex CellRegex = new(cellSeparator, RegexOptions.Compiled);
    private static readonly Regex IntRegex = new(@"^[+-]?[0-9]+$", RegexOptions.Compiled);
    private static readonly Regex FloatRegex = new(@"^[+-]?[0-9]*\.[0-9]+$", RegexOptions.Compiled);

    /// <summary>Reads a CSV file (UTF-8, a byte-order mark is dropped); the rows in file order.</summary>
    public static List<CsvRow> Read(string path) => Parse(File.ReadAllText(path, new UTF8Encoding(false)));

    /// <summary>Reads a CSV text resource embedded in the game's assembly.</summary>
    public static List<CsvRow> ReadFromResources(string name)
    {
        var asm = typeof(CsvReader).Assembly;
        using var stream = asm.GetManifestResourceStream(name)
            ?? throw new FileNotFoundException($"no resource named \"{name}\"");
        using var reader = new StreamReader(stream, new UTF8Encoding(false));
        return Parse(reader.ReadToEnd());
    }

    public static List<CsvRow> Parse(string text)
    {
        if (text.Length > 0 && text[0] == '\uFEFF') text = text.Substring(1);
        var rows = new List<CsvRow>();
        var lines = LineRegex.Split(text);
        if (lines.Length <= 1) return rows;
        var header = CellRegex.Split(lines[0]);
        for (int i = 1; i < lines.Length; i++)
        {
            var cells = CellRegex.Split(lines[i]);
            if (cells.Length == 0 || cells[0].Length == 0) continue;
            var row = new CsvRow(i + 1, header);
            int n = Math.Min(header.Length, cells.Length);
            for (int j = 0; j < n; j++) row[header[j]] = TypeCell(cells[j]);
            rows.Add(row);
        }
        return rows;
    }

    /// <summary>Trims the quotes at both ends, removes every backslash, and types plain decimals as numbers.</summary>
    public static object TypeCell(string cell)
    {
        var value = cell.Trim(trimChars).Replace("\\", "");
        if (IntRegex.IsMatch(value) && int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var i))
            return i;
        if ((IntRegex.IsMatch(value) || FloatRegex.IsMatch(value))
            && float.TryParse(value, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var f))
            return f;
        return value;
    }
}
