/*
 * Builds the title's notice popup in code and returns its controller, wired to the message, the
 * button, the frame and the dimmer. The dimmer is created before the frame, and the message and
 * button are children of the frame, so they keep their places relative to it. The popup is left
 * inactive; TitleMgr later hands the texts and the button's action to the controller through
 * ShowNotice.
 */
using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.Skeleton;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>The title scene's notice box: a dimmer over the screen, a framed box with the text and one button; hidden until shown.</summary>
internal static class TitleNoticeBox
{
    public static TitleNoticePopupCtrl Build(GameObject canvas, string name = "TitleNoticePopup")
    {
        var popup = Ui.Create(name, canvas);
        popup.Rect().Stretch();

        var dark = TitleUi.Fill("DarkPanel", popup, null, new Color(0.02f, 0.08f, 0.16f, 0.6f));
        dark.RaycastTarget = true; // blocks the title below while the box is open

        var frame = TitleUi.Picture("Frame", popup, "ui_popup_frame_blue", TitleUi.Centre, Vector2.Zero, new Vector2(620f, 470f), Color.White);
        frame.Type = ImageType.Sliced;
        frame.RaycastTarget = true;
        // With a centre offset of 50 and a height of 250, the text spans from 175 above the
        // frame's centre to 75 below it, leaving the frame's lowest 160 units for the button.
        var desc = TitleUi.Text("DescText", frame.GameObject, TitleUi.Centre, new Vector2(0f, 50f), new Vector2(520f, 250f), 34f,
            Color.FromRgb(0x2D6185));
        // TitleUi.Text makes labels bold, so this has to come after it.
        desc.Bold = false;
        desc.LineSpacing = 1.15f;

        var ok = Ui.Create<SkeletonGraphic>("OkButton", frame.GameObject);
        ok.StartingAnimation = PopupClips.Ok.Release;
        var okRt = ok.RectTransform;
        okRt.SizeDelta = new Vector2(240f, 100f);
        okRt.AnchoredPosition = new Vector2(0f, -150f);
        var okBtn = ok.AddComponent<SpineButtonCtrl>();
        okBtn.pointerDownAnimationName = PopupClips.Ok.Press;
        okBtn.pointerUpAnimationName = PopupClips.Ok.Release;
        var okText = TitleUi.Text("OkText", ok.GameObject, TitleUi.Centre, new Vector2(0f, 4f), new Vector2(220f, 80f), 38f, Color.White,
            new Color(0.05f, 0.2f, 0.4f, 0.5f));

        var ctrl = popup.AddComponent<TitleNoticePopupCtrl>();
        ctrl.descText = desc;
        ctrl.okText = okText;
        ctrl.okBtn = okBtn;
        ctrl.frameRt = frame.RectTransform;
        ctrl.darkPanel = dark;
        popup.SetActive(false);
        return ctrl;
    }
}
