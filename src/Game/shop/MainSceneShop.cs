/*
 * Builds the shop, free-glass and bonus-glass popups of the game scene from code and stores their
 * controllers in the game manager. Each builder makes a shell, adds the controller, fills its
 * fields with widgets and deactivates the popup; Icon, Desc, VideoCaption and TimerLabel supply
 * the parts they share. No click listeners are added here: GlassPopupCtrl, for one, wires its
 * buttons itself when first enabled. The reward popup must exist before Build runs, because Build
 * moves it behind the new ones in sibling order.
 */
using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// The shop and the two glass popups of the game scene: the shop's title ribbon and its share entry, the
/// free-glass box with its watch and countdown buttons, and the bonus-glass offer. Each is hidden until opened.
/// </summary>
internal static class MainSceneShop
{
    private static readonly Vector2 frameSize = new(620f, 560f);
    private static readonly Vector2 buttonSize = new(260f, 100f);
    private static readonly Color captionColor = Color.White;
    private static readonly Color timerColor = Color.FromRgb(0x6A5A70);

    /// <summary>Builds the three popups over the result panel; the reward overlay stays on top of them.</summary>
    public static void Build(GameMgr game, GameObject root)
    {
        Runtime.Current.Build(() =>
        {
            game.shopPopupCtrl = BuildShop(root);
            game.glassPopupCtrl = BuildGlass(root);
            game.bonusGlassPopupCtrl = BuildBonusGlass(root);
            // Later siblings are drawn over earlier ones, so this has to follow the three
            // builders; done first, the new popups would cover the reward.
            game.rewardPopupCtrl.Transform.SetAsLastSibling();
        });
    }

    private static ShopPopupCtrl BuildShop(GameObject root)
    {
        var popup = PopupShell.Popup(root, "ShopPopup", out var dark);
        var ctrl = popup.AddComponent<ShopPopupCtrl>();
        ctrl.darkPanel = dark;

        ctrl.title = SkeletonWidgets.Staying(popup, "Title", PopupClips.ShopTitle, new Vector2(0f, 300f), new Vector2(480f, 220f));
        ctrl.titleText = WidgetUi.Text("TitleText", ctrl.title.GameObject, new Vector2(0f, -2f), new Vector2(360f, 70f), 40f, captionColor);

        var item = Ui.Create<Image>("ShareItem", popup);
        item.Sprite = "ui_popup_frame";
        item.Type = ImageType.Sliced;
        WidgetUi.Place(item.GameObject, WidgetUi.Centre, new Vector2(0f, -20f), new Vector2(620f, 380f));
        var shopItem = item.AddComponent<ShopItemCtrl>();
        shopItem.delay = 0.2f;
        ctrl._item.Add(shopItem);
        // The shop has no PopupShell frame: the share item's own image is the box, and the close
        // button hangs on it as well.
        var box = item.GameObject;

        Icon(box, "Icon", "icon_share", new Vector2(-200f, 80f), 120f);
        shopItem.nameText = WidgetUi.Text("Text_name", box, new Vector2(60f, 100f), new Vector2(400f, 60f), 40f, NoticePopupBuilder.textColor);
        shopItem.inviteText = WidgetUi.Text("Text_invite", box, new Vector2(60f, 20f), new Vector2(420f, 110f), 28f, NoticePopupBuilder.textColor, bold: false);
        shopItem.inviteText.LineSpacing = 1.15f;

        var share = SkeletonWidgets.Button(box, "ShareBtn", PopupClips.ShopItem, new Vector2(0f, -110f), buttonSize);
        shopItem.recvNowText = WidgetUi.Text("Text_recvNow", share.GameObject, new Vector2(26f, 4f), new Vector2(180f, 80f), 36f, captionColor);
        // The same button is held twice, as a control by the item and as a plain object by the
        // popup controller.
        shopItem.button = share;
        ctrl.shareBtn = share.GameObject;
        // The countdown takes the same spot as the share button, so the two overlap if both are
        // shown.
        ctrl.remainShareTimeText = TimerLabel(box, "RemainShareTimeText", new Vector2(0f, -110f));

        ctrl.closeUI = PopupShell.CloseButton(box, out ctrl.closeBtn);
        popup.SetActive(false);
        return ctrl;
    }

    private static GlassPopupCtrl BuildGlass(GameObject root)
    {
        var popup = PopupShell.Popup(root, "GlassPopup", out var dark);
        var ctrl = popup.AddComponent<GlassPopupCtrl>();
        ctrl.darkPanel = dark;
        var box = PopupShell.Frame(popup, Vector2.Zero, frameSize, out ctrl.frameRt);
        Icon(box, "Icon", "icon_glass", new Vector2(0f, 150f), 150f);
        ctrl.descText = Desc(box);

        var watch = SkeletonWidgets.Button(box, "ActiveButton", PopupClips.Ok, new Vector2(0f, -180f), buttonSize);
        ctrl.activeButtonText = VideoCaption(watch, "ActiveButtonText");
        // GlassPopupCtrl.Init fetches the SpineButtonCtrl from this object without a null check,
        // so it must be the button's own object and not a wrapper around it.
        ctrl.activeButton = watch.GameObject;

        // Same place and size as the watch button. RefreshGlassButtonText shows exactly one of
        // them: this one while remainGlassTime is above 0, the watch button at 0 or below. It is a
        // plain image with no button, so tapping it does nothing.
        var wait = Ui.Create<Image>("InactiveButton", box);
        wait.Sprite = "ui_button_gray";
        wait.RaycastTarget = false;
        WidgetUi.Place(wait.GameObject, WidgetUi.Centre, new Vector2(0f, -180f), buttonSize);
        Icon(wait.GameObject, "Icon", "icon_clock", new Vector2(-88f, 2f), 56f);
        ctrl.inactiveButtonText = WidgetUi.Text("InactiveButtonText", wait.GameObject, new Vector2(26f, 4f), new Vector2(180f, 80f), 34f, captionColor);
        ctrl.inactiveButton = wait.GameObject;

        ctrl.closeUI = PopupShell.CloseButton(box, out ctrl.closeBtn);
        // IsPopupOverMapOpen reads this active flag, so the popup must start inactive or the shop
        // could not open.
        popup.SetActive(false);
        return ctrl;
    }

    /// <summary>
    /// Same frame, icon and text layout as the free-glass popup, but with a single button and no
    /// countdown.
    /// </summary>
    private static BonusGlassPopupCtrl BuildBonusGlass(GameObject root)
    {
        var popup = PopupShell.Popup(root, "BonusGlassPopup", out var dark);
        var ctrl = popup.AddComponent<BonusGlassPopupCtrl>();
        ctrl.darkPanel = dark;
        var box = PopupShell.Frame(popup, Vector2.Zero, frameSize, out ctrl.frameRt);
        Icon(box, "Icon", "icon_glass", new Vector2(0f, 150f), 150f);
        ctrl.descText = Desc(box);

        ctrl.recvBtn = SkeletonWidgets.Button(box, "RecvBtn", PopupClips.Ok, new Vector2(0f, -180f), buttonSize);
        ctrl.recvText = VideoCaption(ctrl.recvBtn, "RecvText");

        ctrl.closeUI = PopupShell.CloseButton(box, out ctrl.closeBtn);
        popup.SetActive(false);
        return ctrl;
    }

    private static Label Desc(GameObject box)
    {
        // Fits between the other parts of the 560 high frame: it spans -90 to 70, under the icon
        // that ends at 75 and above the buttons that start at -130.
        var desc = WidgetUi.Text("DescText", box, new Vector2(0f, -10f), new Vector2(540f, 160f), 32f, NoticePopupBuilder.textColor);
        desc.LineSpacing = 1.15f;
        return desc;
    }

    /// <summary>
    /// Icon and caption together run from -112 to 116, which nearly centres them on the 260 wide
    /// button.
    /// </summary>
    private static Label VideoCaption(SpineButtonCtrl button, string name)
    {
        Icon(button.GameObject, "Icon", "icon_video", new Vector2(-84f, 2f), 56f);
        return WidgetUi.Text(name, button.GameObject, new Vector2(26f, 4f), new Vector2(180f, 80f), 38f, captionColor);
    }

    private static Label TimerLabel(GameObject parent, string name, Vector2 position)
    {
        // The shift of 24 makes room for the clock on the left: clock and text together span -132
        // to 144 around the given position.
        var label = WidgetUi.Text(name, parent, position + new Vector2(24f, 0f), new Vector2(240f, 80f), 40f, timerColor);
        Icon(label.GameObject, "Icon", "icon_clock", new Vector2(-130f, 0f), 52f);
        return label;
    }

    private static void Icon(GameObject parent, string name, string sprite, Vector2 position, float size)
    {
        var icon = Ui.Create<Image>(name, parent);
        icon.Sprite = sprite;
        // The size is a limit for both sides: a sprite that is not square is fitted inside it
        // undistorted. Without a raycast target, taps on the icon reach the button beneath.
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        WidgetUi.Place(icon.GameObject, WidgetUi.Centre, position, new Vector2(size, size));
    }
}
