using System.Collections;
using LetterTown.Engine;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// The menu of the build mode, kept over one building. As a skin menu it offers the building's designs: a choice
/// shows on the building at once, apply keeps it and cancel restores the saved one. Right after a construction is
/// completed it shows the build-complete screen (after the skin menu when the building has an extra design), whose
/// touch-to-next button ends the build mode and pans the camera to the next construction.
/// </summary>
public sealed class BuildMenuCtrl : Component
{
    public const string originalSprite = "farm_original_";
    public const string anotherSprite = "farm_another_";
    public const string selectAnimation = "build_select_";

    private static readonly WaitForSeconds waitOne = new(1f);

    public RectTransform rt = null!;
    public UICtrl ui = null!;
    public Label okText = null!;
    public Label noText = null!;
    public SpineButtonCtrl button_1 = null!;
    public SpineButtonCtrl button_2 = null!;
    public SpineButtonCtrl button_3 = null!;
    public SpineAniCtrl ani_1 = null!;
    public SpineAniCtrl ani_2 = null!;
    public SpineAniCtrl ani_3 = null!;
    public Image buildingImg_1 = null!;
    public Image buildingImg_2 = null!;
    public Image buildingImg_3 = null!;
    public GameObject adIcon_2 = null!;
    public GameObject adIcon_3 = null!;
    public GameObject lightHole = null!;
    public StayAniCtrl buildTitle = null!;
    public Label titleText = null!;
    public Label completeText = null!;
    public Label descText = null!;
    public RectTransform descBoardRt = null!;
    public Button hideBtn = null!;
    public Label hideBtnText = null!;
    public Transform? buildingTr;
    public BuildingCtrl? building;
    public bool isInit;
    public bool isBuildComplete;
    public int selectedSkin;
    public int pendingSkin;

    // apply and cancel answer once per skin choice: a second tap while the panel leaves does nothing
    private bool isChoosing;

    /// <summary>Opens the menu over the building whose shown skin is given; for a just-completed construction, the build-complete screen.</summary>
    public void Active(Transform skinTransform, bool isBuildComplete)
    {
        if (!GameObject.ActiveSelf) GameObject.SetActive(true);
        if (!isInit)
        {
            RefreshLocalText();
            hideBtn.OnClick.AddListener(HideBuildComplete);
            isInit = true;
        }
        StopAllRoutines();
        buildingTr = skinTransform.Parent ?? skinTransform;
        building = buildingTr.GameObject.GetComponent<BuildingCtrl>();
        this.isBuildComplete = isBuildComplete;
        StartRoutine(GameMgr.FollowOnCanvas(rt, buildingTr));
        if (building?.info == null)
        {
            Log.Warning($"BuildMenuCtrl: '{buildingTr.GameObject.Name}' is no building of a construction");
            return;
        }
        selectedSkin = (int)building.info.skin;
        RefreshSkinButtons(false);
        SetSkinImages();
        if (isBuildComplete) StartRoutine(BuildCompleteRoutine());
        else ShowSkinChoice();
    }

    /// <summary>Closes the menu: the light goes out at once, the menu 1 s later.</summary>
    public void Deactive()
    {
        if (!GameObject.ActiveInHierarchy) return;
        StopAllRoutines();
        StartRoutine(DelayAndHide());
        HideSkinChoice();
    }

    /// <summary>A skin button: shows that design on the building, or first unlocks a locked extra design.</summary>
    public void SetSkin(int idx)
    {
        if (building?.info == null) return;
        if (idx < 2 || building.info.IsUnlockedSkin(idx))
        {
            building.SetSkin(idx, false);
            selectedSkin = idx;
            RefreshSkinButtons(true);
            return;
        }
        pendingSkin = idx;
        AdMgr.instance?.ShowRewardedAd(AdRewardType.UNLOCK_SKIN);
    }

    /// <summary>The unlock payout: the pending design is unlocked for good and shown.</summary>
    public void UnlockSkin()
    {
        if (building?.info == null || pendingSkin < 2) return;
        if (!building.info.IsUnlockedSkin(pendingSkin)) building.info.UnlockAnotherSkin(pendingSkin);
        SetSkin(pendingSkin);
        if (pendingSkin == 3) adIcon_3.SetActive(false);
        else if (pendingSkin == 2) adIcon_2.SetActive(false);
    }

    public void Apply()
    {
        if (!isChoosing || building == null) return;
        EndSkinChoice();
        building.SaveSkin(-1);
    }

    public void Cancel()
    {
        if (!isChoosing || building == null) return;
        EndSkinChoice();
        building.RollBackSkin();
    }

    /// <summary>The touch-to-next button: the build-complete screen leaves and the camera goes to the next construction.</summary>
    public void HideBuildComplete()
    {
        hideBtn.GameObject.SetActive(false);
        buildTitle.SetActive(false);
        CommonMgr.instance?.MoveToLeft(descBoardRt, descBoardRt.AnchoredPosition.Y, 0f);
        var game = GameMgr.instance;
        if (game == null) return;
        game.SwitchBuildMode();
        // the construction list opens on the new current construction's chapter
        if (game.constructionPopupCtrl != null) game.constructionPopupCtrl.isNeedSetChapter = true;
        var next = StarPopCtrl.CurrentConstruction();
        var nextBuilding = next == null ? null : game.GetBuildingTr(next);
        if (nextBuilding != null) game.SetCamFocusPosition((nextBuilding.Parent ?? nextBuilding).Position, 5f);
    }

    public void RefreshLocalText()
    {
        completeText.Text = DataMgr.GetLocalText("buildComplete");
        hideBtnText.Text = DataMgr.GetLocalText("touchToNext");
        okText.Text = DataMgr.GetLocalText("apply");
        noText.Text = DataMgr.GetLocalText("cancel");
    }

    /// <summary>The four animation names of each skin button ("g" for the selected one); with a jump each rests at once on its appear's last frame.</summary>
    public void RefreshSkinButtons(bool jump)
    {
        SetButtonAnimations(button_1, ani_1, selectedSkin == 1 ? "g1" : "y1", jump);
        SetButtonAnimations(button_2, ani_2, selectedSkin == 2 ? "g2" : "y2", jump);
        SetButtonAnimations(button_3, ani_3, selectedSkin == 3 ? "g3" : "y3", jump);
    }

    protected override void OnEnable()
    {
        var game = GameMgr.instance;
        if (game != null && game.speechBubbleCtrl.GameObject.ActiveSelf) game.speechBubbleCtrl.GameObject.SetActive(false);
        lightHole.SetActive(false);
        buildTitle.GameObject.SetActive(false);
        descBoardRt.GameObject.SetActive(false);
        hideBtn.GameObject.SetActive(false);
        ui.GameObject.SetActive(false);
        isChoosing = false;
        PopupMgr.instance?.AddBackKeyLocker(GameObject);
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        isChoosing = false;
        PopupMgr.instance?.RemoveBackKeyLocker(GameObject);
    }

    private void EndSkinChoice()
    {
        if (isBuildComplete) ShowBuildComplete();
        else GameMgr.instance?.SwitchBuildMode();
    }

    private void ShowSkinChoice()
    {
        isChoosing = true;
        ui.SetActive(true);
    }

    private void HideSkinChoice()
    {
        isChoosing = false;
        ui.SetActive(false);
    }

    private void ShowBuildComplete()
    {
        HideSkinChoice();
        lightHole.SetActive(true);
        buildTitle.SetActive(true);
        var info = building?.info;
        titleText.Text = info?.name ?? "";
        descText.Text = info?.desc ?? "";
        descBoardRt.GameObject.SetActive(true);
        CommonMgr.instance?.MoveFromRight(descBoardRt, descBoardRt.AnchoredPosition.Y, 0f);
        StartRoutine(ShowTouchToNextRoutine());
        GameMgr.instance?.buildBadge.SetActive(true);
        SoundMgr.instance?.PlaySfx(SoundMgr.Build_Complete, false, 1f);
        if (info != null) FacebookMgr.instance?.LogConstructionCompleteEvent(info.id);
    }

    private void SetSkinImages()
    {
        int id = building!.info!.id;
        buildingImg_1.Sprite = $"{originalSprite}{id:000}";
        buildingImg_2.Sprite = $"{anotherSprite}{id:000}";
        buildingImg_3.Sprite = $"{anotherSprite}{id:000}";
        adIcon_2.SetActive(false);
        adIcon_3.SetActive(false);
    }

    private static void SetButtonAnimations(SpineButtonCtrl button, SpineAniCtrl ani, string key, bool jump)
    {
        string stem = selectAnimation + key;
        if (jump)
        {
            button.CheckInit();
            var entry = button.spineAnimationState?.SetAnimation(0, stem + "_start", false);
            if (entry != null) entry.TrackTime = entry.AnimationEnd;
        }
        button.pointerDownAnimationName = stem + "_on";
        button.pointerUpAnimationName = stem + "_off";
        ani.appearAnimationName = stem + "_start";
        ani.disappearAnimationName = stem + "_end";
    }

    private IEnumerator BuildCompleteRoutine()
    {
        yield return waitOne;
        if (building != null && building._skin.Count > 2) ShowSkinChoice();
        else ShowBuildComplete();
        SetSkin(1);
    }

    private IEnumerator ShowTouchToNextRoutine()
    {
        yield return waitOne;
        hideBtn.GameObject.SetActive(true);
        var common = CommonMgr.instance;
        if (common != null) StartRoutine(common.FadeOutAndIn(hideBtn.GameObject, hideBtnText, 0.5f));
    }

    private IEnumerator DelayAndHide()
    {
        lightHole.SetActive(false);
        yield return waitOne;
        GameObject.SetActive(false);
    }
}
