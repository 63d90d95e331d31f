using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.Platform;
using LetterTown.Game;
using LetterTown.Game.Tests.Flow;

namespace LetterTown.Game.Tests.Results;

/// <summary>
/// The game scene of a player past the tutorial, on the map at stage 2 (the ranking button shows), with the local
/// leaderboard seeded with the given number of rivals before the scene asks it anything.
/// </summary>
public sealed class LobbyRig : IDisposable
{
    public const string PanelPath = "UICanvas/RankStartPanel";
    public const string RankButtonPath = "UICanvas/SafeArea/MainUI/RankBtn/RankIcon";
    /// <summary>A point inside the rank list, in screen pixels (y up).</summary>
    public static readonly Vector2 ListPoint = new(360f, 560f);

    public readonly GameRig Rig;
    private readonly List<string> logs = new();
    private readonly Log.Listener listener;

    public LobbyRig(bool signedIn = true, int rivals = 60, string lang = "ko_KR.UTF-8")
    {
        Rig = new GameRig(lang, signedIn: signedIn);
        listener = (_, message, _) => { lock (logs) logs.Add(message); };
        Log.AddListener(listener);
        PlatformMgr.CreateIfMissing().Services.Options.RivalCount = rivals;
        Rig.OpenAndWait();
        App.Preferences.SetInt(GameMgr.tutorialPref, 1);
        if (Game.tutorialPanel.GameObject.ActiveSelf) Game.HideTutorial();
        Rig.Data.CurrentStage = 2;
        Game.mainUI.SetActive(true);
        Rig.Host.StepSeconds(1.5);
    }

    public GameMgr Game => Rig.Game;
    public PlatformMgr Platform => PlatformMgr.instance!;
    public RankStartCtrl Lobby => Game.rankStartPanel;

    /// <summary>Reports a best score for the player and reloads the player's rank, as a finished round does.</summary>
    public void ReportScore(long points)
    {
        Platform.ReportScore(Platform.L_Competition, points, null);
        Rig.Host.StepSeconds(1);
        Platform.GetMyRank(Platform.L_Competition, null);
        Rig.Host.StepSeconds(1);
    }

    /// <summary>Taps the ranking button and waits until the board and its buttons are up.</summary>
    public RankStartCtrl Open()
    {
        Assert.True(Rig.Host.TapPath(RankButtonPath), "the ranking button took no tap");
        Assert.True(Lobby.GameObject.ActiveSelf, "the ranking button did not open the lobby");
        WaitShown();
        return Lobby;
    }

    public void WaitShown()
    {
        Assert.True(Rig.StepUntil(() => Lobby._button.All(b => b.isActive), 5), "the lobby's board and buttons did not show");
        Rig.Host.StepSeconds(0.6);
    }

    /// <summary>Scrolls the list to its end, then drags it on past the end and keeps the finger there.</summary>
    public void PullPastEnd()
    {
        Lobby.gridAdapter.grid.NormalizedPosition = 0f;
        Rig.Host.Step(1);
        var at = ListPoint;
        Rig.Host.TouchDown(0, at);
        Rig.Host.Step(1);
        for (int i = 1; i <= 10; i++)
        {
            Rig.Host.TouchMove(0, at + new Vector2(0f, 20f * i));
            Rig.Host.Step(1);
        }
        Assert.True(Lobby.gridAdapter.grid.NormalizedPosition < 0f, "the drag did not pull the list past its end");
    }

    public void LetGo()
    {
        Rig.Host.TouchUp(0, ListPoint + new Vector2(0f, 200f));
        Rig.Host.StepSeconds(1);
    }

    public bool SpinnerShown => Game.progressPanel.ActiveSelf;

    public List<RankItemModel> Items => Lobby.gridAdapter.data;

    public int Count(string fragment)
    {
        lock (logs) return logs.Count(l => l.Contains(fragment, StringComparison.Ordinal));
    }

    public void Dispose()
    {
        Log.RemoveListener(listener);
        Rig.Dispose();
    }
}
