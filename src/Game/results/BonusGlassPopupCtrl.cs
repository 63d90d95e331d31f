using System.Collections;
using LetterTown.Engine;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// The stage result's bonus-glass offer after a fifth stage: one more glass for a rewarded video. Closing it
/// without the video lets the result go on to its question; after a paid video the reward overlay does that.
/// </summary>
public sealed class BonusGlassPopupCtrl : Component
{
    public const float fadeTime = 0.5f;

    public Label descText = null!;
    public Label recvText = null!;
    public SpineButtonCtrl recvBtn = null!;
    public RectTransform frameRt = null!;
    public Image darkPanel = null!;
    public UICtrl closeUI = null!;
    public SpineButtonCtrl closeBtn = null!;
    public bool isRecved;
    public bool isInit;

    private static readonly WaitForSeconds waitHide = new(fadeTime);
    private float darkAlpha = 1f;
    private bool isHiding;

    protected override void OnEnable()
    {
        if (!isInit) Init();
        recvText.Text = DataMgr.GetLocalText("recvGlass");
        descText.Text = DataMgr.GetLocalText("bonusGlassDesc");
        isRecved = false;
        isHiding = false;
        CommonMgr.instance!.MoveFromRight(frameRt, 0f, 0f);
        darkPanel.Alpha = 0f;
        darkPanel.CrossFadeAlpha(darkAlpha, fadeTime);
        closeUI.SetActive(true);
    }

    protected override void OnDisable() => StopAllRoutines();

    private void Init()
    {
        darkAlpha = darkPanel.Alpha;
        recvBtn.onPointerClick.AddListener(RecvGlass);
        closeBtn.onPointerClick.AddListener(Hide);
        isInit = true;
    }

    public void RecvGlass()
    {
        if (!isHiding) AdMgr.instance?.ShowRewardedAd(AdRewardType.BONUS_GLASS);
    }

    /// <summary>Slides the offer out (disabled 0.5 s later); declined, the result's question follows at once.</summary>
    public void Hide()
    {
        if (isHiding || !GameObject.ActiveInHierarchy) return;
        isHiding = true;
        closeUI.SetActive(false);
        CommonMgr.instance!.MoveToLeft(frameRt, 0f, 0f);
        darkPanel.CrossFadeAlpha(0f, fadeTime);
        StartRoutine(HideRoutine());
        var game = GameMgr.instance;
        if (!isRecved && game != null && game.resultPanel.GameObject.ActiveInHierarchy) game.resultPanel.ShowQuestion();
    }

    private IEnumerator HideRoutine()
    {
        yield return waitHide;
        GameObject.SetActive(false);
    }
}
