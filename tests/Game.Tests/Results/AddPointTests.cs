/*
 * Checks the points pop-up of a competition round, first through a real right answer and then by
 * calling Set directly. Both tests go through StartRound, which waits until the batch and its
 * letters are ready.
 */
using LetterTown.Game;

namespace LetterTown.Game.Tests.Results;

public sealed class AddPointTests : IDisposable
{
    private readonly LobbyRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private GameMgr Game => _rig.Game;

    private void StartRound()
    {
        Game.StartCompetition();
        // Ten items alone are not enough: filledFocusIdx stays negative until letters are dealt
        // for the focused line.
        Assert.True(_rig.Rig.StepUntil(() => Game.itemList.Count == 10 && Game.filledFocusIdx >= 0, 5), "the round did not get its focus");
        _rig.Rig.Host.Step(3);
    }

    [Fact]
    public void ARightAnswerPopsUpThePointsItWon()
    {
        StartRound();
        int line = Game.focusIdx;
        for (int c = 0; c < Game._question[line].rightLength; c++)
            if (Game.IsEmptyCell(line, c)) Game.SubmitLetter(Game.GetAnswerLetter(line, c));
        var pop = Game.addPointText!;
        Assert.True(pop.GameObject.ActiveInHierarchy);
        Assert.Equal("+1", pop.text.Text);
        _rig.Rig.Host.Step(1);
        Assert.True(_rig.Rig.TextVisible("+1"));
    }

    [Fact]
    public void ASecondPopUpDuringTheFirstStartsAgainFromNothingAndThenFadesAndGoes()
    {
        StartRound();
        var pop = Game.addPointText!;
        pop.Set("+1");
        _rig.Rig.Host.StepSeconds(0.3);
        Assert.True(pop.rt.LocalScale.X > 0.5f);

        // The second Set comes while the first pop-up is still running, so leftovers of the first
        // would show in the scale or cut the later fade short.
        pop.Set("+2");
        Assert.Equal(("+2", 1f), (pop.text.Text, pop.text.Alpha));
        _rig.Rig.Host.Step(1);
        Assert.True(pop.rt.LocalScale.X < 0.3f, $"the pop-in did not start again (scale {pop.rt.LocalScale.X})");

        // Counted from the second Set, the text is still solid after about 0.4 s, half faded near
        // 0.75 s and gone by 1.15 s.
        _rig.Rig.Host.StepSeconds(0.4);
        Assert.Equal(1f, pop.text.Alpha);
        _rig.Rig.Host.StepSeconds(0.35);
        Assert.InRange(pop.text.Alpha, 0.05f, 0.95f);
        _rig.Rig.Host.StepSeconds(0.4);
        Assert.False(pop.GameObject.ActiveSelf);
    }
}
