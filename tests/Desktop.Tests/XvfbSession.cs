using System.Diagnostics;

namespace LetterTown.Desktop.Tests;

/// <summary>
/// A private X server for one window test. The game runs as a subprocess (a second game in one
/// process crashes under X11); xdotool drives the mouse and keys.
/// </summary>
public sealed class XvfbSession : IDisposable
{
    private readonly Process _xvfb;
    public string Display { get; }

    private XvfbSession(Process xvfb, string display)
    {
        _xvfb = xvfb;
        Display = display;
    }

    public static bool Available => Which("Xvfb") != null && Which("xdotool") != null;

    /// <summary>xwd, for pictures of the window in the middle of a test.</summary>
    public static bool CanCapture => Which("xwd") != null;

    /// <summary>
    /// Starts a server on a display number it chooses itself (-displayfd), so that sessions started at the same time
    /// never race for one number.
    /// </summary>
    public static XvfbSession Start()
    {
        for (int attempt = 0; attempt < 5; attempt++)
        {
            var psi = new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1280x1400x24 -nolisten tcp")
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
                UseShellExecute = false,
            };
            var p = Process.Start(psi)!;
            p.ErrorDataReceived += (_, _) => { };
            p.BeginErrorReadLine();
            var number = p.StandardOutput.ReadLineAsync();
            if (number.Wait(TimeSpan.FromSeconds(20)) && int.TryParse(number.Result, out int n) && !p.HasExited)
            {
                p.StandardOutput.ReadToEndAsync(); // keeps draining
                return new XvfbSession(p, $":{n}");
            }
            if (!p.HasExited) p.Kill();
            p.Dispose();
        }
        throw new InvalidOperationException("could not start Xvfb");
    }

    /// <summary>Starts the game on this display; standard output and error are collected.</summary>
    public GameProcess Start(string executable, IEnumerable<string> args, IDictionary<string, string>? env = null, string? workingDirectory = null)
    {
        var psi = new ProcessStartInfo(executable) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        if (workingDirectory != null) psi.WorkingDirectory = workingDirectory;
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = Display;
        psi.Environment["ALSOFT_DRIVERS"] = "null";
        psi.Environment["LP_NUM_THREADS"] = "2";
        if (env != null) foreach (var (k, v) in env) psi.Environment[k] = v;
        return new GameProcess(Process.Start(psi)!, this);
    }

    /// <summary>Runs xdotool with the given arguments on this display; returns its standard output.</summary>
    public string XDoTool(params string[] args) => Run("xdotool", args);

    /// <summary>Runs an X client with the given arguments on this display; returns its standard output.</summary>
    public string Run(string tool, params string[] args)
    {
        var psi = new ProcessStartInfo(tool) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = Display;
        using var p = Process.Start(psi)!;
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit(20000);
        return output.Trim();
    }

    private static string? Which(string tool)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':'))
        {
            var f = Path.Combine(dir, tool);
            if (File.Exists(f)) return f;
        }
        return null;
    }

    public void Dispose()
    {
        try { if (!_xvfb.HasExited) { _xvfb.Kill(); _xvfb.WaitForExit(5000); } }
        catch (InvalidOperationException) { }
        _xvfb.Dispose();
    }
}
