using LetterTown.Engine;
using LetterTown.Engine.UI;
using LetterTown.Game;
using LetterTown.Game.Tests.Flow;

namespace LetterTown.Game.Tests.Quiz;

/// <summary>
/// The game scene with a round of the quiz played through the game manager: twelve letter buttons of its own
/// (collected like the scene's), the quiz screen opened, and helpers that type answers letter by letter.
/// </summary>
public sealed class QuizRoundRig : IDisposable
{
    public const int ButtonCount = 12;
    public readonly GameRig Rig;

    public QuizRoundRig(string lang = "ko_KR.UTF-8", string? dataFolder = null)
    {
        Rig = new GameRig(lang, dataFolder).OpenAndWait();
        var game = Game;
        if (game._inputBtn.Count == 0)
        {
            for (int i = 0; i < ButtonCount; i++)
            {
                var button = Ui.Create<Button>("input" + i, game.inputArea);
                Ui.Create<Label>("Text", button.GameObject);
                game._inputBtn.Add(button);
            }
        }
    }

    public GameMgr Game => Rig.Game;
    public DataMgr Data => Rig.Data;

    /// <summary>The play button's round, built and focused.</summary>
    public QuizRoundRig Start()
    {
        Game.quizCanvas.SetActive(true);
        Game.StartQuiz();
        // the board fills once the grid is initialised; the first focus follows a frame later
        Assert.True(Rig.StepUntil(() => Game.itemList.Count == Game._question.Count && Game.itemList.Count > 0
                                        && (Game.filledFocusIdx >= 0 || Game.resultPanel.GameObject.ActiveSelf)), "the round did not get its focus");
        Rig.Host.Step(3);
        return this;
    }

    public string Answer(int line)
    {
        var q = Game._question[line];
        return q.exampleString!.Substring(0, q.rightLength);
    }

    /// <summary>Types the answer's letters into the focused line's empty cells, left to right.</summary>
    public void TypeAnswer()
    {
        int line = Game.focusIdx;
        for (int c = 0; c < Game._question[line].rightLength; c++)
            if (Game.IsEmptyCell(line, c)) Game.SubmitLetter(Game.GetAnswerLetter(line, c));
    }

    /// <summary>Taps, for each empty cell of the focused line, an enabled letter button that carries its answer letter.</summary>
    public void TapAnswer()
    {
        int line = Game.focusIdx;
        for (int c = 0; c < Game._question[line].rightLength; c++)
            if (Game.IsEmptyCell(line, c)) TapAnswerLetter(c);
    }

    /// <summary>Taps an enabled letter button that carries the answer letter of cell <paramref name="cell"/> of the focused line.</summary>
    public void TapAnswerLetter(int cell)
    {
        var letter = Game.GetAnswerLetter(Game.focusIdx, cell);
        var button = Game._inputBtn.FirstOrDefault(b => b.GameObject.ActiveSelf && b.IsInteractable()
                                                       && b.GameObject.GetComponentInChildren<Label>(true)!.Text == letter);
        Assert.True(button != null, $"no enabled button carries '{letter}'");
        button!.Click();
    }

    /// <summary>Solves the focused line and waits until the focus has moved on (or the stage is cleared).</summary>
    public void SolveFocused(bool tap = false)
    {
        if (tap) TapAnswer();
        else TypeAnswer();
        Assert.True(Game.isFocusMovePending || Game.resultPanel.GameObject.ActiveSelf || !Game.isQuizPlayAvailable);
        Assert.True(Rig.StepUntil(() => !Game.isFocusMovePending, 5), "the focus never moved on");
    }

    /// <summary>The labels of the shown letter buttons that can be pressed.</summary>
    public List<string> EnabledLetters() =>
        Game._inputBtn.Where(b => b.GameObject.ActiveSelf && b.Interactable)
            .Select(b => b.GameObject.GetComponentInChildren<Label>(true)!.Text).ToList();

    public List<string> ShownLetters() =>
        Game._inputBtn.Where(b => b.GameObject.ActiveSelf)
            .Select(b => b.GameObject.GetComponentInChildren<Label>(true)!.Text).ToList();

    /// <summary>The save as written at the end of this frame.</summary>
    public UserData Saved()
    {
        Rig.Host.Step(1);
        return Rig.SavedUser();
    }

    public void Dispose() => Rig.Dispose();
}
