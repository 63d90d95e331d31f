/*
 * Checks how the HUD panels appear and disappear through the animations of their parts, and how
 * stage, rank and notices change what is shown. Tests start from Ready, which returns a rig with
 * the tutorial gone. Hiding a panel plays its end animations and switches the object off about a
 * second later, so tests wait 1.1 seconds before expecting it inactive. The rank tests replace
 * PlatformMgr's myRankInfo and call SetRankInfo to redraw.
 */
using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.Platform;
using LetterTown.Game;

namespace LetterTown.Game.Tests.Flow;

/// <summary>The HUD panels show and hide by their parts, follow the stage, and the rank follows its grade.</summary>
public sealed class HudPanelTests
{
    private static GameRig Ready()
    {
        var rig = new GameRig().OpenAndWait();
        App.Preferences.SetInt(GameMgr.tutorialPref, 1);
        if (rig.Game.tutorialPanel.GameObject.ActiveSelf) rig.Game.HideTutorial();
        rig.Host.StepSeconds(1.5);
        return rig;
    }

    [Fact]
    public void HidingAndShowingWithinASecondKeepsThePanelUp()
    {
        using var rig = Ready();
        var top = rig.Game.topUI;
        top.SetActive(false);
        rig.Host.StepSeconds(0.5);
        top.SetActive(true);
        // Two seconds have now passed since the hide, well beyond the point where it would have
        // switched the panel off. The panel survives only if showing it cancelled the pending
        // hide.
        rig.Host.StepSeconds(1.5);
        Assert.True(top.GameObject.ActiveSelf);
        Assert.All(top._spine, part => Assert.EndsWith("_start", part.spineAnimationState!.GetCurrent(0)!.Animation));

        top.SetActive(false);
        rig.Host.StepSeconds(1.1);
        Assert.False(top.GameObject.ActiveSelf);
    }

    [Fact]
    public void DisappearWithoutKeepsThatPartOnly()
    {
        using var rig = Ready();
        var top = rig.Game.topUI;
        top.DisappearWithout(TopUI.Glass);
        // The enum value is used as the index into _spine, so the order of TopUI must match the
        // order of the parts in that array.
        string Current(TopUI part) => top._spine[(int)part].spineAnimationState!.GetCurrent(0)!.Animation;
        Assert.Equal("top_glass_start", Current(TopUI.Glass));
        Assert.Equal("main_letter_end", Current(TopUI.Letter));
        Assert.Equal("top_star_end", Current(TopUI.Star));
        Assert.Equal("top_setting_end", Current(TopUI.Setting));
        // No frame is stepped between the call and the check: the animation changes at once.
        top.AppearWithout(TopUI.Glass);
        Assert.Equal("top_star_start", Current(TopUI.Star));
    }

    /// <summary>
    /// At stage 1 the ranking button stays hidden, at stage 2 both buttons show, and at the very
    /// high stage 100000 the play button is gone.
    /// </summary>
    [Theory]
    [InlineData(1, false, true)]
    [InlineData(2, true, true)]
    [InlineData(100000, true, false)]
    public void TheMainPanelFollowsTheStage(int stage, bool rankShown, bool playShown)
    {
        using var rig = Ready();
        var main = rig.Game.mainUI;
        rig.Data.user.SetInt(USER_DATA.CurrentStage, stage);
        // The stage is changed while the panel is up, so the panel is hidden fully and shown again
        // to pick up the new value. The buttons are then checked without a step, so they must be
        // set during the show.
        main.SetActive(false);
        rig.Host.StepSeconds(1.1);
        Assert.False(main.GameObject.ActiveSelf);
        main.SetActive(true);
        Assert.Equal(rankShown, main.rankBtn.GameObject.ActiveSelf);
        Assert.Equal(playShown, main.playBtn.GameObject.ActiveSelf);
    }

    [Fact]
    public void DisappearOnAnInactivePanelDoesNothing()
    {
        using var rig = Ready();
        var main = rig.Game.mainUI;
        // Switches the object off directly, without the panel's own hide, so no routine is started
        // by the preparation. The tutorial panel is already inactive after Ready. Equal routine
        // counts then show that Disappear started nothing on either panel.
        main.GameObject.SetActive(false);
        int routines = rig.Runtime.RoutineCount;
        main.Disappear();
        rig.Game.tutorialPanel.Disappear();
        Assert.Equal(routines, rig.Runtime.RoutineCount);
        Assert.False(main.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(540, 960)]
    public void AFullScreenSafeAreaFillsTheCanvas(int width, int height)
    {
        using var rig = Ready();
        var safe = rig.Runtime.Roots.First(r => r.Name == "UICanvas").Find("SafeArea")!.GetComponent<SafeAreaCtrl>()!;
        // The safe area covers the whole screen, so the offset must be zero and the size that of
        // the canvas. The size is compared in canvas units: a 540 by 960 screen must give the same
        // result as 720 by 1280.
        safe.Fit(new Rect(0, 0, width, height), width, height);
        Assert.Equal(Vector2.Zero, safe.rt.AnchoredPosition);
        Assert.Equal(rig.Game.canvasRt.Size, safe.rt.SizeDelta);
    }

    /// <summary>
    /// Places 10 and 11 stand on either side of the border between the first two grades; 1001 and
    /// 5001 sample the 6th and 7th.
    /// </summary>
    public static TheoryData<int, string, uint> Ranks => new()
    {
        { 1, "1st", 0x40408C },
        { 10, "1st", 0x40408C },
        { 11, "2nd", 0x823814 },
        { 1001, "6th", 0x3B5885 },
        { 5001, "7th", 0x631D29 },
    };

    [Theory]
    [MemberData(nameof(Ranks))]
    public void TheRankIsDrawnByItsGrade(int rank, string grade, uint colour)
    {
        using var rig = Ready();
        var game = rig.Game;
        PlatformMgr.instance!.myRankInfo = new RankInfo(rank, "me", 100);
        game.SetRankInfo();
        Assert.Equal(rank.ToString(), game.rankText.Text);
        Assert.Equal(Color.FromRgb(colour), game.rankText.Color);
        Assert.Equal($"main_ranking_{grade}_start", game.rankIconAni.appearAnimationName);
        Assert.Equal($"main_ranking_{grade}_end", game.rankIconAni.disappearAnimationName);
        Assert.Equal($"main_ranking_{grade}_on", game.rankIconButton.pointerDownAnimationName);
        Assert.Equal($"main_ranking_{grade}_off", game.rankIconButton.pointerUpAnimationName);
    }

    /// <summary>
    /// Places -1 and 0 both count as no place and show dashes. A due reward takes precedence over
    /// the place, so even place 5 shows the claim text and not "5". Here "recvGlass" is a text key,
    /// translated in the check below.
    /// </summary>
    [Theory]
    [InlineData(-1, false, "---")]
    [InlineData(0, false, "---")]
    [InlineData(0, true, "recvGlass")]
    [InlineData(5, true, "recvGlass")]
    public void NoPlaceShowsDashesAndADueRankRewardShowsClaim(int rank, bool rankReward, string expected)
    {
        using var rig = Ready();
        var game = rig.Game;
        PlatformMgr.instance!.myRankInfo = new RankInfo(rank, "me", 0);
        rig.Data.isRankReward = rankReward;
        game.SetRankInfo();
        Assert.Equal(expected == "recvGlass" ? DataMgr.GetLocalText("recvGlass") : expected, game.rankText.Text);
    }

    [Fact]
    public void WithRankRewardsOffTheRankButtonNeverLightsUp()
    {
        using var rig = Ready();
        var game = rig.Game;
        // The ranking button is hidden at stage 1, so stage 2 is needed before its light can be
        // checked.
        rig.Data.user.SetInt(USER_DATA.CurrentStage, 2);
        game.mainUI.SetActive(true);
        rig.Host.StepSeconds(1.1);
        Assert.False(game.rankButtonCtrl.rankRewardLight!.ActiveSelf);
        rig.Data.isRankReward = true;
        // SetRankInfo is not called here: the button must notice the changed flag by itself within
        // 1.05 seconds, light up and switch the text to the claim.
        rig.Host.StepSeconds(1.05);
        Assert.True(game.rankButtonCtrl.rankRewardLight.ActiveSelf);
        Assert.Equal(DataMgr.GetLocalText("recvGlass"), game.rankText.Text);
    }

    [Fact]
    public void QueuedNoticesShowOneAfterTheOther()
    {
        using var rig = Ready();
        var game = rig.Game;
        // The first notice is shown directly and occupies the popup, so the next two have to wait
        // for it.
        game.noticePopupCtrl.ShowNotice("first", null);
        game.ShowNotice("second", null);
        game.ShowNotice("third", null);
        rig.Host.Step(3);
        Assert.Equal("first", game.noticePopupCtrl.descText.Text);
        game.noticePopupCtrl.OnClickOk();
        Assert.True(rig.StepUntil(() => game.noticePopupCtrl.descText.Text == "second", 2));
        // Three more frames with "second" still showing prove that one click on OK releases one
        // notice and not the whole queue.
        rig.Host.Step(3);
        Assert.Equal("second", game.noticePopupCtrl.descText.Text);
        game.noticePopupCtrl.OnClickOk();
        Assert.True(rig.StepUntil(() => game.noticePopupCtrl.descText.Text == "third", 2));
    }

    [Fact]
    public void TheStarButtonDoesNothingWhileAResultIsOpen()
    {
        using var rig = Ready();
        var game = rig.Game;
        // An open result panel makes the click do nothing. The same click after closing it opens
        // the tutorial, so the first result was caused by the panel.
        game.resultPanel.GameObject.SetActive(true);
        game.ClickStarButton();
        rig.Host.Step();
        Assert.False(game.tutorialPanel.GameObject.ActiveSelf);
        game.resultPanel.GameObject.SetActive(false);
        game.ClickStarButton();
        rig.Host.Step();
        Assert.True(game.tutorialPanel.GameObject.ActiveSelf);
    }
}
