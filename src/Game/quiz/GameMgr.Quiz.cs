using System.Collections;
using LetterTown.Engine;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

// The quiz round of the game manager: until quiz play lands with its issue, these operations only log.
public sealed partial class GameMgr
{
    public QuizMode quizMode = QuizMode.Normal;
    public bool isQuizPlayAvailable;
    public int competitionPoint;
    public int comboCount;
    public List<Button> _inputBtn = new();

    /// <summary>The map's play button: a normal round of the current stage.</summary>
    public void StartQuiz() => Log.Info($"GameMgr.StartQuiz: would start stage {DataMgr.instance?.CurrentStage} (lands with quiz play)");

    /// <summary>Leaves the quiz screen for the map.</summary>
    public void ExitQuiz() => Log.Info("GameMgr.ExitQuiz: would leave the quiz for the map (lands with quiz play)");

    /// <summary>Rebuilds the round behind the quiz screen.</summary>
    public void Reset() => Log.Info("GameMgr.Reset: would build the round again (lands with quiz play)");

    private IEnumerator ResetQuizPanelRoutine()
    {
        Log.Info("GameMgr.ResetQuizPanelRoutine: would build the round and focus it (lands with quiz play)");
        yield break;
    }

    private void OnClickInputBtn(Button button) =>
        Log.Info($"GameMgr: letter button '{button.Name}' would submit its letter (lands with quiz play)");

    private void OnClickStageMinus() => Log.Info("GameMgr: the test stage button would go one stage back (lands with quiz play)");

    private void OnClickStagePlus() => Log.Info("GameMgr: the test stage button would go one stage on (lands with quiz play)");
}
