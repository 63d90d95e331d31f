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

    /// <summary>The longest clue the question panel shows: four lines at its smallest font hold about a hundred Korean letters.</summary>
    public const int maxClueLength = 100;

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
    /// stage and number from 1, a clue the panel can show, an answer that fits one line of the grid and
    /// no longer than the buttons shown, no more buttons than letters or than the quiz has, one hint
    /// letter per answer letter, and no text holding the replacement character of undecodable bytes.
    /// </summary>
    public (string column, string problem)? CheckRow()
    {
        if (stage < 1) return ("stage", $"stage {stage} is below 1");
        if (num < 1) return ("num", $"num {num} is below 1");
        if (string.IsNullOrWhiteSpace(questionTxt)) return ("question", "the clue is empty");
        if (questionTxt.Length > maxClueLength)
            return ("question", $"the clue has {questionTxt.Length} characters; the question panel shows at most {maxClueLength}");
        int letters = exampleString?.Length ?? 0;
        if (rightLength < 1) return ("right", $"right {rightLength} is below 1");
        if (rightLength > MainSceneQuizTemplates.cellsPerLine)
            return ("right", $"right {rightLength} is more than the {MainSceneQuizTemplates.cellsPerLine} cells of an answer line");
        if (rightLength > exampleCount) return ("count", $"count {exampleCount} is below right {rightLength}");
        if (exampleCount > MainSceneQuiz.letterButtonCount)
            return ("count", $"count {exampleCount} is more than the {MainSceneQuiz.letterButtonCount} letter buttons");
        if (exampleCount > letters) return ("count", $"count {exampleCount} exceeds the {letters} letters of example and other");
        if ((hintString?.Length ?? 0) != rightLength)
            return ("hint", $"{hintString?.Length ?? 0} hint letters for an answer of {rightLength}");
        foreach (var (column, text) in new[] { ("question", questionTxt), ("example", exampleString), ("hint", hintString), ("genre", genre) })
            if (text != null && text.Contains(ReplacementChar))
                return (column, "holds U+FFFD, the mark of bytes that were not UTF-8");
        return null;
    }

    private const char ReplacementChar = '\uFFFD';
}
