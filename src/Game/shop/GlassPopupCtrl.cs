using LetterTown.Engine;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// The free-glass popup: one glass for a rewarded video every 6 hours. Its button is the watch button while a
/// glass is ready and the countdown to the next one otherwise; the game's one-second tick redraws it.
/// </summary>
public sealed class GlassPopupCtrl : SlidePopupCtrl
{
    public Label descText = null!;
    public GameObject activeButton = null!;
    public Label activeButtonText = null!;
    public GameObject inactiveButton = null!;
    public Label inactiveButtonText = null!;
    public SpineButtonCtrl closeBtn = null!;
    public bool isInit;
    public bool isTextEnglish;

    protected override void OnEnable()
    {
        var game = GameMgr.instance!;
        if (!isInit) Init();
        if (isTextEnglish != DataMgr.instance!.isEnglish) SetLocalizeText();
        game.ShowPopupOverMap(TopUI.Glass);
        SlideIn();
        RefreshGlassButtonText();
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        var game = GameMgr.instance;
        if (game == null) return;
        game.HidePopupOverMap(TopUI.Glass);
    }

    private void Init()
    {
        activeButton.GetComponent<SpineButtonCtrl>()!.onPointerClick.AddListener(RecvGlass);
        closeBtn.onPointerClick.AddListener(Hide);
        SetLocalizeText();
        isInit = true;
    }

    public void SetLocalizeText()
    {
        activeButtonText.Text = DataMgr.GetLocalText("recvGlass");
        descText.Text = DataMgr.GetLocalText("timeGlassDesc");
        isTextEnglish = DataMgr.instance!.isEnglish;
    }

    public void RefreshGlassButtonText()
    {
        double remain = GameMgr.instance!.remainGlassTime;
        bool waiting = remain > 0;
        inactiveButton.SetActive(waiting);
        activeButton.SetActive(!waiting);
        if (waiting) inactiveButtonText.Text = CommonMgr.instance!.GetRemainTimeString_HMS(remain);
    }

    /// <summary>The watch button: the free-glass video, only while a glass is ready.</summary>
    public void RecvGlass()
    {
        if (GameMgr.instance is { remainGlassTime: <= 0 }) AdMgr.instance?.ShowRewardedAd(AdRewardType.TIME_GLASS);
    }

    public void Hide() => SlideOut();
}
