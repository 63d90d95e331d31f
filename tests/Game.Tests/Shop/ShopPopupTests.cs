/*
 * Runs the shop against the live game scene, moving time by hand so that slides, countdowns and
 * the 24-hour share cooldown can be checked at chosen moments. The share path goes from the button
 * through a replaced share sheet to one glass, the reward overlay, the saved user data and a new
 * countdown. OpenShop waits for the entry to slide in, so tests that look at the first moments
 * call Game.OpenShop themselves. Other tests cover what blocks the shop, the back key and the
 * texts after a language change.
 */
using LetterTown.Game.Tests.Flow;
using LetterTown.Game.Tests.Results;
using LetterTown.Sdk;

namespace LetterTown.Game.Tests.Shop;

/// <summary>The shop and its share item in the running game scene, on the headless host's manual clock.</summary>
public sealed class ShopPopupTests : IDisposable
{
    private const string ShareButton = "UICanvas/ShopPopup/ShareItem/ShareBtn";

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case gets its own rig
    /// and Dispose ends it.
    /// </summary>
    private readonly GameRig rig = ResultRig.Ready();

    public void Dispose() => rig.Dispose();

    private GameMgr Game => rig.Game;
    private ShopPopupCtrl Shop => Game.shopPopupCtrl;
    /// <summary>
    /// The value in memory; the share test compares SavedUser separately to see that it was also
    /// written.
    /// </summary>
    private int Glass => rig.Data.user.GetInt(USER_DATA.Glass);

    /// <summary>Opens the shop from the HUD and waits until its entry has slid in.</summary>
    private void OpenShop()
    {
        Game.OpenShop();
        Assert.True(Shop.GameObject.ActiveSelf);
        // The entry is at rest by 0.9 s, so 1.2 s leaves some margin before a tap.
        rig.Host.StepSeconds(1.2);
    }

    /// <summary>The share sheet answers without touching the desktop clipboard, as a shared or a cancelled share.</summary>
    private void AnswerShares(bool cancelled)
    {
        Shop.shareSheet = new ShareSheet(new ShareOptions { Fail = cancelled, GetEnvironment = _ => null });
    }

    /// <summary>
    /// Backdates the stored start of the cooldown and has the game recompute the time left from it.
    /// Passing the period minus 3 leaves 3 seconds.
    /// </summary>
    private void SetShareStartedSecondsAgo(double seconds)
    {
        rig.Data.user.SetTime(USER_DATA.ShareTime, rig.Host.Clock.Now.AddSeconds(-seconds));
        Game.LoadRemainShareTime();
    }

    [Theory]
    [InlineData("glass")]
    [InlineData("result")]
    public void TheShopDoesNotOpenOverTheGlassPopupOrAResult(string other)
    {
        // The two blockers are reached differently: the glass popup is simply switched on, while
        // the result comes from really clearing a stage.
        if (other == "glass") Game.glassPopupCtrl.GameObject.SetActive(true);
        else ResultRig.ClearStage(rig, 3);
        rig.Host.Step();
        Game.OpenShop();
        rig.Host.Step();
        Assert.False(Shop.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheCountdownTurnsIntoTheShareButtonWithoutReopening()
    {
        SetShareStartedSecondsAgo(GameMgr.sharePeriodSec - 3);
        Assert.Equal(3, Game.remainShareTime, 3);
        // Opened directly because the helper's 1.2 s wait would use up part of the 3 seconds.
        Game.OpenShop();
        Assert.False(Shop.shareBtn.ActiveSelf);
        Assert.True(Shop.remainShareTimeText.GameObject.ActiveSelf);
        Assert.Equal("00:00:03", Shop.remainShareTimeText.Text);
        rig.Host.StepSeconds(0.9);
        // Looks for whatever the label says now, as the countdown may have moved on from 00:00:03.
        Assert.True(rig.TextVisible(Shop.remainShareTimeText.Text));
        Assert.False(Shop.shareBtn.ActiveSelf);

        // The shop stays open throughout, so the swap from countdown to button has to come from
        // its own updating.
        Assert.True(rig.StepUntil(() => Shop.shareBtn.ActiveSelf, 3), "the share button did not come back");
        Assert.False(Shop.remainShareTimeText.GameObject.ActiveSelf);
        Assert.True(Shop.GameObject.ActiveSelf);
        Assert.True(Game.glassBadge.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryAnswerOfTheSheetPaysOneGlassOnceEvery24Hours(bool cancelled)
    {
        // The sheet must be replaced before the tap, since the tap is what uses it.
        AnswerShares(cancelled);
        int before = Glass;
        OpenShop();
        Assert.True(Shop.shareBtn.ActiveSelf);

        Assert.True(rig.Host.TapPath(ShareButton), "the share button took no tap");
        Shop.Share(); // a second tap before the sheet answers
        Assert.True(rig.StepUntil(() => Glass != before, 5), "the share paid nothing");
        // The wait above ends at the first change; these extra frames give a second payment from
        // the double tap time to show up.
        rig.Host.Step(10);
        Assert.Equal(before + 1, Glass);
        // with no clipboard on this desktop the notice shows the shared text under its heading; a cancel shows none
        var notice = rig.Runtime.FindComponent<ShareNotice>();
        if (cancelled) Assert.Null(notice);
        else
        {
            Assert.Equal(DataMgr.GetLocalText(ShareSheets.noClipboardKey), notice!.Message.Text);
            Assert.Contains(notice.GameObject.GetComponentsInChildren<LetterTown.Engine.UI.Label>(), l => l.Text == DataMgr.GetLocalText("shareMessage_android"));
        }
        // Even a cancelled share is paid, and the glass must already be in the save and not just
        // in memory.
        Assert.Equal(before + 1, rig.SavedUser().GetInt(USER_DATA.Glass));
        Assert.True(Game.rewardPopupCtrl.GameObject.ActiveSelf);
        // The cooldown restarts at the full period; one second of slack covers the frames stepped
        // since the payment.
        Assert.InRange(Game.remainShareTime, GameMgr.sharePeriodSec - 1, GameMgr.sharePeriodSec);
        Assert.Equal(rig.Host.Clock.Now, rig.SavedUser().GetTime(USER_DATA.ShareTime)!.Value, TimeSpan.FromSeconds(1));
        Assert.False(Shop.shareBtn.ActiveSelf);
        Assert.Contains(Shop.remainShareTimeText.Text, new[] { "24:00:00", "23:59:59" });

        Shop.Share(); // the cooldown runs: nothing is shared or paid
        rig.Host.StepSeconds(1);
        Assert.Equal(before + 1, Glass);

        // Jumps a whole period ahead, so the cooldown is over without stepping through a day of
        // frames.
        rig.Host.AdvanceClock(TimeSpan.FromSeconds(GameMgr.sharePeriodSec));
        Assert.True(rig.StepUntil(() => Shop.shareBtn.ActiveSelf, 2), "the cooldown did not end after 24 hours");
        // Wait for the reward overlay to go before tapping, because this tap goes to the button on
        // screen and not straight to Share.
        Assert.True(rig.StepUntil(() => !Game.rewardPopupCtrl.GameObject.ActiveSelf, 3), "the reward overlay stayed up");
        Assert.True(rig.Host.TapPath(ShareButton));
        Assert.True(rig.StepUntil(() => Glass == before + 2, 5), "the second day's share paid nothing");
    }

    [Fact]
    public void TheEntrySlidesInAfterItsDelayAndPulsesOnce()
    {
        var item = Shop._item[0];
        Assert.Equal(0.2f, item.delay);
        Game.OpenShop();
        Assert.False(item.GameObject.ActiveSelf); // enabled one frame after the shop
        rig.Host.Step();
        Assert.True(item.GameObject.ActiveSelf);
        var rest = item.inPos;
        // The entry waits 1500 units to the right of its resting place.
        Assert.Equal(rest + new System.Numerics.Vector2(1500f, 0f), item.outPos);

        // Together with the single frame above this stays just under the 0.2 s delay, so the entry
        // must not have moved yet.
        rig.Host.StepSeconds(0.18);
        Assert.Equal(item.outPos, item.rt.AnchoredPosition);
        rig.Host.StepSeconds(0.42); // 0.6 s: sliding and pressed in
        Assert.NotEqual(rest, item.rt.AnchoredPosition);
        // Only the width is pressed in, to between 0.89 and 0.97, while the height keeps its
        // original scale.
        Assert.InRange(item.rt.LocalScale.X, 0.89f, 0.97f);
        Assert.Equal(item.originScale.Y, item.rt.LocalScale.Y);
        rig.Host.StepSeconds(0.3); // 0.9 s
        Assert.Equal(rest, item.rt.AnchoredPosition);
        Assert.Equal(item.originScale, item.rt.LocalScale);
    }

    [Fact]
    public void TheBackKeyClosesTheShopAndTheMapHudComesBack()
    {
        OpenShop();
        Assert.False(Game.mainUI.GameObject.ActiveSelf);
        rig.Host.PressBack();
        rig.Host.StepSeconds(0.9);
        Assert.True(Shop.GameObject.ActiveSelf); // the entries are still sliding out
        // Brings the total to 1.1 s after the back key; the shop switches off between 0.9 s and
        // here, and the map HUD returns with it.
        rig.Host.StepSeconds(0.2);
        Assert.False(Shop.GameObject.ActiveSelf);
        Assert.True(Game.mainUI.GameObject.ActiveSelf);
        Assert.True(Game.starPop.isActive);
    }

    [Fact]
    public void ReopeningAfterALanguageSwitchSetsTheTextsAgain()
    {
        OpenShop();
        Assert.Equal(DataMgr.GetLocalText("shopTitle"), Shop.titleText.Text);
        Assert.True(rig.TextVisible(DataMgr.GetLocalText("recvNow")));
        string korean = Shop.titleText.Text;
        Shop.Hide();
        rig.Host.StepSeconds(1.2);

        // Flips the flag in place without the scene restart of the settings popup, so the new
        // texts can only come from opening the shop again.
        rig.Data.isEnglish = true;
        OpenShop();
        Assert.Equal("Shop", Shop.titleText.Text);
        Assert.NotEqual(korean, Shop.titleText.Text);
        // Literal English texts show that the captions of the share entry are set again too, not
        // just the title.
        Assert.True(rig.TextVisible("Get Now"));
        Assert.True(rig.TextVisible("Share the Game"));
    }
}
