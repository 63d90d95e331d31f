namespace LetterTown.Game;

/// <summary>One question: clue, answer letters followed by spare letters, hint letters and button count.</summary>
public sealed class QuestionInfo : IDataRow
{
    public int stage;
    public int num;
    public string? questionTxt;
    public int rightLength;
    public string? exampleString;
    public string? hintString;
    public int exampleCount;
    public string? genre;
    public string? id;

    public void Init(IReadOnlyDictionary<string, object> row)
    {
        stage = RowCells.Int(row, "stage");
        num = RowCells.Int(row, "num");
        questionTxt = RowCells.Lines(row, "question");
        rightLength = RowCells.Int(row, "right");
        exampleString = RowCells.Text(row, "example") + RowCells.Text(row, "other");
        hintString = RowCells.Text(row, "hint");
        exampleCount = RowCells.Int(row, "count");
        genre = RowCells.Text(row, "genre");
        id = RowCells.Text(row, "id");
    }

    /// <summary>
    /// Why the row cannot be played, with the column at fault, or null when it is well formed:
    /// stage and number from 1, a clue, an answer no longer than the buttons shown, no more buttons
    /// than letters, one hint letter per answer letter.
    /// </summary>
    public (string column, string problem)? CheckRow()
    {
        if (stage < 1) return ("stage", $"stage {stage} is below 1");
        if (num < 1) return ("num", $"num {num} is below 1");
        if (string.IsNullOrWhiteSpace(questionTxt)) return ("question", "the clue is empty");
        int letters = exampleString?.Length ?? 0;
        if (rightLength < 1) return ("right", $"right {rightLength} is below 1");
        if (rightLength > exampleCount) return ("count", $"count {exampleCount} is below right {rightLength}");
        if (exampleCount > letters) return ("count", $"count {exampleCount} exceeds the {letters} letters of example and other");
        if ((hintString?.Length ?? 0) != rightLength)
            return ("hint", $"{hintString?.Length ?? 0} hint letters for an answer of {rightLength}");
        return null;
    }
}
