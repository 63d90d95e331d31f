/*
 * Times the game's start-up against a bare MonoGame window by starting child processes and reading
 * the result lines they print. Run is the entry point for parent and child alike: the argument
 * bare or game leads to RunBare or RunGame, and otherwise it starts the two in turn, prints a line
 * per run and ends with medians. Parent and child are tied together by the data folder and by the
 * order of fields on those result lines, so the writing and the reading side must change together.
 */
using System.Globalization;
using LetterTown.Desktop;

namespace LetterTown.Bench;

/// <summary>
/// Start-up under Xvfb: process start to the title's first drawn frame, and from the touch to start to the game
/// scene's first interactive frame (a touch at the centre reaches the town, not the loading panel), against a bare MonoGame window's first frame, each in
/// its own process. The first game run has a fresh data folder (the sprite atlas is built); the others reuse it.
/// </summary>
public static class StartupBench
{
    /// <summary>
    /// Must be at least 2: the first run is left out of the medians, and Median has no value to
    /// pick from an empty list.
    /// </summary>
    private const int Runs = 4;

    public static int Run(string[] args)
    {
        // The child modes return before the loop below; a child that fell through would start
        // children of its own.
        if (args.Length > 1 && args[0] == "game") return RunGame(args[1]);
        if (args.Length > 0 && args[0] == "bare") return RunBare();
        var dir = GameWindow.NewDataDir();
        var bare = new List<double>();
        var title = new List<double>();
        var touchToGame = new List<double>();
        var touchToSetUp = new List<double>();
        for (int i = 0; i < Runs; i++)
        {
            var bareLine = GameWindow.Child("startup", "bare")[0];
            var b = GameWindow.D(bareLine[0]);
            var lines = GameWindow.Child("startup", "game", dir);
            var g = lines[0];
            // Fields are read by position, in the order RunGame prints them: title, touch, first
            // game frame, set up, interactive, then window created, boot start and boot end.
            double t = GameWindow.D(g[0]), touched = GameWindow.D(g[1]), first = GameWindow.D(g[2]), setUp = GameWindow.D(g[3]), ready = GameWindow.D(g[4]);
            Console.WriteLine(FormattableString.Invariant(
                $"run {i + 1}{(i == 0 ? " (fresh data folder)" : "")}: bare first frame {b:0.000} s; title first frame {t:0.000} s ({t / b:0.00} x bare, whose window was made at {GameWindow.D(bareLine[1]):0.000} s and device ready at {GameWindow.D(bareLine[2]):0.000} s; window created at {GameWindow.D(g[5]):0.000} s, boot {GameWindow.D(g[6]):0.000}-{GameWindow.D(g[7]):0.000} s); touch at {touched:0.000} s, game scene first frame +{first - touched:0.000} s, set up +{setUp - touched:0.000} s, interactive (a touch reaches the town) +{ready - touched:0.000} s"));
            foreach (var hit in lines.Where(l => l[0] == "touched")) Console.WriteLine($"  first interactive frame: a touch at the centre hits {hit[1]}, loading panel alpha {hit[2]}");
            foreach (var marks in lines.Where(l => l[0] == "marks")) Console.WriteLine("  steps: " + string.Join(", ", marks[1..]).Replace('_', ' '));
            bare.Add(b);
            // The fresh-folder run pays for building the atlas, so it is printed but not counted;
            // its bare time is dropped later by Skip(1).
            if (i == 0) continue;
            title.Add(t);
            touchToGame.Add(ready - touched);
            touchToSetUp.Add(setUp - touched);
        }
        double mb = Median(bare.Skip(1)), mt = Median(title), mg = Median(touchToGame);
        Console.WriteLine(FormattableString.Invariant($"median of the warm runs: bare {mb:0.000} s, title {mt:0.000} s, ratio {mt / mb:0.00} (goal <= 1.5); touch to set up {Median(touchToSetUp):0.000} s, touch to interactive {mg:0.000} s (goal <= 1)"));
        // Deleted only after the last run, because the warm runs depend on what the first one left
        // there.
        Directory.Delete(dir, true);
        return 0;
    }

    private static double Median(IEnumerable<double> values)
    {
        // Four runs leave three warm values, so the middle one is taken; an even count averages
        // the middle two, as 1, 2, 4, 9 gives 3.
        var sorted = values.OrderBy(v => v).ToList();
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
    }

    private static int RunGame(string dir) => GameWindow.Run(dir, (w, _, _) =>
    {
        double now = ProcessClock.Now(), o = ProcessClock.MainOffset();
        // This has to be the first result line, since Run takes the numbers from lines[0]. Adding
        // the same offset to each time leaves the gaps between them unchanged.
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "result {0:0.0000} {1:0.0000} {2:0.0000} {3:0.0000} {4:0.0000} {5:0.0000} {6:0.0000} {7:0.0000}",
            w.TitleFrame + o, w.Touched + o, w.GameFirstFrame + o, w.GameSetUp + o, w.GameInteractive + o, w.WindowCreated + o, w.BootStarted + o, w.BootEnded + o));
        Console.WriteLine(FormattableString.Invariant($"result touched {w.InteractiveTarget} {w.PanelAlphaWhenInteractive:0.00}"));
        now += o;
        // Spaces separate the marks, so those inside a step name travel as underscores and Run
        // turns them back. A step's time is now less its age: 3.2 s with a mark 1.2 s old prints
        // 2.000.
        Console.WriteLine("result marks " + string.Join(' ', StartupMarks.Snapshot().Select(m =>
            FormattableString.Invariant($"{m.Step.Replace(' ', '_')}={now - m.SecondsAgo:0.000}"))));
        return true;
    });

    private static int RunBare()
    {
        using var game = new BareWindow(quitAfterFirstFrame: true);
        game.Run();
        double o = ProcessClock.MainOffset();
        Console.WriteLine(FormattableString.Invariant($"result {game.FirstFrame + o:0.0000} {game.WindowMade + o:0.0000} {game.DeviceReady + o:0.0000}"));
        return 0;
    }
}
