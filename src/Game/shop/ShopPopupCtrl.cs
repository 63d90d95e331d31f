using System.Collections;
using LetterTown.Engine;
using LetterTown.Engine.UI;
using LetterTown.Sdk;

namespace LetterTown.Game;

/// <summary>
/// The shop: one entry, the share item, which pays one glass for sharing the game once every 24 hours. The
/// entries slide in one frame after the shop opens; the shop disables itself 1 s after <see cref="Hide"/>.
/// </summary>
public sealed class ShopPopupCtrl : Component
{
    public const float fadeTime = 0.5f;
    public const float hideTime = 1f;
    public const int shareItem = 0;

    public StayAniCtrl title = null!;
    public Label titleText = null!;
    public List<ShopItemCtrl> _item = new();
    public GameObject shareBtn = null!;
    public Label remainShareTimeText = null!;
    public Image darkPanel = null!;
    public UICtrl closeUI = null!;
    public SpineButtonCtrl closeBtn = null!;
    public bool isInit;
    public bool isTextEnglish;
    /// <summary>The native share sheet; made on first use so tests can set its options before.</summary>
    public ShareSheet? shareSheet;
    /// <summary>A share is on the sheet and has not answered yet; a second tap meanwhile would pay twice.</summary>
    public bool isSharing;

    private static readonly WaitForSeconds waitHide = new(hideTime);
    private float darkAlpha = -1f;

    protected override void OnEnable()
    {
        var game = GameMgr.instance!;
        if (!isInit || isTextEnglish != DataMgr.instance!.isEnglish) Init();
        game.ShowPopupOverMap(TopUI.Glass);
        closeUI.SetActive(true);
        // the backdrop fades out on hide, so it fades back in on every opening
        if (darkAlpha < 0f) darkAlpha = darkPanel.Alpha;
        darkPanel.Alpha = 0f;
        darkPanel.CrossFadeAlpha(darkAlpha, fadeTime);
        title.SetActive(true);
        foreach (var item in _item) item.GameObject.SetActive(false);
        StartRoutine(EnableItems());
        RefreshRemainShareTimeText();
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        var game = GameMgr.instance;
        if (game == null) return;
        game.HidePopupOverMap(TopUI.Glass);
    }

    private IEnumerator EnableItems()
    {
        yield return null;
        foreach (var item in _item) item.GameObject.SetActive(true);
    }

    public void Init()
    {
        titleText.Text = DataMgr.GetLocalText("shopTitle");
        for (int i = 0; i < _item.Count; i++)
        {
            var item = _item[i];
            if (i == shareItem)
            {
                item.button.onPointerClick.RemoveAllListeners();
                item.button.onPointerClick.AddListener(Share);
            }
            item.nameText.Text = DataMgr.GetLocalText($"shopItem_{i + 1}");
            item.inviteText.Text = DataMgr.GetLocalText("inviteBonus");
            item.recvNowText.Text = DataMgr.GetLocalText("recvNow");
        }
        closeBtn.onPointerClick.RemoveAllListeners();
        closeBtn.onPointerClick.AddListener(Hide);
        isInit = true;
        isTextEnglish = DataMgr.instance!.isEnglish;
    }

    /// <summary>Opens the share sheet with the game's share text; ignored while the cooldown runs or a share is pending.</summary>
    public void Share()
    {
        if (isSharing || GameMgr.instance is not { remainShareTime: <= 0 }) return;
        isSharing = true;
        shareSheet = ShareSheets.Prepare(shareSheet);
        shareSheet.Share(DataMgr.GetLocalText("shareMessage_android"), DataMgr.GetLocalText("title"), OnShareResult);
    }

    /// <summary>Every answer of the share sheet pays, shared or not: one glass, the overlay, and the 24 h cooldown.</summary>
    public void OnShareResult(SdkResult result)
    {
        isSharing = false;
        var game = GameMgr.instance;
        if (game == null || DataMgr.instance == null) return;
        Log.Info($"ShopPopupCtrl.OnShareResult: {result}");
        game.AddGlassCount(1);
        game.rewardPopupCtrl.ShowReward(RewardType.Glass);
        game.ResetRemainShareTime();
        if (GameObject.ActiveInHierarchy) RefreshRemainShareTimeText();
    }

    public void RefreshRemainShareTimeText()
    {
        double remain = GameMgr.instance!.remainShareTime;
        bool waiting = remain > 0;
        shareBtn.SetActive(!waiting);
        remainShareTimeText.GameObject.SetActive(waiting);
        if (waiting) remainShareTimeText.Text = CommonMgr.instance!.GetRemainTimeString_HMS(remain);
    }

    public void Hide()
    {
        if (!GameObject.ActiveInHierarchy) return;
        closeUI.SetActive(false);
        darkPanel.CrossFadeAlpha(0f, fadeTime);
        title.SetActive(false);
        foreach (var item in _item) item.MoveToRight();
        StopAllRoutines();
        StartRoutine(HideRoutine());
    }

    private IEnumerator HideRoutine()
    {
        yield return waitHide;
        GameObject.SetActive(false);
    }
}
