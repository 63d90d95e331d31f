using System.Collections;
using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// The reward overlay: shows received glass or a star as icons that fly into the top bar's counters, closes
/// itself 2.5 s after the last call and then starts the next step of the screen below it (the stage result's
/// question, the bonus-glass offer or the competition result's buttons). The counts are changed by the caller.
/// </summary>
public sealed class RewardPopupCtrl : Component
{
    public const float fadeDelay = 2f;
    public const float fadeTime = 0.5f;

    public static readonly Vector2 resultStarPosition = new(0f, 102.5f);
    public static readonly Vector2 resultGlassPosition = new(195f, -41f);
    public static readonly Vector2 rankGlassPosition = new(0f, -94f);

    public RewardFlyCtrl glassReward = null!;
    public RewardFlyCtrl starReward = null!;
    public GameObject rewardParent = null!;
    public Image darkPanel = null!;
    public bool isNeedShowBonusGlassPopup;

    private static readonly WaitForSeconds waitFade = new(fadeDelay);
    private static readonly WaitForSeconds waitClose = new(fadeTime);

    public void ShowReward(RewardType type)
    {
        Open(false);
        if (type == RewardType.Star) starReward.Active(StarPosition());
        else glassReward.Active(GlassPosition());
    }

    /// <summary>Glass and star together; the bonus-glass offer follows when the overlay closes.</summary>
    public void ShowRewardAll()
    {
        Open(true);
        glassReward.Active(resultGlassPosition);
        starReward.Active(resultStarPosition);
    }

    private void Open(bool bonusAfter)
    {
        isNeedShowBonusGlassPopup = bonusAfter;
        GameObject.SetActive(true);
        rewardParent.SetActive(true);
        StopAllRoutines();
        StartRoutine(AutoCloseRoutine());
    }

    protected override void OnEnable()
    {
        darkPanel.Alpha = 0f;
        if (!IsAnyResultOpen()) darkPanel.CrossFadeAlpha(1f, fadeTime);
        PopupMgr.instance?.AddBackKeyLocker(GameObject);
        glassReward.GameObject.SetActive(false);
        starReward.GameObject.SetActive(false);
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        PopupMgr.instance?.RemoveBackKeyLocker(GameObject);
        var game = GameMgr.instance;
        if (game == null) return;
        if (isNeedShowBonusGlassPopup) game.bonusGlassPopupCtrl.GameObject.SetActive(true);
        else if (IsStageResultOpen()) game.resultPanel.ShowQuestion();
        else if (game.rankResultPanel.GameObject.ActiveInHierarchy) game.rankResultPanel.ShowButton();
    }

    private IEnumerator AutoCloseRoutine()
    {
        yield return waitFade;
        if (!IsAnyResultOpen()) darkPanel.CrossFadeAlpha(0f, fadeTime);
        yield return waitClose;
        GameObject.SetActive(false);
        rewardParent.SetActive(false);
    }

    private static bool IsStageResultOpen() => GameMgr.instance?.resultPanel.GameObject.ActiveInHierarchy == true;

    /// <summary>A result panel dims the screen already, and its counters must stay in view for the flying icons.</summary>
    private static bool IsAnyResultOpen() => GameMgr.instance?.IsResultOpen() == true;

    private static bool IsRankResultOpen() => GameMgr.instance?.rankResultPanel.GameObject.ActiveInHierarchy == true;

    private static Vector2 StarPosition() => IsStageResultOpen() ? resultStarPosition : Vector2.Zero;

    private static Vector2 GlassPosition() =>
        IsStageResultOpen() ? resultGlassPosition : IsRankResultOpen() ? rankGlassPosition : Vector2.Zero;
}
