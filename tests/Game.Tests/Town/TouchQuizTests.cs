/*
 * Checks the glass hint dragged onto letter cells, the movement limit of a tap in a quiz, and the
 * back key with popups. One test plays on a real board through BoardRig; the other quiz tests put
 * a TouchRig into quiz mode by setting its fields, with a hand-made cell where one is needed. A
 * glass drag is armed by a flag, moves with the finger and is settled on release or cancel, so
 * these tests watch the flag, the selector and the glass count together.
 */
using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.UI;
using LetterTown.Game;
using LetterTown.Game.Tests.Quiz;

namespace LetterTown.Game.Tests.Town;

/// <summary>Touches in a quiz (the glass drop on a letter cell, the tap slop) and the back key.</summary>
public sealed class TouchQuizTests
{
    /// <summary>An open letter cell of 100 x 100 centred on a screen point, on a canvas above the game's, outside any line.</summary>
    private static AnswerCharCtrl Cell(Vector2 screen)
    {
        var canvas = Ui.CreateCanvas("TestBoard", 50).GameObject;
        var cellObject = Ui.Create("Cell", canvas);
        cellObject.Tag = AnswerCharCtrl.charTag;
        cellObject.Layer = AnswerCharCtrl.uiLayer;
        var rt = cellObject.Rect();
        // Both anchors in the bottom left corner make the anchored position count from there, so a
        // screen point can be passed in unchanged.
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        rt.AnchoredPosition = screen;
        rt.SizeDelta = new Vector2(100, 100);
        var cell = cellObject.AddComponent<AnswerCharCtrl>();
        cell.image = Ui.Create<Image>("Image", cellObject);
        cell.image.RectTransform.Stretch();
        cell.text = Ui.Create<Label>("Text", cellObject);
        cell.cursor = Ui.Create<Image>("Cursor", cellObject);
        // Keeps the cursor from catching the touch meant for the cell beneath it.
        cell.cursor.RaycastTarget = false;
        cell.answer = "A";
        return cell;
    }

    /// <summary>
    /// Sets the quiz state directly, with no questions loaded. The caller owns the rig and has to
    /// dispose it.
    /// </summary>
    private static TouchRig InQuiz(int glass)
    {
        var rig = new TouchRig();
        rig.Game.Data.Glass = glass;
        rig.Mgr.mode = Mode.Quiz;
        rig.Mgr.isQuizPlayAvailable = true;
        return rig;
    }

    [Fact]
    public void OnTheRealBoardAGlassDropRevealsAnOpenCellForOneGlassAndElsewhereOpensTheGuideForNothing()
    {
        using var board = new BoardRig();
        var game = board.Game;
        board.Quiz.Data.Glass = 3;
        // Takes a line that does not have the focus, to show that a drop works on any open cell
        // under the finger and not just in the focused line.
        int target = game.focusIdx == 0 ? 1 : 0;
        var cell = board.Line(target)._answerChar[0];
        var at = cell.image.RectTransform.ScreenRect.Center;
        // Starts in a corner away from the target and arrives in a later frame, as a real drag
        // does. Whatever the drop hits, it must end disarmed and with the selector hidden.
        void Drop(Vector2 to)
        {
            game.isGlassHintArmed = true;
            board.Quiz.Rig.Host.TouchDown(0, new Vector2(20, 20));
            board.Quiz.Rig.Host.Step();
            board.Quiz.Rig.Host.TouchMove(0, to);
            board.Quiz.Rig.Host.Step();
            board.Quiz.Rig.Host.TouchUp(0, to);
            board.Quiz.Rig.Host.Step(3);
            Assert.False(game.isGlassHintArmed);
            Assert.False(game.selector.GameObject.ActiveSelf);
        }

        Drop(at);
        // Read again from the line, so the checks look at the cell the board holds after the drop.
        cell = board.Line(target)._answerChar[0];
        Assert.True(game.IsFixedCell(target, 0));
        Assert.True(cell.isFix);
        Assert.Equal(board.Quiz.Answer(target)[..1], cell.text.Text);
        Assert.Equal(2, board.Quiz.Data.Glass);
        // The spent glass must also be in the saved user data, or a restart would give it back.
        Assert.Equal(2, board.Quiz.Rig.SavedUser().GetInt(USER_DATA.Glass));
        Assert.False(game.glassGuideCtrl.GameObject.ActiveSelf);

        Drop(cell.image.RectTransform.ScreenRect.Center); // the same, now fixed, cell
        Assert.Equal(2, board.Quiz.Data.Glass);
        Assert.True(game.glassGuideCtrl.GameObject.ActiveSelf);
        // Closed by hand so that the guide is not still open during the next drop.
        game.glassGuideCtrl.GameObject.SetActive(false);

        Drop(new Vector2(700, 1270)); // off the board
        Assert.Equal(2, board.Quiz.Data.Glass);
    }

    [Fact]
    public void WhileTheGlassIsDraggedTheSelectorFramesTheOpenCellUnderTheFinger()
    {
        using var rig = InQuiz(glass: 1);
        var at = new Vector2(360, 700);
        Cell(at);
        rig.Mgr.isGlassHintArmed = true;
        rig.Game.Host.TouchDown(0, new Vector2(360, 200));
        rig.Step();
        rig.Game.Host.TouchMove(0, at);
        rig.Step();
        Assert.True(rig.Mgr.selector.GameObject.ActiveSelf);
        // The frame is 5 larger than the 100 x 100 cell. The cell spans 650 to 750 in height, so
        // the next move to 300 is off it and hides the frame.
        Assert.Equal(new Vector2(105, 105), rig.Mgr.selector.GameObject.Rect().SizeDelta);
        rig.Game.Host.TouchMove(0, new Vector2(360, 300));
        rig.Step();
        Assert.False(rig.Mgr.selector.GameObject.ActiveSelf);

        // quiz play ends while armed: the next move disarms, the release spends nothing
        rig.Mgr.isQuizPlayAvailable = false;
        rig.Game.Host.TouchMove(0, at);
        rig.Step();
        Assert.False(rig.Mgr.isGlassHintArmed);
        rig.Game.Host.TouchUp(0, at);
        rig.Step();
        Assert.Equal(1, rig.Game.Data.Glass);
    }

    /// <summary>
    /// The cancel arrives right over an open cell, where a release would have spent a glass, so
    /// only the kind of ending makes the difference.
    /// </summary>
    [Fact]
    public void AnArmedGlassDragThatIsCancelledSpendsNothingAndDisarms()
    {
        using var rig = InQuiz(glass: 2);
        var at = new Vector2(360, 700);
        var cell = Cell(at);
        rig.Mgr.isGlassHintArmed = true;
        rig.Game.Host.TouchDown(0, new Vector2(360, 200));
        rig.Step();
        rig.Game.Host.TouchCancel(0, at);
        rig.Step();
        Assert.False(rig.Mgr.isGlassHintArmed);
        Assert.False(cell.isFix);
        Assert.Equal(2, rig.Game.Data.Glass);
        Assert.Equal([false, false], rig.Mgr._isTouchIng);
    }

    /// <summary>
    /// The limit is exclusive: 50 px is still a tap, 51 px is not. The finger returns to its start
    /// before the check, so the flag has to remember the farthest move until the release clears it.
    /// </summary>
    [Theory]
    [InlineData(50f, false)]
    [InlineData(51f, true)]
    public void InAQuizAFingerThatMovedMoreThanFiftyPixelsIsNoTap(float moved, bool isMoved)
    {
        using var rig = InQuiz(glass: 0);
        var from = new Vector2(360, 400);
        rig.Game.Host.TouchDown(0, from);
        rig.Step();
        rig.Game.Host.TouchMove(0, from + new Vector2(0, moved));
        rig.Step();
        rig.Game.Host.TouchMove(0, from);
        rig.Step();
        Assert.Equal(isMoved, rig.Mgr.isTouchMoved);
        rig.Game.Host.TouchUp(0, from);
        rig.Step();
        Assert.False(rig.Mgr.isTouchMoved);
    }

    [Fact]
    public void TheBackKeyClosesTheTopPopupUnlessALockIsHeld()
    {
        using var rig = new TouchRig();
        var notice = rig.Mgr.noticePopupCtrl;
        notice.ShowNotice("hello", null);
        rig.StepSeconds(0.6);
        Assert.NotEmpty(PopupMgr.instance!._closeBtns);

        var locker = new GameObject("Locker");
        locker.AddComponent<BackKeyLockerCtrl>();
        rig.Step();
        rig.Game.Host.PressBack();
        rig.StepSeconds(1);
        Assert.True(notice.GameObject.ActiveSelf);

        // Deactivating the locker is enough to free the back key. The second press then closes the
        // notice and must not open the exit popup as well.
        locker.SetActive(false);
        rig.Game.Host.PressBack();
        rig.StepSeconds(1);
        Assert.False(notice.GameObject.ActiveSelf);
        Assert.False(rig.Mgr.exitPopupCtrl.GameObject.ActiveSelf);
    }
}
