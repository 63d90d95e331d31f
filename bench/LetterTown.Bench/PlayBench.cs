using System.Diagnostics;

namespace LetterTown.Bench;

/// <summary>
/// What ./play costs before the game starts when nothing changed since its last publish: ./play and the published
/// game itself, alternating, each writing its first frame and quitting (run under Xvfb). The first ./play publishes
/// when the sources changed since the last one.
/// </summary>
public static class PlayBench
{
    public static int Run(string[] args)
    {
        int rounds = args.Length > 0 ? int.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 5;
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root != null && !File.Exists(Path.Combine(root.FullName, "LetterTown.slnx"))) root = root.Parent;
        if (root == null) throw new InvalidOperationException("run from the repository's build output");
        var exe = Path.Combine(root.FullName, "src", "Desktop", "bin", "Release", "net10.0", "linux-x64", "publish", "LetterTown.Desktop");
        var dir = GameWindow.NewDataDir();
        try
        {
            double first = Time(Path.Combine(root.FullName, "play"), dir, root.FullName); // publishes when the stamp is stale
            Console.WriteLine($"first ./play (publishing when anything changed): {first:0.00} s");
            var play = new List<double>();
            var game = new List<double>();
            for (int round = 0; round < rounds; round++)
            {
                if (round % 2 == 0) { play.Add(Time(Path.Combine(root.FullName, "play"), dir, root.FullName)); game.Add(Time(exe, dir, root.FullName)); }
                else { game.Add(Time(exe, dir, root.FullName)); play.Add(Time(Path.Combine(root.FullName, "play"), dir, root.FullName)); }
                Console.WriteLine($"round {round + 1}: ./play {play[^1]:0.000} s, the game alone {game[^1]:0.000} s, ./play's own part {play[^1] - game[^1]:0.000} s");
            }
            double mp = Median(play), mg = Median(game);
            Console.WriteLine($"median of {rounds}: ./play {mp:0.000} s, the game alone {mg:0.000} s: ./play adds {mp - mg:0.000} s before the window (goal < 0.5 s)");
        }
        finally
        {
            Directory.Delete(dir, true);
        }
        return 0;
    }

    private static double Median(List<double> v)
    {
        var s = v.OrderBy(x => x).ToList();
        return s.Count % 2 == 1 ? s[s.Count / 2] : (s[s.Count / 2 - 1] + s[s.Count / 2]) / 2;
    }

    /// <summary>Seconds from starting the program to its exit after writing its first frame.</summary>
    private static double Time(string program, string dataDir, string root)
    {
        var psi = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = root };
        foreach (var a in new[] { "--data-dir", dataDir, "--screenshot", Path.Combine(dataDir, "first.png"), "--after", "0" }) psi.ArgumentList.Add(a);
        psi.Environment["ALSOFT_DRIVERS"] = "null";
        var clock = Stopwatch.StartNew();
        using var p = Process.Start(psi)!;
        p.StandardError.ReadToEndAsync();
        p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException($"{program} exited with {p.ExitCode}");
        return clock.Elapsed.TotalSeconds;
    }
}
