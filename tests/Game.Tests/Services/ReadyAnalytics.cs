using LetterTown.Engine;
using LetterTown.Engine.Headless;

namespace LetterTown.Game.Tests.Services;

/// <summary>An analytics manager whose dependency check has passed, for rigs without the game scene; destroyed on dispose.</summary>
public sealed class ReadyAnalytics : IDisposable
{
    public readonly FirebaseMgr Mgr;

    private ReadyAnalytics(FirebaseMgr mgr) => Mgr = mgr;

    public static ReadyAnalytics Start(HeadlessHost host)
    {
        var mgr = new GameObject("Analytics").AddComponent<FirebaseMgr>();
        mgr.GameObject.AddComponent<CrashlyticsInit>();
        host.Step(2);
        Assert.True(mgr.isAvailable, "the analytics check did not pass");
        return new ReadyAnalytics(mgr);
    }

    public List<EventLine> Lines() => EventLine.Read(Mgr.Sdk.FilePath);

    public void Dispose() => Mgr.GameObject.DestroyImmediate();
}
