/*
 * Sets up PlatformMgr without the game scene: it listens to the log, installs the settings,
 * optionally creates a DataMgr with the best points, and then creates the manager. Time moves only
 * through Run, and Dispose clears the global settings again.
 */
using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.Headless;
using LetterTown.Game;

namespace LetterTown.Game.Tests.Services;

/// <summary>A headless runtime in a temporary folder with the platform manager, stepped by hand, and the log lines it wrote.</summary>
public sealed class PlatformRig : IDisposable
{
    public const string Board = "RANKING_COMPETITION";

    public readonly HeadlessHost Host = new();
    public readonly PlatformMgr Mgr;
    private readonly List<string> _logs = new();
    private readonly Log.Listener _listener;

    public PlatformRig(bool signedIn = true, BigInteger? bestPoints = null)
    {
        _listener = (_, message, _) => { lock (_logs) _logs.Add(message); };
        Log.AddListener(_listener);
        GameSettings.Current = new GameSettings { gameServicesSignedIn = signedIn ? "true" : "false" };
        // The data manager is filled before the platform manager exists; without best points none
        // is created, hence the null check in Dispose.
        if (bestPoints is { } points)
        {
            var data = new GameObject(DataMgr.objectName).AddComponent<DataMgr>();
            data.user.SetBigInt(USER_DATA.MyRankPoint, points);
        }
        Mgr = PlatformMgr.CreateIfMissing();
    }

    public void Run(double seconds) => Host.StepSeconds(seconds);

    public int Count(string fragment)
    {
        lock (_logs) return _logs.Count(l => l.Contains(fragment, StringComparison.Ordinal));
    }

    public void Dispose()
    {
        // Objects go before the host, while their runtime still exists.
        Log.RemoveListener(_listener);
        DataMgr.instance?.GameObject.DestroyImmediate();
        Mgr.GameObject.DestroyImmediate();
        GameSettings.Current = null;
        Host.Dispose();
    }
}
