/*
 * Keeps ranked score lists per leaderboard id and saves them together as one JSON document. Scores
 * and Report both reach the data through Boards, which calls Read once and caches the outcome in
 * _boards; Scores then seeds a board that is missing. Report works on copies and swaps them in
 * after TryWrite succeeds. A row's position in its list is its rank, so each list must go through
 * Sort before it is stored. No lock guards the cache, so calls must come from one thread, as the
 * request callbacks do.
 */
using System.Text.Json;
using LetterTown.Engine;
using LetterTown.Engine.Platform;

namespace LetterTown.Sdk;

/// <summary>
/// The leaderboards of the local game service in one JSON file, read on first use and kept sorted in memory
/// (best first; equal scores by player id). A board the file does not hold yet is seeded with rivals; a file
/// that cannot be parsed is reseeded with a log line. Every change replaces the file atomically, and the
/// memory copy changes only once the file has.
/// </summary>
internal sealed class LeaderboardStore
{
    public const string FileName = "leaderboards.json";

    private static readonly string[] RivalNames =
    {
        "하늘별", "단어왕", "글자요정", "Minji", "WordFox", "Haneul", "책벌레", "Sunny", "코코아", "Jisoo",
        "LetterLover", "별빛", "QuizMaster", "Dubu", "망고", "Yuna", "Taeyang", "NightOwl", "해바라기", "Seojun",
        "BlueWhale", "말랑이", "Jiwoo", "Puzzler", "호랑이", "Eunbi", "Clover", "달토끼", "Hyun", "ABCDaily",
    };

    private readonly GameServicesOptions _options;
    private Dictionary<string, List<StoredScore>>? _boards;

    public string FilePath { get; }

    public LeaderboardStore(string dataFolder, GameServicesOptions options)
    {
        if (string.IsNullOrEmpty(dataFolder) || !Path.IsPathFullyQualified(dataFolder))
            throw new ArgumentException($"the data folder must be an absolute path: '{dataFolder}'", nameof(dataFolder));
        FilePath = Path.Combine(dataFolder, FileName);
        _options = options;
    }

    /// <summary>
    /// Scores and Report don't check this themselves and would seed a board for an unknown id, so
    /// callers must ask first.
    /// </summary>
    public bool Knows(string id) => !string.IsNullOrEmpty(id) && _options.Leaderboards.Contains(id);

    /// <summary>The board's scores, best first.</summary>
    public IReadOnlyList<StoredScore> Scores(string id)
    {
        var boards = Boards();
        if (boards.TryGetValue(id, out var list)) return list;
        list = Seed(id);
        // The seeded board enters memory before the write and stays there if the write fails, so
        // later calls get the same list; the next successful write saves it too.
        boards[id] = list;
        if (!TryWrite(boards)) Log.Warning($"leaderboard '{id}' was seeded but could not be written to {FilePath}");
        return list;
    }

    /// <summary>Keeps the better of the stored and the new score. False when the file could not be written.</summary>
    public bool Report(string id, StoredScore score)
    {
        // The cast holds because Scores returns its own List. This is the live list, so it must
        // not be edited here.
        var list = (List<StoredScore>)Scores(id);
        int at = list.FindIndex(s => s.Id == score.Id);
        // Nothing to save: with 500 stored, a report of 400 under the same name returns true
        // without a write. Under a new name it goes on, and the row takes the name but keeps 500.
        if (at >= 0 && list[at].Score >= score.Score && list[at].Name == score.Name) return true;
        var next = new List<StoredScore>(list);
        if (at >= 0) next[at] = score with { Score = Math.Max(score.Score, list[at].Score) };
        else next.Add(score);
        Sort(next);
        // Only this board's list is replaced; the others are shared with the old dictionary. If
        // the write fails, _boards still holds the old state.
        var boards = new Dictionary<string, List<StoredScore>>(Boards(), StringComparer.Ordinal) { [id] = next };
        if (!TryWrite(boards)) return false;
        _boards = boards;
        return true;
    }

    private Dictionary<string, List<StoredScore>> Boards()
    {
        if (_boards != null) return _boards;
        // A null from Read becomes an empty dictionary, so the file isn't tried again and Scores
        // seeds boards as they are asked for.
        _boards = Read() ?? new Dictionary<string, List<StoredScore>>(StringComparer.Ordinal);
        return _boards;
    }

    private Dictionary<string, List<StoredScore>>? Read()
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(FilePath)) return null;
            bytes = File.ReadAllBytes(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"leaderboard file {FilePath} could not be read ({e.Message}); the boards are reseeded");
            return null;
        }
        try
        {
            using var doc = JsonDocument.Parse(bytes);
            var boards = new Dictionary<string, List<StoredScore>>(StringComparer.Ordinal);
            foreach (var board in doc.RootElement.GetProperty("leaderboards").EnumerateObject())
            {
                var list = new List<StoredScore>();
                foreach (var row in board.Value.EnumerateArray())
                {
                    var value = row.GetProperty("score");
                    // Fractions and numbers beyond the long range fail TryGetInt64 and go through
                    // double: 12.5 becomes 12, and 1e30 becomes long.MaxValue.
                    long score = value.TryGetInt64(out var exact) ? exact : ScoreConvert.ToInt64(value.GetDouble());
                    list.Add(new StoredScore(row.GetProperty("id").GetString() ?? "", row.GetProperty("name").GetString() ?? "", score));
                }
                Sort(list);
                boards[board.Name] = list;
            }
            return boards;
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            // One bad row is enough to get here, and it discards every board, including those
            // already parsed.
            Log.Warning($"leaderboard file {FilePath} is corrupt ({e.Message}); the boards are reseeded");
            return null;
        }
    }

    private List<StoredScore> Seed(string id)
    {
        // Mixing in the id gives each board its own rivals, repeatable between runs.
        var random = new Random(unchecked(_options.RivalSeed * 31 + StableHash(id)));
        // Shuffle works in place, so the shared array is cloned first.
        var names = (string[])RivalNames.Clone();
        random.Shuffle(names);
        var list = new List<StoredScore>(_options.RivalCount);
        long top = Math.Max(1, _options.RivalTopScore);
        for (int i = 0; i < _options.RivalCount; i++)
        {
            var name = names[i % names.Length];
            // Once the 30 names are used up they repeat with a number: rival index 30 gets the
            // first name followed by 2.
            if (i >= names.Length) name += (i / names.Length + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            // The exponent pulls scores towards the low end: with a top of 3000, a draw of 0.5
            // gives about 0.308 × 3000 + 10 = 933.
            long score = 10 + (long)(top * Math.Pow(random.NextDouble(), 1.7));
            list.Add(new StoredScore($"rival-{i + 1:000}", name, score));
        }
        Sort(list);
        return list;
    }

    /// <summary>
    /// string.GetHashCode differs between processes, which would change the rivals on each run.
    /// </summary>
    private static int StableHash(string text)
    {
        int h = 17;
        foreach (var c in text) h = unchecked(h * 31 + c);
        return h;
    }

    /// <summary>
    /// List.Sort is not stable, so the id comparison is what keeps the order of equal scores fixed.
    /// </summary>
    private static void Sort(List<StoredScore> list) =>
        list.Sort((a, b) => a.Score != b.Score ? b.Score.CompareTo(a.Score) : string.CompareOrdinal(a.Id, b.Id));

    private bool TryWrite(Dictionary<string, List<StoredScore>> boards)
    {
        try
        {
            using var buffer = new MemoryStream();
            // The inner using flushes the writer, so the buffer is complete before ToArray reads
            // it.
            using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
            {
                w.WriteStartObject();
                // Read does not look at this number.
                w.WriteNumber("version", 1);
                w.WriteStartObject("leaderboards");
                foreach (var (id, list) in boards)
                {
                    w.WriteStartArray(id);
                    foreach (var s in list)
                    {
                        w.WriteStartObject();
                        w.WriteString("id", s.Id);
                        w.WriteString("name", s.Name);
                        w.WriteNumber("score", s.Score);
                        w.WriteEndObject();
                    }
                    w.WriteEndArray();
                }
                w.WriteEndObject();
                w.WriteEndObject();
            }
            AtomicFile.WriteAllBytes(FilePath, buffer.ToArray());
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"could not write the leaderboard file {FilePath}: {e.Message}");
            return false;
        }
    }
}
