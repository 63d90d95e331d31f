using System.Collections;
using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.Audio;
using LetterTown.Engine.Platform;
using LetterTown.Engine.Scenes;
using LetterTown.Engine.Tweens;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// The title scene: fits the canvases, plays the logo and title intro, settles the language of a first launch,
/// starts the data manager's load chain and shows its progress, loads "MainScene" behind the title and enters it
/// on the first touch. A load step that fails, or a forced update, shows a notice instead of the touch to start.
/// </summary>
public sealed class TitleMgr : Component, ILoadProgress
{
    public const string gameSceneName = "MainScene";
    public const string loadingLogPrefix = "LOADING COMPLETE : ";

    public static TitleMgr? instance;

    public Image biBg = null!;
    public Image biLogo = null!;
    public Image title = null!;
    public string titleSpirteKr = "title_kor";
    public string titleSpirteEng = "title_eng";
    public AudioSource sound = null!;
    public Label verText = null!;
    public RectTransform loadingGroupRt = null!;
    public Label loadingText = null!;
    public Image loadingBarFill = null!;
    public Button touchBtn = null!;
    public TitleNoticePopupCtrl noticePopupCtrl = null!;
    public List<CanvasScaler> _canvasScaler = new();

    public int loadedStepCount;
    public int maxLoadingStep;
    public float targetProgress;
    public bool isTextEnglish;

    public string loadingTextKor = "불러오는 중... {0}%";
    public string loadingTextEng = "Loading... {0}%";
    public string touchToStartKor = "화면을 클릭해서 시작하세요";
    public string touchToStartEng = "Click to start";
    public string updateTitleKor = "새 버전이 나왔어요!\n업데이트하고 계속 즐겨 주세요.";
    public string updateTitleEng = "A new version is out!\nPlease update to keep playing.";
    public string updateMessageKor = "업데이트";
    public string updateMessageEng = "Update";

    private static readonly WaitForSeconds waitHalf = new(0.5f);
    private static readonly WaitForSeconds waitOne = new(1f);

    private Vector2 loadingGroupPos;
    private SceneLoadOperation? gameSceneLoad;
    private int shownPercent = -1;
    private bool isSubscribed;

    /// <summary>The background load of the game scene, once the load chain has ended.</summary>
    public SceneLoadOperation? GameSceneLoad => gameSceneLoad;

    protected override void Awake()
    {
        instance = this;
        PlatformMgr.CreateIfMissing();
        FitCanvases();
    }

    protected override void Start()
    {
        touchBtn.GameObject.SetActive(false);
        loadingBarFill.FillAmount = 0f;
        loadingGroupPos = loadingGroupRt.AnchoredPosition;
        loadingGroupRt.GameObject.SetActive(false);
        biLogo.Alpha = 0f;
        title.Alpha = 0f;
        title.Sprite = IsEnglishAtLaunch() ? titleSpirteEng : titleSpirteKr;
        StartRoutine(Intro());
    }

    protected override void OnDestroy()
    {
        var data = DataMgr.instance;
        if (data != null)
        {
            if (isSubscribed) data.loadDataCompleteDelegate -= Init;
            if (ReferenceEquals(data.loadProgress, this)) data.loadProgress = null;
        }
        if (instance == this) instance = null;
    }

    /// <summary>
    /// Matches the width when the screen is at most 9:16 wide and the height otherwise. The canvas scaler applies
    /// that rule again at every resize, so a window turned from portrait to landscape keeps the whole canvas in view.
    /// </summary>
    private void FitCanvases()
    {
        foreach (var scaler in _canvasScaler) scaler.AutoMatch = true;
    }

    private IEnumerator Intro()
    {
        biBg.Alpha = 1f;
        biLogo.Alpha = 0f;
        title.Alpha = 0f;
        yield return null;

        biLogo.CrossFadeAlpha(1f, 0.5f);
        yield return waitOne;

        biLogo.CrossFadeAlpha(0f, 0.5f);
        biBg.CrossFadeAlpha(0f, 0.5f);
        if (App.Preferences.GetInt("isSoundOn", 1) == 1 && sound.Clip != null) sound.Play();
        yield return waitHalf;

        title.CrossFadeAlpha(1f, 3f);
        yield return waitHalf;

        verText.Text = "VER " + App.Info.Version;
        loadingGroupRt.GameObject.SetActive(true);
        MoveFromBottom(loadingGroupRt, loadingGroupPos.X, loadingGroupPos.Y, 0f);
        StartRoutine(LoadingBar());

        var prefs = App.Preferences;
        isTextEnglish = IsEnglishAtLaunch();
        if (prefs.GetInt("isFirstLaunch", 1) == 1)
        {
            prefs.SetInt("isEnglish", isTextEnglish ? 1 : 0);
            prefs.SetInt("isFirstLaunch", 0);
        }
        shownPercent = -1; // the bar wrote its first text before the language was settled
        ShowPercent(0);

        var data = FindOrCreateDataMgr();
        if (data == null)
        {
            LoadingFailed(LOAD_STEP.VER, "no data manager");
            yield break;
        }
        data.loadProgress = this;
        data.loadDataCompleteDelegate += Init;
        isSubscribed = true;
        data.Init(Scene.Title);
    }

    /// <summary>
    /// The language the title starts in: on a first launch the host's language option or else the system's
    /// (Korean only when it is Korean), later the stored choice.
    /// </summary>
    private static bool IsEnglishAtLaunch()
    {
        var prefs = App.Preferences;
        if (prefs.GetInt("isFirstLaunch", 1) == 1) return (GameBoot.Options.Language ?? App.Info.SystemLanguage) != "ko";
        return prefs.GetInt("isEnglish", 0) == 1;
    }

    private static DataMgr? FindOrCreateDataMgr()
    {
        var rt = Runtime.Current;
        if (rt.FindByName(DataMgr.objectName) is { } existing) return existing.GetComponent<DataMgr>();
        var made = rt.Templates.Instantiate(DataMgr.templatePath);
        if (made == null) return null;
        made.Name = DataMgr.objectName;
        made.Transform.LocalPosition = Vector3.Zero;
        return made.GetComponent<DataMgr>();
    }

    private IEnumerator LoadingBar()
    {
        loadingBarFill.FillAmount = 0f;
        ShowPercent(0);
        while (loadingBarFill.FillAmount < 1f)
        {
            float fill = loadingBarFill.FillAmount;
            if (fill < targetProgress)
            {
                fill += Math.Min(targetProgress - fill, 0.15f);
                loadingBarFill.FillAmount = fill;
                ShowPercent((int)(fill * 100f));
            }
            yield return null;
        }
    }

    /// <summary>Writes the loading text, only when the percentage changes.</summary>
    private void ShowPercent(int percent)
    {
        if (percent == shownPercent) return;
        shownPercent = percent;
        loadingText.Text = string.Format(isTextEnglish ? loadingTextEng : loadingTextKor, percent);
    }

    public void SetMaxLoadingStep(int count) => maxLoadingStep = count;

    public void SetLoadingProgress(LOAD_STEP step)
    {
        loadedStepCount++;
        targetProgress = maxLoadingStep > 0 ? Math.Clamp((float)loadedStepCount / maxLoadingStep * 0.9f, 0f, 0.9f) : 0f;
        Log.Info(loadingLogPrefix + step);
    }

    /// <summary>The load chain stopped at a step: the bar stays where it is and a notice names the step and offers to quit.</summary>
    public void LoadingFailed(LOAD_STEP step, string message) =>
        noticePopupCtrl.ShowNotice(LoadFailText.Of(step, isTextEnglish), LoadFailText.Quit(isTextEnglish), GameBoot.Options.RequestQuit);

    /// <summary>The installed version is older than the published one: the notice's button opens the store page.</summary>
    public void ShowForceUpdate()
    {
        noticePopupCtrl.ShowNotice(isTextEnglish ? updateTitleEng : updateTitleKor,
            isTextEnglish ? updateMessageEng : updateMessageKor, OpenStorePage);
    }

    private static void OpenStorePage() => GameSettings.OpenStorePage(App.Info.OpenUrl);

    /// <summary>The load chain has ended: load the game scene behind the title and sign in.</summary>
    public void Init()
    {
        var data = DataMgr.instance!;
        data.loadDataCompleteDelegate -= Init;
        isSubscribed = false;
        data.currentScene = Scene.Title;
        StartRoutine(LoadGameScene());
        PlatformMgr.instance?.Authenticate();
    }

    private IEnumerator LoadGameScene()
    {
        gameSceneLoad = Runtime.Current.Scenes.LoadSceneAsync(gameSceneName);
        if (gameSceneLoad == null)
        {
            noticePopupCtrl.ShowNotice(LoadFailText.Of(gameSceneName, isTextEnglish), LoadFailText.Quit(isTextEnglish), GameBoot.Options.RequestQuit);
            yield break;
        }
        while (true)
        {
            if (gameSceneLoad.Progress >= SceneLoadOperation.HeldProgress)
            {
                loadingBarFill.FillAmount = 1f;
                break;
            }
            if (gameSceneLoad.IsDone) break;
            yield return null;
        }

        touchBtn.GameObject.SetActive(true);
        touchBtn.OnClick.AddListener(OnTouch);
        loadingText.Text = isTextEnglish ? touchToStartEng : touchToStartKor;
        while (true)
        {
            loadingText.CrossFadeAlpha(0f, 0.5f);
            yield return waitHalf;
            loadingText.CrossFadeAlpha(1f, 0.5f);
            yield return waitHalf;
        }
    }

    private void OnTouch()
    {
        if (gameSceneLoad != null) gameSceneLoad.AllowActivation = true;
        touchBtn.GameObject.SetActive(false);
        PlatformMgr.instance?.Authenticate();
    }

    /// <summary>Slides a popup frame in: placed at (2000, 0), then from (2000, y) to (0, y) in 0.5 s, ease in-out back.</summary>
    public void MoveFromRight(RectTransform rect, float y, float delay)
    {
        rect.AnchoredPosition = new Vector2(2000f, 0f);
        Slide(rect, new Vector2(2000f, y), new Vector2(0f, y), delay, Ease.InOutBack);
    }

    /// <summary>Slides a popup frame out from where it is to (-2000, y) in 0.5 s, ease in-out back.</summary>
    public void MoveToLeft(RectTransform rect, float y, float delay) =>
        Slide(rect, rect.AnchoredPosition, new Vector2(-2000f, y), delay, Ease.InOutBack);

    /// <summary>
    /// Slides a rectangle up to (x, y) in 0.5 s, ease out cubic, from one canvas height lower: a rectangle that
    /// ends inside the canvas therefore starts wholly below it, whatever the window's size.
    /// </summary>
    public void MoveFromBottom(RectTransform rect, float x, float y, float delay)
    {
        var canvas = rect.GameObject.GetComponentInParent<Canvas>();
        float drop = canvas != null ? canvas.Size.Y : Runtime.Current.ScreenHeight;
        var start = new Vector2(x, y - drop);
        rect.AnchoredPosition = start;
        Slide(rect, start, new Vector2(x, y), delay, Ease.OutCubic);
    }

    /// <summary>A tween of the rectangle's own object; nothing is written while its delay runs.</summary>
    private static void Slide(RectTransform rect, Vector2 from, Vector2 to, float delay, Ease ease) =>
        Tween.Value(rect.GameObject, from, to, 0.5f, v => rect.AnchoredPosition = v).SetDelay(delay).SetEase(ease);
}
