using System.Collections;
using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.Tweens;
using LetterTown.Engine.UI;
using LetterTown.Sdk;

namespace LetterTown.Game;

/// <summary>
/// The competition result, opened when a round's time runs out: keeps a new best, reports the round's points to
/// the leaderboard and reloads its first page, then plays the titles, counts the points up, shows the player's
/// board and, when the daily rank reward is due, its offer before the way back to the town and the boast button.
/// Each opening reports once and shows once; an answer that arrives after the panel has closed, or for an
/// earlier opening, is dropped.
/// </summary>
public sealed class RankResultCtrl : Component
{
    public const float showDelay = 1f;
    public const float showStep = 0.3f;
    public const float fadeTime = 0.5f;
    public const float pointGroupTime = 0.8f;
    public const float countDelay = 1f;
    public const float countSecondsPerPoint = 0.1f;
    public const float countMaxSeconds = 0.5f;
    public const float rewardOfferDelay = 1f;
    public const int leaderboardPage = 20;

    public Image darkPanel = null!;
    public List<StayAniCtrl> _ani = new();
    public StayAniCtrl? bigTextAni;
    public StayAniCtrl? smallTextAni;
    public Image? bestScoreImage;
    public List<StayAniCtrl> _button = new();
    public SpineButtonCtrl boastBtn = null!;
    public SpineButtonCtrl goMainBtn = null!;
    public Label goMainText = null!;
    public Label boastText = null!;
    public List<Label> _pointText = new();
    public RectTransform pointGroup = null!;
    public RectTransform board = null!;
    public Label userNameText = null!;
    public Label userRankText = null!;
    public Label bestPointText = null!;
    public Image userRankIcon = null!;
    public StayAniCtrl? rankRewardAni;
    public int rankRewardCount;
    public bool isNewBest;
    public bool isTextEnglish;
    public Vector3 pointGroupScale = Vector3.One;
    public ShareSheet? shareSheet;

    private static readonly WaitForSeconds waitShow = new(showDelay);
    private static readonly WaitForSeconds waitStep = new(showStep);
    private static readonly WaitForSeconds waitFade = new(fadeTime);
    private static readonly WaitForSeconds waitOffer = new(rewardOfferDelay);

    private bool isInit;
    private bool isHiding;
    private bool isShowStarted;
    private bool isButtonShown;
    private bool isSharing;
    private float darkAlpha = 1f;
    /// <summary>This opening's points, as reported.</summary>
    private int point;
    /// <summary>Counts the openings; a leaderboard answer for an earlier one does nothing.</summary>
    private int opening;

    /// <summary>
    /// Glasses the rank reward pays for a round's points: h whole hundreds, plus one unless h is a non-zero
    /// multiple of 100. So 0 to 99 points pay 1, 9,900 to 9,999 pay 100, 10,000 to 10,099 pay 100 as well,
    /// and 10,100 to 10,199 pay 102.
    /// </summary>
    public static int RankRewardCount(int points)
    {
        int h = Math.Max(0, points) / 100;
        int e = h == 0 || h % 100 > 0 ? 1 : 0;
        return h + e;
    }

    protected override void OnEnable()
    {
        if (!isInit) Init();
        else if (DataMgr.instance!.isEnglish != isTextEnglish) SetTexts();
        var game = GameMgr.instance!;
        var data = DataMgr.instance!;
        isNewBest = false;
        isHiding = false;
        isShowStarted = false;
        isButtonShown = false;

        foreach (var ani in _ani) ani.GameObject.SetActive(false);
        foreach (var button in _button) button.GameObject.SetActive(false);
        rankRewardAni?.GameObject.SetActive(false);
        pointGroup.LocalScale = Vector3.Zero;
        board.GameObject.SetActive(false);

        game.topUI.SetButtonInteractable(false);
        darkPanel.Alpha = 0f;
        game.progressPanel.SetActive(true);

        point = Math.Max(0, game.competitionPoint);
        rankRewardCount = RankRewardCount(point);
        var platform = PlatformMgr.instance;
        if (data.MyRankPoint < point)
        {
            data.MyRankPoint = point;
            if (platform?.myRankInfo != null)
            {
                platform.myRankInfo.point = point;
                platform.SortRankList();
            }
            isNewBest = true;
            FacebookMgr.instance?.LogHighScoreAchievedEvent();
        }

        int current = ++opening;
        if (platform == null)
        {
            Log.Warning("RankResultCtrl: no game services; the points are not reported");
            OnLeaderboardLoaded(current);
            return;
        }
        platform.ReportScore(platform.L_Competition, point, () => OnScoreReported(current));
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        Tween.KillAll(pointGroup.GameObject);
        Tween.KillAll(board.GameObject);
        foreach (var label in _pointText) Tween.KillAll(label.GameObject);
        var game = GameMgr.instance;
        if (game == null) return;
        // closed before the leaderboard answered: the spinner this panel raised goes with it
        if (!isShowStarted) game.progressPanel.SetActive(false);
        game.rankRewardPopupCtrl.Hide();
        game.topUI.AppearAll();
        game.SetMode(Mode.Farm, false);
    }

    private void Init()
    {
        darkAlpha = darkPanel.Alpha;
        boastBtn.onPointerClick.AddListener(Share);
        goMainBtn.onPointerClick.AddListener(Hide);
        SetTexts();
        isInit = true;
    }

    private void SetTexts()
    {
        goMainText.Text = DataMgr.GetLocalText("goMain");
        boastText.Text = DataMgr.GetLocalText("boast");
        isTextEnglish = DataMgr.instance!.isEnglish;
    }

    /// <summary>The report has finished, well or not: the first page of the leaderboard is loaded again.</summary>
    private void OnScoreReported(int current)
    {
        if (!IsCurrent(current)) return;
        var platform = PlatformMgr.instance;
        if (platform == null)
        {
            OnLeaderboardLoaded(current);
            return;
        }
        platform.GetLeaderboardInfo(platform.L_Competition, () => OnLeaderboardLoaded(current), leaderboardPage);
    }

    private void OnLeaderboardLoaded(int current)
    {
        if (!IsCurrent(current) || isShowStarted) return;
        isShowStarted = true;
        StartRoutine(ShowRoutine());
        var game = GameMgr.instance!;
        game.SetRankInfo();
        var mine = PlatformMgr.instance?.myRankInfo;
        if (mine != null) FacebookMgr.instance?.LogRoundCompleteEvent(mine.rank);
    }

    private bool IsCurrent(int current) => current == opening && GameObject.ActiveInHierarchy && !isHiding;

    private IEnumerator ShowRoutine()
    {
        GameMgr.instance!.progressPanel.SetActive(false);
        yield return waitShow;
        SoundMgr.instance?.PlaySfx(SoundMgr.Quiz_Clear);
        darkPanel.CrossFadeAlpha(darkAlpha, fadeTime);
        ShowAni(0);
        yield return waitStep;
        ShowAni(1);
        yield return waitStep;
        if (isNewBest) ShowAni(2);
        StartRoutine(PointCountRoutine());
        ShowBoard();
    }

    private void ShowAni(int index)
    {
        if (index < _ani.Count) _ani[index].SetActive(true);
    }

    /// <summary>The player's board from the reloaded leaderboard; "---" and the lowest medal without a place.</summary>
    private void ShowBoard()
    {
        board.GameObject.SetActive(true);
        RankBoard.Fill(PlatformMgr.instance?.myRankInfo, userRankText, userNameText, bestPointText, userRankIcon);
        CommonMgr.instance!.MoveFromRight(board, board.AnchoredPosition.Y, 0f);
    }

    private IEnumerator PointCountRoutine()
    {
        Tween.KillAll(pointGroup.GameObject);
        Tween.LocalScale(pointGroup, pointGroupScale, pointGroupTime).From(Vector3.Zero).SetEase(Ease.OutCubic);
        foreach (var label in _pointText) label.Text = "0";
        yield return waitShow;
        float d = Math.Min(countSecondsPerPoint * point, countMaxSeconds);
        var waitCount = new WaitForSeconds(d);
        foreach (var label in _pointText)
        {
            CountUpText(label, d, 0, point);
            if (d > 0f) yield return waitCount;
        }
        if (!GameMgr.instance!.isRankRewardDue)
        {
            ShowButton();
            yield break;
        }
        rankRewardAni?.SetActive(true);
        yield return waitOffer;
        GameMgr.instance!.rankRewardPopupCtrl.GameObject.SetActive(true);
    }

    /// <summary>The label counts from one number to the other (ease out expo), in whole numbers with thousands commas.</summary>
    public void CountUpText(Label label, float time, int from, int to)
    {
        Tween.KillAll(label.GameObject);
        var common = CommonMgr.instance!;
        if (time <= 0f)
        {
            label.Text = common.GetCommaString(to.ToString());
            return;
        }
        long shown = from;
        label.Text = common.GetCommaString(from.ToString());
        Tween.Value(label.GameObject, (float)from, (float)to, time, v =>
            {
                long whole = (long)v;
                if (whole == shown) return;
                shown = whole;
                label.Text = common.GetCommaString(whole.ToString());
            })
            .SetEase(Ease.OutExpo)
            .OnComplete(() => label.Text = common.GetCommaString(to.ToString()));
    }

    /// <summary>The way back to the town and the boast button; once per opening, and not while the panel closes.</summary>
    public void ShowButton()
    {
        if (isHiding || isButtonShown || !GameObject.ActiveInHierarchy) return;
        isButtonShown = true;
        foreach (var button in _button) button.SetActive(true);
    }

    /// <summary>The go-main button: the quiz screen closes under the panel, which then slides away; a second press does nothing.</summary>
    public void Hide()
    {
        if (isHiding || !GameObject.ActiveInHierarchy) return;
        isHiding = true;
        GameMgr.instance!.quizCanvasCtrl.SetActive(false, false);
        StartRoutine(HideRoutine());
    }

    private IEnumerator HideRoutine()
    {
        foreach (var ani in _ani) ani.SetActive(false);
        foreach (var button in _button) button.SetActive(false);
        Tween.KillAll(pointGroup.GameObject);
        Tween.LocalScale(pointGroup, Vector3.Zero, pointGroupTime).From(pointGroupScale).SetEase(Ease.OutCubic);
        if (board.GameObject.ActiveSelf) CommonMgr.instance!.MoveToLeft(board, board.AnchoredPosition.Y, 0f);
        yield return waitShow;
        darkPanel.CrossFadeAlpha(0f, fadeTime);
        yield return waitFade;
        GameObject.SetActive(false);
    }

    /// <summary>The boast button: the share sheet with the player's name, best points and rank ("---" without a place).</summary>
    public void Share()
    {
        if (isSharing) return;
        var mine = PlatformMgr.instance?.myRankInfo;
        isSharing = true;
        shareSheet = ShareSheets.Prepare(shareSheet);
        shareSheet.Share(RankBoard.BoastText(mine), DataMgr.GetLocalText("title"), _ => isSharing = false);
        FirebaseMgr.instance?.LogShare("RankResult", RankBoard.RankText(mine));
    }
}
