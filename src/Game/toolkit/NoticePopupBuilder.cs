/*
 * Assembles the widgets of a NoticePopupCtrl and hands them over, leaving all behaviour to that
 * class. Build creates everything in one batch, fills the controller's fields and switches the
 * popup off before the batch ends. No wording is passed here: the controller sets the captions
 * whenever it is enabled, and the message in ShowAsk or ShowNotice.
 */
using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// Builds the game scene's notice box on a canvas: a full-screen dimmer, the framed box with the text, the yes, no
/// and OK skeleton buttons with their captions, and the close-button panel at the box's corner. Hidden until asked.
/// </summary>
public static class NoticePopupBuilder
{
    public static readonly Vector2 frameSize = new(620f, 500f);
    public static readonly Vector2 buttonSize = new(240f, 100f);
    public static readonly Color dimmer = new(0.05f, 0.03f, 0.10f, 0.62f);
    public static readonly Color textColor = Color.FromRgb(0x4A2A48);
    private static readonly Color captionColor = CaptionInk.OnDeep;

    public static NoticePopupCtrl Build(GameObject parent, string name = "NoticePopup")
    {
        NoticePopupCtrl ctrl = null!;
        Runtime.Current.Build(() =>
        {
            var popup = PopupShell.Popup(parent, name, out var dark);
            var box = PopupShell.Frame(popup, Vector2.Zero, frameSize, out var frameRt);

            var desc = WidgetUi.Text("DescText", box, new Vector2(0f, 50f), new Vector2(520f, 260f), 36f, textColor);
            desc.LineSpacing = 1.15f;

            var yes = SkeletonWidgets.Button(box, "YesBtn", PopupClips.Yes, new Vector2(-135f, -150f), buttonSize);
            var no = SkeletonWidgets.Button(box, "NoBtn", PopupClips.No, new Vector2(135f, -150f), buttonSize);
            // Shares the row with yes and no and would overlap both: centres 135 apart, buttons
            // 240 wide. ShowAsk and ShowNotice therefore never leave all three active.
            var ok = SkeletonWidgets.Button(box, "OkBtn", PopupClips.Ok, new Vector2(0f, -150f), buttonSize);

            var closeUi = PopupShell.CloseButton(box, out var close);

            ctrl = popup.AddComponent<NoticePopupCtrl>();
            ctrl.descText = desc;
            ctrl.yesText = Caption(yes);
            ctrl.noText = Caption(no, CaptionInk.OnGray);
            ctrl.okText = Caption(ok);
            ctrl.yesBtn = yes;
            ctrl.noBtn = no;
            ctrl.okBtn = ok;
            ctrl.frameRt = frameRt;
            ctrl.darkPanel = dark;
            ctrl.closeUI = closeUi;
            ctrl.closeBtn = close;
            // Must stay inside the batch, after the fields are set: the controller's OnEnable uses
            // the captions and buttons and starts the slide-in, which should wait for the first
            // question or notice.
            popup.SetActive(false);
        });
        return ctrl;
    }

    /// <summary>
    /// The label is named after its button, so "YesBtn" gets "YesText", and measures 220 by 80, 20
    /// less than the button each way.
    /// </summary>
    private static Label Caption(SpineButtonCtrl button, Color? ink = null) =>
        WidgetUi.Text(button.Name.Replace("Btn", "Text"), button.GameObject, new Vector2(0f, 4f), buttonSize - new Vector2(20f, 20f), 40f, ink ?? captionColor);
}
