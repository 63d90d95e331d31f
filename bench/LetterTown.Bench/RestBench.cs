using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using LetterTown.Desktop;
using LetterTown.Engine;
using LetterTown.Engine.Platform;
using LetterTown.Game;

namespace LetterTown.Bench;

/// <summary>
/// The game at rest against the bare window (run under Xvfb, as ./play builds it): each program in its own process,
/// on the title, the town and the quiz board, and on the town with the window unfocused and minimised (unmapped);
/// nothing is touched for <see cref="Settle"/> seconds once the screen shows, then the process's CPU time and memory are
/// read over the measured span. The two programs alternate, the first of each pair swapping every round, so that
/// a change of the machine's load falls on both.
/// </summary>
public static class RestBench
{
    /// <summary>Seconds without input before the span is measured.</summary>
    private const double Settle = 5;
    private static readonly string[] Screens = ["title", "town", "quiz", "town-unfocused", "town-minimised"];

    public static int Run(string[] args)
    {
        if (args.Length > 0 && args[0] == "child") return RunChild(args[1..]);
        int rounds = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 3;
        double seconds = args.Length > 1 ? GameWindow.D(args[1]) : 20;
        var only = args.Length > 2 ? args[2].Split(',') : Screens;
        var dir = GameWindow.NewDataDir();
        try
        {
            Child(["game", "title", dir], 1, null); // the atlas cache is built once, before anything is measured
            var results = new Dictionary<(string, string), List<string[]>>();
            for (int round = 0; round < rounds; round++)
                foreach (var screen in only)
                {
                    var order = round % 2 == 0 ? new[] { "bare", "game" } : new[] { "game", "bare" };
                    foreach (var who in order)
                    {
                        var r = Child(who == "bare" ? ["bare"] : ["game", screen.Split('-')[0], dir], seconds, screen.Contains('-') ? screen.Split('-')[1] : null);
                        Console.WriteLine($"round {round + 1} {screen} {who}: CPU {r[0]} % of a core (main thread {r[1]} %, rasteriser {r[2]} %), {r[8]} frames drawn a second; resident {r[3]} MiB (anonymous {r[4]}, files {r[5]}), managed heap {r[6]} MB; window active {r[7]}");
                        if (!results.TryGetValue((screen, who), out var list)) results[(screen, who)] = list = new();
                        list.Add(r);
                    }
                }
            Console.WriteLine($"medians of {rounds} rounds of {seconds:0} s (min-max):");
            foreach (var screen in only)
            {
                var bare = results[(screen, "bare")];
                var game = results[(screen, "game")];
                Console.WriteLine($"{screen}: CPU game {Span(game, 0)} %, bare {Span(bare, 0)} %, ratio {Median(game, 0) / Median(bare, 0):0.00} (goal <= {(screen.Contains('-') ? 1 : 2)}); " +
                    $"rasteriser {Median(game, 2):0.0} / {Median(bare, 2):0.0} %, main thread {Median(game, 1):0.0} / {Median(bare, 1):0.0} %; " +
                    $"resident game {Span(game, 3)} MiB, bare {Span(bare, 3)} MiB, ratio {Median(game, 3) / Median(bare, 3):0.00} (goal <= 2); managed heap {Median(game, 6):0.0} / {Median(bare, 6):0.0} MB");
            }
        }
        finally
        {
            Directory.Delete(dir, true);
        }
        return 0;
    }

    private static double Median(List<string[]> runs, int field)
    {
        var v = runs.Select(r => GameWindow.D(r[field])).OrderBy(x => x).ToList();
        return v.Count % 2 == 1 ? v[v.Count / 2] : (v[v.Count / 2 - 1] + v[v.Count / 2]) / 2;
    }

    private static string Span(List<string[]> runs, int field)
    {
        var v = runs.Select(r => GameWindow.D(r[field])).ToList();
        return FormattableString.Invariant($"{Median(runs, field):0.0} ({v.Min():0.0}-{v.Max():0.0})");
    }

    /// <summary>Runs one child; once its screen shows, <paramref name="hide"/> ("unfocused" or "minimised") takes the focus from its window.</summary>
    private static string[] Child(string[] what, double seconds, string? hide)
    {
        string[] args = ["rest", "child", seconds.ToString(CultureInfo.InvariantCulture), .. what];
        var results = GameWindow.Child(args, (line, pid) =>
        {
            if (line == "result ready" && hide != null) Hide(pid, hide);
        });
        return results.FirstOrDefault(r => r[0] == "usage")?[1..] ?? throw new InvalidOperationException($"{string.Join(' ', what)} printed no usage");
    }

    /// <summary>Takes the focus from the process's window (to the root window), or unmaps it as a minimised window is.</summary>
    private static void Hide(int pid, string how)
    {
        var window = Xdotool("search", "--sync", "--onlyvisible", "--pid", pid.ToString(CultureInfo.InvariantCulture)).Split('\n')[0].Trim();
        if (how == "minimised") Xdotool("windowunmap", "--sync", window);
        else
        {
            Xdotool("mousemove", "1200", "1300"); // off the window: no pointer focus either
            Xdotool("windowfocus", "--sync", Xdotool("search", "--maxdepth", "0", "--name", "").Split('\n')[0].Trim());
        }
    }

    private static string Xdotool(params string[] args)
    {
        var psi = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        string output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return output;
    }

    /// <summary>args: SECONDS bare | SECONDS game SCREEN DATA_DIR. Prints "result ready" when the screen shows, then "result usage ..." after settling and measuring.</summary>
    private static int RunChild(string[] args)
    {
        double seconds = GameWindow.D(args[0]);
        var clock = Stopwatch.StartNew();
        double readyAt = -1;
        int draws = 0, drawsAtStart = 0;
        ProcessUsage start = default;
        double startTime = 0;
        // false while waiting; prints the figures and returns true once the span is over
        bool Measure(bool active)
        {
            double now = clock.Elapsed.TotalSeconds;
            if (readyAt < 0)
            {
                readyAt = now;
                Console.WriteLine("result ready");
                return false;
            }
            if (startTime == 0 && now - readyAt >= Settle)
            {
                startTime = now;
                start = ProcessUsage.Now();
                drawsAtStart = draws;
                return false;
            }
            if (startTime == 0 || now - startTime < seconds) return false;
            var used = ProcessUsage.Now() - start;
            double span = now - startTime;
            var (rss, anon, file) = ProcessUsage.Memory();
            Console.WriteLine(FormattableString.Invariant(
                $"result usage {used.Total / span * 100:0.0} {used.Main / span * 100:0.0} {used.Rasteriser / span * 100:0.0} {rss:0.0} {anon:0.0} {file:0.0} {GC.GetGCMemoryInfo().HeapSizeBytes / 1e6:0.0} {active} {(draws - drawsAtStart) / span:0.0}"));
            return true;
        }

        if (args[1] == "bare")
        {
            using var bare = new BareWindow(quitAfterFirstFrame: false) { EachUpdate = Measure, Drawn = () => draws++ };
            bare.Run();
            return 0;
        }
        string screen = args[2];
        bool touched = false, quizStarted = false;
        int frames = 0;
        GameClips.Prepare(); // as the desktop program does
        return DesktopHost.Run(new[] { "--data-dir", args[3] }, (runtime, options, host) =>
        {
            GameBoot.Options = new GameOptions { Language = options.Lang, Quit = () => host.QuitRequested = true };
            GameBoot.Start(runtime);
            // driven from inside the frame, so that it sees every step whether or not the frame is drawn
            runtime.AddSystem(FramePhase.Update, () =>
            {
                if (!Reached(runtime)) return;
                if (Measure(!runtime.IsPaused)) host.QuitRequested = true;
            });
        }, setup =>
        {
            setup.EarlyClips = TitleScene.EarlyClips; // as the desktop program does
            setup.FrameDrawn = _ => draws++;
        });

        // true once the screen shows, touching the title and opening the quiz on the way
        bool Reached(Runtime runtime)
        {
            var title = TitleMgr.instance;
            var center = new Vector2(runtime.ScreenWidth * 0.5f, runtime.ScreenHeight * 0.5f);
            if (screen == "title") return title != null && title.touchBtn.GameObject.ActiveInHierarchy;
            if (!touched)
            {
                if (title == null || !title.touchBtn.GameObject.ActiveInHierarchy) return false;
                App.Preferences.SetInt(GameMgr.tutorialPref, 1); // the tutorial marked seen, as a returning player's
                runtime.Input.QueueDown(0, center);
                touched = true;
                frames = 0;
                return false;
            }
            if (frames++ == 1) runtime.Input.QueueUp(0, center);
            var game = GameMgr.instance;
            if (game == null || !game.isInitComplete || game.loadingPanel.GameObject.ActiveInHierarchy) return false;
            if (screen == "town") return true;
            if (!quizStarted)
            {
                quizStarted = true;
                game.StartQuiz();
                return false;
            }
            return game.itemList.Count > 0 && game.filledFocusIdx >= 0;
        }
    }
}
