using System.Diagnostics;
using System.Text;

namespace LetterTown.Desktop.Tests;

/// <summary>The game running in a window test, with what it printed.</summary>
public sealed class GameProcess : IDisposable
{
    private readonly Process _process;
    private readonly XvfbSession _x;
    private readonly StringBuilder _out = new();
    private readonly object _gate = new();

    public GameProcess(Process process, XvfbSession x)
    {
        _process = process;
        _x = x;
        _process.OutputDataReceived += (_, e) => { if (e.Data != null) lock (_gate) _out.AppendLine(e.Data); };
        _process.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (_gate) _out.AppendLine(e.Data); };
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public string Output { get { lock (_gate) return _out.ToString(); } }
    public bool HasExited => _process.HasExited;
    public int ExitCode => _process.ExitCode;

    /// <summary>Sends the program a signal by name ("TERM", "INT") as the session or a terminal would.</summary>
    public void Signal(string name)
    {
        using var kill = Process.Start(new ProcessStartInfo("kill", new[] { "-s", name, _process.Id.ToString() }) { UseShellExecute = false })!;
        kill.WaitForExit();
    }

    public bool WaitForExit(TimeSpan timeout) => _process.WaitForExit((int)timeout.TotalMilliseconds);

    /// <summary>Waits until the program prints a line containing the text.</summary>
    public bool WaitForOutput(string text, TimeSpan timeout)
    {
        var sw = Stopwatch.StartNew();
        while (sw.Elapsed < timeout)
        {
            if (Output.Contains(text, StringComparison.Ordinal)) return true;
            if (_process.HasExited) return Output.Contains(text, StringComparison.Ordinal);
            Thread.Sleep(50);
        }
        return false;
    }

    /// <summary>The game's window id, once it is mapped.</summary>
    public string WindowId()
    {
        var sw = Stopwatch.StartNew();
        while (sw.Elapsed < TimeSpan.FromSeconds(30))
        {
            var id = _x.XDoTool("search", "--name", "^LetterTown$").Split('\n')[0].Trim();
            if (id.Length > 0) return id;
            if (_process.HasExited) break;
            Thread.Sleep(200);
        }
        throw new InvalidOperationException("the game window did not appear\n" + Output);
    }

    /// <summary>Clicks at a point of the window's client area (pixels from its top-left).</summary>
    public void Click(int x, int y)
    {
        var id = WindowId();
        _x.XDoTool("windowfocus", "--sync", id);
        _x.XDoTool("mousemove", "--window", id, x.ToString(), y.ToString());
        Thread.Sleep(120);
        _x.XDoTool("mousedown", "1");
        Thread.Sleep(150);
        _x.XDoTool("mouseup", "1");
        Thread.Sleep(120);
    }

    /// <summary>A click whose press and release reach the window together, within one frame (a touchpad's tap).</summary>
    public void Tap(int x, int y)
    {
        var id = WindowId();
        _x.XDoTool("windowfocus", "--sync", id);
        _x.XDoTool("mousemove", "--window", id, x.ToString(), y.ToString());
        Thread.Sleep(120);
        _x.XDoTool("click", "1");
        Thread.Sleep(120);
    }

    /// <summary>Presses the left button at one point, moves to another in small steps, and lets go there.</summary>
    public void Drag(int fromX, int fromY, int toX, int toY, int steps = 12)
    {
        var id = WindowId();
        _x.XDoTool("windowfocus", "--sync", id);
        _x.XDoTool("mousemove", "--window", id, fromX.ToString(), fromY.ToString());
        Thread.Sleep(120);
        _x.XDoTool("mousedown", "1");
        Thread.Sleep(100);
        for (int i = 1; i <= steps; i++)
        {
            int x = fromX + (toX - fromX) * i / steps, y = fromY + (toY - fromY) * i / steps;
            _x.XDoTool("mousemove", "--window", id, x.ToString(), y.ToString());
            Thread.Sleep(40);
        }
        Thread.Sleep(150);
        _x.XDoTool("mouseup", "1");
        Thread.Sleep(120);
    }

    /// <summary>Turns the wheel at a point: positive notches away from the user (button 4), negative towards (button 5).</summary>
    public void Wheel(int x, int y, int notches)
    {
        var id = WindowId();
        _x.XDoTool("windowfocus", "--sync", id);
        _x.XDoTool("mousemove", "--window", id, x.ToString(), y.ToString());
        Thread.Sleep(120);
        for (int i = 0; i < Math.Abs(notches); i++)
        {
            _x.XDoTool("click", notches > 0 ? "4" : "5");
            Thread.Sleep(120);
        }
    }

    /// <summary>A picture of the window as it is now (its client area, in window pixels), read with xwd.</summary>
    public Picture Capture()
    {
        var file = Path.Combine(Path.GetTempPath(), $"lt-capture-{Guid.NewGuid():N}.xwd");
        try
        {
            _x.Run("xwd", "-id", WindowId(), "-silent", "-out", file);
            if (!File.Exists(file)) throw new InvalidOperationException("xwd wrote no picture\n" + Output);
            return Xwd.Decode(File.ReadAllBytes(file));
        }
        finally
        {
            File.Delete(file);
        }
    }

    public void Key(string key)
    {
        var id = WindowId();
        _x.XDoTool("windowfocus", "--sync", id);
        _x.XDoTool("key", "--delay", "100", key);
    }

    public void Dispose()
    {
        try { if (!_process.HasExited) { _process.Kill(true); _process.WaitForExit(5000); } }
        catch (InvalidOperationException) { }
        _process.Dispose();
    }
}
