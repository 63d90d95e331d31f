using System.Collections;
using LetterTown.Engine;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// The free-glass popup: one glass for a rewarded video every 6 hours. Its button is the watch button while a
/// glass is ready and the countdown to the next one otherwise; the game's one-second tick redraws it.
/// </summary>
public sealed class GlassPopupCtrl : Component
{
    public const float fadeTime = 0.5f;

    public Label descText = null!;
    public GameObject activeButton = null!;
    public Label activeButtonText = null!;
    public GameObject inactiveButton = null!;
    public Label inactiveButtonText = null!;
    public RectTransform frameRt = null!;
    public Image darkPanel = null!;
    public UICtrl closeUI = null!;
    public SpineButtonCtrl closeBtn = null!;
    public bool isInit;
    public bool isTextEnglish;

    private static readonly WaitForSeconds waitHide = new(fadeTime);
    private float darkAlpha = 1f;
    private bool isHiding;

    protected override void OnEnable()
    {
        var game = GameMgr.instance!;
        if (!isInit) Init();
        if (isTextEnglish != DataMgr.instance!.isEnglish) SetLocalizeText();
        isHiding = false;
        game.topUI.DisappearWithout(TopUI.Glass);
        game.SetMapHudActive(false);
        CommonMgr.instance!.MoveFromRight(frameRt, 0f, 0f);
        darkPanel.Alpha = 0f;
        darkPanel.CrossFadeAlpha(darkAlpha, fadeTime);
        closeUI.SetActive(true);
        RefreshGlassButtonText();
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        var game = GameMgr.instance;
        if (game == null) return;
        game.topUI.AppearWithout(TopUI.Glass);
        game.SetMapHudActive(true);
    }

    private void Init()
    {
        darkAlpha = darkPanel.Alpha;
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

    public void Hide()
    {
        if (isHiding || !GameObject.ActiveInHierarchy) return;
        isHiding = true;
        closeUI.SetActive(false);
        CommonMgr.instance!.MoveToLeft(frameRt, 0f, 0f);
        darkPanel.CrossFadeAlpha(0f, fadeTime);
        StartRoutine(HideRoutine());
    }

    private IEnumerator HideRoutine()
    {
        yield return waitHide;
        GameObject.SetActive(false);
    }
}
