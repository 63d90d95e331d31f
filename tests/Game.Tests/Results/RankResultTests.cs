/*
 * Checks the end of a competition round, from the clock running out to the return to the map,
 * including the kept best score, the report, the rank reward and the boast. PlayTo starts a round,
 * sets its points directly and returns as soon as the result panel is open, so checks right after
 * it see the state before the leaderboard has answered. From there the panel shows its titles,
 * counts the points up, offers a reward if one is due and enabled, and shows its buttons last.
 * UntilButtons waits for that last step. Anything that shapes the result, such as the old best or
 * the reward switch, has to be set before PlayTo.
 */
using System.Numerics;
using LetterTown.Engine.UI;
using LetterTown.Sdk;
using LetterTown.Game.Tests.Quiz;

namespace LetterTown.Game.Tests.Results;

public class RankResultTests
{
    /// <summary>
    /// The reward is points / 100, rounded down, plus one: 199 gives 1 + 1 = 2 and 9,999 gives 99 +
    /// 1 = 100. Where the whole hundreds are themselves a multiple of 100 the extra one is dropped,
    /// so 10,000 to 10,099 give 100 and 10,100 jumps to 101 + 1 = 102. Zero points are no such
    /// exception and give 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(99, 1)]
    [InlineData(100, 2)]
    [InlineData(199, 2)]
    [InlineData(9_900, 100)]
    [InlineData(9_999, 100)]
    [InlineData(10_000, 100)]
    [InlineData(10_099, 100)]
    [InlineData(10_100, 102)]
    [InlineData(10_199, 102)]
    [InlineData(20_000, 200)]
    [InlineData(20_100, 202)]
    public void TheRankRewardIsTheWholeHundredsPlusOneExceptOnEveryTenThousand(int points, int glasses)
    {
        Assert.Equal(glasses, RankResultCtrl.RankRewardCount(points));
    }

    /// <summary>
    /// Equalling the best does not count as beating it: 300 against 300 leaves isNewBest false, and
    /// 301 sets it.
    /// </summary>
    [Theory]
    [InlineData(250, 300, false)]
    [InlineData(300, 300, false)]
    [InlineData(301, 300, true)]
    public void OnlyABeatenBestIsKeptAndEveryRoundIsReportedOnce(int points, int best, bool newBest)
    {
        using var rig = new CompetitionRig();
        rig.Data.MyRankPoint = best;
        rig.PlayTo(points);

        var result = rig.Result;
        Assert.Equal(newBest, result.isNewBest);
        Assert.Equal(new BigInteger(Math.Max(points, best)), rig.Data.MyRankPoint);
        Assert.Equal(new BigInteger(Math.Max(points, best)), rig.Rig.SavedUser().GetBigInt(USER_DATA.MyRankPoint));
        // PlayTo returns when the panel opens, so the load is still running here; by the time the
        // buttons are up the spinner must be gone.
        Assert.True(rig.Game.progressPanel.ActiveSelf, "the spinner is not up while the leaderboard loads");

        rig.UntilButtons();
        Assert.Equal(1, rig.LogCount("Request to report score"));
        // The report carries the points of the round, not the best: a round of 250 against a best
        // of 300 still reports 250.
        Assert.Equal(1, rig.LogCount($"New score= {points}."));
        Assert.Equal(newBest, result._ani[2].isActive);
        Assert.True(result._ani[0].isActive && result._ani[1].isActive);
        Assert.False(rig.Game.progressPanel.ActiveSelf);
        Assert.Single(rig.Played(SoundMgr.Quiz_Clear));
        Assert.False(rig.Offer.GameObject.ActiveSelf);
    }

    [Fact]
    public void ANewBestResortsTheOfflineRankingAndTheBoardShowsIt()
    {
        using var rig = new CompetitionRig(signedIn: false);
        var mine = rig.Platform.myRankInfo!;
        Assert.Contains(mine, rig.Platform._rankList);
        rig.PlayTo(305);

        // re-sorted when the panel opened, before the reload: every rival has less than 300
        Assert.Equal(305, mine.point);
        // The player's entry is the same object as myRankInfo, so the list has to be sorted around
        // it and not refilled with copies. The ranks are then numbered from 1 without gaps.
        Assert.Same(mine, rig.Platform._rankList[0]);
        Assert.Equal(Enumerable.Range(1, rig.Platform._rankList.Count), rig.Platform._rankList.Select(r => r.rank));

        rig.UntilButtons();
        var result = rig.Result;
        Assert.True(result.board.GameObject.ActiveSelf);
        Assert.Equal((PlatformMgr.playerTestName, "1", "305"), (result.userNameText.Text, result.userRankText.Text, result.bestPointText.Text));
        Assert.Equal("word_icon_rank__1st_icon", result.userRankIcon.Sprite);
        Assert.Equal("305", result._pointText[0].Text);
        Assert.True(rig.Rig.TextVisible("305"));
    }

    /// <summary>
    /// The second value is how long one label takes to count. The cases fit a tenth of a second per
    /// point with a cap of half a second: 3 points take 0.3 s and 1,250 take 0.5 s.
    /// </summary>
    [Theory]
    [InlineData(0, 0.0)]
    [InlineData(3, 0.3)]
    [InlineData(1_250, 0.5)]
    public void EachPointLabelCountsUpInTurn(int points, double seconds)
    {
        using var rig = new CompetitionRig(signedIn: false);
        var result = rig.Result;
        // The second label makes the turn-taking visible. It must be in the list before the round
        // ends, so that the panel counts it as well.
        var second = Ui.Create<Label>("PointText2", result.pointGroup.GameObject);
        result._pointText.Add(second);
        rig.PlayTo(points);
        rig.Until(() => result._ani.Count > 0 && result._ani[0].isActive, "the titles did not show");
        double titles = rig.Now;
        string shown = CommonMgr.instance!.GetCommaString(points.ToString());
        // Counting starts two show steps and the count delay after the titles, so all the times
        // below are measured from this moment.
        double count = titles + 2 * RankResultCtrl.showStep + RankResultCtrl.countDelay;

        int Value(Label label) => int.Parse(label.Text.Replace(",", ""));
        // The small tolerance keeps a rounding error in the summed frame times from costing an
        // extra frame.
        void At(double t) => rig.Until(() => rig.Now >= t - 1e-6, "time stood still", 5);

        At(count - 0.05);
        Assert.Equal(("0", "0"), (result._pointText[0].Text, second.Text));
        Assert.True(result.pointGroup.LocalScale.X > 0.9f, "the points did not pop up");
        // With zero points there is no value between start and end to look at, so the halfway
        // checks are left out.
        if (seconds > 0)
        {
            // For 1,250 points this is 0.25 s into the count: the first label is under way and the
            // second still reads 0. At 0.75 s the first is done and the second is halfway.
            At(count + seconds / 2);
            Assert.InRange(Value(result._pointText[0]), 1, points - 1);
            Assert.Equal("0", second.Text);
            At(count + seconds * 1.5);
            Assert.Equal(shown, result._pointText[0].Text);
            Assert.InRange(Value(second), 1, points - 1);
            Assert.False(result._button[0].isActive);
        }
        At(count + seconds * 2 + 0.05);
        Assert.Equal((shown, shown), (result._pointText[0].Text, second.Text));
        Assert.True(result._button.All(b => b.isActive), "the buttons did not follow the count");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADueRankRewardIsOfferedOnlyWhenEnabledAndClosingTheOfferShowsTheButtons(bool enabled)
    {
        using var rig = new CompetitionRig();
        rig.Data.isRankReward = enabled;
        // Zero seconds remaining means that the reward is due, so the enabled flag alone decides
        // whether it is offered.
        Assert.Equal(0, rig.Game.remainRankRewardTime);
        int glass = rig.Data.Glass;
        rig.PlayTo(250);
        var result = rig.Result;
        Assert.Equal(3, result.rankRewardCount);

        if (!enabled)
        {
            rig.UntilButtons();
            rig.Seconds(2);
            Assert.False(result.rankRewardAni!.isActive);
            Assert.False(rig.Offer.GameObject.ActiveSelf);
            // The period has not been restarted, so the reward is still due while the offers are
            // switched off.
            Assert.Equal(0, rig.Game.remainRankRewardTime);
            return;
        }

        rig.Until(() => result.rankRewardAni!.isActive, "the reward animation did not show");
        double shown = rig.Now;
        Assert.False(result._button[0].isActive);
        rig.Until(() => rig.Offer.GameObject.ActiveSelf, "the offer did not open", 2);
        // The delay is checked to within 0.02 s, a little over one frame at 60 frames a second.
        Assert.InRange(rig.Now - shown, RankResultCtrl.rewardOfferDelay - 0.02, RankResultCtrl.rewardOfferDelay + 0.02);
        Assert.Equal(string.Format(DataMgr.GetLocalText("rankRewardDesc"), 3), rig.Offer.descText.Text);
        Assert.Equal(DataMgr.GetLocalText("recvGlass"), rig.Offer.recvText.Text);
        // the next period started when the offer opened
        Assert.Equal(rig.Game.rankRewardPeriodSec, rig.Game.remainRankRewardTime, 0);
        Assert.Equal(rig.Rig.Host.Clock.Now, rig.Rig.SavedUser().GetTime(USER_DATA.RankRewardTime));

        rig.Seconds(0.6);
        rig.Rig.Host.PressBack();
        rig.Seconds(0.1);
        Assert.True(result._button.All(b => b.isActive), "closing the offer did not show the buttons");
        rig.Seconds(1.1);
        Assert.False(result.rankRewardAni!.GameObject.ActiveSelf);
        Assert.False(rig.Offer.GameObject.ActiveSelf);
        // Closing the offer without a video pays nothing, even though opening it has already
        // started the next period.
        Assert.Equal(glass, rig.Data.Glass);
    }

    [Fact]
    public void AWatchedVideoPaysTheRankRewardOnceAndTheOverlayShowsTheButtons()
    {
        using var rig = new CompetitionRig();
        rig.Data.isRankReward = true;
        var ads = AdMgr.instance!;
        ads.Ads.Options.VideoSeconds = 0.5;
        int glass = rig.Data.Glass;
        rig.PlayTo(1_234);
        rig.Until(() => rig.Offer.GameObject.ActiveSelf, "the offer did not open");
        rig.Until(() => ads.rewardedAd is { IsLoaded: true }, "no video loaded");
        rig.Seconds(0.6);

        rig.Offer.RecvGlass();
        // Looks the overlay up anew on each call, since it comes and goes during the test; null
        // means that no video is on screen.
        RewardedVideoOverlay? Video() => rig.Rig.Runtime.FindComponent<RewardedVideoOverlay>();
        rig.Until(() => Video() is { CountdownEnded: true }, "the video did not play");
        rig.Rig.Host.Step(2);
        Assert.True(rig.Rig.Host.TapPath(RewardedVideoOverlay.CloseButtonPath));
        rig.Until(() => rig.Data.Glass != glass, "the video paid nothing", 2);
        // 1,234 points give 12 whole hundreds plus one, so 13 glasses.
        Assert.Equal(glass + 13, rig.Data.Glass);
        Assert.True(rig.Offer.isRecved);
        Assert.Equal(0, rig.Result.rankRewardCount);
        Assert.True(rig.Game.rewardPopupCtrl.GameObject.ActiveSelf);
        Assert.False(rig.Result._button[0].isActive);

        // The offer has been paid, so asking again must not start another video, which the null
        // check below confirms.
        rig.Offer.RecvGlass();
        rig.Seconds(0.6);
        Assert.False(rig.Offer.GameObject.ActiveSelf);
        Assert.Null(Video());
        rig.Until(() => !rig.Game.rewardPopupCtrl.GameObject.ActiveSelf, "the overlay stayed up", 4);
        rig.Rig.Host.Step();
        Assert.True(rig.Result._button.All(b => b.isActive), "the overlay did not show the buttons");

        // nothing is left to pay: a second payout of the offer shows no glass flying
        rig.Game.PayAdReward(AdRewardType.RANK_REWARD);
        rig.Rig.Host.Step();
        Assert.False(rig.Game.rewardPopupCtrl.GameObject.ActiveSelf);
        Assert.Equal(glass + 13, rig.Data.Glass);
        Assert.Equal(glass + 13, rig.Rig.SavedUser().GetInt(USER_DATA.Glass));
    }

    [Fact]
    public void AnAnswerForAClosedOrEarlierOpeningShowsNothing()
    {
        using var rig = new CompetitionRig();
        var result = rig.Result;
        rig.PlayTo(40);
        // closed before the report has answered: the spinner goes and nothing shows later
        result.GameObject.SetActive(false);
        Assert.False(rig.Game.progressPanel.ActiveSelf);
        rig.Seconds(4);
        Assert.Empty(rig.Played(SoundMgr.Quiz_Clear));

        // opened twice in a row: each opening reports, but the result shows once
        rig.PlayTo(50);
        result.GameObject.SetActive(false);
        // No frame is stepped between closing and opening, so two openings wait for an answer at
        // once. With the round of 40 points that makes three reports, but a single clear sound.
        result.GameObject.SetActive(true);
        rig.UntilButtons();
        rig.Seconds(3);
        Assert.Single(rig.Played(SoundMgr.Quiz_Clear));
        Assert.Equal(3, rig.LogCount("Request to report score"));
        Assert.False(rig.Game.progressPanel.ActiveSelf);
    }

    [Fact]
    public void GoingToTheTownClosesTheQuizAndThePanelOnceAndTheBackKeyWaits()
    {
        using var rig = new CompetitionRig();
        var game = rig.Game;
        rig.PlayTo(20);
        rig.Seconds(0.5);
        rig.Rig.Host.PressBack();
        rig.Seconds(0.5);
        Assert.False(game.exitPopupCtrl.GameObject.ActiveSelf);
        Assert.True(game.topUI._button.All(b => !b.interactable));
        rig.UntilButtons();
        rig.Seconds(1);

        Assert.True(rig.Rig.Host.TapPath("UICanvas/RankResultPanel/GoMainBtn"));
        // The tap has already begun the closing, so this second call must change nothing. The 2 s
        // stepped at the end would reveal a second closing sequence.
        rig.Result.Hide();
        rig.Seconds(1.2);
        // The order matters: the quiz canvas goes first, behind the panel that is still open, and
        // the panel follows within another second.
        Assert.False(game.quizCanvas.ActiveSelf);
        Assert.True(rig.Result.GameObject.ActiveSelf);
        rig.Until(() => !rig.Result.GameObject.ActiveSelf, "the panel did not close", 1);
        Assert.Equal(Mode.Farm, game.mode);
        Assert.True(game.topUI._button.All(b => b.interactable));
        rig.Seconds(2);
        Assert.Equal(Mode.Farm, game.mode);
        Assert.False(rig.Result.GameObject.ActiveSelf);
    }

    [Fact]
    public void ARoundStartedFromTheLobbyEndsBackOnTheMap()
    {
        using var rig = new CompetitionRig(signedIn: false);
        var game = rig.Game;
        var lobby = game.rankStartPanel;
        lobby.GameObject.SetActive(true);
        rig.Until(() => lobby._button.All(b => b.isActive), "the lobby did not offer its buttons");
        lobby.OnClickStart();
        rig.Until(() => game.IsCompetitionQuizShowing() && game.itemList.Count > 0, "the round did not start", 3);
        Assert.Equal(("02:00", "0"), (rig.Clock, game.pointText!.Text));
        Assert.True(game.competitionGroup.ActiveInHierarchy);
        rig.Seconds(2);
        Assert.Equal("01:59", rig.Clock);
        Assert.False(lobby.GameObject.ActiveSelf);

        rig.RunOut(42);
        rig.UntilButtons();
        Assert.True(rig.Rig.TextVisible("42"));
        rig.Result.Hide();
        rig.Until(() => !rig.Result.GameObject.ActiveSelf, "the result did not close", 3);
        // The extra time lets a late transition show itself; the lobby the round was started from
        // must not come back.
        rig.Seconds(1.5);
        Assert.Equal(Mode.Farm, game.mode);
        Assert.False(game.quizCanvas.ActiveSelf);
        Assert.False(lobby.GameObject.ActiveSelf);
        Assert.True(game.mainUI.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheBoastSharesTheBoardOnce()
    {
        using var rig = new CompetitionRig(signedIn: false);
        rig.PlayTo(1_234);
        rig.UntilButtons();
        var result = rig.Result;
        result.shareSheet = new ShareSheet(new ShareOptions { GetEnvironment = _ => null });
        string text = string.Format(DataMgr.GetLocalText("boastMessage_android"), PlatformMgr.playerTestName, "1,234", "1");

        // the share sheet answers from a worker, so the frames are stepped in real time until it has
        void UntilShared(int count)
        {
            var end = DateTime.UtcNow.AddSeconds(10);
            while (rig.LogCount(text) < count && DateTime.UtcNow < end)
            {
                rig.Seconds(0.05);
                Thread.Sleep(5);
            }
            // More frames and some real time after the awaited share let a surplus one reach the
            // log, so that an exact count means something.
            rig.Seconds(0.5);
            Thread.Sleep(100);
            rig.Seconds(0.1);
        }
        result.Share();
        // This call comes while the first share is still open and must be dropped; a share made
        // after the answer goes through again.
        result.Share();
        UntilShared(1);
        Assert.Equal(1, rig.LogCount(text));
        result.Share();
        UntilShared(2);
        Assert.Equal(2, rig.LogCount(text));
    }
}
