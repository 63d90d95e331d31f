/*
 * Drives the notice popups through their whole cycle: show, slide in, answer, slide out,
 * deactivate. An answer marks the box as hiding and takes out the stored action, which runs once
 * if the answer was a confirmation. The in-game box also registers its close button in the popup
 * list used by the back key, while the title box does not. Tests wait for the slide between steps,
 * or skip that wait on purpose to look at the box in mid-hide.
 */
using System.Numerics;
using LetterTown.Engine.UI;

namespace LetterTown.Game.Tests.Toolkit;

public class NoticePopupTests
{
    /// <summary>
    /// Seconds to wait for a slide to finish. A tap made sooner would meet a box that is still
    /// moving or hiding.
    /// </summary>
    private const double Slide = 0.6;

    /// <summary>
    /// The default branch closes through the popup list, which is the way the back key takes.
    /// </summary>
    [Theory]
    [InlineData("no")]
    [InlineData("close")]
    [InlineData("back")]
    public void ADeclinedQuestionDropsItsActionWithoutRunningIt(string answer)
    {
        using var rig = new ToolkitRig();
        rig.StartData();
        var box = NoticePopupBuilder.Build(rig.Canvas);
        int ran = 0;
        box.ShowAsk("sure?", () => ran++);
        rig.Seconds(Slide);
        switch (answer)
        {
            case "no": rig.Tap(box.noBtn.GameObject); break;
            case "close": rig.Tap(box.closeBtn.GameObject); break;
            default: rig.Popups.ClosePopup(); break;
        }
        // Checked before any waiting: the action is gone as soon as the hide starts, not when the
        // box is deactivated.
        Assert.True(box.isHiding);
        Assert.Null(box.confirmAction);
        rig.Seconds(Slide);
        Assert.False(box.GameObject.ActiveSelf);
        Assert.Empty(rig.Popups._closeBtns);
        Assert.Equal(0, ran);
    }

    [Fact]
    public void YesRunsTheActionOnceAfterTheHideStartsAndIsIgnoredWhileHiding()
    {
        using var rig = new ToolkitRig();
        rig.StartData();
        var box = NoticePopupBuilder.Build(rig.Canvas);
        // Three earlier showings make sure that a reused box still runs its action once, and not
        // once per showing.
        for (int i = 0; i < 3; i++)
        {
            box.ShowNotice("again", null);
            rig.Seconds(Slide);
            rig.Tap(box.okBtn.GameObject);
            rig.Seconds(Slide);
        }
        int ran = 0;
        bool hidingWhenRun = false;
        box.ShowAsk("sure?", () => { ran++; hidingWhenRun = box.isHiding; });
        rig.Seconds(Slide);
        rig.Tap(box.yesBtn.GameObject);
        // This action adds 10, so if either later answer ran it the count would be at least 11
        // instead of 1.
        box.confirmAction = () => ran += 10; // a caller stores a new action while the box slides out
        rig.Tap(box.yesBtn.GameObject);
        box.OnClickOk();
        Assert.Equal(1, ran);
        Assert.True(hidingWhenRun);
        rig.Seconds(Slide);
        Assert.False(box.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The box must let go of the first action before running it. Clearing it afterwards would wipe
    /// out the action that the nested question has just stored.
    /// </summary>
    [Fact]
    public void AnActionThatAsksAgainKeepsTheNewQuestionsAction()
    {
        using var rig = new ToolkitRig();
        var box = NoticePopupBuilder.Build(rig.Canvas);
        Action second = () => { };
        box.ShowAsk("first?", () => box.ShowAsk("second?", second));
        rig.Seconds(Slide);
        box.OnClickYes();
        Assert.Same(second, box.confirmAction);
        Assert.Equal("second?", box.descText.Text);
    }

    [Fact]
    public void AskingAShownBoxSwapsTextButtonsAndActionInPlace()
    {
        using var rig = new ToolkitRig();
        rig.StartData();
        var box = NoticePopupBuilder.Build(rig.Canvas);
        box.ShowAsk("question", null);
        rig.Seconds(Slide);
        Assert.Equal(Vector2.Zero, box.frameRt.AnchoredPosition);
        Assert.Equal(DataMgr.GetLocalText("yes"), box.yesText.Text);

        int ran = 0;
        box.ShowNotice("notice", () => ran++);
        rig.Step(5);
        // The frame is still at its resting place five steps later, so the second call did not
        // start a new slide.
        Assert.Equal(Vector2.Zero, box.frameRt.AnchoredPosition);
        Assert.Equal("notice", box.descText.Text);
        Assert.False(box.yesBtn.GameObject.ActiveSelf);
        Assert.False(box.noBtn.GameObject.ActiveSelf);
        Assert.True(box.okBtn.GameObject.ActiveSelf);
        // Showing an open box again must not register its close button twice, or one back press
        // would leave a stale entry behind.
        Assert.Single(rig.Popups._closeBtns);
        rig.Tap(box.okBtn.GameObject);
        Assert.Equal(1, ran);
    }

    [Fact]
    public void TheTitleNoticeShowsTheGivenCaptionAndRunsItsActionOnce()
    {
        using var rig = new ToolkitRig();
        var box = TitleBox(rig);
        int ran = 0;
        box.ShowNotice("A new version is out", "Update", () => ran++);
        rig.Seconds(Slide);
        Assert.Equal("Update", box.okText.Text);
        Assert.Empty(rig.Popups._closeBtns);
        rig.Tap(box.okBtn.GameObject);
        // The second tap lands while the box is sliding out and must not run the action again.
        rig.Tap(box.okBtn.GameObject);
        Assert.Equal(1, ran);
        rig.Seconds(Slide);
        Assert.False(box.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Builds the title box by hand inside the runtime's build call. The fields are filled before
    /// the popup is deactivated, and the box is assigned in the callback, so the callback has to
    /// run before Build returns.
    /// </summary>
    private static TitleNoticePopupCtrl TitleBox(ToolkitRig rig)
    {
        TitleNoticePopupCtrl box = null!;
        rig.Runtime.Build(() =>
        {
            var popup = Ui.Create("TitleNotice", rig.Canvas);
            popup.Rect().Stretch();
            var dark = Ui.Create<Image>("Dark", popup);
            var ok = SkeletonWidgets.Button(popup, "OkBtn", PopupClips.Ok, Vector2.Zero, new Vector2(240, 100));
            box = popup.AddComponent<TitleNoticePopupCtrl>();
            box.descText = Ui.Create<Label>("Desc", popup);
            box.okText = Ui.Create<Label>("OkText", ok.GameObject);
            box.okBtn = ok;
            box.frameRt = popup.Rect();
            box.darkPanel = dark;
            popup.SetActive(false);
        });
        return box;
    }

    /// <summary>What a player sees: the question and both captions over the dimmer, and nothing of it after the back key.</summary>
    [Fact]
    public void DemoOpenANoticeAndPressBack()
    {
        using var rig = new ToolkitRig();
        rig.StartData();
        var exit = NoticePopupBuilder.Build(rig.Canvas, "ExitPopup");
        var box = NoticePopupBuilder.Build(rig.Canvas);
        rig.BareGameMgr(exit);
        box.ShowAsk("Plant the seeds now?", null);
        rig.Seconds(Slide);
        var texts = rig.Host.VisibleTexts();
        Assert.Contains("Plant the seeds now?", texts);
        Assert.Contains("예", texts);
        Assert.Contains("아니요", texts);
        // The single-button caption must be absent, because a question shows the yes and no pair
        // instead.
        Assert.DoesNotContain("확인", texts);
        Assert.Contains(rig.Host.DrawnSprites(), s => s.Sprite == "ui_popup_frame");
        Assert.Contains(rig.Host.DrawnSprites(), s => s.Sprite == "ui_button_close");

        rig.Host.PressBack();
        rig.Seconds(Slide);
        Assert.DoesNotContain("Plant the seeds now?", rig.Host.VisibleTexts());
        // The notice used up the back press, so the exit question must not open as well.
        Assert.False(exit.GameObject.ActiveSelf);
    }
}
