using System.Diagnostics;
using LetterTown.Desktop.Tests;
using LetterTown.Engine.Platform;
using LetterTown.Game;

namespace LetterTown.Tour;

/// <summary>
/// The screen tour: plays the game in a private X server in each language and window size and writes a picture of every
/// screen at rest and of frames inside the transitions between them, named by language, size, step and the time since
/// the action that started the transition. Usage: Tour OUTDIR [--game EXE] [--lang ko|en] [--size WxH].
/// </summary>
public static class Program
{
    private static readonly string[] Sizes = ["540x960", "720x1280", "1280x720"];
    private static readonly string[] Languages = ["ko", "en"];

    public static int Main(string[] args)
    {
        if (args.Length < 1 || args[0].StartsWith('-'))
        {
            Console.Error.WriteLine("usage: Tour OUTDIR [--game EXE] [--lang ko|en] [--size WxH]");
            return 2;
        }
        string output = Path.GetFullPath(args[0]);
        string game = DefaultGame();
        var languages = Languages;
        var sizes = Sizes;
        for (int i = 1; i + 1 < args.Length; i += 2)
        {
            switch (args[i])
            {
                case "--game": game = Path.GetFullPath(args[i + 1]); break;
                case "--lang": languages = [args[i + 1]]; break;
                case "--size": sizes = [args[i + 1]]; break;
                default: Console.Error.WriteLine($"unknown option {args[i]}"); return 2;
            }
        }
        if (!File.Exists(game)) { Console.Error.WriteLine($"no game at {game}: build the solution first"); return 2; }
        if (!XvfbSession.Available || !XvfbSession.CanCapture) { Console.Error.WriteLine("Xvfb, xdotool and xwd are needed"); return 2; }
        Directory.CreateDirectory(output);
        int failures = 0;
        foreach (var lang in languages)
            foreach (var size in sizes)
            {
                var parts = size.Split('x');
                var window = new Window(int.Parse(parts[0]), int.Parse(parts[1]));
                foreach (var (name, run) in new (string, Action<Shots>)[] { ("first", FirstRun), ("return", ReturningPlayer) })
                {
                    var shots = new Shots(output, $"{lang}-{size}-{name}", window);
                    try { Run(game, lang, window, shots, name == "return", run); }
                    catch (Exception e)
                    {
                        failures++;
                        Console.Error.WriteLine($"{lang} {size} {name}: {e.Message}");
                    }
                }
            }
        Console.WriteLine($"tour written to {output}; {failures} run(s) failed");
        return failures == 0 ? 0 : 1;
    }

    private static string DefaultGame()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "LetterTown.slnx"))) dir = dir.Parent;
        var root = dir?.FullName ?? ".";
        return Path.Combine(root, "src", "Desktop", "bin", "Debug", "net10.0", "linux-x64", "LetterTown.Desktop");
    }

    private static void Run(string exe, string lang, Window window, Shots shots, bool returning, Action<Shots> run)
    {
        var data = Directory.CreateTempSubdirectory("lt-tour-").FullName;
        try
        {
            if (returning) Seed.ReturningWithStageOneSolved(data, lang == "en");
            using var x = XvfbSession.Start();
            using var game = x.Start(exe, ["--data-dir", data, "--lang", lang, "--window", $"{window.Width}x{window.Height}"]);
            shots.Game = game;
            run(shots);
            if (game.Output.Contains("[Exception]", StringComparison.Ordinal))
                Console.Error.WriteLine($"{shots.Prefix}: the log shows an exception");
        }
        finally
        {
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
    }

    private const string TownStarted = "Load leaderboard scores request finished.";

    /// <summary>The title, then the touch that opens the town; the first frames after it are taken at once.</summary>
    private static void IntoTown(Shots s, params double[] after)
    {
        if (!s.Game.WaitForOutput("LOADING COMPLETE : END", TimeSpan.FromSeconds(90))) throw new InvalidOperationException("the title did not load");
        Thread.Sleep(6500);
        s.Take("title");
        for (int attempt = 0; attempt < 5 && !s.Game.Output.Contains(TownStarted, StringComparison.Ordinal); attempt++)
        {
            s.Game.Click(s.Window.Width / 2, s.Window.Height / 2);
            s.Mark();
            s.Game.WaitForOutput(TownStarted, TimeSpan.FromSeconds(3));
        }
        if (!s.Game.Output.Contains(TownStarted, StringComparison.Ordinal)) throw new InvalidOperationException("the touch did not open the town");
        s.Series("town-open", after);
    }

    /// <summary>First run: the loading panel lifts onto the farmer's lines with the HUD hidden, then the tutorial.</summary>
    private static void FirstRun(Shots s)
    {
        IntoTown(s, 0.3, 0.9, 1.6, 2.4);
        Thread.Sleep(3000);
        s.Take("farmer-line1");
        // taps on the map skip the typing and the hold of each line
        for (int i = 0; i < 4; i++)
        {
            s.Game.Click(s.Window.Width / 2, s.Window.Height / 3);
            Thread.Sleep(700);
            s.Game.Click(s.Window.Width / 2, s.Window.Height / 3);
            Thread.Sleep(1400);
            s.Take($"farmer-line{i + 2}");
        }
        Thread.Sleep(2500);
        s.Take("tutorial");
        Thread.Sleep(3500);
        s.Take("tutorial-touch");
        s.Game.Click(s.Window.Width / 2, s.Window.Height / 4);
        s.Mark();
        s.Series("tutorial-close", 0.3, 0.8);
        Thread.Sleep(2000);
        s.Take("town-after-tutorial");
    }

    /// <summary>A returning player with stage 1 solved: the town, the shop opening and closing, the stage clear, the result and back to town.</summary>
    private static void ReturningPlayer(Shots s)
    {
        IntoTown(s, 0.3, 1.0);
        Thread.Sleep(2500);
        s.Take("town");

        s.Tap(Anchor.Bottom, -262, 122); // the shop
        s.Series("shop-open", 0.15, 0.45);
        Thread.Sleep(1500);
        s.Take("shop");
        s.Game.Key("Escape");
        s.Mark();
        s.Series("shop-close", 0.2, 0.6);
        Thread.Sleep(1500);

        s.Tap(Anchor.Bottom, -87, 127); // the play button: the solved stage clears as soon as its round is built
        s.Series("stage-clear", 0.4, 0.9, 1.3, 1.8);
        Thread.Sleep(1500);
        s.Take("result-reward");
        Thread.Sleep(5000);
        s.Take("result-question");
        s.Tap(Anchor.Centre, -100, -497); // good
        s.Series("result-vote", 0.3);
        Thread.Sleep(1500);
        s.Take("result-next");
        s.Tap(Anchor.Centre, -165, -497); // back to the town
        s.Series("result-to-town", 0.5, 1.2);
        Thread.Sleep(2500);
        s.Take("town-after-result");

        // the star earned completes the first construction: the star flies into its bubble, the design menu or the
        // build-complete screen opens over the building, a touch moves on
        s.Tap(Anchor.Centre, 169, 107); // the star bubble over the current construction
        s.Series("build", 0.5, 1.5, 2.5, 4.0);
        Thread.Sleep(2000);
        s.Take("design-menu");
        s.Tap(Anchor.Centre, -135, -496); // apply the standard design
        s.Series("build-complete", 0.4, 1.0);
        Thread.Sleep(2500);
        s.Take("build-complete");
        s.Tap(Anchor.Centre, 0, -100); // touch to go on
        s.Series("build-leave", 0.4, 1.0);
        Thread.Sleep(3000);
        s.Take("town-after-build");
    }
}

public enum Anchor { Centre, Bottom, Top }

/// <summary>The window and how the game's 720 x 1280 canvas fits into it.</summary>
public sealed record Window(int Width, int Height)
{
    /// <summary>Window pixels per canvas unit: the canvas keeps its width on tall windows, its height on wide ones.</summary>
    public float Scale => (float)Width / Height <= 0.5625f ? Width / 720f : Height / 1280f;

    /// <summary>The window pixel (from the top-left) of a canvas point given from an anchor, in canvas units with y up.</summary>
    public (int X, int Y) Point(Anchor anchor, float x, float y)
    {
        float s = Scale, cw = Width / s, ch = Height / s;
        float ay = anchor switch { Anchor.Bottom => 0f, Anchor.Top => ch, _ => ch / 2 };
        float cx = cw / 2 + x, cy = ay + y;
        return ((int)MathF.Round(cx * s), (int)MathF.Round(Height - cy * s));
    }
}

/// <summary>Names and writes the pictures of one run.</summary>
public sealed class Shots(string folder, string prefix, Window window)
{
    private readonly Stopwatch _since = Stopwatch.StartNew();
    private int _count;
    public string Prefix => prefix;
    public Window Window => window;
    public GameProcess Game { get; set; } = null!;

    public void Tap(Anchor anchor, float x, float y)
    {
        var (px, py) = window.Point(anchor, x, y);
        Game.Click(px, py);
        Mark();
    }

    /// <summary>The moment the times of the next <see cref="Series"/> count from.</summary>
    public void Mark() => _since.Restart();

    /// <summary>Pictures at the given seconds after the last action (each as soon as the capture allows).</summary>
    public void Series(string name, params double[] seconds)
    {
        if (seconds.Length == 0) return;
        foreach (var t in seconds)
        {
            var wait = TimeSpan.FromSeconds(t) - _since.Elapsed;
            if (wait > TimeSpan.Zero) Thread.Sleep(wait);
            Take($"{name}-{_since.Elapsed.TotalSeconds:0.0}s");
        }
    }

    public void Take(string name)
    {
        var file = Path.Combine(folder, $"{prefix}-{++_count:00}-{name}.png");
        Game.Capture().SavePng(file);
        Console.WriteLine(file);
    }
}

/// <summary>A returning player's save written through the game's own save code.</summary>
public static class Seed
{
    public static void ReturningWithStageOneSolved(string dataDir, bool english)
    {
        var paths = AppPaths.UnderOneFolder(dataDir);
        Directory.CreateDirectory(paths.Data);
        Directory.CreateDirectory(paths.Config);
        var prefs = new Preferences(Path.Combine(paths.Config, "preferences.json"));
        prefs.SetInt("isEnglish", english ? 1 : 0);
        prefs.SetInt("isFirstLaunch", 0);
        prefs.SetInt(GameMgr.tutorialPref, 1);
        prefs.SetString("downloadDbList", "");
        if (!prefs.Save()) throw new IOException("the preferences were not written");

        var user = new UserData();
        user.SetString(USER_DATA.Uid, new AppInfo(paths).DeviceId);
        user.SetInt(USER_DATA.CurrentStage, 1);
        user.SetList(USER_DATA.CurrentClearIdx, Enumerable.Range(0, 20).ToList());
        user.SetInt(USER_DATA.CurrentConstructionId, 1);
        user.SetInt(USER_DATA.Star, 0);
        user.SetInt(USER_DATA.Glass, 3);
        user.SetInt("skin_0", 1);
        var file = paths.Data + (english ? DataMgr.englishSaveName : DataMgr.koreanSaveName);
        new DataContainer(new GameSettings().cryptKey).Write(new List<UserData> { user }, file);
    }
}
