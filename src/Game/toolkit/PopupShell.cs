using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// The parts every popup of the game scene is made of: a root over the whole canvas with its dimmer, the framed box,
/// and the close button at the box's top-right corner (made last, so it sits above the box's content).
/// </summary>
internal static class PopupShell
{
    public static GameObject Popup(GameObject parent, string name, out Image dark)
    {
        var popup = Ui.Create(name, parent);
        popup.Rect().Stretch();
        dark = Ui.Create<Image>("DarkPanel", popup);
        dark.Color = NoticePopupBuilder.dimmer;
        dark.RectTransform.Stretch();
        return popup;
    }

    /// <summary>The box, centred on the canvas at <paramref name="position"/>; returns its object.</summary>
    public static GameObject Frame(GameObject popup, Vector2 position, Vector2 size, out RectTransform frameRt, string sprite = "ui_popup_frame")
    {
        var frame = Ui.Create<Image>("Frame", popup);
        frame.Sprite = sprite;
        frame.Type = ImageType.Sliced;
        frameRt = WidgetUi.Place(frame.GameObject, WidgetUi.Centre, position, size);
        return frame.GameObject;
    }

    public static UICtrl CloseButton(GameObject box, out SpineButtonCtrl close)
    {
        var closeUi = Ui.Create<UICtrl>("CloseUI", box);
        WidgetUi.Place(closeUi.GameObject, new Vector2(1f, 1f), new Vector2(-20f, -20f), new Vector2(88f, 88f));
        close = SkeletonWidgets.Button(closeUi.GameObject, "CloseBtn", PopupClips.Close, Vector2.Zero, new Vector2(88f, 88f), PopupClips.CloseUi);
        close.AddComponent<CloseBtnCtrl>();
        return closeUi;
    }
}
