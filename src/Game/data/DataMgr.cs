using LetterTown.Engine;

namespace LetterTown.Game;

/// <summary>
/// The single data manager: settings and development switches, the data tables, the user save of the current
/// language, the stage progress lists and the start-up load chain. Created from the template "Prefabs/DataMgr",
/// kept across scene loads, reached through <see cref="instance"/>.
/// </summary>
public sealed partial class DataMgr : Component
{
    public const string objectName = "DataMgr";
    public const string templatePath = "Prefabs/DataMgr";

    public static DataMgr? instance;

    public bool isTestMode;
    public bool isDataTest;
    public bool isTestAd;
    public bool isStarCheat;
    public bool isSoundOn;
    public bool isBgmOn;
    public bool isVibeOn;
    public bool isPushOn;
    public bool isEnglish;
    public bool isGlobalMode;
    public bool isLoadGame;
    public Scene currentScene;
    public bool isRankReward;
    public bool isDisableInputMode;

    // Tables are replaced whole by the load chain on the main thread, never changed in place.
    public List<LocalInfo> _localData = new();
    public List<LocalInfo> _tipTxt = new();
    public Dictionary<int, List<QuestionInfo>> _questionData_kor = new();
    public Dictionary<int, List<QuestionInfo>> _questionData_eng = new();
    public List<ConstructionInfo> _constructionData = new();

    public LoadDataCompleteCallback? loadDataCompleteDelegate;
    public bool isNewDb_kor;
    public bool isNewDb_eng;
    public UserData user = new();
    public List<HintInfo> _hintList = new();
    public List<HintInfo> _forceAnswerList = new();
    public UserData? cloudUser;

    /// <summary>Receives the chain's progress and failures; the title scene connects itself here.</summary>
    public ILoadProgress? loadProgress;

    private string cryptKey = "";
    private DataContainer container = null!;

    /// <summary>The questions of the current language by stage.</summary>
    public Dictionary<int, List<QuestionInfo>> _questionData => isEnglish ? _questionData_eng : _questionData_kor;

    /// <summary>The highest stage of the current language's questions.</summary>
    public int FinalStage => isEnglish ? finalStage_eng : finalStage_kor;

    protected override void Awake()
    {
        instance = this;
        var settings = GameSettings.Current ??= GameSettings.LoadInstalled();
        cryptKey = settings.cryptKey;
        container = new DataContainer(cryptKey);
        versionUrl = settings.versionUrl;
        versionTestUrl = settings.versionTestUrl;
        BindPlatform();
        loadDataCompleteDelegate = LoadDataComplete;
        Runtime.Current.KeepAcrossLoads(GameObject);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    private void LoadDataComplete() { }

    /// <summary>Sets the switches and settings, settles the language and starts the load chain.</summary>
    public void Init(Scene scene)
    {
        isTestMode = GameBoot.Options.TestMode; // the host's --test-mode; off otherwise
        isDataTest = false;
        isTestAd = false;
        isStarCheat = false;
        currentScene = scene;
        isBgmOn = true;
        isGlobalMode = true;
        isRankReward = false;
        isDisableInputMode = true;
        isSoundOn = prefs.GetInt("isSoundOn", 1) == 1;
        isVibeOn = prefs.GetInt("isVibeOn", 1) == 1;
        isPushOn = prefs.GetInt("isPushOn", 1) == 1;
        if (prefs.GetInt("isFirstLaunch", 1) == 1)
        {
            if (!isLoadGame)
            {
                isEnglish = !IsSystemLanguageKorean();
                prefs.SetInt("isEnglish", isEnglish ? 1 : 0);
            }
            prefs.SetInt("isFirstLaunch", 0);
        }
        else
        {
            isEnglish = prefs.GetInt("isEnglish", 0) == 1;
        }
        if (isDataTest) ConvertCsvFiles();
        StartLoadData();
    }

    /// <summary>Writes what is pending to the current language's file, then restarts the game scene through the loading scene.</summary>
    public void RestartSceneForChangeLanguage()
    {
        CheckSaveDataNow();
        isLoadGame = true;
        Runtime.Current.Scenes.LoadScene("LoadingScene");
    }
}
