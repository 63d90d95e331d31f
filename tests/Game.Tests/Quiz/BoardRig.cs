using LetterTown.Engine;
using LetterTown.Game;

namespace LetterTown.Game.Tests.Quiz;

/// <summary>The quiz board of the real game scene, with a round of the current stage open.</summary>
public sealed class BoardRig : IDisposable
{
    public readonly QuizRoundRig Quiz;

    public BoardRig(Action<DataMgr> beforeRound) : this("en_US.UTF-8", beforeRound) { }

    /// <summary><paramref name="beforeRound"/> may change the saved progress before the round is built from it.</summary>
    public BoardRig(string lang = "en_US.UTF-8", Action<DataMgr>? beforeRound = null)
    {
        Quiz = new QuizRoundRig(lang);
        beforeRound?.Invoke(Quiz.Data);
        Quiz.Start();
        Quiz.Rig.Host.Step(2);
    }

    public GameMgr Game => Quiz.Game;
    public AnswerGridAdapter Grid => (AnswerGridAdapter)Game.gridAdapter!;

    public AnswerLineCtrl Line(int index) =>
        Grid.GetVisibleLine(index) ?? throw new InvalidOperationException($"line {index} is not in view");

    /// <summary>What each used cell of a line shows, "" for an empty one.</summary>
    public string[] Letters(int index)
    {
        var line = Line(index);
        return line._answerChar.Take(line.info!.rightLength).Select(c => c.text.Text).ToArray();
    }

    public CharState[] Looks(int index)
    {
        var line = Line(index);
        return line._answerChar.Take(line.info!.rightLength).Select(c => c.state).ToArray();
    }

    /// <summary>The cell of the line whose cursor is on, or −1.</summary>
    public int CursorCell(int index) => Array.FindIndex(Line(index)._answerChar, c => c.isCursorOn);

    public void Dispose() => Quiz.Dispose();
}
