using System.Collections;
using LetterTown.Engine;

namespace LetterTown.Game;

/// <summary>
/// The map's main panel with the play and ranking buttons. The play button shows only while the current stage has
/// questions, the ranking button from stage 2 on. The game manager's panel plays the open and close sounds (not on
/// its very first showing).
/// </summary>
public sealed class MainUICtrl : Component
{
    public SpineAniCtrl[] _spine = [];
    public SpineAniCtrl playBtn = null!;
    public SpineAniCtrl rankBtn = null!;
    public bool isInit;

    private static readonly WaitForSeconds waitOne = new(1f);

    public void SetActive(bool show)
    {
        if (show) Appear();
        else Disappear();
    }

    public void Appear()
    {
        StopAllRoutines();
        if (!isInit) isInit = true;
        else if (IsGameMainUI()) SoundMgr.instance?.PlaySfx(SoundMgr.UI_Open, false, 1f);
        GameObject.SetActive(true);
        foreach (var part in _spine)
            if (!part.isAutoAppear) part.Appear();

        if (!HasQuestions()) playBtn.GameObject.SetActive(false);
        else
        {
            playBtn.GameObject.SetActive(true);
            if (!playBtn.isAutoAppear) playBtn.Appear();
        }
        if (CurrentStage() < 2) rankBtn.GameObject.SetActive(false);
        else
        {
            rankBtn.GameObject.SetActive(true);
            if (!rankBtn.isAutoAppear) rankBtn.Appear();
        }
    }

    public void Disappear()
    {
        if (!GameObject.ActiveInHierarchy) return;
        StopAllRoutines();
        foreach (var part in _spine) part.Disappear();
        if (HasQuestions()) playBtn.Disappear();
        else playBtn.GameObject.SetActive(false);
        if (CurrentStage() >= 2) rankBtn.Disappear();
        else rankBtn.GameObject.SetActive(false);
        StartRoutine(DeactivateLater());
        if (IsGameMainUI()) SoundMgr.instance?.PlaySfx(SoundMgr.UI_Close, false, 1f);
    }

    private bool IsGameMainUI() => GameMgr.instance != null && GameMgr.instance.mainUI == this;

    private static int CurrentStage() => DataMgr.instance?.CurrentStage ?? 1;

    private static bool HasQuestions()
    {
        var data = DataMgr.instance;
        return data != null && data._questionData.ContainsKey(data.CurrentStage);
    }

    private IEnumerator DeactivateLater()
    {
        yield return waitOne;
        GameObject.SetActive(false);
    }
}
