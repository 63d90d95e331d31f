namespace LetterTown.Game;

/// <summary>A row of a data table, filled from one CSV row (column name to cell value: int, float or text).</summary>
public interface IDataRow
{
    void Init(IReadOnlyDictionary<string, object> row);
}
