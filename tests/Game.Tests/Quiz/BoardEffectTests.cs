/*
 * Checks the effects drawn over the quiz board, which are taken from the game's object pool and go
 * back to it by becoming inactive. Each test starts an effect, finds its active object in objPool,
 * and steps frames to see it finish or closes the quiz canvas partway. An interrupted effect must
 * become idle at once, stay idle when the canvas opens again, and leave its object fit for the
 * next use.
 */
using System.Numerics;
using LetterTown.Engine;
using LetterTown.Game;

namespace LetterTown.Game.Tests.Quiz;

/// <summary>The pooled hint letter and bursts: their flight, and what happens when the quiz screen closes under them.</summary>
public sealed class BoardEffectTests
{
    private static HintCharCtrl FlyingLetter(BoardRig board)
    {
        board.Grid.FlyHint(2, 1, 0, 0.8f);
        return board.Game.objPool.Select(o => o.GetComponent<HintCharCtrl>()).Single(c => c is { GameObject.ActiveSelf: true })!;
    }

    [Fact]
    public void AHintLetterFliesToItsCellFadesAndGoesIdle()
    {
        using var board = new BoardRig();
        var host = board.Quiz.Rig.Host;
        var letter = FlyingLetter(board);
        var target = board.Line(2)._answerChar[1].Transform.Position;
        Assert.Equal("U", letter.text.Text);
        Assert.True(letter.IsFlying);
        // the line below bends upward first: the middle point is 1 to 6 bend units above the start
        Assert.True(letter.pathPoints[1].Y > letter.pathPoints[0].Y);

        // Just past the 0.8 s flight: the letter has arrived and faded, but its object goes
        // inactive only later.
        host.StepSeconds(0.85);
        Assert.False(letter.IsFlying);
        Assert.Equal(0f, letter.text.Alpha);
        Assert.True(Vector3.Distance(target, letter.Transform.Position) < 0.01f);
        host.StepSeconds(0.6);
        Assert.False(letter.GameObject.ActiveSelf);
    }

    [Fact]
    public void ALetterInterruptedByClosingTheScreenIsIdleAndResetAndFliesAgainFromTheStart()
    {
        using var board = new BoardRig();
        var host = board.Quiz.Rig.Host;
        var game = board.Game;
        var letter = FlyingLetter(board);
        // Half of the flight, so the screen closes while the letter is between start and target.
        host.StepSeconds(0.4);
        Assert.True(letter.IsFlying);

        game.quizCanvas.SetActive(false);
        Assert.False(letter.GameObject.ActiveSelf);
        Assert.False(letter.IsFlying);
        // The scale must be back to normal here, or the next user of the object would inherit it
        // from the broken flight.
        Assert.Equal(Vector3.One, letter.Transform.LocalScale);

        game.quizCanvas.SetActive(true);
        // Longer than a whole flight with its fade, so a flight wrongly taken up again would have
        // time to show.
        host.StepSeconds(1.5);
        Assert.False(letter.GameObject.ActiveSelf);

        // the pool hands the same object out again and it makes a whole new flight
        var again = FlyingLetter(board);
        Assert.Same(letter, again);
        // The earlier flight may have left the text faded, so full alpha shows that the start
        // state was set again.
        Assert.Equal(1f, again.text.Alpha);
        host.StepSeconds(0.85);
        Assert.True(Vector3.Distance(board.Line(2)._answerChar[1].Transform.Position, again.Transform.Position) < 0.01f);
    }

    [Fact]
    public void ABurstInterruptedByClosingTheScreenGoesIdleAndDoesNotReplay()
    {
        using var board = new BoardRig();
        var host = board.Quiz.Rig.Host;
        var game = board.Game;
        var cell = board.Line(0)._answerChar[0];
        cell.ShowCorrect(true);
        var burst = game.objPool.Select(o => o.GetComponent<HintExplosionCtrl>()).First(c => c is { GameObject.ActiveSelf: true })!;
        Assert.Equal(HintExplosionCtrl.burstScale, burst.Transform.LocalScale);
        // A burst must be seen playing before the close, or the later checks would prove nothing.
        host.Step(2);
        Assert.True(burst.particle.IsPlaying);

        game.quizCanvas.SetActive(false);
        Assert.False(burst.GameObject.ActiveSelf);
        Assert.False(burst.particle.IsPlaying);
        game.quizCanvas.SetActive(true);
        host.Step(3);
        Assert.False(burst.GameObject.ActiveSelf);
        Assert.False(burst.particle.IsPlaying);

        // in a finished burst's lifetime it plays once and goes idle by itself
        cell.ShowCorrect(true);
        host.StepSeconds(1.2);
        // Looks through the whole pool, because the second burst may have been given a different
        // object.
        Assert.DoesNotContain(game.objPool, o => o.ActiveSelf && o.GetComponent<HintExplosionCtrl>() != null);
    }
}
