using LetterTown.Engine;
using LetterTown.Engine.Headless;

namespace LetterTown.Game.Tests.Services;

/// <summary>A bare headless runtime in a temporary folder for one service object at a time, stepped by hand.</summary>
public sealed class ServiceHost : IDisposable
{
    public readonly HeadlessHost Host = new();
    public readonly LogTape Log = new();

    public ServiceHost() => GameSettings.Current = new GameSettings();

    public Runtime Runtime => Host.Runtime;

    /// <summary>A data manager object (as the title scene makes it), with the switches given.</summary>
    public DataMgr AddDataMgr(bool pushOn = true, bool english = false, bool testMode = false)
    {
        var data = new GameObject(DataMgr.objectName).AddComponent<DataMgr>();
        data.isPushOn = pushOn;
        data.isEnglish = english;
        data.isTestMode = testMode;
        return data;
    }

    public void Dispose()
    {
        Log.Dispose();
        foreach (var root in Host.Runtime.Roots.ToArray()) root.DestroyImmediate();
        GameSettings.Current = null;
        Host.Dispose();
    }
}
