using System.Text;
using System.Text.RegularExpressions;
using LetterTown.Game;

namespace LetterTown.DataPack;

/// <summary>
/// Checks the authoring tables before they are packed, beside the row rules of the conversion: the text of each
/// file (UTF-8, quotes that pair up, whole numbers that fit), rows that repeat (a question's stage and number, a
/// construction's id, a text key) and the content of the question tables (no clue gives away an answer of its
/// stage; clues that another answer may fit as well are listed for the editor). Errors stop the packing.
/// </summary>
public static class TableCheck
{
    private static readonly Regex LineRegex = new(CsvReader.lineSeparator);
    private static readonly Regex Digits = new("^[+-]?[0-9]+$");
    private const char ReplacementChar = '\uFFFD';

    /// <summary>
    /// Prints the problems of the tables in <paramref name="csvFolder"/> in the build's format; false when any is an
    /// error. The warnings are for the editor to judge, so a build counts them in one line and
    /// <paramref name="listWarnings"/> (the check command) prints each.
    /// </summary>
    public static bool Report(string csvFolder, bool listWarnings)
    {
        var problems = Run(csvFolder);
        foreach (var p in problems)
            if (p.IsError || listWarnings) Console.WriteLine(p);
        int errors = problems.Count(p => p.IsError);
        int warnings = problems.Count - errors;
        if (warnings > 0 && !listWarnings)
            Console.WriteLine($"DataPack: clues that another answer may fit as well: {warnings}; 'dotnet run --project tools/DataPack -- check DataFiles' lists them");
        if (errors > 0) Console.WriteLine($"DataPack: error LT0004: {errors} errors in the tables; nothing packed");
        return errors == 0;
    }

    public static List<TableProblem> Run(string csvFolder)
    {
        var problems = new List<TableProblem>();
        foreach (var (file, step) in DataMgr.csvTables)
        {
            var path = Path.Combine(csvFolder, file);
            if (!File.Exists(path)) continue; // the conversion names a missing table
            var text = File.ReadAllText(path, new UTF8Encoding(false));
            var found = CheckText(path, text, IntColumns(step));
            problems.AddRange(found);
            if (found.Count > 0) continue; // the rows of a file whose text is broken would only repeat its errors
            var rows = CsvReader.Parse(text);
            switch (step)
            {
                case LOAD_STEP.LOCALIZE:
                    problems.AddRange(Repeats(path, Parsed<LocalInfo>(rows), r => r.key, "k", "text key"));
                    break;
                case LOAD_STEP.CONSTRUCTION:
                    problems.AddRange(Repeats(path, Parsed<ConstructionInfo>(rows), r => r.id.ToString(), "id", "construction id"));
                    break;
                default:
                    problems.AddRange(CheckQuestions(path, Parsed<QuestionInfo>(rows).Where(r => r.item.CheckRow() == null).ToList()));
                    break;
            }
        }
        return problems;
    }

    private static string[] IntColumns(LOAD_STEP step) => step switch
    {
        LOAD_STEP.LOCALIZE => Array.Empty<string>(),
        LOAD_STEP.CONSTRUCTION => new[] { "id", "chapter", "needStar" },
        _ => new[] { "stage", "num", "right", "count" },
    };

    /// <summary>
    /// The file's lines as the reader splits them: undecodable bytes, quotes that do not pair up within a line (a
    /// stray quote, or a quoted cell broken over two lines) and whole-number cells too large for one, each at the
    /// cell where it is, named by its column.
    /// </summary>
    public static List<TableProblem> CheckText(string path, string text, IReadOnlyList<string> intColumns)
    {
        var problems = new List<TableProblem>();
        if (text.Length > 0 && text[0] == '\uFEFF') text = text[1..];
        var lines = LineRegex.Split(text);
        var header = Cells(lines[0]).cells;
        string ColumnName(int index) => index < header.Count ? header[index] : $"{index + 1}";
        TableProblem Error(int line, int column, string message) =>
            new(path, line, column + 1, true, $"column \"{ColumnName(column)}\": {message}");

        for (int i = 0; i < lines.Length; i++)
        {
            var (cells, openQuoteCell) = Cells(lines[i]);
            for (int j = 0; j < cells.Count; j++)
                if (cells[j].Contains(ReplacementChar))
                    problems.Add(Error(i + 1, j, "holds bytes that are not UTF-8 (shown as U+FFFD); save the table as UTF-8"));
            if (openQuoteCell >= 0)
            {
                // a quoted cell that goes on past the end of its line leaves the next line with an odd quote too
                bool broken = i + 1 < lines.Length && Cells(lines[i + 1]).openQuoteCell >= 0;
                problems.Add(Error(i + 1, openQuoteCell, broken
                    ? "the quoted cell holds a line break; write </br> where the text breaks"
                    : "a double quote without its pair; a cell is either wholly in quotes or holds none"));
                if (broken) i++;
                continue;
            }
            if (i == 0 || cells.Count == 0 || cells[0].Length == 0) continue;
            foreach (var column in intColumns)
            {
                int j = header.IndexOf(column);
                if (j < 0 || j >= cells.Count) continue;
                var value = cells[j].Trim(CsvReader.trimChars).Replace("\\", "");
                if (Digits.IsMatch(value) && !int.TryParse(value, out _))
                    problems.Add(Error(i + 1, j, $"\"{value}\" is too large for a whole number (at most {int.MaxValue})"));
            }
        }
        return problems;
    }

    /// <summary>The cells of one line split at commas outside quotes, and the cell where an unpaired quote opens (-1 if none).</summary>
    private static (List<string> cells, int openQuoteCell) Cells(string line)
    {
        var cells = new List<string>();
        var cell = new StringBuilder();
        bool quoted = false;
        int openAt = -1;
        foreach (var c in line)
        {
            if (c == '"')
            {
                quoted = !quoted;
                if (quoted) openAt = cells.Count;
            }
            if (c == ',' && !quoted)
            {
                cells.Add(cell.ToString());
                cell.Clear();
                continue;
            }
            cell.Append(c);
        }
        cells.Add(cell.ToString());
        return (cells, quoted ? openAt : -1);
    }

    private static List<(T item, CsvRow row)> Parsed<T>(List<CsvRow> rows) where T : IDataRow, new()
    {
        var list = new List<(T, CsvRow)>();
        foreach (var row in rows)
        {
            var item = new T();
            try { item.Init(row); }
            catch (DataRowException) { continue; } // the conversion reports it
            list.Add((item, row));
        }
        return list;
    }

    private static IEnumerable<TableProblem> Repeats<T>(string path, List<(T item, CsvRow row)> rows, Func<T, string?> key, string column, string what)
    {
        var first = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var (item, row) in rows)
        {
            var k = key(item) ?? "";
            if (first.TryGetValue(k, out var line))
                yield return new(path, row.Line, Math.Max(1, row.ColumnNumber(column)), true,
                    $"column \"{column}\": the {what} \"{k}\" is already on line {line}");
            else first[k] = row.Line;
        }
    }

    private static string Answer(QuestionInfo q) => q.exampleString![..q.rightLength];

    /// <summary>True when the clue holds the answer: as a whole word for a Latin-letter answer, anywhere for a Korean one.</summary>
    public static bool ClueHolds(string clue, string answer) =>
        answer.All(char.IsAsciiLetter)
            ? Regex.IsMatch(clue, $@"\b{answer}\b", RegexOptions.IgnoreCase)
            : clue.Contains(answer, StringComparison.Ordinal);

    /// <summary>
    /// Repeated stage and number; a clue holding an answer of its own stage (an error: the board gives it away);
    /// and, as warnings for the editor, clues whose board another answer of the table fits as well: the same length
    /// and genre, every letter among this question's letters.
    /// </summary>
    public static List<TableProblem> CheckQuestions(string path, List<(QuestionInfo item, CsvRow row)> rows)
    {
        var problems = new List<TableProblem>();
        var questions = rows.Select(r => r.item).ToList();
        foreach (var (index, first) in QuestionTableCheck.DuplicateRows(questions))
        {
            var (q, row) = rows[index];
            problems.Add(new(path, row.Line, Math.Max(1, row.ColumnNumber("num")), true,
                $"column \"num\": stage {q.stage} num {q.num} is already on line {rows[first].row.Line}"));
        }
        foreach (var stage in rows.GroupBy(r => r.item.stage))
            foreach (var (q, row) in stage)
                foreach (var (other, _) in stage)
                    if (q.questionTxt is { } clue && ClueHolds(clue, Answer(other)))
                        problems.Add(new(path, row.Line, Math.Max(1, row.ColumnNumber("question")), true,
                            other == q
                                ? $"column \"question\": the clue holds its own answer \"{Answer(q)}\""
                                : $"column \"question\": the clue gives away \"{Answer(other)}\", the answer of stage {other.stage} num {other.num}"));
        foreach (var (q, row) in rows)
        {
            var fits = questions.Where(o => o.rightLength == q.rightLength && o.genre == q.genre && Answer(o) != Answer(q)
                && SpelledFrom(Answer(o), q.exampleString!)).ToList();
            if (fits.Count > 0)
                problems.Add(new(path, row.Line, Math.Max(1, row.ColumnNumber("question")), false,
                    $"column \"question\": is \"{Answer(q)}\" the only answer? "
                    + string.Join(", ", fits.Select(o => $"\"{Answer(o)}\" (stage {o.stage} num {o.num})"))
                    + " has the same length and genre and can be spelled from these letter buttons"));
        }
        return problems;
    }

    private static bool SpelledFrom(string word, string letters)
    {
        var left = letters.ToList();
        foreach (var c in word)
            if (!left.Remove(c)) return false;
        return true;
    }
}
