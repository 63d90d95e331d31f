using LetterTown.Engine;
using LetterTown.Engine.Headless;
using LetterTown.Engine.Platform;
using LetterTown.Engine.UI;
using LetterTown.Engine.World;
using LetterTown.Game;

namespace LetterTown.Bench;

/// <summary>
/// The game scene on the headless host (no window, no renderer), for allocations: bytes the main thread allocates per
/// frame over many frames, and the types the runtime's allocation sampling (one sample per ~100 KB) names most.
/// </summary>
internal sealed class HeadlessGame : IDisposable
{
    public readonly HeadlessHost Host;

    public HeadlessGame()
    {
        Host = new HeadlessHost(720, 1280, GameWindow.NewDataDir());
        var paths = AppPaths.UnderOneFolder(Host.DataFolder, AppPaths.DefaultContent);
        App.Configure(paths, Host.Clock, null, new AppInfo(paths, "1.0.0", _ => null, Host.DataFolder));
        GameSettings.Current = GameSettings.LoadInstalled();
        GameBoot.Options = new GameOptions();
        UiSystem.Install(Host.Runtime);
        WorldSystem.Install(Host.Runtime);
        App.Preferences.SetInt(GameMgr.tutorialPref, 1);
        GameBoot.Register(Host.Runtime);
        Host.Runtime.Scenes.LoadSceneNow(MainScene.Name);
        if (!Host.RunUntil(() => GameMgr.instance is { isInitComplete: true } g && !g.loadingPanel.GameObject.ActiveSelf, 30))
            throw new InvalidOperationException("the game scene did not open headless");
        Host.StepSeconds(3);
    }

    public GameMgr Game => GameMgr.instance!;

    /// <summary>Steps <paramref name="frames"/> frames, calling <paramref name="each"/> before each, and returns bytes per frame and the most sampled types.</summary>
    public (double bytesPerFrame, string types) Measure(int frames, Action<int>? each = null)
    {
        using var sampler = new AllocationSampler();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            each?.Invoke(i);
            Host.Step();
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        return ((double)bytes / frames, sampler.Top());
    }

    public void Dispose()
    {
        foreach (var root in Host.Runtime.Roots.ToArray()) root.DestroyImmediate();
        var dir = Host.DataFolder;
        Host.Dispose();
        Directory.Delete(dir, true);
    }
}
