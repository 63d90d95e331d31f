using System.Collections;
using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.Platform;
using LetterTown.Engine.Skeleton;
using LetterTown.Engine.Tweens;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

// What the player sees of the scene's start: the rank, the fade-in, the tutorial, queued notices, the
// language's sprites and animations, the review prompt, the letter-hint popup's button and the map HUD beside popups.
public sealed partial class GameMgr
{
    public const string tutorialPref = "isShowTutorial";
    public const string reviewStagePref = "reviewStage";
    public const string tutorialCloseButton = "Button_touch";
    public const string noRankText = "---";

    public Routine? tutorialRoutine;

    private static readonly WaitForSeconds waitOne = new(1f);
    private static readonly WaitForSeconds waitTwo = new(2f);
    private static readonly WaitForSeconds waitThree = new(3f);
    private bool isFadeInStarted;

    private static readonly (string grade, Color color)[] RankColors =
    [
        ("1st", Color.FromRgb(0x40408C)),
        ("2nd", Color.FromRgb(0x823814)), ("5th", Color.FromRgb(0x823814)),
        ("3rd", Color.FromRgb(0x3B5885)), ("6th", Color.FromRgb(0x3B5885)),
        ("4th", Color.FromRgb(0x631D29)), ("7th", Color.FromRgb(0x631D29)),
    ];

    /// <summary>The rank request has answered: draw the rank and lift the loading panel (once).</summary>
    public void OnMyRankLoaded()
    {
        SetRankInfo();
        if (isFadeInStarted) return;
        isFadeInStarted = true;
        StartRoutine(FadeIn());
    }

    /// <summary>
    /// Draws the player's rank on the ranking button, coloured and animated by its grade; "---" when the
    /// leaderboard gives no place (no row, the placeholder's 0 or -1); "recvGlass" while the rank reward is due.
    /// </summary>
    public void SetRankInfo()
    {
        var info = PlatformMgr.instance?.myRankInfo;
        if (info != null && info.rank > 0)
        {
            var grade = CommonMgr.instance!.GetRankGrade(info.rank);
            foreach (var (g, color) in RankColors)
                if (g == grade) rankText.Color = color;
            var stem = "main_ranking_" + grade;
            rankIconAni.appearAnimationName = stem + "_start";
            rankIconAni.disappearAnimationName = stem + "_end";
            rankIconButton.pointerDownAnimationName = stem + "_on";
            rankIconButton.pointerUpAnimationName = stem + "_off";
            if (rankIconButton.GameObject.ActiveInHierarchy)
                rankIconButton.GetComponent<SkeletonGraphic>()?.AnimationState.SetAnimation(0, rankIconButton.pointerUpAnimationName, false);
        }
        SetRankCaption();
    }

    /// <summary>The ranking button's caption alone: "recvGlass" while the rank reward is due, else the player's rank, or "---" without a place.</summary>
    public void SetRankCaption()
    {
        var info = PlatformMgr.instance?.myRankInfo;
        rankText.Text = isRankRewardDue ? DataMgr.GetLocalText("recvGlass")
            : info is { rank: > 0 } ? info.rank.ToString()
            : noRankText;
    }

    /// <summary>
    /// On the first run the farmer's lines follow the loading panel with the HUD hidden: the HUD, just shown by the
    /// set-up (which collects its parts), is put away at once, so it neither shows through the fading panel nor plays
    /// its disappear animations when the lines begin. The lines' own hiding then finds it hidden already.
    /// </summary>
    private void HideHudBeforeFirstRunLines()
    {
        if (App.Preferences.GetInt(tutorialPref, 0) != 0) return;
        topUI.GameObject.SetActive(false);
        mainUI.GameObject.SetActive(false);
        starPop.SetActive(false);
    }

    private IEnumerator FadeIn()
    {
        // a returning player may touch the town as soon as the panel starts to fade; on the first run the farmer's
        // lines follow the fade, so the panel holds touches until it is gone
        loadingPanel.RaycastTarget = App.Preferences.GetInt(tutorialPref, 0) == 0;
        loadingPanel.CrossFadeAlpha(0f, 1f);
        yield return waitOne;
        loadingPanel.GameObject.SetActive(false);
        loadingPanel.RaycastTarget = true;
        var data = DataMgr.instance!;
        // what the load had to restore, or a save that cannot be written, is told once the town shows
        foreach (var text in data.TakeSaveNotices()) ShowNotice(text, null);
        DataMgr.showSaveNotice = showSaveNotice;
        if (App.Preferences.GetInt(tutorialPref, 0) != 0)
        {
            if (data.isEnglish ? data.isNewDb_eng : data.isNewDb_kor) noticePopupCtrl.ShowNotice(DataMgr.GetLocalText("newUpdate"), null);
            ShowRandomHint();
        }
        else speechBubbleCtrl.ShowLetsStart();
        data.isNewDb_kor = false;
        data.isNewDb_eng = false;
    }

    /// <summary>Shows the notice as soon as the notice popup is closed, so notices queue.</summary>
    public void ShowNotice(string text, Action? action) => StartRoutine(ShowNoticeWhenClosed(text, action));

    private IEnumerator ShowNoticeWhenClosed(string text, Action? action)
    {
        while (!IsNoticeClosed()) yield return null;
        noticePopupCtrl.ShowNotice(text, action);
    }

    public bool IsNoticeClosed() => !noticePopupCtrl.GameObject.ActiveSelf;

    /// <summary>The HUD's star button: the tutorial (or, in a test build with the cheat on, ten stars).</summary>
    public void ClickStarButton()
    {
        if (IsResultOpen() || IsCompetitionQuizShowing()) return;
        var data = DataMgr.instance!;
        if (data.isTestMode && data.isStarCheat) data.Star += 10;
        else ShowTutorial(true);
    }

    public void ShowTutorial(bool movePlayButton)
    {
        if (tutorialPanel.GameObject.ActiveSelf) return;
        tutorialRoutine = StartRoutine(TutorialRoutine(movePlayButton));
    }

    private IEnumerator TutorialRoutine(bool movePlayButton)
    {
        tutorialPanel.SetActive(true);
        var image = tutorialPanel.GetComponent<Image>();
        if (image != null)
        {
            image.Alpha = 0f;
            image.CrossFadeAlpha(1f, 0.5f);
        }
        // the texts faded out with the panel the last time it closed
        foreach (var label in tutorialPanel.GameObject.GetComponentsInChildren<Label>(includeInactive: true)) label.Alpha = 1f;
        yield return null;

        foreach (var label in tutorialPanel.GameObject.GetComponentsInChildren<Label>())
        {
            var name = label.Name;
            if (name.Contains("puzzle")) label.Text = DataMgr.GetLocalText("exPuzzle");
            else if (name.Contains("star")) label.Text = DataMgr.GetLocalText("exStar");
            else if (name.Contains("build")) label.Text = DataMgr.GetLocalText("exBuild");
            else if (name.Contains("play"))
            {
                label.Text = DataMgr.GetLocalText("letsgo");
                CommonMgr.instance!.DelayAndShow(label.RectTransform, 2f);
                if (movePlayButton && HasQuestions()) MoveKeepingPlace(playBtnRt, playBtnParent_tuto);
                var touch = tutorialPanel.GameObject.Find(tutorialCloseButton);
                if (touch != null)
                {
                    touch.SetActive(false);
                    var button = touch.GetComponent<Button>();
                    button?.OnClick.RemoveAllListeners();
                    var playLabel = label;
                    button?.OnClick.AddListener(() => CloseTutorial(playLabel));
                    yield return waitThree;
                    touch.SetActive(true);
                    var caption = touch.GetComponentInChildren<Label>();
                    if (caption != null)
                    {
                        caption.Text = DataMgr.GetLocalText("touchToNext");
                        StartRoutine(CommonMgr.instance!.FadeOutAndIn(touch, caption, 0.5f));
                    }
                }
            }
        }
        App.Preferences.SetInt(tutorialPref, 1);
    }

    private void CloseTutorial(Label playLabel)
    {
        HideTutorial();
        CommonMgr.instance!.ScaleTo(playLabel.RectTransform, Vector3.Zero, 0.5f, Ease.OutCubic, 0f);
    }

    public void HideTutorial()
    {
        StopRoutine(tutorialRoutine);
        tutorialRoutine = null;
        tutorialPanel.GetComponent<Image>()?.CrossFadeAlpha(0f, 1f);
        // the texts go with the dimmer they stand on, not a second after it
        foreach (var label in tutorialPanel.GameObject.GetComponentsInChildren<Label>()) label.CrossFadeAlpha(0f, 0.5f);
        var button = tutorialPanel.GameObject.GetComponentInChildren<Button>();
        button?.GameObject.SetActive(false);
        tutorialPanel.SetActive(false);
        StartRoutine(ReturnPlayButton());
        ShowRandomHint();
    }

    private IEnumerator ReturnPlayButton()
    {
        yield return waitOne;
        MoveKeepingPlace(playBtnRt, playBtnParent_ori);
    }

    /// <summary>Re-parents a rectangle without moving it on screen.</summary>
    private static void MoveKeepingPlace(RectTransform rt, RectTransform parent)
    {
        if (rt.Parent == parent) return;
        var at = rt.Position;
        rt.GameObject.SetParent(parent.GameObject);
        rt.Position = at;
    }

    private static bool HasQuestions()
    {
        var data = DataMgr.instance!;
        return data._questionData.ContainsKey(data.CurrentStage);
    }

    /// <summary>The language's sprites and animation names.</summary>
    public void SetLocalizeImage()
    {
        bool eng = DataMgr.instance!.isEnglish;
        if (rankResultPanel.bestScoreImage != null)
            rankResultPanel.bestScoreImage.Sprite = eng ? "word_clear__best_rank_ENG" : "word_clear__best_rank";
        SetAppear(topUI.leterHintAni, eng ? "main_engletter" : "main_letter");
        topUI.letterHintButton.pointerDownAnimationName = eng ? "main_engletter_on" : "main_letter_on";
        topUI.letterHintButton.pointerUpAnimationName = eng ? "main_engletter_off" : "main_letter_off";
        SetAppear(tutorialAni, eng ? "engtutorial" : "tutorial");
        SetStay(rankResultPanel.bigTextAni, eng ? "score_engtext_1" : "score_text_1", true);
        SetStay(rankResultPanel.smallTextAni, eng ? "score_engtext_2" : "score_text_2", false);
        SetStay(resultPanel.bigTextAni, eng ? "result_engtext_1" : "result_text_1", true);
        SetStay(resultPanel.smallTextAni, eng ? "result_engtext_2" : "result_text_2", false);
        SetStay(resultPanel.rewardButtonAni, eng ? "engreward" : "reward", true);
        SetStay(rankResultPanel.rankRewardAni, eng ? "engreward" : "reward", true);
    }

    private static void SetAppear(SpineAniCtrl ani, string stem)
    {
        ani.appearAnimationName = stem + "_start";
        ani.disappearAnimationName = stem + "_end";
    }

    private static void SetStay(StayAniCtrl? ani, string stem, bool withMiddle)
    {
        if (ani == null) return;
        ani.startAnimation = stem + "_start";
        if (withMiddle) ani.midAnimation = stem + "_middle";
        ani.endAnimation = stem + "_end";
    }

    /// <summary>After the stage result: the review prompt at its stage, or a word that no further stage exists yet.</summary>
    public void CheckGoReview()
    {
        var data = DataMgr.instance!;
        if (App.Preferences.GetInt(reviewStagePref, 8) == data.CurrentStage) reviewPopupCtrl.GameObject.SetActive(true);
        else if (!HasQuestions()) noticePopupCtrl.ShowNotice(DataMgr.GetLocalText("plzWaitUpdate"), null);
    }

    public void OpenletterHintPopup()
    {
        if (!IsResultOpen()) letterHintPopupCtrl.GameObject.SetActive(true);
    }

    /// <summary>A new player's save, and the board built again.</summary>
    public void ResetData()
    {
        DataMgr.instance!.InitUserData();
        Reset();
    }

    /// <summary>Popups over the map hide the main buttons and the star bubble while open and bring them back when they close.</summary>
    public void SetMapHudActive(bool show)
    {
        if (mode != Mode.Farm) return;
        mainUI.SetActive(show);
        starPop.SetActive(show);
    }
}
