using System.Collections;
using LetterTown.Engine;
using LetterTown.Engine.UI;
using LetterTown.Sdk;

namespace LetterTown.Game;

/// <summary>
/// The competition lobby over the town map: the first page of the competition leaderboard in a recycling list,
/// the player's own board, the daily rank-reward notice, further pages when the list is held past its end, and the
/// start, boast and close buttons. Enabling its object opens it; it disables itself 0.5 s after closing.
/// Every opening numbers its requests, so an answer meant for an earlier opening never draws this one's list.
/// </summary>
public sealed class RankStartCtrl : Component
{
    public const int firstPageSize = 20;
    public const int placeholderRows = 20;
    public const float fadeTime = 0.5f;
    public const float buttonDelay = 0.3f;
    public const float hideTime = 0.5f;
    /// <summary>Seconds the list must be held past its end before the next page is asked for.</summary>
    public const float overscrollHold = 0.5f;
    public const string shareContentType = "RankStart";

    public List<StayAniCtrl> _button = new();
    public SpineButtonCtrl startBtn = null!;
    public SpineButtonCtrl boastBtn = null!;
    public SpineButtonCtrl closeBtn = null!;
    public UICtrl closeUI = null!;
    public RectTransform board = null!;
    public Label titleText = null!;
    public Label startText = null!;
    public Label boastText = null!;
    public Label userNameText = null!;
    public Label userRankText = null!;
    public Label bestPointText = null!;
    public Image userRankIcon = null!;
    public GameObject rewardNotice = null!;
    public Label? rewardNoticeText;
    public GameObject? rewardLight;
    public Image darkPanel = null!;
    public RankGridAdapter gridAdapter = null!;
    public List<RankItemModel> itemList = new();
    public int itemCount;
    public bool startOnClose;
    public bool isHiding;
    public bool isLoadingMore;
    public bool waitScrollBack;
    public float overscrollTime;
    public bool isTextEnglish;
    /// <summary>The native share sheet; made on first use so tests can set its options before.</summary>
    public ShareSheet? shareSheet;
    /// <summary>A boast is on the share sheet and has not answered yet; a second tap meanwhile is ignored.</summary>
    public bool isSharing;
    /// <summary>A page came back without new rows: the list is complete, and no further page is asked for until the next opening.</summary>
    public bool isListEnd;

    private static readonly WaitForSeconds waitButtons = new(buttonDelay);
    private static readonly WaitForSeconds waitHide = new(hideTime);

    private int opening;
    private bool isFirstPagePending;
    private int rowsBeforePage;
    private bool isCaptionSet;
    private float darkAlpha = -1f;
    private Action? setupGridHandler;
    /// <summary>The list shows the placeholders of an empty leaderboard, not its rows.</summary>
    private bool isPlaceholderList;
    private readonly List<RankItemModel> pageItems = new();

    private static GameMgr Game => GameMgr.instance!;

    protected override void Start()
    {
        boastBtn.onPointerClick.RemoveAllListeners();
        boastBtn.onPointerClick.AddListener(Share);
        startBtn.onPointerClick.RemoveAllListeners();
        startBtn.onPointerClick.AddListener(OnClickStart);
        closeBtn.onPointerClick.RemoveAllListeners();
        closeBtn.onPointerClick.AddListener(OnClickClose);
    }

    protected override void OnEnable()
    {
        var game = Game;
        var data = DataMgr.instance!;
        if (!isCaptionSet || data.isEnglish != isTextEnglish) SetCaptions();
        startOnClose = false;
        isHiding = false;
        isLoadingMore = false;
        waitScrollBack = false;
        isListEnd = false;
        overscrollTime = 0f;

        game.SetMapHudActive(false);
        foreach (var button in _button) button.GameObject.SetActive(false);
        board.GameObject.SetActive(false);
        game.topUI.DisappearAll();

        if (darkAlpha < 0f) darkAlpha = darkPanel.Alpha;
        darkPanel.Alpha = 0f;
        darkPanel.CrossFadeAlpha(darkAlpha, fadeTime);
        game.progressPanel.SetActive(true);
        closeUI.SetActive(true);

        int my = ++opening;
        isFirstPagePending = true;
        var platform = PlatformMgr.instance;
        platform?.GetLeaderboardInfo(platform.L_Competition, () => OnRankLoaded(my), firstPageSize);

        rewardNotice.SetActive(data.isRankReward);
        if (rewardNoticeText != null) rewardNoticeText.Text = "";
        game.RefreshRemainRankRewardTime();
        rewardLight?.SetActive(false);

        // without game services no answer can come: show what is known at once
        if (platform == null) OnRankLoaded(my);
    }

    /// <summary>A page request still running when the lobby goes keeps the spinner it showed only as long as it runs.</summary>
    protected override void OnDisable()
    {
        if (!isFirstPagePending) return;
        isFirstPagePending = false;
        GameMgr.instance?.progressPanel.SetActive(false);
    }

    private void SetCaptions()
    {
        titleText.Text = DataMgr.GetLocalText("rank");
        startText.Text = DataMgr.GetLocalText("start");
        boastText.Text = DataMgr.GetLocalText("boast");
        isTextEnglish = DataMgr.instance!.isEnglish;
        isCaptionSet = true;
    }

    /// <summary>The first page has come: the spinner goes and the board shows, unless the answer belongs to an earlier opening.</summary>
    private void OnRankLoaded(int my)
    {
        if (my != opening || !isFirstPagePending) return;
        isFirstPagePending = false;
        Game.progressPanel.SetActive(false);
        if (!GameObject.ActiveInHierarchy || isHiding) return;
        StartRoutine(ShowRoutine());
    }

    private IEnumerator ShowRoutine()
    {
        rewardLight?.SetActive(Game.isRankRewardDue);
        ShowBoard();
        yield return waitButtons;
        foreach (var button in _button) button.SetActive(true);
    }

    /// <summary>
    /// The player's board. A player the leaderboard gives no place (rank -1, or the 0 of a player with no score yet)
    /// is told so, and the board shows "---" with the lowest medal rather than a first-place medal.
    /// </summary>
    public void ShowBoard()
    {
        board.GameObject.SetActive(true);
        SetupGridWhenReady();
        var mine = PlatformMgr.instance?.myRankInfo;
        RankBoard.Fill(mine, userRankText, userNameText, bestPointText, userRankIcon);
        if (!RankBoard.IsRanked(mine)) Game.ShowNotice(DataMgr.GetLocalText("rankNotice"), null);
        CommonMgr.instance!.MoveFromRight(board, board.AnchoredPosition.Y, 0f);
    }

    public void SetupGridWhenReady()
    {
        if (gridAdapter.IsInitialized)
        {
            SetupGrid();
            return;
        }
        setupGridHandler ??= SetupGrid;
        gridAdapter.Initialized -= setupGridHandler;
        gridAdapter.Initialized += setupGridHandler;
    }

    /// <summary>One item per loaded row, or twenty placeholders for an empty leaderboard; to the top unless a next page was added.</summary>
    public void SetupGrid()
    {
        if (setupGridHandler != null) gridAdapter.Initialized -= setupGridHandler;
        itemList.Clear();
        var rows = PlatformMgr.instance?._rankList;
        int n = rows?.Count ?? 0;
        if (n > 0)
        {
            itemCount = n;
            foreach (var row in rows!) itemList.Add(new RankItemModel(row));
        }
        else
        {
            itemCount = placeholderRows;
            for (int i = 0; i < placeholderRows; i++) itemList.Add(new RankItemModel(null));
        }
        isPlaceholderList = n == 0;
        gridAdapter.SetItems(itemList);
        if (!isLoadingMore) gridAdapter.grid.NormalizedPosition = 1f;
    }

    /// <summary>
    /// The rows loaded after those listed go on the end of the list, which keeps its scroll position; the
    /// placeholders of an empty first page give way to the whole list.
    /// </summary>
    private void AppendNewRows(List<RankInfo> rows)
    {
        if (isPlaceholderList)
        {
            if (rows.Count > 0) SetupGrid();
            return;
        }
        int listed = itemList.Count;
        if (rows.Count <= listed) return;
        pageItems.Clear();
        for (int i = listed; i < rows.Count; i++) pageItems.Add(new RankItemModel(rows[i]));
        itemList.AddRange(pageItems);
        itemCount = itemList.Count;
        gridAdapter.AddItemsAt(listed, pageItems);
    }

    /// <summary>
    /// Asks for the next page once the list has been held past its end for <see cref="overscrollHold"/> seconds.
    /// Only the time the finger holds it there counts, not the spring back after letting go.
    /// </summary>
    protected override void Update()
    {
        if (isLoadingMore || isListEnd || isHiding || !board.GameObject.ActiveInHierarchy || !gridAdapter.IsInitialized) return;
        var grid = gridAdapter.grid;
        float position = grid.NormalizedPosition;
        if (waitScrollBack)
        {
            if (position >= 0f) waitScrollBack = false;
            return;
        }
        if (position >= 0f || !grid.ScrollRect.IsDragging)
        {
            overscrollTime = 0f;
            return;
        }
        overscrollTime += Runtime.Current.Time.Delta;
        if (overscrollTime < overscrollHold) return;
        overscrollTime = 0f;
        LoadMoreRankers();
    }

    /// <summary>
    /// The next page. The game services do nothing and never answer when signed out or when the list is full, so
    /// then no further page is asked for until the lobby opens again.
    /// </summary>
    public void LoadMoreRankers()
    {
        isLoadingMore = true;
        waitScrollBack = true;
        var platform = PlatformMgr.instance;
        if (platform == null) return;
        rowsBeforePage = platform._rankList.Count;
        int my = opening;
        platform.GetMoreRanker(() => OnMoreRankersLoaded(my));
    }

    /// <summary>
    /// A page has come: its rows are added to the end of the list. A page that loaded without new rows marks the
    /// end of the leaderboard; a failed one may be asked for again.
    /// </summary>
    private void OnMoreRankersLoaded(int my)
    {
        if (my != opening)
        {
            if (!isFirstPagePending) GameMgr.instance?.progressPanel.SetActive(false);
            return;
        }
        Game.progressPanel.SetActive(false);
        var platform = PlatformMgr.instance!;
        if (platform.lastRankError == null && platform._rankList.Count <= rowsBeforePage) isListEnd = true;
        AppendNewRows(platform._rankList);
        isLoadingMore = false;
    }

    /// <summary>Boasts the player's name, best points and rank on the share sheet; its answer is only awaited so a second tap waits.</summary>
    public void Share()
    {
        if (isSharing) return;
        var mine = PlatformMgr.instance?.myRankInfo;
        isSharing = true;
        shareSheet = ShareSheets.Prepare(shareSheet);
        shareSheet.Share(RankBoard.BoastText(mine), DataMgr.GetLocalText("title"), OnShareResult);
        FirebaseMgr.instance?.LogShare(shareContentType, RankBoard.RankText(mine));
    }

    private void OnShareResult(SdkResult result)
    {
        isSharing = false;
        Log.Info($"RankStartCtrl.OnShareResult: {result}");
    }

    public void OnClickStart()
    {
        if (isHiding) return;
        startOnClose = true;
        Close();
    }

    public void OnClickClose()
    {
        Close();
        closeBtn.GetComponent<CloseBtnCtrl>()?.RemoveCloseBtnAtList();
    }

    /// <summary>Starts closing; a second close or start while closing is ignored.</summary>
    public void Close()
    {
        if (isHiding || !GameObject.ActiveInHierarchy) return;
        isHiding = true;
        closeUI.SetActive(false);
        StartRoutine(HideRoutine());
    }

    private IEnumerator HideRoutine()
    {
        var game = Game;
        foreach (var button in _button) button.SetActive(false);
        CommonMgr.instance!.MoveToLeft(board, board.AnchoredPosition.Y, 0f);
        game.topUI.AppearAll();
        if (startOnClose) game.StartCompetition();
        else game.SetMapHudActive(true);
        darkPanel.CrossFadeAlpha(0f, fadeTime);
        yield return waitHide;
        GameObject.SetActive(false);
    }
}
