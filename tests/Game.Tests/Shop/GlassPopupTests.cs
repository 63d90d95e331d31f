/*
 * Plays through the two ways to earn a glass by watching a video: the free-glass popup with its
 * waiting time, and the bonus offer after the fifth stage. The constructor shortens the video and
 * waits until one is loaded, so tests can tap a watch button at once. WatchToTheEnd then plays and
 * closes the video, after which the tests compare the glass count, the buttons and the popups. For
 * the bonus they also check that the result's question waits for the offer.
 */
using LetterTown.Engine;
using LetterTown.Game.Tests.Flow;
using LetterTown.Game.Tests.Results;
using LetterTown.Sdk;

namespace LetterTown.Game.Tests.Shop;

/// <summary>The free-glass popup and the bonus-glass offer, paid through the rewarded-video stand-in.</summary>
public sealed class GlassPopupTests : IDisposable
{
    private const string FreeGlassButton = "UICanvas/SafeArea/MainUI/FreeGlassBtn";
    private const string WatchButton = "UICanvas/GlassPopup/Frame/ActiveButton";
    private const string BonusWatchButton = "UICanvas/BonusGlassPopup/Frame/RecvBtn";
    private const string BonusCloseButton = "UICanvas/BonusGlassPopup/Frame/CloseUI/CloseBtn";

    /// <summary>
    /// A field initializer runs before the constructor body, so the game and its AdMgr exist by the
    /// time the constructor uses them.
    /// </summary>
    private readonly GameRig rig = ResultRig.Ready();

    public GlassPopupTests()
    {
        AdMgr.instance!.Ads.Options.VideoSeconds = 0.5;
        Assert.True(rig.StepUntil(() => AdMgr.instance.rewardedAd is { IsLoaded: true }), "no video was loaded");
    }

    public void Dispose() => rig.Dispose();

    private GameMgr Game => rig.Game;
    private GlassPopupCtrl Popup => Game.glassPopupCtrl;
    private int Glass => rig.Data.user.GetInt(USER_DATA.Glass);
    private RewardedVideoOverlay? Video => rig.Runtime.FindComponent<RewardedVideoOverlay>();

    private void WatchToTheEnd()
    {
        // The video is closed only once its countdown has ended, which is what earns the reward.
        // The steps after the tap let the closing and the payment be processed.
        Assert.True(rig.StepUntil(() => Video is { CountdownEnded: true }, 5), "the video did not play to its end");
        rig.Host.Step(2);
        Assert.True(rig.Host.TapPath(RewardedVideoOverlay.CloseButtonPath));
        rig.Host.Step(2);
    }

    private void OpenFreeGlass()
    {
        Assert.True(rig.Host.TapPath(FreeGlassButton), "the free-glass button took no tap");
        Assert.True(Popup.GameObject.ActiveSelf);
        // Lets the slide finish before a test taps a button inside the popup.
        rig.Host.StepSeconds(0.7);
    }

    [Fact]
    public void TheCountdownTurnsIntoTheWatchButtonWhileThePopupStaysOpen()
    {
        // Places the last glass so far back that 1.5 seconds of the period remain, and reloads the
        // remaining time from it. One step later a little less is left, shown as 00:00:01 because
        // the fraction is dropped.
        rig.Data.user.SetTime(USER_DATA.GlassTime, rig.Host.Clock.Now.AddSeconds(-(GameMgr.glassPeriodSec - 1.5)));
        Game.LoadRemainGlassTime();
        Assert.True(rig.Host.TapPath(FreeGlassButton));
        rig.Host.Step();
        Assert.True(Popup.inactiveButton.ActiveSelf);
        Assert.False(Popup.activeButton.ActiveSelf);
        Assert.Equal("00:00:01", Popup.inactiveButtonText.Text);
        Assert.Null(Video); // the popup does not ask for a video by itself

        // Nothing is tapped here: the open popup has to swap its buttons by itself when the time
        // runs out.
        Assert.True(rig.StepUntil(() => Popup.activeButton.ActiveSelf, 2.5), "the watch button did not come back");
        Assert.False(Popup.inactiveButton.ActiveSelf);
        Assert.True(Popup.GameObject.ActiveSelf);
    }

    [Fact]
    public void WatchingPaysOneGlassAndTheButtonCountsDownFrom6Hours()
    {
        int before = Glass;
        OpenFreeGlass();
        Assert.True(Popup.activeButton.ActiveSelf);
        Assert.True(rig.Host.TapPath(WatchButton), "the watch button took no tap");
        WatchToTheEnd();
        Assert.Equal(before + 1, Glass);
        Assert.True(Popup.GameObject.ActiveSelf);

        // More than a second passes, so the countdown text refreshes and a repeated payment would
        // show. A few seconds off 6 hours leave a text that starts with 05:59:5.
        rig.Host.StepSeconds(1.1);
        Assert.Equal(before + 1, Glass);
        Assert.True(Popup.inactiveButton.ActiveSelf);
        Assert.False(Popup.activeButton.ActiveSelf);
        Assert.Equal(CommonMgr.instance!.GetRemainTimeString_HMS(Game.remainGlassTime), Popup.inactiveButtonText.Text);
        Assert.StartsWith("05:59:5", Popup.inactiveButtonText.Text);

        Popup.RecvGlass(); // a stale tap while the time runs asks for nothing
        rig.Host.Step(5);
        Assert.Null(Video);
    }

    [Fact]
    public void ClosingHidesThePopupAndBringsBackTheMapHud()
    {
        OpenFreeGlass();
        // The star display is off while the popup is open, so its return below shows that closing
        // restored the map.
        Assert.False(Game.starPop.isActive);
        rig.Host.PressBack();
        rig.Host.StepSeconds(0.6);
        Assert.False(Popup.GameObject.ActiveSelf);
        Assert.True(Game.mainUI.GameObject.ActiveSelf);
        Assert.True(Game.starPop.isActive);
    }

    [Fact]
    public void BothPopupsShowTheTextsOfTheLanguageAtOpening()
    {
        OpenFreeGlass();
        Assert.Equal(DataMgr.GetLocalText("timeGlassDesc"), Popup.descText.Text);
        string korean = Popup.descText.Text;
        // The popup is closed before the language changes, because the texts are set when it
        // opens.
        Popup.Hide();
        rig.Host.StepSeconds(0.6);

        rig.Data.isEnglish = true;
        OpenFreeGlass();
        Assert.NotEqual(korean, Popup.descText.Text);
        Assert.Equal(DataMgr.GetLocalText("timeGlassDesc"), Popup.descText.Text);
        Assert.Equal("Claim", Popup.activeButtonText.Text);

        var bonus = Game.bonusGlassPopupCtrl;
        // Activated directly, without clearing a stage, since only its texts matter here.
        bonus.GameObject.SetActive(true);
        Assert.Equal(DataMgr.GetLocalText("bonusGlassDesc"), bonus.descText.Text);
        Assert.Equal("Claim", bonus.recvText.Text);
    }

    /// <summary>Clears the fifth stage and waits for the bonus offer that follows the reward overlay.</summary>
    private ResultCtrl UntilBonusOffer()
    {
        var panel = ResultRig.ClearStage(rig, 5);
        var bonus = Game.bonusGlassPopupCtrl;
        Assert.True(rig.StepUntil(() => bonus.GameObject.ActiveSelf, 8), "the bonus-glass offer did not open");
        rig.Host.StepSeconds(0.7);
        Assert.False(panel._button[0].GameObject.ActiveSelf); // the question waits for the offer's answer
        return panel;
    }

    [Fact]
    public void DecliningTheBonusGoesOnToTheResultsQuestion()
    {
        var panel = UntilBonusOffer();
        // Read once the offer is open, so that what the stage itself paid is not counted.
        int before = Glass;
        Assert.True(rig.Host.TapPath(BonusCloseButton), "the close button took no tap");
        // The question is back right after the tap, before the offer has finished sliding out.
        Assert.True(panel._button[0].GameObject.ActiveSelf);
        rig.Host.StepSeconds(0.6);
        Assert.False(Game.bonusGlassPopupCtrl.GameObject.ActiveSelf);
        Assert.False(Game.bonusGlassPopupCtrl.isRecved);
        Assert.Equal(before, Glass);
        Assert.Null(Video);
    }

    [Fact]
    public void WatchingTheBonusPaysOneGlassAndTheOverlayLeadsToTheQuestion()
    {
        var panel = UntilBonusOffer();
        int before = Glass;
        Assert.True(rig.Host.TapPath(BonusWatchButton), "the watch button took no tap");
        WatchToTheEnd();
        Assert.Equal(before + 1, Glass);
        var bonus = Game.bonusGlassPopupCtrl;
        Assert.True(bonus.isRecved);
        Assert.True(Game.rewardPopupCtrl.GameObject.ActiveSelf);
        Assert.False(panel._button[0].GameObject.ActiveSelf); // the overlay shows the glass first
        rig.Host.StepSeconds(0.6);
        Assert.False(bonus.GameObject.ActiveSelf);

        // No tap is made: the reward overlay has to end by itself and hand over to the question.
        Assert.True(rig.StepUntil(() => panel._button[0].GameObject.ActiveSelf, 4), "the question did not follow the overlay");
        Assert.False(bonus.GameObject.ActiveSelf);
        // Checked again because the overlay only shows the glass and must not pay it a second
        // time.
        Assert.Equal(before + 1, Glass);
    }
}
