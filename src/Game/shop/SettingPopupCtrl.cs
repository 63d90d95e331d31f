using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.Platform;
using LetterTown.Engine.Skeleton;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// The settings popup: the sound, vibration and notification switches (kept in the preferences as 0 or 1), the
/// choice of Korean or English (which restarts the game scene in the other language, after a question), the cloud
/// save and load buttons, and one button that quits the game on the map or leaves the quiz. It slides in from the
/// right over a fading dimmer and slides out to the left, disabling itself 0.5 s after <see cref="Hide"/>.
/// </summary>
public sealed class SettingPopupCtrl : SlidePopupCtrl
{
    public const string soundPref = "isSoundOn";
    public const string vibePref = "isVibeOn";
    public const string pushPref = "isPushOn";
    public const string englishPref = "isEnglish";
    public static readonly Vector2 groupPosWithLanguage = new(0f, -10f);
    public static readonly Vector2 groupPosWithoutLanguage = new(0f, -99f);

    public Label titleText = null!;
    public Label saveText = null!;
    public Label loadText = null!;
    public Label exitText = null!;
    public Label soundText = null!;
    public Label vibeText = null!;
    public Label pushText = null!;
    public SpineButtonCtrl soundBtn = null!;
    public SpineButtonCtrl vibeBtn = null!;
    public SpineButtonCtrl pushBtn = null!;
    public SpineButtonCtrl koreanBtn = null!;
    public SpineButtonCtrl englishBtn = null!;
    public SpineButtonCtrl exitBtn = null!;
    public RectTransform upperGroupRt = null!;
    public RectTransform languageGroupRt = null!;
    public bool isInit;

    private Action? exitGame;
    private Action? endQuiz;
    private Action? toKorean;
    private Action? toEnglish;

    private static DataMgr Data => DataMgr.instance!;
    private static GameMgr Game => GameMgr.instance!;

    protected override void OnEnable()
    {
        var game = Game;
        game.topUI.DisappearAll();
        game.SetMapHudActive(false);
        exitBtn.onPointerClick.RemoveAllListeners();
        if (game.mode == Mode.Quiz)
        {
            exitText.Text = DataMgr.GetLocalText("endQuiz");
            exitBtn.onPointerClick.AddListener(endQuiz ??= OnClickEndQuiz);
        }
        else
        {
            exitText.Text = DataMgr.GetLocalText("exit");
            exitBtn.onPointerClick.AddListener(exitGame ??= ExitGame);
        }
        exitBtn.interactable = true;
        SlideIn();
    }

    protected override void Start()
    {
        titleText.Text = DataMgr.GetLocalText("setting");
        saveText.Text = DataMgr.GetLocalText("save");
        loadText.Text = DataMgr.GetLocalText("load");
        bool global = Data.isGlobalMode;
        languageGroupRt.GameObject.SetActive(global);
        upperGroupRt.AnchoredPosition = global ? groupPosWithLanguage : groupPosWithoutLanguage;
        if (!isInit) Init();
    }

    protected override void OnDisable()
    {
        // the scene is restarting (a language change or a cloud restore): its HUD is going away with it
        if (DataMgr.instance is { isLoadGame: true }) return;
        StopAllRoutines();
        var game = GameMgr.instance;
        if (game == null) return;
        if (!game.rankResultPanel.GameObject.ActiveInHierarchy) game.topUI.AppearAll();
        game.SetMapHudActive(true);
    }

    public void Init()
    {
        var data = Data;
        SetSound(data.isSoundOn);
        ShowReleased(soundBtn, true);
        SetVibe(data.isVibeOn);
        ShowReleased(vibeBtn, true);
        SetPush(data.isPushOn);
        ShowReleased(pushBtn, true);
        if (koreanBtn.GameObject.ActiveInHierarchy)
        {
            SetLanguageBtn(data.isEnglish);
            ShowReleased(koreanBtn, true);
            ShowReleased(englishBtn, true);
            koreanBtn.onPointerClick.RemoveAllListeners();
            koreanBtn.onPointerClick.AddListener(toKorean ??= () => SwitchLanguage(false));
            englishBtn.onPointerClick.RemoveAllListeners();
            englishBtn.onPointerClick.AddListener(toEnglish ??= () => SwitchLanguage(true));
        }
        isInit = true;
    }

    public void SetSound(bool on) => SetSwitch(soundBtn, soundText, "setting_sound", on, "soundOn", "soundOff");

    public void SetVibe(bool on) => SetSwitch(vibeBtn, vibeText, "setting_ring", on, "vibeOn", "vibeOff");

    public void SetPush(bool on) => SetSwitch(pushBtn, pushText, "setting_alarm", on, "pushOn", "pushOff");

    /// <summary>Ticks the check box of the language in use and applies the language's sprites and animations.</summary>
    public void SetLanguageBtn(bool isEnglish)
    {
        SetNames(koreanBtn, "setting_check", !isEnglish);
        SetNames(englishBtn, "setting_check", isEnglish);
        Game.SetLocalizeImage();
    }

    /// <summary>The sound switch: both volumes become 1 or 0, the music playing now included.</summary>
    public void SwitchSound()
    {
        var data = Data;
        data.isSoundOn = !data.isSoundOn;
        Store(soundPref, data.isSoundOn);
        SoundMgr.instance?.SetSoundOn(data.isSoundOn);
        SetSound(data.isSoundOn);
        ShowReleased(soundBtn, false);
    }

    public void SwitchVibe()
    {
        var data = Data;
        data.isVibeOn = !data.isVibeOn;
        Store(vibePref, data.isVibeOn);
        SetVibe(data.isVibeOn);
        ShowReleased(vibeBtn, false);
    }

    public void SwitchPush()
    {
        var data = Data;
        data.isPushOn = !data.isPushOn;
        Store(pushPref, data.isPushOn);
        SetPush(data.isPushOn);
        PushMgr.instance?.SwitchPush();
        ShowReleased(pushBtn, false);
    }

    /// <summary>Asks before changing to the other language; the language in use asks nothing.</summary>
    public void SwitchLanguage(bool toEnglish)
    {
        if (toEnglish == Data.isEnglish) return;
        Game.noticePopupCtrl.ShowAsk(DataMgr.GetLocalText("changeLanguage"), ChangeLanguage);
    }

    /// <summary>Yes to the language question: the other language is stored and the game scene restarts in it, with its own save.</summary>
    public void ChangeLanguage()
    {
        var data = Data;
        data.isEnglish = !data.isEnglish;
        Store(englishPref, data.isEnglish);
        data.RestartSceneForChangeLanguage();
    }

    /// <summary>The cloud save button.</summary>
    public void OnClickSave() => Game.SaveUserDataToCloud();

    /// <summary>The cloud load button.</summary>
    public void OnClickLoad() => Game.LoadUserDataFromCloud();

    /// <summary>The exit button in a quiz: in a competition with the rank reward due it asks first whether to give it up.</summary>
    public void OnClickEndQuiz()
    {
        var game = Game;
        if (game.quizMode == QuizMode.Competition && game.isRankRewardDue)
            game.noticePopupCtrl.ShowAsk(DataMgr.GetLocalText("askRenounceRankReward"), RenounceRankRewardAndEndQuiz);
        else EndQuiz();
    }

    public void RenounceRankRewardAndEndQuiz()
    {
        // the round may have ended while the question was open: the reward is then kept
        if (!Game.isQuizPlayAvailable) return;
        Game.ResetRemainRankRewardTime();
        EndQuiz();
    }

    /// <summary>Leaves the quiz and closes the popup; nothing while quiz play is not available.</summary>
    public void EndQuiz()
    {
        var game = Game;
        if (!game.isQuizPlayAvailable) return;
        exitBtn.interactable = false;
        game.ExitQuiz();
        Hide();
    }

    /// <summary>Slides the popup out (also the close button's action); it disables itself 0.5 s later.</summary>
    public void Hide() => SlideOut();

    private static void ExitGame() => PopupMgr.instance?.ExitGame();

    private static void Store(string key, bool on)
    {
        App.Preferences.SetInt(key, on ? 1 : 0);
        App.Preferences.Save();
    }

    private static void SetSwitch(SpineButtonCtrl button, Label text, string stem, bool on, string onKey, string offKey)
    {
        SetNames(button, stem, on);
        text.Text = DataMgr.GetLocalText(on ? onKey : offKey);
    }

    /// <summary>Digit 2 is the on (or chosen) look, 1 the off look.</summary>
    private static void SetNames(SpineButtonCtrl button, string stem, bool on)
    {
        var names = ButtonAnimations.Of($"{stem}_{(on ? 2 : 1)}");
        button.pointerDownAnimationName = names.Press;
        button.pointerUpAnimationName = names.Release;
    }

    /// <summary>Plays the button's release animation once on track 0; at set-up it is shown at its end.</summary>
    private static void ShowReleased(SpineButtonCtrl button, bool atEnd)
    {
        button.CheckInit();
        var entry = button.GetComponent<SkeletonGraphic>()?.AnimationState.SetAnimation(0, button.pointerUpAnimationName, false);
        if (atEnd && entry != null) entry.TrackTime = entry.AnimationEnd;
    }
}
