/*
 * Builds the letter-hint popup inside one Build callback and leaves it switched off, with its
 * controller stored on the game manager. The pieces come first, then LetterHintPopupCtrl receives
 * them, and last the two buttons are joined to its Hide. The offer text and the button caption get
 * no words here, because the controller writes both whenever it is enabled, depending on whether
 * hint time is left.
 */
using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// The letter-hint popup of the game scene: a dimmer, the framed box with its title and hint icon, the offer
/// text, the video button (which asks for the video and closes the popup) and the close-button panel.
/// </summary>
internal static class MainSceneLetterHint
{
    public static readonly Vector2 frameSize = new(620f, 620f);
    public static readonly Vector2 buttonSize = new(260f, 108f);
    private static readonly Color titleColor = Color.FromRgb(0x2D6185);
    private static readonly Color captionColor = Color.White;

    public static void Build(GameMgr game, GameObject parent)
    {
        Runtime.Current.Build(() =>
        {
            var popup = PopupShell.Popup(parent, "LetterHintPopup", out var dark);
            var box = PopupShell.Frame(popup, Vector2.Zero, frameSize, out var frameRt, "ui_popup_frame_blue");

            var icon = Ui.Create<Image>("HintIcon", box);
            icon.Sprite = "icon_hint";
            icon.RaycastTarget = false;
            WidgetUi.Place(icon.GameObject, WidgetUi.Centre, new Vector2(0f, 200f), new Vector2(120f, 120f));
            LocalLabel.Create(box, "TitleText", "letterHint", new Vector2(0f, 105f), new Vector2(520f, 60f), 44f, titleColor);

            var ask = WidgetUi.Text("AskText", box, new Vector2(0f, -20f), new Vector2(576f, 180f), 29f, NoticePopupBuilder.textColor);
            ask.LineSpacing = 1.15f;

            var offer = SkeletonWidgets.Button(box, "HintBtn", PopupClips.Ok, new Vector2(0f, -200f), buttonSize);
            var video = Ui.Create<Image>("VideoIcon", offer.GameObject);
            video.Sprite = "icon_video";
            video.RaycastTarget = false;
            WidgetUi.Place(video.GameObject, WidgetUi.Centre, new Vector2(-86f, 6f), new Vector2(44f, 44f));
            // The video icon ends at -86 + 22 = -64 and this caption starts at 24 - 83 = -59,
            // which keeps them 5 units apart; BestFit may shrink a long caption down to size 20.
            var caption = WidgetUi.Text("HintButtonText", offer.GameObject, new Vector2(24f, 6f), new Vector2(166f, 70f), 30f, captionColor);
            caption.BestFit = true;
            caption.MinFontSize = 20f;

            var closeUi = PopupShell.CloseButton(box, out var close);

            // OnEnable writes to both labels and then slides in, so these fields must be set
            // before anything shows the popup.
            var ctrl = popup.AddComponent<LetterHintPopupCtrl>();
            ctrl.askText = ask;
            ctrl.hintButtonText = caption;
            ctrl.frameRt = frameRt;
            ctrl.darkPanel = dark;
            ctrl.closeUI = closeUi;

            close.onPointerClick.AddListener(ctrl.Hide);
            // Hint time is requested first and Hide follows directly; the close button goes
            // straight to Hide.
            offer.onPointerClick.AddListener(() =>
            {
                game.AddLetterHintTime();
                ctrl.Hide();
            });
            game.letterHintPopupCtrl = ctrl;
            popup.SetActive(false);
        });
    }
}
