using System.Diagnostics;
using System.Globalization;
using LetterTown.Desktop.Tests;
using LetterTown.Engine.Platform;
using LetterTown.Game;

namespace LetterTown.Tour;

/// <summary>
/// A screen tour: plays tour scripts in the real window under Xvfb, in each language and window size asked
/// for, and writes a PNG for every "shot". Build the solution (Debug) first.
///
///   dotnet run --project tools/Tour -- [--out DIR] [--lang ko,en] [--size 540x960,720x1280,1280x720] SCRIPT...
///
/// A script is one command a line ('#' starts a comment):
///   save stars=N glass=N stage=N construction=N tutorial=0|1 solved=N
///                              a returning player's save (before launch); solved=N marks the first N lines of the
///                              current stage solved, so that a stage of N lines clears as soon as its round opens
///   launch                     start the game and wait until the title has loaded
///   enter                      touch the title until the town opens (an action: "at" counts from it)
///   start                      launch, wait 6 s, enter (a first run without "save")
///   tap AX AY DX DY            click at AX, AY (fractions of the window, from its top-left) moved by DX, DY
///                              canvas units (the canvas is 720 wide on tall windows and 1280 high on wide ones)
///   hold AX AY DX DY SECONDS   press there for that long
///   key NAME                   a key (xdotool's names: Escape, Return)
///   wait SECONDS
///   until SECONDS TEXT...      wait (at most SECONDS) until the game logs TEXT after the last action
///   shot NAME                  a picture named SCRIPT-LANG-WxH-NN-NAME.png (NN counts the run's pictures)
///   shots NAME COUNT SECONDS   COUNT pictures SECONDS apart (inside a transition)
///   at NAME SECONDS...         pictures at those seconds after the last action (tap, hold, key, enter), named
///                              NAME-S.Ss by the time they were taken
/// A run whose log shows an exception is reported as failed, with its pictures kept.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var output = Path.GetFullPath("tour");
        var langs = new List<string> { "ko", "en" };
        var sizes = new List<(int W, int H)> { (540, 960), (720, 1280), (1280, 720) };
        var scripts = new List<string>();
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--out": output = Path.GetFullPath(args[++i]); break;
                case "--lang": langs = args[++i].Split(',').ToList(); break;
                case "--size": sizes = args[++i].Split(',').Select(ParseSize).ToList(); break;
                default: scripts.Add(args[i]); break;
            }
        }
        if (scripts.Count == 0)
        {
            Console.Error.WriteLine("usage: Tour [--out DIR] [--lang ko,en] [--size WxH,...] SCRIPT...");
            return 2;
        }
        if (!XvfbSession.Available || !XvfbSession.CanCapture)
        {
            Console.Error.WriteLine("Xvfb, xdotool and xwd are needed (scripts/deps.sh test installs them)");
            return 1;
        }
        Directory.CreateDirectory(output);
        int failures = 0;
        foreach (var script in scripts)
        foreach (var lang in langs)
        foreach (var size in sizes)
        {
            try
            {
                new TourRun(lang, size.W, size.H, output, Path.GetFileNameWithoutExtension(script)).Play(File.ReadAllLines(script));
            }
            catch (Exception e)
            {
                failures++;
                Console.Error.WriteLine($"{script} {lang} {size.W}x{size.H}: {e.Message}");
            }
        }
        Console.WriteLine($"pictures in {output}");
        return failures == 0 ? 0 : 1;
    }

    private static (int, int) ParseSize(string s)
    {
        var p = s.Split('x');
        return (int.Parse(p[0], CultureInfo.InvariantCulture), int.Parse(p[1], CultureInfo.InvariantCulture));
    }
}

/// <summary>One script in one language and window size.</summary>
internal sealed class TourRun
{
    private const string TownStarted = "Load leaderboard scores request finished.";
    private const string Loaded = "LOADING COMPLETE : END";

    private readonly string _lang;
    private readonly int _w, _h;
    private readonly float _scale;
    private readonly string _output;
    private readonly string _prefix;
    private readonly string _data;
    private readonly Stopwatch _sinceAction = new();
    private int _outputAtAction;
    private int _count;
    private XvfbSession? _x;
    private GameProcess? _game;

    public TourRun(string lang, int w, int h, string output, string script)
    {
        _lang = lang;
        _w = w;
        _h = h;
        // the canvas matches the window's width on tall windows and its height on wide ones
        _scale = (float)w / h <= 0.5625f ? w / 720f : h / 1280f;
        _output = output;
        _prefix = $"{script}-{lang}-{w}x{h}-";
        _data = Directory.CreateTempSubdirectory("lt-tour-").FullName;
    }

    public void Play(string[] lines)
    {
        try
        {
            foreach (var raw in lines)
            {
                var line = raw.Split('#')[0].Trim();
                if (line.Length == 0) continue;
                var a = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                Run(a[0], a.Skip(1).ToArray());
            }
            if (_game != null && _game.Output.Contains("[Exception]", StringComparison.Ordinal))
                throw new InvalidOperationException("the log shows an exception\n" + _game.Output);
        }
        finally
        {
            _game?.Dispose();
            _x?.Dispose();
            try { Directory.Delete(_data, true); } catch (IOException) { }
        }
    }

    private void Run(string command, string[] a)
    {
        switch (command)
        {
            case "save": Seed(a); break;
            case "launch": Launch(); break;
            case "enter": Enter(); break;
            case "start":
                Launch();
                Thread.Sleep(6000);
                Enter();
                break;
            case "tap": Act(() => Game.Click(X(a), Y(a))); break;
            case "hold": Act(() => Hold(X(a), Y(a), F(a[4]))); break;
            case "key": Act(() => Game.Key(a[0])); break;
            case "wait": Thread.Sleep((int)(F(a[0]) * 1000)); break;
            case "until": Until(F(a[0]), string.Join(' ', a.Skip(1))); break;
            case "at":
                foreach (var t in a.Skip(1).Select(F))
                {
                    var wait = TimeSpan.FromSeconds(t) - _sinceAction.Elapsed;
                    if (wait > TimeSpan.Zero) Thread.Sleep(wait);
                    Shot(string.Create(CultureInfo.InvariantCulture, $"{a[0]}-{_sinceAction.Elapsed.TotalSeconds:0.0}s"));
                }
                break;
            case "shot": Shot(a[0]); break;
            case "shots":
                for (int i = 0, n = int.Parse(a[1], CultureInfo.InvariantCulture); i < n; i++)
                {
                    if (i > 0) Thread.Sleep((int)(F(a[2]) * 1000));
                    Shot($"{a[0]}-{i + 1}");
                }
                break;
            default: throw new InvalidDataException($"unknown command {command}");
        }
    }

    private GameProcess Game => _game ?? throw new InvalidOperationException("\"start\" comes first");

    private int X(string[] a) => (int)MathF.Round(F(a[0]) * _w + F(a[2]) * _scale);
    private int Y(string[] a) => (int)MathF.Round(F(a[1]) * _h + F(a[3]) * _scale);
    private static float F(string s) => float.Parse(s, CultureInfo.InvariantCulture);

    /// <summary>
    /// An action: "until" reads the log from just before it (the game may answer while the input is still being
    /// sent) and "at" counts from its end.
    /// </summary>
    private void Act(Action action)
    {
        int logged = Game.Output.Length;
        action();
        _outputAtAction = logged;
        _sinceAction.Restart();
    }

    private void Launch()
    {
        _x = XvfbSession.Start();
        _game = _x.Start(GameExecutable(), new[] { "--data-dir", _data, "--lang", _lang, "--window", $"{_w}x{_h}" });
        if (!_game.WaitForOutput(Loaded, TimeSpan.FromSeconds(90))) throw new InvalidOperationException("the game did not load\n" + _game.Output);
    }

    private void Enter()
    {
        for (int attempt = 0; attempt < 5 && !Game.Output.Contains(TownStarted, StringComparison.Ordinal); attempt++)
        {
            Act(() => Game.Click(_w / 2, _h * 5 / 8));
            Game.WaitForOutput(TownStarted, TimeSpan.FromSeconds(3));
        }
        if (!Game.Output.Contains(TownStarted, StringComparison.Ordinal)) throw new InvalidOperationException("the town did not open");
    }

    private void Until(float seconds, string text)
    {
        var timer = Stopwatch.StartNew();
        while (Game.Output.IndexOf(text, _outputAtAction, StringComparison.Ordinal) < 0)
        {
            if (Game.HasExited || timer.Elapsed.TotalSeconds > seconds)
                throw new TimeoutException($"the game did not log \"{text}\"");
            Thread.Sleep(50);
        }
    }

    private void Hold(int x, int y, float seconds)
    {
        var x11 = _x!;
        var id = Game.WindowId();
        x11.XDoTool("windowfocus", "--sync", id);
        x11.XDoTool("mousemove", "--window", id, x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture));
        Thread.Sleep(120);
        x11.XDoTool("mousedown", "1");
        Thread.Sleep((int)(seconds * 1000));
        x11.XDoTool("mouseup", "1");
        Thread.Sleep(120);
    }

    private void Shot(string name)
    {
        var file = Path.Combine(_output, string.Create(CultureInfo.InvariantCulture, $"{_prefix}{++_count:00}-{name}.png"));
        Game.Capture().SavePng(file);
        Console.WriteLine(file);
    }

    private void Seed(string[] a)
    {
        var values = a.Select(p => p.Split('=')).ToDictionary(p => p[0], p => int.Parse(p[1], CultureInfo.InvariantCulture));
        int Get(string key, int fallback) => values.TryGetValue(key, out var v) ? v : fallback;
        bool english = _lang == "en";
        var paths = AppPaths.UnderOneFolder(_data);
        Directory.CreateDirectory(paths.Data);
        Directory.CreateDirectory(paths.Config);
        var prefs = new Preferences(Path.Combine(paths.Config, "preferences.json"));
        prefs.SetInt("isEnglish", english ? 1 : 0);
        prefs.SetInt("isFirstLaunch", 0);
        prefs.SetInt(GameMgr.tutorialPref, Get("tutorial", 1));
        prefs.SetString("downloadDbList", "");
        if (!prefs.Save()) throw new IOException("the preferences were not written");

        var user = new UserData();
        user.SetString(USER_DATA.Uid, new AppInfo(paths).DeviceId);
        user.SetInt(USER_DATA.CurrentStage, Get("stage", 1));
        int construction = Get("construction", 1);
        user.SetInt(USER_DATA.CurrentConstructionId, construction);
        user.SetInt(USER_DATA.Star, Get("stars", 0));
        user.SetInt(USER_DATA.Glass, Get("glass", 3));
        for (int id = 0; id < construction; id++) user.SetInt($"skin_{id}", 1);
        int solved = Get("solved", 0);
        if (solved > 0) user.SetList(USER_DATA.CurrentClearIdx, Enumerable.Range(0, solved).ToList());
        new DataContainer(new GameSettings().cryptKey).Write(new List<UserData> { user },
            paths.Data + (english ? DataMgr.englishSaveName : DataMgr.koreanSaveName));
    }

    private static string GameExecutable()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "LetterTown.slnx"))) dir = dir.Parent;
        if (dir == null) throw new InvalidOperationException("repository root not found");
        var exe = Path.Combine(dir.FullName, "src", "Desktop", "bin", "Debug", "net10.0", "linux-x64", "LetterTown.Desktop");
        if (!File.Exists(exe)) throw new FileNotFoundException("build the solution first", exe);
        return exe;
    }
}
