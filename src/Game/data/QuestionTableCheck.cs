namespace LetterTown.Game;

/// <summary>
/// Rules over a whole list of questions, beside each row's own <see cref="QuestionInfo.CheckRow"/>: one row per
/// stage and number. The packer reports them as build errors; a downloaded database that breaks any is refused.
/// </summary>
public static class QuestionTableCheck
{
    /// <summary>Every row that repeats the stage and number of an earlier one, with the index of that earlier row.</summary>
    public static List<(int index, int first)> DuplicateRows(IReadOnlyList<QuestionInfo> rows)
    {
        var seen = new Dictionary<(int stage, int num), int>();
        var repeats = new List<(int index, int first)>();
        for (int i = 0; i < rows.Count; i++)
        {
            if (seen.TryGetValue((rows[i].stage, rows[i].num), out var first)) repeats.Add((i, first));
            else seen[(rows[i].stage, rows[i].num)] = i;
        }
        return repeats;
    }

    /// <summary>Why the quiz could not show this list as it is, or null: the first malformed row, else the first repeated one.</summary>
    public static string? Refusal(IReadOnlyList<QuestionInfo> rows)
    {
        foreach (var q in rows)
            if (q.CheckRow() is var (column, problem))
                return $"stage {q.stage} num {q.num} id {q.id}: column \"{column}\": {problem}";
        if (DuplicateRows(rows) is [var (index, first), ..])
            return $"stage {rows[index].stage} num {rows[index].num} appears twice (ids {rows[first].id} and {rows[index].id})";
        return null;
    }
}
