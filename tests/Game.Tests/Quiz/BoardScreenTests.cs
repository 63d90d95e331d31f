/*
 * Follows the quiz screen through opening and closing by stepping the host clock and reading
 * positions, active flags and the game mode at chosen moments. The sampling times bracket each
 * animation, so changing a duration in the screen controller can break these checks.
 */
using System.Numerics;
using LetterTown.Engine;
using LetterTown.Game;

namespace LetterTown.Game.Tests.Quiz;

/// <summary>The quiz screen opening over the map and closing back to it.</summary>
public sealed class BoardScreenTests
{
    [Fact]
    public void TheScreenSlidesInAndLeavingItHandsTheGameBackToTheMap()
    {
        using var quiz = new QuizRoundRig("en_US.UTF-8");
        var game = quiz.Game;
        var host = quiz.Rig.Host;
        var screen = game.quizCanvasCtrl;
        var home = screen.answerAreaPos;

        game.StartQuiz();
        Assert.True(game.quizCanvas.ActiveSelf);
        Assert.Equal(CommonMgr.offBottomY, screen.answerAreaRt.AnchoredPosition.Y);
        host.StepSeconds(1.0);
        // After 1.0 s the input area has arrived while the answer area is still on its way; that
        // one settles by 1.4 s.
        Assert.Equal(Vector2.Zero, screen.inputAreaRt.AnchoredPosition);
        Assert.NotEqual(home, screen.answerAreaRt.AnchoredPosition);
        host.StepSeconds(0.4);
        Assert.Equal(home, screen.answerAreaRt.AnchoredPosition);
        Assert.Equal(1f, screen.darkPanel.Alpha, 3);

        game.ExitQuiz();
        host.StepSeconds(0.6);
        // At 0.6 s the screen is still closing; the canvas is switched off and the mode handed
        // back by 1.2 s.
        Assert.True(game.quizCanvas.ActiveSelf);
        host.StepSeconds(0.6);
        Assert.False(game.quizCanvas.ActiveSelf);
        Assert.Equal(Mode.Farm, game.mode);

        // a second close of the hidden screen switches nothing
        game.mode = Mode.Build;
        // Finishing a real close sets the mode to Farm, so Build would be overwritten if this call
        // ran the close again.
        screen.SetActive(false, true);
        host.StepSeconds(1.5);
        Assert.Equal(Mode.Build, game.mode);
    }
}
