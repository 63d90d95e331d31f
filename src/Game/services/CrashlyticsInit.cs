using LetterTown.Engine;
using LetterTown.Engine.Threading;
using LetterTown.Sdk;

namespace LetterTown.Game;

/// <summary>
/// Checks once, before its first frame, whether the analytics service can be used and tells
/// <see cref="FirebaseMgr.isAvailable"/>. The check and its continuation run as a worker job, so the frame
/// loop never waits for it and a headless run knows when it has ended.
/// </summary>
public sealed class CrashlyticsInit : Component
{
    protected override void Start()
    {
        var firebase = FirebaseMgr.instance;
        if (firebase == null)
        {
            Log.Error("CrashlyticsInit: no analytics manager to check for");
            return;
        }
        Log.Info("CrashlyticsInit: checking the analytics dependencies");
        var sdk = firebase.Sdk;
        Worker.Run(() =>
        {
            var status = sdk.CheckAndFixDependenciesAsync().GetAwaiter().GetResult();
            OnChecked(firebase, status);
            return status;
        });
    }

    /// <summary>The continuation, on the worker thread: it only logs and writes the flag.</summary>
    private static void OnChecked(FirebaseMgr firebase, DependencyStatus status)
    {
        if (status == DependencyStatus.Available)
        {
            Log.Info("CrashlyticsInit: analytics is ready");
            firebase.isAvailable = true;
        }
        else
        {
            Log.Error($"CrashlyticsInit: could not resolve the analytics dependencies: {status}");
            firebase.isAvailable = false;
        }
    }
}
