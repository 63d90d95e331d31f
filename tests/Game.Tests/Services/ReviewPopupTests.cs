/*
 * Tests the prompt that asks the player to rate the game: when it opens, what its buttons store,
 * and how it closes. The stage at which it next appears is kept in a preference, which the tests
 * read through ReviewStage. Some tests reach the prompt by clearing a stage or running the review
 * check, others activate the popup directly. Host time is stepped past the slides before the
 * outcome is read.
 */
using LetterTown.Engine.Platform;
using LetterTown.Game.Tests.Flow;
using LetterTown.Game.Tests.Results;

namespace LetterTown.Game.Tests.Services;

public class ReviewPopupTests
{
    private const string PopupPath = "UICanvas/ReviewPopup";
    private const string LaterPath = PopupPath + "/Frame/NextBtn";
    private const string RatePath = PopupPath + "/Frame/GoReviewBtn";
    private const string ClosePath = PopupPath + "/Frame/CloseUI/CloseBtn";
    private const string StorePage = "https://store.example/lettertown";

    private static ReviewPopupCtrl Popup(GameRig rig) => rig.Game.reviewPopupCtrl;

    /// <summary>
    /// Gives -1 while nothing has been stored, which lets a test tell an untouched preference from
    /// a written one.
    /// </summary>
    private static int ReviewStage => App.Preferences.GetInt(ReviewPopupCtrl.reviewStagePref, -1);

    /// <summary>Clears the stage, answers the feedback and closes the result as the player does; true when the prompt then opens.</summary>
    private static bool CloseResultOf(GameRig rig, int stage)
    {
        // The feedback has to be answered and the result panel gone before the review check can
        // show its prompt; the last 0.7 seconds cover the slide.
        var panel = ResultRig.ClearStage(rig, stage);
        ResultRig.AnswerGood(rig);
        panel.Hide();
        Assert.True(rig.StepUntil(() => !panel.GameObject.ActiveSelf, 5), "the stage result did not close");
        rig.Host.StepSeconds(0.7);
        return Popup(rig).GameObject.ActiveSelf;
    }

    /// <summary>Opens the prompt as the review check does and waits for its slide.</summary>
    private static ReviewPopupCtrl OpenNow(GameRig rig)
    {
        // Skips the stage condition, so the stored preference plays no part in whether it opens.
        var popup = Popup(rig);
        popup.GameObject.SetActive(true);
        rig.Host.StepSeconds(0.7);
        return popup;
    }

    [Fact]
    public void LaterMovesThePromptToStage51OnceAndThenSwitchesItOff()
    {
        using var rig = ResultRig.Ready();
        // Clearing stage 7 brings up stage 8, where the prompt is first due.
        Assert.True(CloseResultOf(rig, 7), "the prompt did not open when stage 8 came up");
        Assert.Equal(NoticePopupBuilder.dimmer.A, Popup(rig).darkPanel.Alpha, 2);
        Assert.True(rig.Host.TapPath(LaterPath));
        Assert.Equal(ReviewPopupCtrl.laterReviewStage, ReviewStage);
        rig.Host.StepSeconds(0.6);
        Assert.False(Popup(rig).GameObject.ActiveSelf);

        // After the first Later, stages 8 and 50 stay quiet and 51 opens. The second Later stores
        // noReviewStage, after which neither 51 nor 8 opens it.
        Assert.False(CheckAt(rig, 8));
        Assert.False(CheckAt(rig, 50));
        Assert.True(CheckAt(rig, 51), "the prompt did not open again at stage 51");
        Assert.True(rig.Host.TapPath(LaterPath));
        Assert.Equal(ReviewPopupCtrl.noReviewStage, ReviewStage);
        rig.Host.StepSeconds(0.6);
        Assert.False(CheckAt(rig, 51));
        Assert.False(CheckAt(rig, 8));
    }

    /// <summary>The review check that follows a stage result, with the current stage given; true when the prompt opens.</summary>
    private static bool CheckAt(GameRig rig, int stage)
    {
        // Sets the stage directly instead of playing up to it. The popup must be hidden
        // beforehand, since one that is still open would count as having opened.
        rig.Data.CurrentStage = stage;
        rig.Game.CheckGoReview();
        rig.Host.StepSeconds(0.7);
        return Popup(rig).GameObject.ActiveSelf;
    }

    [Fact]
    public void ASecondTapOnLaterWhileThePromptLeavesDoesNotSwitchItOff()
    {
        using var rig = ResultRig.Ready();
        rig.Data.CurrentStage = 8;
        OpenNow(rig);
        Assert.True(rig.Host.TapPath(LaterPath));
        rig.Host.Step();
        // Calls the handler directly while the popup is leaving. If it counted as a second Later,
        // the preference would move from laterReviewStage on to noReviewStage.
        Popup(rig).OnClickNext();
        Assert.Equal(ReviewPopupCtrl.laterReviewStage, ReviewStage);
    }

    [Fact]
    public void RateOpensTheStorePageKeepsThePopupAndLeavesThePromptStageAlone()
    {
        using var rig = ResultRig.Ready();
        GameSettings.Current!.storePageUrl = StorePage;
        // A value is stored first so that the final check can show that rating did not change it.
        App.Preferences.SetInt(ReviewPopupCtrl.reviewStagePref, ReviewPopupCtrl.laterReviewStage);
        var opened = new List<string>();
        var popup = OpenNow(rig);
        // Replaces the opener, so that the address is recorded and no browser starts; true reports
        // success.
        popup.openUrl = url => { opened.Add(url); return true; };
        Assert.True(rig.Host.TapPath(RatePath));
        rig.Host.StepSeconds(1);
        Assert.Equal(new[] { StorePage }, opened);
        Assert.True(popup.GameObject.ActiveSelf);
        Assert.False(popup.isHiding);
        Assert.Equal(ReviewPopupCtrl.laterReviewStage, ReviewStage);
    }

    /// <summary>
    /// An empty address needs no log entry, while the file and script addresses must be reported as
    /// refused. In all three cases the popup stays open and the preference unwritten.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    public void AStorePageThatCannotOpenLeavesThePromptAsItWas(string url)
    {
        using var rig = ResultRig.Ready();
        GameSettings.Current!.storePageUrl = url;
        var popup = OpenNow(rig);
        popup.OnClickGoReview();
        Assert.Equal(-1, ReviewStage);
        Assert.True(popup.GameObject.ActiveSelf);
        if (url.Length > 0) Assert.Contains(rig.Errors(), e => e.Contains("OpenUrl refused"));
    }

    [Theory]
    [InlineData("close")]
    [InlineData("back")]
    [InlineData("later")]
    public void CloseBackAndLaterEndInTheSameHideAndASecondHideMeanwhileIsIgnored(string how)
    {
        using var rig = ResultRig.Ready();
        rig.Data.CurrentStage = 8;
        var popup = OpenNow(rig);
        var stack = PopupMgr.instance!._closeBtns;
        // An open popup has its close button on the stack of PopupMgr, and must take it off again
        // when hidden.
        Assert.Contains(popup.closeBtn.GameObject, stack);

        switch (how)
        {
            case "close": Assert.True(rig.Host.TapPath(ClosePath)); break;
            case "back": rig.Host.PressBack(); break;
            default: Assert.True(rig.Host.TapPath(LaterPath)); break;
        }
        rig.Host.Step();
        Assert.True(popup.isHiding);
        rig.Host.StepSeconds(0.3);
        // The second Hide comes after 0.3 seconds and the popup must be gone 0.25 seconds later.
        // Had it restarted the slide, the popup would still be on screen then.
        popup.Hide();
        rig.Host.StepSeconds(0.25);
        Assert.False(popup.GameObject.ActiveSelf);
        Assert.DoesNotContain(popup.closeBtn.GameObject, stack);
        // Only Later writes the preference; closing and going back leave the prompt due as before.
        Assert.Equal(how == "later" ? ReviewPopupCtrl.laterReviewStage : -1, ReviewStage);
        // The back press must be used up by this popup and not go on to open the exit question.
        Assert.False(rig.Game.exitPopupCtrl.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData("ko_KR.UTF-8", "icon_kor_b_128")]
    [InlineData("en_US.UTF-8", "icon_eng_b_128")]
    public void ThePromptShowsItsTextsAndTheIconOfTheLanguage(string lang, string icon)
    {
        using var rig = ResultRig.Ready(lang);
        var popup = OpenNow(rig);
        Assert.Equal(NoticePopupBuilder.dimmer.A, popup.darkPanel.Alpha, 2);
        // a text of several lines is drawn line by line
        foreach (var line in new[] { "askReview", "nextTime", "goReview" }.SelectMany(k => DataMgr.GetLocalText(k).Split('\n')))
            Assert.True(rig.TextVisible(line), $"'{line}' is not shown");
        // The icon is looked up among the sprites drawn, so it has to be visible and not just
        // assigned.
        Assert.Contains(rig.Host.DrawnSprites(), s => s.Sprite == icon);
        Assert.Empty(rig.Errors());
    }
}
