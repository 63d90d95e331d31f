using System.Collections;
using LetterTown.Engine;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// The stack of the open popups' close buttons (the last one registered is on top) and the back-key locks. The
/// back key clicks the top close button, or with no popup open asks whether to leave the game (on the map) or
/// the quiz. <see cref="ExitGame"/> is the one way the game quits.
/// </summary>
public sealed class PopupMgr : Component
{
    public static PopupMgr? instance;

    public readonly List<GameObject> _closeBtns = new();
    public readonly List<GameObject> _backKeyLocker = new();

    private Routine? renounceRoutine;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void AddCloseBtnAtList(GameObject obj) => _closeBtns.Add(obj);

    public void RemoveCloseBtnAtList(GameObject obj) => _closeBtns.Remove(obj);

    public void AddBackKeyLocker(GameObject obj)
    {
        if (!_backKeyLocker.Contains(obj)) _backKeyLocker.Add(obj);
    }

    public void RemoveBackKeyLocker(GameObject obj) => _backKeyLocker.Remove(obj);

    /// <summary>
    /// The back key: clicks the top close button when it can be clicked (and takes it off the stack), leaves a top
    /// entry that cannot be clicked in place, and with an empty stack asks whether to leave.
    /// </summary>
    public void ClosePopup()
    {
        if (_closeBtns.Count == 0)
        {
            AskExit();
            return;
        }
        var top = _closeBtns[^1];
        Component? clicker;
        UiEvent click;
        if (top.GetComponent<Button>() is { } button)
        {
            clicker = button;
            click = button.OnClick;
        }
        else if (top.GetComponent<SpineButtonCtrl>() is { } spine)
        {
            clicker = spine;
            click = spine.onPointerClick;
        }
        else return;
        if (!clicker.Enabled || !top.ActiveInHierarchy) return;
        click.Invoke();
        RemoveCloseBtnAtList(top);
    }

    /// <summary>Closes popups from the top until none is left or the top one cannot be clicked.</summary>
    public void CloseAllPopup()
    {
        while (_closeBtns.Count > 0)
        {
            int before = _closeBtns.Count;
            var top = _closeBtns[^1];
            ClosePopup();
            if (_closeBtns.Count == before && _closeBtns[^1] == top) return;
        }
    }

    /// <summary>Writes the save at once, schedules the reminders afresh, and quits.</summary>
    public void ExitGame()
    {
        PushMgr.instance?.SetPush(true);
        var data = DataMgr.instance;
        if (data != null)
        {
            data.SaveUserDataNow();
            data.CheckSaveDataNow();
        }
        GameBoot.Options.RequestQuit();
    }

    /// <summary>The back key with no popup open: nothing while a result panel shows; else the exit or the leave-quiz question.</summary>
    public void AskExit()
    {
        var game = GameMgr.instance;
        if (game == null || game.IsResultOpen()) return;
        if (game.mode != Mode.Quiz)
        {
            game.exitPopupCtrl.ShowAsk(DataMgr.GetLocalText("askExit"), ExitGame);
            return;
        }
        if (!game.IsQuizLeavable()) return;
        game.exitPopupCtrl.ShowAsk(DataMgr.GetLocalText("askGoMain"), ConfirmGoMain);
    }

    /// <summary>
    /// Yes on "askGoMain". In a competition with the daily rank reward due it first asks whether to give the
    /// reward up, once the box has slid out; otherwise it leaves the quiz at once. Nothing happens when the round
    /// has ended meanwhile (time ran out, or a result panel opened).
    /// </summary>
    public void ConfirmGoMain()
    {
        var game = GameMgr.instance;
        if (game == null || !game.IsQuizLeavable()) return;
        if (game.quizMode == QuizMode.Competition && game.isRankRewardDue)
        {
            StopRoutine(renounceRoutine);
            renounceRoutine = StartRoutine(AskRenounceWhenHidden(game.exitPopupCtrl));
            return;
        }
        game.ExitQuiz();
    }

    /// <summary>Yes on "askRenounceRankReward": the rank-reward time starts again and the quiz ends, unless the round has ended meanwhile.</summary>
    public void RenounceRankRewardAndExitQuiz()
    {
        var game = GameMgr.instance;
        if (game == null || !game.IsQuizLeavable()) return;
        game.ResetRemainRankRewardTime();
        game.ExitQuiz();
    }

    private IEnumerator AskRenounceWhenHidden(NoticePopupCtrl box)
    {
        while (box.GameObject.ActiveSelf) yield return null;
        var game = GameMgr.instance;
        if (game == null || !game.IsQuizLeavable()) yield break;
        box.ShowAsk(DataMgr.GetLocalText("askRenounceRankReward"), RenounceRankRewardAndExitQuiz);
    }
}
