namespace LetterTown.Game;

/// <summary>One parsed CSV line: column name to cell value (int, float or text), with where it came from.</summary>
public sealed class CsvRow : Dictionary<string, object>
{
    private readonly IReadOnlyList<string> _columns;

    public CsvRow(int line, IReadOnlyList<string> columns)
    {
        Line = line;
        _columns = columns;
    }

    /// <summary>1-based line number in the file.</summary>
    public int Line { get; }

    /// <summary>1-based position of a column in the header (the last one for a repeated name), or 0 if absent.</summary>
    public int ColumnNumber(string column)
    {
        for (int i = _columns.Count - 1; i >= 0; i--)
            if (_columns[i] == column) return i + 1;
        return 0;
    }
}
