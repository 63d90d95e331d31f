using LetterTown.Engine;

namespace LetterTown.Game;

/// <summary>
/// The object of the event loggers (analytics with its dependency check, social app events, attribution),
/// made once from the title scene on and kept across scene loads.
/// </summary>
public static class EventLoggers
{
    public const string objectName = "EventLoggers";

    public static void CreateIfMissing()
    {
        var runtime = Runtime.Current;
        if (runtime.FindComponent<FirebaseMgr>() != null) return;
        var go = new GameObject(objectName);
        runtime.KeepAcrossLoads(go);
        go.AddComponent<FirebaseMgr>();
        go.AddComponent<CrashlyticsInit>();
        go.AddComponent<FacebookMgr>();
        go.AddComponent<AdjustMgr>();
    }
}
