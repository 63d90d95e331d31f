/*
 * Checks the order in which the back key works through open popups. Popups add their close buttons
 * to a list, and a back press clicks the last one. With the list empty, the press reaches the game
 * manager, which asks whether to quit. Objects in a separate locker list, such as the visible
 * spinner, block the key altogether. The last test calls the list's methods directly with entries
 * of different kinds.
 */
using LetterTown.Engine;
using LetterTown.Engine.UI;

namespace LetterTown.Game.Tests.Toolkit;

public class PopupStackTests
{
    private const double Slide = 0.6;

    [Fact]
    public void TheBackKeyClosesTheLastOpenedPopupFirstThenAsksToQuit()
    {
        using var rig = new ToolkitRig();
        rig.StartData();
        var exit = NoticePopupBuilder.Build(rig.Canvas, "ExitPopup");
        var first = NoticePopupBuilder.Build(rig.Canvas, "First");
        var second = NoticePopupBuilder.Build(rig.Canvas, "Second");
        var game = rig.BareGameMgr(exit);
        int ran = 0;
        first.ShowAsk("first?", () => ran++);
        rig.Seconds(Slide);
        second.ShowAsk("second?", () => ran++);
        rig.Seconds(Slide);
        // The list runs from oldest to newest, so the popup opened last is closed first.
        Assert.Equal([first.closeBtn.GameObject, second.closeBtn.GameObject], rig.Popups._closeBtns);

        rig.Host.PressBack();
        rig.Seconds(Slide);
        Assert.False(second.GameObject.ActiveSelf);
        Assert.True(first.GameObject.ActiveSelf);
        Assert.Equal([first.closeBtn.GameObject], rig.Popups._closeBtns);

        rig.Host.PressBack();
        rig.Seconds(Slide);
        Assert.False(first.GameObject.ActiveSelf);
        Assert.Empty(rig.Popups._closeBtns);
        // Closing with the back key counts as declining, so neither question's action has run.
        Assert.Equal(0, ran);

        Assert.Equal(Mode.Farm, game.mode);
        rig.Host.PressBack();
        rig.Step();
        Assert.True(exit.GameObject.ActiveSelf);
        Assert.Equal(DataMgr.GetLocalText("askExit"), exit.descText.Text);
    }

    [Fact]
    public void WhileTheSpinnerShowsTheBackKeyDoesNothing()
    {
        using var rig = new ToolkitRig();
        rig.StartData();
        var notice = NoticePopupBuilder.Build(rig.Canvas);
        var spinner = SpinnerBuilder.Build(rig.Canvas);
        rig.BareGameMgr(NoticePopupBuilder.Build(rig.Canvas, "ExitPopup"));
        notice.ShowNotice("hello", null);
        rig.Seconds(Slide);

        spinner.GameObject.SetActive(true);
        // The spinner locks the key by being active and unlocks it when hidden, with no separate
        // call from the test.
        Assert.Equal([spinner.GameObject], rig.Popups._backKeyLocker);
        rig.Host.PressBack();
        rig.Seconds(Slide);
        Assert.True(notice.GameObject.ActiveSelf);
        Assert.False(notice.isHiding);

        spinner.GameObject.SetActive(false);
        Assert.Empty(rig.Popups._backKeyLocker);
        rig.Host.PressBack();
        rig.Seconds(Slide);
        Assert.False(notice.GameObject.ActiveSelf);
    }

    [Fact]
    public void ATopEntryThatCannotBeClickedStaysAndLeavesTheBackKeyInert()
    {
        using var rig = new ToolkitRig();
        var popups = rig.Popups;
        int plainClicks = 0;
        var plain = Ui.Create<Image>("PlainClose", rig.Canvas).AddComponent<Button>();
        plain.Interactable = false;
        plain.OnClick.AddListener(() => plainClicks++);
        var spine = SkeletonWidgets.Button(rig.Canvas, "SpineClose", PopupClips.Close, default, new(88, 88));
        var bare = Ui.Create("NoButton", rig.Canvas);

        popups.AddCloseBtnAtList(plain.GameObject);
        popups.ClosePopup();
        // A plain button is clicked through its event even when it is not interactable, and its
        // entry is removed.
        Assert.Equal(1, plainClicks);
        Assert.Empty(popups._closeBtns);

        popups.AddCloseBtnAtList(plain.GameObject);
        popups.AddCloseBtnAtList(spine.GameObject);
        spine.Enabled = false;
        // Closing everything stops at a top entry that cannot be clicked, so the plain button
        // beneath it stays listed too.
        popups.CloseAllPopup();
        Assert.Equal([plain.GameObject, spine.GameObject], popups._closeBtns);

        spine.Enabled = true;
        // An enabled button on an inactive object cannot be clicked either, so the entry stays.
        spine.GameObject.SetActive(false);
        popups.ClosePopup();
        Assert.Equal(2, popups._closeBtns.Count);

        // An object with no button at all also stays on top, bringing the list to three.
        popups.AddCloseBtnAtList(bare);
        popups.ClosePopup();
        Assert.Equal(3, popups._closeBtns.Count);

        // Lockers are not counted: adding the same object twice keeps one entry, and a single
        // removal frees the key.
        popups.AddBackKeyLocker(bare);
        popups.AddBackKeyLocker(bare);
        Assert.Single(popups._backKeyLocker);
        popups.RemoveBackKeyLocker(bare);
        Assert.Empty(popups._backKeyLocker);
    }
}
