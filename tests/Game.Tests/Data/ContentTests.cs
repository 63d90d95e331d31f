/*
 * Checks the tables that authors edit by hand: texts, buildings and questions. Rows reads a CSV
 * file from the repository's DataFiles directory into records, and each content test collects its
 * findings in a list of problems. It asserts only at the end, so one run reports many mistakes at
 * once. The last test compares the row counts of these sources with those of the packaged files
 * beside the test program, so a package with missing or extra rows is noticed.
 */
using System.Text.RegularExpressions;
using LetterTown.Game;

namespace LetterTown.Game.Tests.Data;

/// <summary>The shipped authoring tables of DataFiles/: the row rules of the conversion and the content rules of the game.</summary>
public class ContentTests
{
    private static readonly string Root = FindRoot();

    /// <summary>
    /// Climbs from the test program's directory until it meets LetterTown.slnx. Past the drive root
    /// the parent is null, which ends the loop and leads to the exception.
    /// </summary>
    private static string FindRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "LetterTown.slnx"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("repository root not found");
    }

    private static List<T> Rows<T>(string file) where T : IDataRow, new() =>
        CsvReader.Read(Path.Combine(Root, "DataFiles", file)).Select(r => { var t = new T(); t.Init(r); return t; }).ToList();

    private static List<QuestionInfo> Questions(bool english) =>
        Rows<QuestionInfo>(english ? "QuestionDB_eng_210520_final.csv" : "최종한글DB.csv");

    // keys the game reads with GetLocalText, and the placeholders each text must use
    public static readonly Dictionary<string, int> LocalKeys = new()
    {
        ["yes"] = 0, ["no"] = 0, ["ok"] = 0, ["askExit"] = 0, ["askGoMain"] = 0, ["askRenounceRankReward"] = 0,
        ["recvGlass"] = 0, ["letterHint"] = 0, ["rankRewardNotice"] = 0, ["remainRankRewardTime"] = 1,
        ["newUpdate"] = 0, ["exPuzzle"] = 0, ["exStar"] = 0, ["exBuild"] = 0, ["letsgo"] = 0, ["touchToNext"] = 0,
        ["askSave"] = 0, ["askSaveOverWrite"] = 1, ["askLoad"] = 0, ["askLoadWithTime"] = 1, ["plzWaitUpdate"] = 0,
        ["genre"] = 3, ["genre2"] = 1, ["askLetterHint_1"] = 0, ["letterButton_1"] = 0, ["askLetterHint_2"] = 0, ["letterButton_2"] = 0,
        ["howAbout"] = 0, ["good"] = 0, ["bad"] = 0, ["goConstruction"] = 0, ["goNext"] = 0,
        ["rank"] = 0, ["start"] = 0, ["boast"] = 0, ["rankNotice"] = 0, ["goMain"] = 0, ["boastMessage_android"] = 3, ["title"] = 0, ["rankRewardDesc"] = 1,
        ["buildComplete"] = 0, ["apply"] = 0, ["cancel"] = 0, ["obtain"] = 0, ["changable"] = 0, ["lock"] = 0,
        ["shopTitle"] = 0, ["inviteBonus"] = 0, ["recvNow"] = 0, ["shareMessage_android"] = 0, ["timeGlassDesc"] = 0, ["bonusGlassDesc"] = 0, ["glassGuide"] = 0,
        ["setting"] = 0, ["save"] = 0, ["load"] = 0, ["exit"] = 0, ["endQuiz"] = 0, ["soundOn"] = 0, ["soundOff"] = 0,
        ["vibeOn"] = 0, ["vibeOff"] = 0, ["pushOn"] = 0, ["pushOff"] = 0, ["changeLanguage"] = 0,
        ["failedAds"] = 0, ["saveSuccess"] = 0, ["saveFail"] = 0, ["loadFail"] = 0, ["noCloudSave"] = 0, ["dayPush_1"] = 0, ["dayPush_3"] = 0, ["dayPush_7"] = 0,
        ["glassPush"] = 0, ["sharePush"] = 0, ["askReview"] = 0, ["nextTime"] = 0, ["goReview"] = 0,
        ["lets_1"] = 0, ["lets_2"] = 0, ["lets_3"] = 0, ["lets_4"] = 0, ["shopItem_1"] = 0,
    };

    /// <summary>
    /// Each of these ids must be an animal; an animal under another id is not reported.
    /// </summary>
    private static readonly int[] AnimalIds = { 4, 5, 19, 33, 36, 40, 43, 45, 47, 58, 62, 64, 65 };
    /// <summary>
    /// The 19 leading consonants in Unicode order. The hint check uses the position as an index, so
    /// the order must not change.
    /// </summary>
    private const string Initials = "ㄱㄲㄴㄷㄸㄹㅁㅂㅃㅅㅆㅇㅈㅉㅊㅋㅌㅍㅎ";

    /// <summary>
    /// Covers the composed Hangul syllables only; a lone consonant such as those in Initials does
    /// not count.
    /// </summary>
    private static bool IsSyllable(char c) => c >= '\uAC00' && c <= '\uD7A3';
    private static bool HasHangul(string s) => s.Any(IsSyllable);

    [Fact]
    public void LocalisationHasEveryKeyInBothLanguagesWithItsPlaceholders()
    {
        var rows = Rows<LocalInfo>("LocalData_KO_1221.csv");
        var (local, tips) = DataMgr.SplitTips(rows);
        var problems = new List<string>();
        int chapters = Rows<ConstructionInfo>("ConstructData_1221.csv").Max(c => c.chapter);
        // Works on a copy, because the chapter keys added next must not end up in the shared
        // LocalKeys table.
        var wanted = new Dictionary<string, int>(LocalKeys);
        // The number of chapter titles follows the construction table, so a new chapter there also
        // demands a new text here.
        for (int c = 1; c <= chapters; c++) wanted[$"chapter_{c}"] = 0;
        foreach (var (key, count) in wanted)
        {
            var row = local.FirstOrDefault(r => r.key == key);
            // Skips the remaining checks of this key, which all need a row.
            if (row == null) { problems.Add($"{key}: missing"); continue; }
            foreach (var (lang, text) in new[] { ("v", row.kor), ("eng", row.eng) })
            {
                if (string.IsNullOrWhiteSpace(text)) { problems.Add($"{key}.{lang}: empty"); continue; }
                // Repeats and order do not matter, but gaps do: for a count of 3, a text using
                // {2}, {0} and {0} gives 0,2 and is reported, as 0,1,2 is wanted.
                var used = Regex.Matches(text, @"\{(\d+)\}").Select(m => int.Parse(m.Groups[1].Value)).Distinct().OrderBy(i => i);
                if (!used.SequenceEqual(Enumerable.Range(0, count))) problems.Add($"{key}.{lang}: placeholders {string.Join(",", used)}, want 0..{count - 1}");
                // After the numbered placeholders are removed no brace may remain, because
                // string.Format would fail on it.
                if (Regex.Replace(text, @"\{\d+\}", "").IndexOfAny(new[] { '{', '}' }) >= 0) problems.Add($"{key}.{lang}: stray brace");
            }
            if (!HasHangul(row.kor ?? "")) problems.Add($"{key}.v: no Korean text");
        }
        if (tips.Count < 40) problems.Add($"{tips.Count} tip_ rows, want at least 40");
        foreach (var t in tips)
            if (string.IsNullOrWhiteSpace(t.kor) || string.IsNullOrWhiteSpace(t.eng) || !HasHangul(t.kor!)) problems.Add($"{t.key}: incomplete tip");
        // A lookup by key can return only one row, so a second row with the same key would be
        // hidden.
        foreach (var dup in local.GroupBy(r => r.key).Where(g => g.Count() > 1)) problems.Add($"{dup.Key}: repeated");
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void ConstructionsFollowTheTownPlan()
    {
        var rows = Rows<ConstructionInfo>("ConstructData_1221.csv");
        var problems = new List<string>();
        // Compares in row order, so a swapped pair fails as well as a missing id.
        if (!rows.Select(r => r.id).SequenceEqual(Enumerable.Range(0, 67))) problems.Add("ids are not 0..66 in order");
        var chapters = rows.Select(r => r.chapter).Distinct().OrderBy(c => c).ToList();
        if (!chapters.SequenceEqual(Enumerable.Range(1, 6))) problems.Add($"chapters {string.Join(",", chapters)}, want 1..6");
        // A missing row gives null here, which differs from animal and is therefore reported too.
        foreach (var id in AnimalIds)
            if (rows.FirstOrDefault(r => r.id == id)?.type != ConstructionType.animal) problems.Add($"{id}: not an animal");
        int last = 1;
        // Row 0 is exempt from the cost rules; costs of the others must lie in 1 to 3 and may not
        // fall.
        foreach (var r in rows.Where(r => r.id > 0))
        {
            if (r.needStar < 1 || r.needStar > 3) problems.Add($"{r.id}: needStar {r.needStar}");
            if (r.needStar < last) problems.Add($"{r.id}: needStar falls to {r.needStar}");
            // Keeps the highest cost so far. With 1, 2, 1, 1 both later rows are reported, since
            // the first drop does not lower the bar.
            last = Math.Max(last, r.needStar);
        }
        if (rows.Count > 1 && rows[1].needStar != 1) problems.Add("star costs must start at 1");
        if (rows.Max(r => r.needStar) != 3) problems.Add("star costs must rise to 3");
        foreach (var r in rows)
        {
            if (string.IsNullOrWhiteSpace(r.name_kor) || !HasHangul(r.name_kor!)) problems.Add($"{r.id}: Korean name");
            if (string.IsNullOrWhiteSpace(r.desc_kor) || !HasHangul(r.desc_kor!)) problems.Add($"{r.id}: Korean description");
            if (string.IsNullOrWhiteSpace(r.name_eng) || string.IsNullOrWhiteSpace(r.desc_eng)) problems.Add($"{r.id}: English name or description");
        }
        int sum = rows.Sum(r => r.needStar);
        foreach (var english in new[] { false, true })
        {
            // Counts stages and not questions, because the total cost in stars must fit within the
            // number of stages in each language.
            int stages = Questions(english).Select(q => q.stage).Distinct().Count();
            if (sum > stages) problems.Add($"the stars needed ({sum}) exceed the {(english ? "English" : "Korean")} stages ({stages})");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void QuestionsArePlayableFairAndUnique(bool english)
    {
        var rows = Questions(english);
        var problems = new List<string>();
        var stages = rows.GroupBy(q => q.stage).OrderBy(g => g.Key).ToList();
        if (!stages.Select(g => g.Key).SequenceEqual(Enumerable.Range(1, stages.Count))) problems.Add("stages are not numbered 1..N without gaps");
        if (stages.Count < 120) problems.Add($"{stages.Count} stages, want at least 120");
        foreach (var g in stages)
        {
            if (g.Count() < 4 || g.Count() > 8) problems.Add($"stage {g.Key}: {g.Count()} questions");
            // Sorting first lets the questions of a stage stand in any order, but numbers must run
            // from 1 without gaps or repeats.
            if (!g.Select(q => q.num).OrderBy(n => n).SequenceEqual(Enumerable.Range(1, g.Count()))) problems.Add($"stage {g.Key}: num is not 1..{g.Count()}");
        }
        // From 40 stages on, the first and last 20 do not overlap. Equal averages are reported
        // too, as the question count has to grow.
        if (stages.Count >= 40 && stages.Take(20).Average(g => g.Count()) >= stages.TakeLast(20).Average(g => g.Count()))
            problems.Add("later stages must have more questions than the first ones");
        foreach (var q in rows)
        {
            var where = $"stage {q.stage} num {q.num} ({q.id})";
            // The pattern matches only when CheckRow returns a problem, not null. Such rows are
            // skipped because the slices below rely on a sound text and length.
            if (q.CheckRow() is var (column, problem)) { problems.Add($"{where}: {column}: {problem}"); continue; }
            // The answer is the front of exampleString and the rest are spare letters: 사과배감 with a
            // rightLength of 2 gives 사과 and 배감.
            var answer = q.exampleString![..q.rightLength];
            var spare = q.exampleString[q.rightLength..];
            if (string.IsNullOrWhiteSpace(q.genre)) problems.Add($"{where}: no genre");
            if (q.exampleCount > 12) problems.Add($"{where}: count {q.exampleCount} over 12");
            // At least two buttons must be wrong choices: an answer of 5 letters needs a count of
            // 7 or more.
            if (q.exampleCount - q.rightLength < 2) problems.Add($"{where}: fewer than two spare buttons");
            if (english)
            {
                if (answer.Length is < 3 or > 9 || !answer.All(char.IsAsciiLetterUpper)) problems.Add($"{where}: answer \"{answer}\"");
                if (q.hintString != answer) problems.Add($"{where}: hint \"{q.hintString}\" is not the answer's letters");
                if (!spare.All(char.IsAsciiLetterUpper)) problems.Add($"{where}: spare letters \"{spare}\"");
                // Looks for the answer as a whole word in any case, so CAT is refused in "a cat"
                // but allowed inside "category".
                if (Regex.IsMatch(q.questionTxt!, $@"\b{answer}\b", RegexOptions.IgnoreCase)) problems.Add($"{where}: the clue holds the answer");
            }
            else
            {
                if (answer.Length is < 2 or > 5 || !answer.All(IsSyllable)) problems.Add($"{where}: answer \"{answer}\"");
                // Each leading consonant covers 588 code points, 21 vowels times 28 endings. For
                // 사, U+C0AC, the offset is 5292, and 5292 / 588 = 9 selects ㅅ. Other characters
                // are filtered out first, since their index could fall outside the table.
                var initials = new string(answer.Where(IsSyllable).Select(c => Initials[(c - 0xAC00) / 588]).ToArray());
                if (q.hintString != initials) problems.Add($"{where}: hint \"{q.hintString}\", want \"{initials}\"");
                if (!spare.All(IsSyllable)) problems.Add($"{where}: spare letters \"{spare}\"");
                // Searches without word boundaries, because Korean particles join the noun
                // directly and would hide it from a whole-word search.
                if (q.questionTxt!.Contains(answer)) problems.Add($"{where}: the clue holds the answer");
            }
        }
        // Answers must be unique across the whole table, not only within a stage. Rows that failed
        // CheckRow are left out, as in the loop above.
        foreach (var dup in rows.Where(q => q.CheckRow() == null).GroupBy(q => q.exampleString![..q.rightLength]).Where(g => g.Count() > 1))
            problems.Add($"answer \"{dup.Key}\" repeats: {string.Join(", ", dup.Select(q => $"{q.stage}-{q.num}"))}");
        // Prints at most 60 problems, but the total comes first so that the rest are not
        // overlooked.
        Assert.True(problems.Count == 0, $"{problems.Count} problems:\n" + string.Join("\n", problems.Take(60)));
    }

    [Fact]
    public void PackagedTablesNextToTheTestsLoad()
    {
        var content = Path.Combine(AppContext.BaseDirectory, "Content");
        // The key is read from the settings packaged with the tables, so this also shows that the
        // two belong together.
        var box = new DataContainer(GameSettings.Load(Path.Combine(content, GameSettings.FileName)).cryptKey);
        Assert.Equal(Rows<LocalInfo>("LocalData_KO_1221.csv").Count, box.Read<LocalInfo>(Path.Combine(content, "lko.bin")).Count);
        Assert.Equal(Questions(false).Count, box.Read<QuestionInfo>(Path.Combine(content, "qdk.bin")).Count);
        Assert.Equal(Questions(true).Count, box.Read<QuestionInfo>(Path.Combine(content, "qde.bin")).Count);
        // The same 67 rows that the town plan numbers 0 to 66.
        Assert.Equal(67, box.Read<ConstructionInfo>(Path.Combine(content, "cd.bin")).Count);
    }
}
