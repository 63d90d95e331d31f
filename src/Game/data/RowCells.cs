using System.Globalization;

namespace LetterTown.Game;

/// <summary>Reads the cells of a table row, naming the column in every failure.</summary>
public static class RowCells
{
    public static object Cell(IReadOnlyDictionary<string, object> row, string column) =>
        row.TryGetValue(column, out var v) ? v : throw new DataRowException(column, "the row has no such cell");

    public static int Int(IReadOnlyDictionary<string, object> row, string column)
    {
        var v = Cell(row, column);
        try { return DataMgr.ToInt(v); }
        catch (FormatException) { throw new DataRowException(column, $"\"{TextOf(v)}\" is not a whole number"); }
        catch (OverflowException) { throw new DataRowException(column, $"\"{TextOf(v)}\" is out of range"); }
    }

    public static string Text(IReadOnlyDictionary<string, object> row, string column) => TextOf(Cell(row, column));

    /// <summary>A text cell with its line-break markers ("&lt;/br&gt;", then "&lt;&gt;") turned into line breaks.</summary>
    public static string Lines(IReadOnlyDictionary<string, object> row, string column) =>
        TextOf(Cell(row, column)).Replace("</br>", "\n").Replace("<>", "\n");

    /// <summary>The text form of a cell value, culture-independent.</summary>
    public static string TextOf(object value) => value switch
    {
        string s => s,
        int i => i.ToString(CultureInfo.InvariantCulture),
        float f => f.ToString(CultureInfo.InvariantCulture),
        IFormattable x => x.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
