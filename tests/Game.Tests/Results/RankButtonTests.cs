/*
 * Checks what the map's ranking button shows and that it opens the lobby with a single request.
 * The button fills in its caption and reward light when it is shown, so the tests first set the
 * rank, the reward time or the init flag, then call HideAndShowButton and read the result a few
 * frames later.
 */
using LetterTown.Game;

namespace LetterTown.Game.Tests.Results;

public sealed class RankButtonTests : IDisposable
{
    private readonly LobbyRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private GameMgr Game => _rig.Game;
    private RankButtonCtrl Button => Game.rankButtonCtrl;

    /// <summary>
    /// Makes the button run its show logic again on the state set beforehand. The light and the
    /// icon must be off in between, or a leftover from the earlier showing could pass for a fresh
    /// one.
    /// </summary>
    private void HideAndShowButton()
    {
        Game.mainUI.SetActive(false);
        _rig.Rig.Host.StepSeconds(1.2);
        Assert.False(Button.GameObject.ActiveInHierarchy);
        Assert.False(Button.rankRewardLight!.ActiveSelf);
        Assert.False(Button.rewardIcon!.ActiveSelf);
        Game.mainUI.SetActive(true);
    }

    /// <summary>
    /// A due reward lights the button with or without a rank, but its caption needs one: (true, 7)
    /// reads as the recvGlass text, (true, null) as "---".
    /// </summary>
    [Theory]
    [InlineData(true, 7, true, "recvGlass")]
    [InlineData(false, 7, false, "7")]
    [InlineData(false, 0, false, "---")]
    [InlineData(false, null, false, "---")]
    [InlineData(true, null, true, "---")]
    public void TheButtonShowsTheRankOrTheReadyRewardEachTimeItIsShown(bool due, int? rank, bool light, string caption)
    {
        _rig.Rig.Data.isRankReward = true;
        if (due) _rig.Rig.Data.user.SetTime(USER_DATA.RankRewardTime, null);
        else Game.ResetRemainRankRewardTime();
        Game.LoadRemainRankRewardTime();
        _rig.Platform.myRankInfo = rank is { } r ? new RankInfo(r, "Tester", 100) : null;

        HideAndShowButton();
        _rig.Rig.Host.Step(2);
        Assert.Equal((light, light), (Button.rankRewardLight!.ActiveSelf, Button.rewardIcon!.ActiveSelf));
        Assert.Equal(caption == "recvGlass" ? DataMgr.GetLocalText("recvGlass") : caption, Game.rankText.Text);
    }

    [Fact]
    public void AButtonShownBeforeTheGameManagerIsSetUpWaitsForIt()
    {
        _rig.Platform.myRankInfo = new RankInfo(7, "Tester", 100);
        Game.isInitComplete = false;
        HideAndShowButton();
        // A marker that survives as long as the button writes nothing; the rank must replace it
        // one frame after the flag turns true.
        Game.rankText.Text = "waiting";
        _rig.Rig.Host.StepSeconds(0.5);
        Assert.Equal("waiting", Game.rankText.Text);

        Game.isInitComplete = true;
        _rig.Rig.Host.Step(1);
        Assert.Equal("7", Game.rankText.Text);
    }

    [Fact]
    public void TwoTapsOnTheButtonOpenTheLobbyWithOneRequest()
    {
        _rig.ReportScore(10);
        // Earlier loads are in the log too, so the test compares the difference.
        int before = _rig.Count("Load leaderboard scores request finished.");
        Assert.True(_rig.Rig.Host.TapPath(LobbyRig.RankButtonPath));
        Game.rankButtonCtrl.OpenRankStart();
        Assert.False(_rig.Rig.Host.TapPath(LobbyRig.RankButtonPath), "the open lobby let a tap through to the ranking button");
        _rig.WaitShown();
        Assert.Equal(1, _rig.Count("Load leaderboard scores request finished.") - before);
        Assert.True(_rig.Lobby.board.GameObject.ActiveSelf);
    }
}
