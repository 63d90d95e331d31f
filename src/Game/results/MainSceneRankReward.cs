/*
 * Creates the offer popup once, hidden, and hands back its controller. PopupShell supplies the
 * dimmer, the frame and the close button; Build adds the picture, the text and the video button,
 * then writes the references into RankRewardPopupCtrl. The reward overlay must exist before the
 * call, because its place among its siblings decides where the popup goes. Build itself sets no
 * caption and adds no click listener.
 */
using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// The rank-reward offer of the game scene: a dimmer and a frame with the glass on a turning light, the text of
/// the reward, the video button and the close button. It lies just under the reward overlay, so the paid glass
/// flies over it.
/// </summary>
internal static class MainSceneRankReward
{
    private static readonly Vector2 frameSize = new(620f, 560f);
    private static readonly Vector2 buttonSize = new(260f, 100f);
    /// <summary>
    /// Measured from the frame's centre, like the other parts. The 560 high frame runs from y 280
    /// to -280; the light takes 280 to 20, the text 55 to -95 and the button -130 to -230.
    /// </summary>
    private static readonly Vector2 glassPosition = new(0f, 150f);

    public static RankRewardPopupCtrl Build(GameObject root, RewardPopupCtrl overlay)
    {
        // Assigned inside the delegate, so the return value relies on Runtime.Current.Build having
        // run the delegate before it returns.
        RankRewardPopupCtrl ctrl = null!;
        Runtime.Current.Build(() =>
        {
            var popup = PopupShell.Popup(root, "RankRewardPopup", out var dark);
            // Taking the overlay's own index moves the overlay one up: if it was at 5, the popup
            // lands on 5 and the overlay on 6.
            popup.Transform.SetSiblingIndex(overlay.Transform.SiblingIndex);
            var box = PopupShell.Frame(popup, Vector2.Zero, frameSize, out var frameRt);

            var light = Ui.Create<Image>("RewardLight", box);
            light.Sprite = "rank_reward_light";
            light.RaycastTarget = false;
            var lightRt = WidgetUi.Place(light.GameObject, WidgetUi.Centre, glassPosition, new Vector2(260f, 260f));
            var glass = Ui.Create<Image>("Icon", box);
            glass.Sprite = "icon_glass";
            glass.PreserveAspect = true;
            glass.RaycastTarget = false;
            var glassRt = WidgetUi.Place(glass.GameObject, WidgetUi.Centre, glassPosition, new Vector2(150f, 150f));
            var turn = light.AddComponent<RankRewardLightCtrl>();
            turn.rt = lightRt;
            turn.targetRt = glassRt;

            var desc = WidgetUi.Text("DescText", box, new Vector2(0f, -20f), new Vector2(540f, 150f), 32f, NoticePopupBuilder.textColor);
            desc.LineSpacing = 1.15f;

            var recv = SkeletonWidgets.Button(box, "RecvBtn", PopupClips.Ok, new Vector2(0f, -180f), buttonSize);
            var videoIcon = Ui.Create<Image>("Icon", recv.GameObject);
            videoIcon.Sprite = "icon_video";
            videoIcon.PreserveAspect = true;
            videoIcon.RaycastTarget = false;
            // The icon spans x -112 to -56 and the caption box -64 to 116, both inside the
            // button's half width of 130.
            WidgetUi.Place(videoIcon.GameObject, WidgetUi.Centre, new Vector2(-84f, 2f), new Vector2(56f, 56f));
            var recvText = WidgetUi.Text("RecvText", recv.GameObject, new Vector2(26f, 4f), new Vector2(180f, 80f), 38f, Color.White);

            var closeUi = PopupShell.CloseButton(box, out var close);

            ctrl = popup.AddComponent<RankRewardPopupCtrl>();
            ctrl.darkPanel = dark;
            ctrl.frameRt = frameRt;
            ctrl.descText = desc;
            ctrl.recvBtn = recv;
            ctrl.recvText = recvText;
            ctrl.closeUI = closeUi;
            ctrl.closeBtn = close;
            popup.SetActive(false);
        });
        return ctrl;
    }
}
