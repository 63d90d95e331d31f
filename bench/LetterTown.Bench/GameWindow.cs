using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using LetterTown.Desktop;
using LetterTown.Engine;
using LetterTown.Engine.Platform;
using LetterTown.Engine.UI;
using LetterTown.Game;

namespace LetterTown.Bench;

/// <summary>
/// The real game in this process's window, unthrottled: boots as the desktop program does,
/// touches the title once its touch to start shows (with the tutorial marked seen), and hands every frame after the game scene is interactive
/// to a scenario. Also runs a benchmark's children and collects the "result" lines they print.
/// </summary>
internal sealed class GameWindow
{
    private readonly Stopwatch _frameClock = new();
    private int _touchFrames = -1;

    public Runtime Runtime { get; private set; } = null!;
    /// <summary>Seconds from Main (see <see cref="ProcessClock"/>) to the first drawn frame (the title), to the touch, to the game scene's first frame, to its first frame with its set-up done and to its first interactive frame (a touch reaches the town, not the loading panel).</summary>
    public double TitleFrame, Touched, GameFirstFrame, GameSetUp, GameInteractive;
    /// <summary>Seconds from Main to the window's creation (fonts and atlas loaded), to the boot (device and textures ready) and to the boot's end (title scene built).</summary>
    public double WindowCreated, BootStarted, BootEnded;
    /// <summary>What a touch at the centre hit on the first interactive frame, and the loading panel's alpha then (0 when gone).</summary>
    public string InteractiveTarget = "";
    public float PanelAlphaWhenInteractive;
    public GameMgr Game => GameMgr.instance!;
    /// <summary>Bytes the main thread allocated inside engine steps (input to scene switch) since the game scene was interactive.</summary>
    public long StepBytes { get; private set; }
    private long _stepStart;

    /// <summary>
    /// Runs the window; <paramref name="frame"/> gets each drawn frame once the game scene is interactive, with the
    /// frame's time in ms and its draw calls, and returns true to quit.
    /// </summary>
    public static int Run(string dataDir, Func<GameWindow, double, int, bool> frame)
    {
        var w = new GameWindow();
        GameClips.Prepare(); // as the desktop program does
        return DesktopHost.Run(new[] { "--data-dir", dataDir }, (runtime, options, host) =>
        {
            w.BootStarted = ProcessClock.Now();
            w.Runtime = runtime;
            GameBoot.Options = new GameOptions { Language = options.Lang, Quit = () => host.QuitRequested = true };
            GameBoot.Start(runtime);
            w.BootEnded = ProcessClock.Now();
        }, setup =>
        {
            w.WindowCreated = ProcessClock.Now();
            setup.Unthrottled = true;
            setup.EarlyClips = TitleScene.EarlyClips; // as the desktop program does
            setup.FrameDrawn = calls =>
            {
                double ms = w._frameClock.Elapsed.TotalMilliseconds;
                w._frameClock.Restart();
                if (w.GameInteractive == 0) w.Approach();
                else if (frame(w, ms, calls)) setup.QuitRequested = true;
            };
        });
    }

    /// <summary>Title, touch, game scene: notes when each is first drawn.</summary>
    private void Approach()
    {
        if (TitleFrame == 0) TitleFrame = ProcessClock.Now();
        var title = TitleMgr.instance;
        var center = new Vector2(Runtime.ScreenWidth * 0.5f, Runtime.ScreenHeight * 0.5f);
        if (_touchFrames < 0 && title != null && title.touchBtn.GameObject.ActiveInHierarchy)
        {
            // a new save resets the preferences during the title's load: the tutorial is marked seen after it
            App.Preferences.SetInt(GameMgr.tutorialPref, 1);
            Runtime.Input.QueueDown(0, center);
            Touched = ProcessClock.Now();
            _touchFrames = 0;
        }
        else if (_touchFrames == 0)
        {
            Runtime.Input.QueueUp(0, center);
            _touchFrames = 1;
        }
        var game = GameMgr.instance;
        if (game == null) return;
        if (GameFirstFrame == 0) GameFirstFrame = ProcessClock.Now();
        if (GameSetUp == 0 && game.isInitComplete) GameSetUp = ProcessClock.Now();
        if (!game.isInitComplete) return;
        // interactive: a touch at the centre would reach the town, not the loading panel (which lets touches
        // through while it fades out for a returning player)
        var topmost = UiSystem.Of(Runtime)?.RaycastTopmost(center);
        var panel = game.loadingPanel.GameObject;
        if (panel.ActiveInHierarchy && topmost != null && topmost.Transform.IsChildOf(panel.Transform)) return;
        GameInteractive = ProcessClock.Now();
        InteractiveTarget = topmost?.Name ?? "nothing";
        PanelAlphaWhenInteractive = panel.ActiveInHierarchy ? game.loadingPanel.Alpha : 0f;
        Runtime.AddSystem(FramePhase.Input, () => _stepStart = GC.GetAllocatedBytesForCurrentThread());
        Runtime.AddSystem(FramePhase.SceneSwitch, () => StepBytes += GC.GetAllocatedBytesForCurrentThread() - _stepStart);
    }

    /// <summary>Starts this program again with <paramref name="args"/> and returns the "result" lines it printed (without the word).</summary>
    public static List<string[]> Child(params string[] args) => Child(args, null);

    /// <summary>The same, handing every line the child prints, as it prints it, to <paramref name="onLine"/> with the child's process id.</summary>
    public static List<string[]> Child(string[] args, Action<string, int>? onLine)
    {
        var psi = new ProcessStartInfo(Environment.ProcessPath!) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["ALSOFT_DRIVERS"] = "null";
        using var p = Process.Start(psi)!;
        var errors = new List<string>();
        p.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is { } text && (text.StartsWith("[Error]", StringComparison.Ordinal) || text.StartsWith("[Exception]", StringComparison.Ordinal)))
                lock (errors) errors.Add(text);
        };
        p.BeginErrorReadLine();
        var results = new List<string[]>();
        while (p.StandardOutput.ReadLine() is { } line)
        {
            onLine?.Invoke(line, p.Id);
            if (line.StartsWith("result ", StringComparison.Ordinal)) results.Add(line.Split(' ')[1..]);
        }
        p.WaitForExit();
        lock (errors) foreach (var e in errors.Take(5)) Console.WriteLine($"  ({string.Join(' ', args)} logged: {e})");
        if (results.Count == 0) throw new InvalidOperationException($"{string.Join(' ', args)} printed no result (exit {p.ExitCode})");
        return results;
    }

    public static double D(string s) => double.Parse(s, CultureInfo.InvariantCulture);

    public static string NewDataDir() => Directory.CreateTempSubdirectory("lt-bench-").FullName;
}
