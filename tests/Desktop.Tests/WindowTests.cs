/*
 * Runs the demo program once as a subprocess on its own X server and judges it from outside: by
 * the lines it prints, its exit code, the picture it saves and the sound file OpenAL writes. The
 * order of steps matters. The sound configuration exists before the start, each click or key is
 * followed by a wait for the line that answers it, and the picture and sound are read only after
 * the process has quit.
 */
using System.Buffers.Binary;

namespace LetterTown.Desktop.Tests;

/// <summary>The real window under a private X server: clicks, the back key, a screenshot and sound.</summary>
public sealed class WindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("lt-window-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    [Fact]
    public void ClickReachesTheButtonEscapeReachesTheBackKeyAndTheToneIsRecorded()
    {
        Assert.True(XvfbSession.Available, "Xvfb and xdotool are needed (./test installs them)");
        var wav = Path.Combine(_dir, "sound.wav");
        var conf = Path.Combine(_dir, "alsoft.conf");
        File.WriteAllText(conf, $"[general]\ndrivers=wave\nsample-type=int16\n[wave]\nfile={wav}\n");
        var shot = Path.Combine(_dir, "demo.png");

        using var x = XvfbSession.Start();
        // ALSOFT_DRIVERS has to be given here because Start first sets it to "null" and then lets
        // these entries overwrite it.
        using var game = x.Start(GamePaths.Demo,
            new[] { "--data-dir", Path.Combine(_dir, "data"), "--screenshot", shot, "--after", "8" },
            new Dictionary<string, string> { ["ALSOFT_CONF"] = conf, ["ALSOFT_DRIVERS"] = "wave" });
        Assert.True(game.WaitForOutput("demo: ready", TimeSpan.FromSeconds(60)), game.Output);
        Thread.Sleep(700);

        // the button sits at the centre of the 540 x 960 window
        game.Click(270, 480);
        Assert.True(game.WaitForOutput("demo: clicked", TimeSpan.FromSeconds(10)), game.Output);
        game.Key("Escape");
        Assert.True(game.WaitForOutput("demo: back", TimeSpan.FromSeconds(10)), game.Output);

        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)), "the screenshot run quits by itself\n" + game.Output);
        Assert.Equal(0, game.ExitCode);
        Assert.True(File.Exists(shot), game.Output);
        Png.AssertHasColour(shot, 0x3F, 0xA3, 0x4D, "the green button");
        // the button is 420 x 160 canvas units at the centre of the 720 x 1280 picture
        var button = (X: 150, Y: 560, W: 420, H: 160);
        // The area holds 420 x 160 = 67200 pixels, so 300 near-white ones are under half a
        // percent: enough to show a caption without depending on the exact shape of its letters.
        Assert.True(Png.CountPixels(shot, button, (r, g, b) => r > 230 && g > 230 && b > 230) > 300,
            "the white Korean caption is drawn on the button");

        Assert.True(File.Exists(wav), "OpenAL's wave driver wrote the mix");
        Assert.True(PeakOfWave(wav) > 3000, "the tone played after the click is in the recorded sound");
    }

    private static int PeakOfWave(string path)
    {
        var bytes = File.ReadAllBytes(path);
        int data = IndexOf(bytes, "data"u8);
        if (data < 0) return 0;
        int peak = 0;
        // The samples begin 8 bytes after the chunk's name starts: four bytes of name and four of
        // length. The cast to int comes before Abs because Math.Abs throws for a short of -32768,
        // while as an int it gives 32768.
        for (int i = data + 8; i + 1 < bytes.Length; i += 2)
            peak = Math.Max(peak, Math.Abs((int)BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(i, 2))));
        return peak;
    }

    private static int IndexOf(byte[] haystack, ReadOnlySpan<byte> needle) => haystack.AsSpan().IndexOf(needle);
}
