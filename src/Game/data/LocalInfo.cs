namespace LetterTown.Game;

/// <summary>One localisation row: a text key and its Korean and English texts.</summary>
public sealed class LocalInfo : IDataRow
{
    public string? key;
    public string? kor;
    public string? eng;

    /// <summary>The text of the current language.</summary>
    public string? val => DataMgr.instance?.isEnglish == true ? eng : kor;

    public void Init(IReadOnlyDictionary<string, object> row)
    {
        key = RowCells.Text(row, "k");
        kor = RowCells.Lines(row, "v");
        eng = RowCells.Lines(row, "eng");
    }
}
