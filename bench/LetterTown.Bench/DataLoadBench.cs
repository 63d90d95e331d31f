/*
 * Converts the CSV tables once into a temporary folder, then loads them 25 times into one
 * `DataMgr`, timing each step and each whole round. The same container then writes a sample save
 * 200 times to a single path in that folder, which is deleted at the end even on failure. Times
 * are printed beside their goals and do not affect the exit code.
 */
using System.Diagnostics;
using System.Numerics;
using LetterTown.Game;

namespace LetterTown.Bench;

/// <summary>
/// The load chain's table steps (read, decipher, parse, publish) for the four packaged tables of both
/// languages, converted from DataFiles/, and one save write with flush and rename.
/// Goals: all table steps together under 150 ms; a save write under 5 ms median.
/// </summary>
public static class DataLoadBench
{
    private static readonly LOAD_STEP[] Steps = { LOAD_STEP.LOCALIZE, LOAD_STEP.QUESTION_KOR, LOAD_STEP.QUESTION_ENG, LOAD_STEP.CONSTRUCTION };

    public static int Run(string[] args)
    {
        var root = FindRoot();
        var dir = Directory.CreateTempSubdirectory("lt-bench-data-").FullName;
        try
        {
            var container = new DataContainer(new GameSettings().cryptKey);
            DataMgr.ConvertCsvFiles(Path.Combine(root, "DataFiles"), dir, container);
            var target = new DataMgr();
            var totals = new List<double>();
            var perStep = Steps.ToDictionary(s => s, _ => new List<double>());
            for (int i = 0; i < 25; i++)
            {
                double total = 0;
                foreach (var step in Steps)
                {
                    var sw = Stopwatch.StartNew();
                    var text = DataContainer.ReadText(DataMgr.DataFilePath(dir, step));
                    // `ParseTable` returns a delegate that is called at once on the target, so the
                    // time covers both the parsing and the publishing.
                    DataMgr.ParseTable(step, container, text)(target);
                    var ms = sw.Elapsed.TotalMilliseconds;
                    perStep[step].Add(ms);
                    total += ms;
                }
                totals.Add(total);
            }
            Console.WriteLine($"rows: {target._localData.Count + target._tipTxt.Count} texts, " +
                $"{target._questionData_kor.Values.Sum(l => l.Count)} Korean and {target._questionData_eng.Values.Sum(l => l.Count)} English questions, " +
                $"{target._constructionData.Count} constructions");
            foreach (var step in Steps) Console.WriteLine($"{step,-13} median {Median(perStep[step]):F2} ms");
            // The first round is shown apart because it also pays for JIT compilation. `totals[0]`
            // is still that round here, since `Percentile` sorts a copy.
            Console.WriteLine($"table steps   first {totals[0]:F2} ms, median {Median(totals):F2} ms, max {totals.Max():F2} ms (goal < 150 ms)");

            var user = SampleUser();
            var save = Path.Combine(dir, "udf.bin");
            var writes = new List<double>();
            for (int i = 0; i < 200; i++)
            {
                // Changes one value before the clock starts, so successive saves do not hold
                // identical data.
                user.SetInt(USER_DATA.Star, i);
                var sw = Stopwatch.StartNew();
                container.Write(new List<UserData> { user }, save);
                writes.Add(sw.Elapsed.TotalMilliseconds);
            }
            Console.WriteLine($"save write    median {Median(writes):F2} ms, p90 {Percentile(writes, 0.9):F2} ms, max {writes.Max():F2} ms, {new FileInfo(save).Length} bytes (goal median < 5 ms)");
            return 0;
        }
        finally { Directory.Delete(dir, true); }
    }

    /// <summary>
    /// Builds a save of a player well into the game: stages 1 to 56 cleared, stage 57 current, and
    /// three entries for each of 67 ids.
    /// </summary>
    private static UserData SampleUser()
    {
        var u = new UserData();
        u.SetString(USER_DATA.Uid, Guid.NewGuid().ToString("N"));
        u.SetInt(USER_DATA.CurrentStage, 57);
        u.SetList(USER_DATA.ClearStage, Enumerable.Range(1, 56).ToList());
        u.SetList(USER_DATA.CurrentClearIdx, new List<int> { 0, 1, 2 });
        u.SetString(USER_DATA.InitialHintList, "57:1:0,2|57:4:1");
        u.SetBigInt(USER_DATA.MyRankPoint, new BigInteger(123456));
        foreach (var t in new[] { USER_DATA.GlassTime, USER_DATA.LetterHintTime, USER_DATA.ShareTime, USER_DATA.RankRewardTime, USER_DATA.SaveTime })
            u.SetTime(t, DateTime.Now);
        for (int id = 0; id < 67; id++)
        {
            u.SetInt($"usedStar_{id}", 1);
            u.SetInt($"skin_{id}", 1);
            // Ids 0, 5, 10 up to 65 get a value, 14 of the 67; the others store an empty string.
            u.SetString($"anotherSkin_{id}", id % 5 == 0 ? "|2|" : "");
        }
        return u;
    }

    private static double Median(List<double> values) => Percentile(values, 0.5);

    /// <summary>
    /// Picks an existing value by rounding `p` times the last index, without interpolating. For 200
    /// values, 0.9 gives 179.1 and so index 179; 0.5 gives 99.5, which `Math.Round` takes to the
    /// even 100. An empty list throws.
    /// </summary>
    private static double Percentile(List<double> values, double p)
    {
        var sorted = values.OrderBy(v => v).ToList();
        return sorted[(int)Math.Min(sorted.Count - 1, Math.Round(p * (sorted.Count - 1)))];
    }

    private static string FindRoot()
    {
        // Climbs from the program's own folder, not the working directory, to the first one
        // holding the solution file.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "LetterTown.slnx"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("run from inside the repository");
    }
}
