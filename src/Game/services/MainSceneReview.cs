/*
 * Builds the review popup in code, once per call to its single method, and leaves it hidden.
 * Widgets are created from the outside in: popup and dimmer, frame, then the contents as children
 * of the frame. The controller component comes last and receives the references it works with; the
 * game manager keeps that controller, which is how other code reaches the popup.
 */
using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// The review prompt on the game canvas: a dimmer, the framed box with the game's icon over a row of five
/// stars, the question, the "later" and "rate" buttons and the close button at the box's corner.
/// </summary>
internal static class MainSceneReview
{
    private static readonly Vector2 frameSize = new(620f, 620f);
    private static readonly Vector2 buttonSize = new(240f, 100f);
    private static readonly Color captionColor = Color.White;

    public static void Build(GameMgr game, GameObject parent)
    {
        Runtime.Current.Build(() =>
        {
            var popup = PopupShell.Popup(parent, "ReviewPopup", out var dark);
            var box = PopupShell.Frame(popup, Vector2.Zero, frameSize, out var frameRt);

            var icon = Ui.Create<Image>("Icon", box);
            icon.Sprite = "icon_kor_b_128";
            icon.PreserveAspect = true;
            icon.RaycastTarget = false;
            WidgetUi.Place(icon.GameObject, WidgetUi.Centre, new Vector2(0f, 195f), new Vector2(150f, 150f));

            // The stars are decoration: they take no pointer hits and are not handed to the
            // controller. Offsets run -124, -62, 0, 62, 124, so the row is centred on the third
            // star, with 8 units between neighbours 54 wide.
            for (int i = 0; i < 5; i++)
            {
                var star = Ui.Create<Image>("Star" + (i + 1), box);
                star.Sprite = "icon_star";
                star.PreserveAspect = true;
                star.RaycastTarget = false;
                WidgetUi.Place(star.GameObject, WidgetUi.Centre, new Vector2((i - 2) * 62f, 88f), new Vector2(54f, 54f));
            }

            // No wording is set here; the description and both button captions go to the
            // controller as empty widgets.
            var desc = WidgetUi.Text("DescText", box, new Vector2(0f, -30f), new Vector2(540f, 150f), 36f, NoticePopupBuilder.textColor);
            desc.LineSpacing = 1.15f;

            // Centres 270 apart with buttons 240 wide leave a gap of 30.
            var later = SkeletonWidgets.Button(box, "NextBtn", PopupClips.ReviewLater, new Vector2(-135f, -200f), buttonSize);
            var rate = SkeletonWidgets.Button(box, "GoReviewBtn", PopupClips.ReviewRate, new Vector2(135f, -200f), buttonSize);
            var laterText = WidgetUi.Text("NextText", later.GameObject, new Vector2(0f, 4f), buttonSize - new Vector2(24f, 20f), 38f, CaptionInk.OnGray);
            // the caption keeps to the right of the button's star
            var rateText = WidgetUi.Text("GoReviewText", rate.GameObject, new Vector2(28f, 4f), new Vector2(150f, 80f), 36f, CaptionInk.OnYellow);
            rateText.BestFit = true;
            rateText.MinFontSize = 22f;

            var closeUi = PopupShell.CloseButton(box, out var close);

            var ctrl = popup.AddComponent<ReviewPopupCtrl>();
            // These fields are filled only after AddComponent returns, so code running inside that
            // call would still find them unset.
            ctrl.descText = desc;
            ctrl.nextText = laterText;
            ctrl.goReviewText = rateText;
            ctrl.nextBtn = later;
            ctrl.goReviewBtn = rate;
            ctrl.closeBtn = close;
            ctrl.iconImg = icon;
            ctrl.frameRt = frameRt;
            ctrl.darkPanel = dark;
            ctrl.closeUI = closeUi;
            game.reviewPopupCtrl = ctrl;
            popup.SetActive(false);
        });
    }
}
