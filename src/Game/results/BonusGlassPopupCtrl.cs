using LetterTown.Engine;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// The stage result's bonus-glass offer after a fifth stage: one more glass for a rewarded video. Closing it
/// without the video lets the result go on to its question; after a paid video the reward overlay does that.
/// </summary>
public sealed class BonusGlassPopupCtrl : SlidePopupCtrl
{
    public Label descText = null!;
    public Label recvText = null!;
    public SpineButtonCtrl recvBtn = null!;
    public SpineButtonCtrl closeBtn = null!;
    public bool isRecved;
    public bool isInit;

    protected override void OnEnable()
    {
        if (!isInit) Init();
        recvText.Text = DataMgr.GetLocalText("recvGlass");
        descText.Text = DataMgr.GetLocalText("bonusGlassDesc");
        isRecved = false;
        SlideIn();
    }

    protected override void OnDisable() => StopAllRoutines();

    private void Init()
    {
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
        if (!SlideOut()) return;
        var game = GameMgr.instance;
        if (!isRecved && game != null && game.resultPanel.GameObject.ActiveInHierarchy) game.resultPanel.ShowQuestion();
    }
}
