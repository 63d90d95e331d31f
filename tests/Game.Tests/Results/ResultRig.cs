using LetterTown.Engine.Platform;
using LetterTown.Game.Tests.Flow;

namespace LetterTown.Game.Tests.Results;

/// <summary>Drives the stage result of a game scene opened on a <see cref="GameRig"/>.</summary>
internal static class ResultRig
{
    public const string PanelPath = "UICanvas/ResultPanel";

    /// <summary>The game scene of a player past the first-run tutorial, on the map.</summary>
    public static GameRig Ready(string lang = "ko_KR.UTF-8")
    {
        var rig = new GameRig(lang).OpenAndWait();
        App.Preferences.SetInt(GameMgr.tutorialPref, 1);
        if (rig.Game.tutorialPanel.GameObject.ActiveSelf) rig.Game.HideTutorial();
        rig.Host.StepSeconds(1.5);
        return rig;
    }

    /// <summary>
    /// Opens the quiz of a stage and clears it as the round's last right answer does: the result panel is enabled while the
    /// stage counter still holds the cleared stage, then the star is added and the stage moves on.
    /// </summary>
    public static ResultCtrl ClearStage(GameRig rig, int stage)
    {
        var game = rig.Game;
        var data = rig.Data;
        data.CurrentStage = stage;
        game.quizMode = QuizMode.Normal;
        game.SetMode(Mode.Quiz, false);
        rig.Host.StepSeconds(1.2);
        game.isQuizPlayAvailable = false;
        game.resultPanel.GameObject.SetActive(true);
        game.AddStarCount(1);
        data.CurrentStage = stage + 1;
        return game.resultPanel;
    }

    /// <summary>Runs until the feedback buttons are up over the shown question.</summary>
    public static void UntilQuestion(GameRig rig)
    {
        var panel = rig.Game.resultPanel;
        Assert.True(rig.StepUntil(() => panel._button[0].isActive && panel.board.LocalScale.X >= 0.5f), "the question board did not show");
    }

    /// <summary>Answers the feedback question by tapping "good" and waits for the next buttons.</summary>
    public static void AnswerGood(GameRig rig)
    {
        UntilQuestion(rig);
        rig.Host.StepSeconds(0.6);
        Assert.True(rig.Host.TapPath(PanelPath + "/GoodBtn"), "the good button took no tap");
        var panel = rig.Game.resultPanel;
        Assert.True(rig.StepUntil(() => panel._nextButton[0].isActive, 3), "the construction button did not show");
        rig.Host.StepSeconds(1);
    }
}
