using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.Platform;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// The single manager of the game scene "MainScene": holds the scene's panels, popups, labels and map objects,
/// sets the scene up once the data is loaded, switches between the quiz, the town map and the build menu, and
/// carries the state several subsystems share. Reached through <see cref="instance"/>.
/// </summary>
public sealed partial class GameMgr : Component
{
    public const string sceneName = "MainScene";

    public static GameMgr? instance;

    // canvases and overlays
    public Canvas uiCanvas = null!;
    public List<CanvasScaler> _canvasScaler = new();
    public RectTransform canvasRt = null!;
    public Image loadingPanel = null!;
    public Image darkPanel = null!;
    public GameObject blockTouchPanel = null!;
    public GameObject progressPanel = null!;
    public Button eventPanel = null!;
    public Label debugText = null!;
    public Button stageMinusBtn = null!;
    public Button stagePlusBtn = null!;

    // HUD
    public TopUICtrl topUI = null!;
    public MainUICtrl mainUI = null!;
    public Label glassText = null!;
    public Label letterText = null!;
    public Label starText = null!;
    public Label stageText = null!;
    public Label remainGlassTimeText = null!;
    public Label rankText = null!;
    public SpineAniCtrl rankIconAni = null!;
    public SpineButtonCtrl rankIconButton = null!;
    public RankButtonCtrl rankButtonCtrl = null!;
    public GameObject glassBadge = null!;
    public GameObject buildBadge = null!;
    public RectTransform playBtnRt = null!;
    public RectTransform playBtnParent_ori = null!;
    public RectTransform playBtnParent_tuto = null!;
    public UICtrl tutorialPanel = null!;
    public SpineAniCtrl tutorialAni = null!;

    // popups and panels
    public NoticePopupCtrl noticePopupCtrl = null!;
    public NoticePopupCtrl exitPopupCtrl = null!;
    public LetterHintPopupCtrl letterHintPopupCtrl = null!;
    public GlassPopupCtrl glassPopupCtrl = null!;
    public ShopPopupCtrl shopPopupCtrl = null!;
    public SettingPopupCtrl settingPopupCtrl = null!;
    public ReviewPopupCtrl reviewPopupCtrl = null!;
    public ResultCtrl resultPanel = null!;
    public RankResultCtrl rankResultPanel = null!;
    public RankStartCtrl rankStartPanel = null!;
    public RewardPopupCtrl rewardPopupCtrl = null!;
    public BonusGlassPopupCtrl bonusGlassPopupCtrl = null!;
    public RankRewardPopupCtrl rankRewardPopupCtrl = null!;

    // quiz board
    public GameObject quizCanvas = null!;
    public QuizCanvasCtrl quizCanvasCtrl = null!;
    public GameObject inputArea = null!;
    public GameObject hintExplosionParent = null!;
    /// <summary>Template path of the hint burst (a pooled object is named after its template).</summary>
    public string hintExplosionPrefab = "";
    /// <summary>Template path of the right-answer burst.</summary>
    public string rightExplosionPrefab = "";
    public GameObject competitionGroup = null!;
    public SelectorCtrl selector = null!;

    // town map
    public CamCtrl cam = null!;
    public GameObject camFocus = null!;
    public GameObject buildingParent = null!;
    public StarPopCtrl starPop = null!;
    public StarFlyCtrl starFly = null!;
    public BuildMenuCtrl buildMenuPanel = null!;
    public BuildingFocusCtrl buildingFocus = null!;
    public SpeechBubbleCtrl speechBubbleCtrl = null!;

    public bool isInit;
    public bool isInitComplete;
    public Mode mode = Mode.Farm;
    public List<BuildingCtrl> buildings = new();
    /// <summary>The building a long press chose for its skin menu.</summary>
    public Transform? selectedBuilding;

    private Log.Listener? logListener;
    private Action? onQuitting;
    private Action<string>? showSaveNotice;
    private int mainThreadId;

    protected override void Awake()
    {
        instance = this;
        mainThreadId = Environment.CurrentManagedThreadId;
        SetCamFocusPosition(cam.Transform.Position, 15f);
        logListener = OnLogListener;
        Log.AddListener(logListener);
        refreshWealthDelegate = RefereshWealthComplete;
        DataMgr.refreshWealth = RefreshWealth;
        foreach (var scaler in _canvasScaler) scaler.AutoMatch = true;
        isInitComplete = false;
        onQuitting = OnQuitting;
        App.Info.Quitting += onQuitting;
        showSaveNotice = text => ShowNotice(text, null);
    }

    protected override void Start()
    {
        loadingPanel.GameObject.SetActive(true);
        var rt = Runtime.Current;
        var found = rt.FindByName(DataMgr.objectName)?.GetComponent<DataMgr>();
        if (found != null && !found.isLoadGame)
        {
            Init();
            return;
        }
        var data = found ?? CreateDataMgr();
        if (data == null)
        {
            Log.Error("GameMgr: no data manager could be created; the game scene cannot start");
            LoadingFailed(LOAD_STEP.VER, "no data manager");
            return;
        }
        data.loadProgress = this;
        data.loadDataCompleteDelegate += Init;
        data.Init(Scene.Game);
    }

    protected override void OnDestroy()
    {
        if (DataMgr.instance is { } data && ReferenceEquals(data.loadProgress, this)) data.loadProgress = null;
        if (logListener != null) Log.RemoveListener(logListener);
        if (onQuitting != null) App.Info.Quitting -= onQuitting;
        if (DataMgr.refreshWealth == RefreshWealth) DataMgr.refreshWealth = null;
        if (DataMgr.showSaveNotice == showSaveNotice) DataMgr.showSaveNotice = null;
        if (instance == this) instance = null;
    }

    private static DataMgr? CreateDataMgr()
    {
        var made = Runtime.Current.Templates.Instantiate(DataMgr.templatePath);
        if (made == null) return null;
        made.Name = DataMgr.objectName;
        made.Transform.LocalPosition = Vector3.Zero;
        made.Transform.LocalRotation = 0f;
        return made.GetComponent<DataMgr>();
    }

    /// <summary>Closing the window writes what is pending at once, so nothing waits for a frame that never comes.</summary>
    private static void OnQuitting() => DataMgr.instance?.CheckSaveDataNow();

    /// <summary>The scene set-up, run once the data manager has finished loading.</summary>
    public void Init()
    {
        isInit = true;
        var data = DataMgr.instance!;
        data.loadDataCompleteDelegate -= Init;
        data.currentScene = Scene.Game;
        if (SoundMgr.instance is { _sound: null } sound) sound.LoadSound();
        SetLocalizeImage();

        if (!uiCanvas.GameObject.ActiveSelf) uiCanvas.GameObject.SetActive(true);
        if (quizCanvas.ActiveSelf) quizCanvas.SetActive(false);
        darkPanel.GameObject.SetActive(true);

        buildings = buildingParent.GetComponentsInChildren<BuildingCtrl>();
        foreach (var building in buildings) building.SetObj();

        _inputBtn.Clear();
        foreach (var button in inputArea.GetComponentsInChildren<Button>(true))
        {
            if (!button.Name.Contains("input")) continue;
            var b = button;
            b.OnClick.AddListener(() => OnClickInputBtn(b));
            _inputBtn.Add(b);
        }

        if (data.isTestMode)
        {
            stageMinusBtn.OnClick.AddListener(OnClickStageMinus);
            stagePlusBtn.OnClick.AddListener(OnClickStagePlus);
        }
        else
        {
            stageMinusBtn.GameObject.SetActive(false);
            stagePlusBtn.GameObject.SetActive(false);
        }

        eventPanel.OnClick.AddListener(OnEventPanelClick);
        topUI.SetActive(true);
        starPop.SetActive(true);
        speechBubbleCtrl.GameObject.SetActive(false);
        SetMode(mode, true);
        DataMgr.LocalizeAll();
        HideHudBeforeFirstRunLines();
        StartRoutine(TimerRoutine());
        RefreshWealth(USER_DATA.Star);
        RefreshWealth(USER_DATA.Glass);
        data.isLoadGame = false;
        RefreshAllTimers();
        competitionPoint = 0;
        comboCount = 0;
        PushMgr.instance?.SetPush(false);
        cam.InitZoom(cam.maxZoom + (cam.minZoom - cam.maxZoom) * 0.5f);
        buildBadge.SetActive(false);
        StartRoutine(PigeonRoutine());
        FillPool();
        selector.SetActive(false);

        var platform = PlatformMgr.instance;
        if (platform != null)
        {
            platform.InitCloudSevice();
            platform.GetMyRank(platform.L_Competition, OnMyRankLoaded);
        }
        else
        {
            // without game services no rank request can answer: draw "no rank" and lift the loading panel
            Log.Warning("GameMgr: no game services; the rank is not shown");
            OnMyRankLoaded();
        }
        isInitComplete = true;
    }

    /// <summary>Switches between the quiz and the map (build mode is entered and left through the build menu).</summary>
    public void SetMode(Mode mode, bool isInit)
    {
        this.mode = mode;
        bool quiz = mode == Mode.Quiz, farm = mode == Mode.Farm;
        quizCanvasCtrl.SetActive(quiz, false);
        competitionGroup.SetActive(quiz && quizMode == QuizMode.Competition);
        mainUI.SetActive(farm);
        starPop.SetActive(farm);
        buildMenuPanel.GameObject.SetActive(mode == Mode.Build);
        darkPanel.Alpha = mode == Mode.Build ? 1f : 0f;
        SetBuildingCollidersEnabled(farm);
        if (quizCanvas.ActiveSelf) StartRoutine(ResetQuizPanelRoutine());
        else darkPanel.Alpha = 0f;
        if (farm)
        {
            stageText.Text = DataMgr.instance!.CurrentStage.ToString();
            if (!isInit) ShowRandomHint();
        }
        if (quiz)
        {
            SoundMgr.instance?.PlayBgm(quizMode == QuizMode.Normal ? SoundMgr.BGM_Stage : SoundMgr.BGM_Rank, true);
            StopRoutine(randomSpeechRoutine);
        }
        else PlayRandomMainBgm();
    }

    public void SwitchQuizMode() => SetMode(mode == Mode.Quiz ? Mode.Farm : Mode.Quiz, false);

    /// <summary>Enters build mode over a building: spotlight, camera on it, the skin menu.</summary>
    public void ShowBuildMenu(Transform building, bool isBuildComplete)
    {
        mode = Mode.Build;
        buildingFocus.SetFocus(building);
        SetCamFocusPosition((building.Parent ?? building).Position, 5f);
        buildMenuPanel.Active(building, isBuildComplete);
    }

    /// <summary>Enters build mode over the building a long press chose, or leaves build mode.</summary>
    public void SwitchBuildMode()
    {
        if (mode == Mode.Farm && selectedBuilding != null)
        {
            mode = Mode.Build;
            ShowBuildMenu(selectedBuilding, false);
            return;
        }
        mode = Mode.Farm;
        buildingFocus.ReleaseFocus();
        buildMenuPanel.Deactive();
    }

    /// <summary>The shown skin of the building of a construction; null when the map has no building for it.</summary>
    public Transform? GetBuildingTr(ConstructionInfo info)
    {
        foreach (var building in buildings)
            if (building.info != null && building.info.id == info.id) return building.currentSkin;
        return null;
    }

    public void PlayRandomMainBgm() =>
        SoundMgr.instance?.PlayBgm(App.Random.Range(0, 2) == 0 ? SoundMgr.BGM_Main1 : SoundMgr.BGM_Main2, true);

    public void OnEventPanelClick() => speechBubbleCtrl.SkipShowText();

    /// <summary>Orders questions by their number, ascending.</summary>
    public int CompareQuestionNum(QuestionInfo a, QuestionInfo b) => a.num > b.num ? 1 : a.num < b.num ? -1 : 0;

    /// <summary>A result panel (stage or competition) is on screen.</summary>
    public bool IsResultOpen() =>
        resultPanel.GameObject.ActiveInHierarchy || rankResultPanel.GameObject.ActiveInHierarchy;

    /// <summary>The back key's questions about leaving the quiz apply: a round is on screen, still playable, and no result is shown.</summary>
    public bool IsQuizLeavable() => mode == Mode.Quiz && isQuizPlayAvailable && !IsResultOpen();
}
