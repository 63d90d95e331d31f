using LetterTown.Engine;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// The daily rank-reward offer over the competition result: a rewarded video pays the result's
/// <see cref="RankResultCtrl.rankRewardCount"/> glasses. Opening it starts the next 24-hour period, so closing it
/// without the video gives today's reward up. Closed unpaid, the result shows its buttons at once; after a paid
/// video the reward overlay does that when it closes.
/// </summary>
public sealed class RankRewardPopupCtrl : SlidePopupCtrl
{
    public Label descText = null!;
    public Label recvText = null!;
    public SpineButtonCtrl recvBtn = null!;
    public SpineButtonCtrl closeBtn = null!;
    /// <summary>The video reward was paid (set by the game manager's payout).</summary>
    public bool isRecved;

    private bool isInit;

    protected override void OnEnable()
    {
        if (!isInit) Init();
        var game = GameMgr.instance!;
        recvText.Text = DataMgr.GetLocalText("recvGlass");
        descText.Text = DataMgr.GetLocalText("rankRewardDesc", game.rankResultPanel.rankRewardCount);
        isRecved = false;
        SlideIn();
        if (DataMgr.instance!.isRankReward) game.ResetRemainRankRewardTime();
    }

    protected override void OnDisable() => StopAllRoutines();

    private void Init()
    {
        recvBtn.onPointerClick.AddListener(RecvGlass);
        closeBtn.onPointerClick.AddListener(Hide);
        isInit = true;
    }

    /// <summary>The video button; nothing once the reward is paid or the offer is closing.</summary>
    public void RecvGlass()
    {
        if (isHiding || isRecved || !GameObject.ActiveInHierarchy) return;
        AdMgr.instance?.ShowRewardedAd(AdRewardType.RANK_REWARD);
    }

    /// <summary>Slides the offer out (disabled 0.5 s later) and takes the result's reward animation away; a second call does nothing.</summary>
    public void Hide()
    {
        if (!SlideOut()) return;
        var result = GameMgr.instance?.rankResultPanel;
        if (result == null) return;
        result.rankRewardAni?.SetActive(false);
        if (!isRecved) result.ShowButton();
    }
}
