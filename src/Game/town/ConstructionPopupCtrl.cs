using System.Collections;
using LetterTown.Engine;
using LetterTown.Engine.UI;
using LetterTown.Game.Construction.Grids;

namespace LetterTown.Game;

/// <summary>
/// The construction list: the catalogue one chapter at a time, with the current construction first, paged with
/// wrap-around. It slides in from the right over a fading dimmer, keeping only the star counter of the top bar, and
/// keeps its chapter and rows between openings unless something changed them. It closes back to the map, to the
/// camera on a building, or to the build menu, which then opens once the popup is gone.
/// </summary>
public sealed class ConstructionPopupCtrl : SlidePopupCtrl
{
    /// <summary>From a row's last star landing to the popup leaving for the build-complete screen.</summary>
    public const float buildMenuDelay = 1f;

    private static readonly WaitForSeconds waitBuildMenu = new(buildMenuDelay);

    public Label titleText = null!;
    /// <summary>Which chapter of how many, between the paging buttons.</summary>
    public Label? pageText;
    public SpineButtonCtrl prevButton = null!;
    public SpineButtonCtrl nextButton = null!;
    public ConstructionGridAdapter gridAdapter = null!;
    public List<ConstructionItemModel> itemList = new();
    public bool isInit;
    public bool isHideForBuildMenu;
    public bool isNeedSetChapter;
    public bool isUseStar;
    public bool isNeedChangeLanguage;
    public Action? callback;
    public int maxChapter;
    public int currentChapter;
    public List<ConstructionInfo> chapterData = new();
    /// <summary>A row has just completed its construction; the popup stays until it leaves for the build menu.</summary>
    public bool isBuildMenuPending;

    private bool isTextEnglish;
    private CloseBtnCtrl? closeBtn;
    private Action? setupGrid;

    private static DataMgr Data => DataMgr.instance!;

    protected override void OnEnable()
    {
        var game = GameMgr.instance!;
        if (!isInit) Init();
        isHideForBuildMenu = false;
        if (isTextEnglish != Data.isEnglish) isNeedChangeLanguage = true;
        game.ShowPopupOverMap(TopUI.Star);
        if (callback != null || isNeedSetChapter || isNeedChangeLanguage || isUseStar)
        {
            callback = null;
            Refresh();
        }
        SlideIn();
        game.buildBadge.SetActive(false);
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        var game = GameMgr.instance;
        // the scene is going away (a restart or the end of the game): nothing to bring back
        if (game == null || DataMgr.instance is not { isLoadGame: false }) return;
        if (!isHideForBuildMenu)
        {
            game.HidePopupOverMap(TopUI.Star);
        }
        isHiding = false;
        isBuildMenuPending = false;
        var run = callback;
        callback = null;
        run?.Invoke();
        PopupMgr.instance?.RemoveBackKeyLocker(GameObject);
    }

    /// <summary>First opening: the close button, the number of chapters, the current chapter and its rows.</summary>
    public void Init()
    {
        closeUI.GameObject.GetComponentInChildren<SpineButtonCtrl>(true)?.onPointerClick.AddListener(OnClickClose);
        closeBtn = closeUI.GameObject.GetComponentInChildren<CloseBtnCtrl>(true);
        maxChapter = 0;
        foreach (var row in Data._constructionData) maxChapter = Math.Max(maxChapter, row.chapter);
        SetCurrentChapter();
        SetList();
        isInit = true;
    }

    public void GoNext()
    {
        currentChapter = currentChapter + 1 > maxChapter ? 1 : currentChapter + 1;
        Refresh();
        gridAdapter.ScrollTo(0);
    }

    public void GoPrev()
    {
        currentChapter = currentChapter == 1 ? maxChapter : currentChapter - 1;
        Refresh();
        gridAdapter.ScrollTo(0);
    }

    /// <summary>Builds the title and the rows again (on the current construction's chapter when asked to).</summary>
    public void Refresh()
    {
        if (isNeedSetChapter)
        {
            SetCurrentChapter();
            gridAdapter.ScrollTo(0);
        }
        SetList();
        gridAdapter.StopMovement();
        gridAdapter.StopScrollingIfAny();
        isUseStar = false;
        isNeedChangeLanguage = false;
    }

    /// <summary>The chapter of the current construction; of the last one when everything is built.</summary>
    public void SetCurrentChapter()
    {
        var data = Data;
        if (data.CurrentConstructionId == 0) data.CurrentConstructionId = 1;
        var rows = data._constructionData;
        var current = ConstructionInfo.Find(rows, data.CurrentConstructionId) ?? (rows.Count > 0 ? rows[^1] : null);
        currentChapter = current?.chapter ?? 1;
        isNeedSetChapter = false;
    }

    /// <summary>The rows of the chapter shown, the current construction first, and the title.</summary>
    public void SetList()
    {
        var data = Data;
        chapterData.Clear();
        foreach (var row in data._constructionData)
            if (row.chapter == currentChapter) chapterData.Add(row);
        int current = chapterData.FindIndex(row => row.id == data.CurrentConstructionId);
        if (current > 0)
        {
            var row = chapterData[current];
            chapterData.RemoveAt(current);
            chapterData.Insert(0, row);
        }
        titleText.Text = $"{currentChapter}. {DataMgr.GetLocalText($"chapter_{currentChapter}")}";
        if (pageText != null) pageText.Text = $"{currentChapter} / {maxChapter}";
        isTextEnglish = data.isEnglish;
        SetupGridWhenReady();
    }

    private void SetupGridWhenReady()
    {
        if (gridAdapter.IsInitialized)
        {
            SetupGrid();
            return;
        }
        setupGrid ??= SetupGrid;
        gridAdapter.Initialized -= setupGrid;
        gridAdapter.Initialized += setupGrid;
    }

    private void SetupGrid()
    {
        if (setupGrid != null) gridAdapter.Initialized -= setupGrid;
        itemList.Clear();
        foreach (var row in chapterData) itemList.Add(new ConstructionItemModel { info = row, popup = this });
        gridAdapter.SetItems(itemList);
    }

    /// <summary>Slides the popup out; it is disabled 0.5 s later. Ignored while it is already leaving or waiting for the build menu.</summary>
    public void Hide()
    {
        if (!isBuildMenuPending) SlideOut();
    }

    /// <summary>The close button (also what the back key presses).</summary>
    public void OnClickClose()
    {
        if (isHiding || isBuildMenuPending) return;
        Hide();
        closeBtn?.RemoveCloseBtnAtList();
    }

    /// <summary>Closes and runs the action once the popup is gone; the map's HUD comes back first.</summary>
    public void HideAndMoveToBuilding(Action action)
    {
        callback = action;
        Hide();
        PopupMgr.instance?.AddBackKeyLocker(GameObject);
    }

    /// <summary>Closes without bringing the map's HUD back and runs the action once the popup is gone.</summary>
    public void HideAndShowBuildMenu(Action action)
    {
        callback = action;
        isHideForBuildMenu = true;
        isBuildMenuPending = false;
        Hide();
        PopupMgr.instance?.AddBackKeyLocker(GameObject);
    }

    /// <summary>
    /// A row completed its construction: 1 s later the popup leaves and the build menu opens over the finished
    /// building. Until then the popup holds the back key and stays open, whatever happens to the row's cell.
    /// </summary>
    public void ShowBuildMenuLater(ConstructionInfo built)
    {
        isBuildMenuPending = true;
        PopupMgr.instance?.AddBackKeyLocker(GameObject);
        StartRoutine(ShowBuildMenuRoutine(built));
    }

    private IEnumerator ShowBuildMenuRoutine(ConstructionInfo built)
    {
        yield return waitBuildMenu;
        var game = GameMgr.instance!;
        var skin = game.GetBuildingTr(built);
        if (skin == null)
        {
            // no building to show it on: the popup simply closes back to the map
            Log.Warning($"ConstructionPopupCtrl: construction {built.id} has no building on the map; no build menu");
            isBuildMenuPending = false;
            Hide();
            yield break;
        }
        HideAndShowBuildMenu(() => game.ShowBuildMenu(skin, true));
    }
}
