using LetterTown.Engine.Platform;
using LetterTown.Engine.Rendering;
using LetterTown.Engine.Threading;

namespace LetterTown.Engine.Headless;

/// <summary>
/// Runs the engine without a window: frames of a fixed 1/60 s, a manual wall clock that moves with the frames
/// (and jumps when told), platform folders under one data folder (a temporary one, deleted on dispose, unless
/// given), and queries over what the last frame drew. Before each frame it waits (in real time) for worker
/// jobs in flight, so a test sees a job's result on the next frame however fast the frames run.
/// </summary>
public sealed partial class HeadlessHost : IDisposable
{
    public static readonly DateTime DefaultClockStart = new(2025, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private readonly string? _ownedFolder;

    public Runtime Runtime { get; }
    public ManualClock Clock { get; }
    public string DataFolder { get; }

    /// <summary>Wait for running worker jobs before each frame (on by default; off to observe a job in flight).</summary>
    public bool WaitForWorkers { get; set; } = true;

    /// <summary>How long one frame may wait for worker jobs before it runs anyway (with a warning).</summary>
    public TimeSpan WorkerTimeout { get; set; } = TimeSpan.FromSeconds(10);

    public HeadlessHost(int screenWidth = 720, int screenHeight = 1280, string? dataFolder = null, int randomSeed = 1)
    {
        if (dataFolder == null)
        {
            _ownedFolder = Path.Combine(Path.GetTempPath(), "lettertown-headless-" + Guid.NewGuid().ToString("N"));
            dataFolder = _ownedFolder;
        }
        DataFolder = Path.GetFullPath(dataFolder);
        Clock = new ManualClock(DefaultClockStart);
        App.Configure(AppPaths.UnderOneFolder(DataFolder), Clock, new RandomSource(randomSeed));
        Runtime = new Runtime();
        Runtime.SetScreenSize(screenWidth, screenHeight);
    }

    /// <summary>Runs frames of 1/60 s; the wall clock moves with them.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            if (WaitForWorkers && !Worker.WaitIdle(WorkerTimeout))
                Log.Warning($"headless frame ran with {Worker.InFlight} worker jobs still running after {WorkerTimeout.TotalSeconds:0.#} s");
            Clock.Advance(TimeSpan.FromSeconds(FrameTime.FixedDelta));
            Runtime.Step(FrameTime.FixedDelta);
        }
    }

    /// <summary>Runs as many frames as cover the seconds (at least one).</summary>
    public void StepSeconds(double seconds) => Step(FramesFor(seconds));

    /// <summary>Steps until the condition holds (tested before each frame); false when it did not within the time.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds)
    {
        int limit = FramesFor(maxSeconds);
        for (int i = 0; i < limit; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>
    /// The window is minimised or loses focus (true) or comes back (false): components hear
    /// OnApplicationPause first, then the platform's pause hooks run (which save the preferences).
    /// </summary>
    public void SetPaused(bool paused)
    {
        Runtime.SetPaused(paused);
        App.Info.NotifyPaused(paused);
    }

    /// <summary>The program quits: the platform's quit hooks run (which save the preferences).</summary>
    public void Quit() => App.Info.NotifyQuitting();

    /// <summary>Moves the wall clock alone, as if the program had been away.</summary>
    public void AdvanceClock(TimeSpan by) => Clock.Advance(by);

    /// <summary>The texts drawn last frame that a player could see: not transparent, inside the screen and their clip.</summary>
    public List<string> VisibleTexts()
    {
        var texts = new List<string>();
        foreach (var item in VisibleItems(DrawKind.Text))
            if (item.Text != null && item.TextLength > 0) texts.Add(item.Text.Substring(item.TextStart, item.TextLength));
        return texts;
    }

    /// <summary>The sprites drawn last frame that a player could see, in drawing order.</summary>
    public List<DrawItem> DrawnSprites() => VisibleItems(DrawKind.Sprite);

    private List<DrawItem> VisibleItems(DrawKind kind)
    {
        var found = new List<DrawItem>();
        var clips = new Stack<Rect>();
        var clip = new Rect(0, 0, Runtime.ScreenWidth, Runtime.ScreenHeight);
        foreach (var item in Runtime.DrawList.Items)
        {
            switch (item.Kind)
            {
                case DrawKind.PushClip:
                    clips.Push(clip);
                    clip = clip.Intersect(item.Bounds);
                    break;
                case DrawKind.PopClip:
                    if (clips.Count > 0) clip = clips.Pop();
                    break;
                default:
                    if (item.Kind == kind && item.Color.A > 0f && item.Bounds.Overlaps(clip)) found.Add(item);
                    break;
            }
        }
        return found;
    }

    private static int FramesFor(double seconds) => Math.Max(1, (int)Math.Ceiling(seconds / FrameTime.FixedDelta - 1e-6));

    public void Dispose()
    {
        if (_ownedFolder == null) return;
        try { Directory.Delete(_ownedFolder, recursive: true); }
        catch (DirectoryNotFoundException) { }
        catch (IOException e) { Log.Warning($"could not delete {_ownedFolder}: {e.Message}"); }
    }
}
