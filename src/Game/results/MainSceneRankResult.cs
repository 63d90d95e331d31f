/*
 * Builds the competition result in code and hands its parts to the controllers that drive it.
 * Build creates the panel, lets Fill and its helpers add the widgets and store them in the panel's
 * fields, hides it and gives it to the game manager; the rank-reward offer is then built on the
 * same root. Only layout and starting state are set here: texts, counting and animation are left
 * to the panel, which finds its widgets through those fields.
 */
using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// The competition result of the game scene: the dimmer, the two titles, the round's points on a plate with the
/// new-best mark at its corner, the player's board (grade badge, rank, name and best points), the rank-reward
/// animation and the go-main and boast buttons. It lies under the HUD like the stage result, so the rank reward's
/// glass flies into a counter that stays in view; the rank-reward offer is built over it.
/// </summary>
internal static class MainSceneRankResult
{
    public const float buttonY = -497f;
    public const float buttonX = 165f;
    private static readonly Color Dimmer = new(0.05f, 0.03f, 0.12f, 0.88f);
    private static readonly Color PointInk = Color.FromRgb(0x3A2A40);
    private static readonly Color BoardInk = Color.FromRgb(0x4A2A48);
    private static readonly Color RankInk = Color.FromRgb(0x40408C);
    private static readonly Color BestInk = Color.FromRgb(0xC0463A);
    private static readonly Color Caption = Color.White;
    private static readonly Vector2 pointPlateSize = new(460f, 170f);
    private static readonly Vector2 pointPlatePosition = new(0f, 120f);
    /// <summary>
    /// Plate and board are placed from the same centre, so their sizes and positions belong
    /// together: the plate ends at 120 - 85 = 35 and the board starts at -126 + 100 = -26, which
    /// leaves 61 units between them.
    /// </summary>
    private static readonly Vector2 boardSize = new(600f, 200f);
    private static readonly Vector2 boardPosition = new(0f, -126f);
    private static readonly Vector2 buttonSize = new(300f, 110f);

    public static void Build(GameMgr game, GameObject root, GameObject hud)
    {
        Runtime.Current.Build(() =>
        {
            var panel = Ui.Create<RankResultCtrl>("RankResultPanel", root);
            panel.GameObject.Rect().Stretch();
            // A new child comes last and would cover the HUD. Taking the HUD's own index pushes
            // the HUD one place up, so it stays on top; this works only while both have the same
            // parent.
            panel.Transform.SetSiblingIndex(hud.Transform.SiblingIndex);
            Fill(panel);
            panel.GameObject.SetActive(false);
            game.rankResultPanel = panel;
        });
        // The reward popup is passed as the game manager holds it at this moment, so it has to be
        // assigned before this method is called.
        game.rankRewardPopupCtrl = MainSceneRankReward.Build(root, game.rewardPopupCtrl);
    }

    private static void Fill(RankResultCtrl panel)
    {
        var go = panel.GameObject;
        // Created first so that it lies behind all the widgets added to the panel after it.
        var dark = Ui.Create<Image>("DarkPanel", go);
        dark.Color = Dimmer;
        dark.RectTransform.Stretch();
        panel.darkPanel = dark;

        panel.bigTextAni = SkeletonWidgets.Staying(go, "BigText", StayAnimations.Of("score_text_1"), new Vector2(0, 398), new Vector2(640, 170));
        panel.smallTextAni = SkeletonWidgets.Staying(go, "SmallText", StayAnimations.WithoutMiddle("score_text_2"), new Vector2(0, 298), new Vector2(420, 100));

        BuildPoints(panel, go);
        // The offset counts from the plate's centre. With half sizes of 230 and 85, the mark's
        // centre sits 40 units in from the right edge and 7 below the top, so it overlaps the
        // corner and has to be created after the plate.
        var best = SkeletonWidgets.Staying(go, "NewBest", ScoreClips.NewBest, pointPlatePosition + new Vector2(190f, 78f), new Vector2(220f, 220f));
        var badge = Ui.Create<Image>("BestScoreImage", best.GameObject);
        badge.Sprite = "word_clear__best_rank";
        badge.RaycastTarget = false;
        // A child of the animated object, so the badge moves and scales with it; the 12 degree
        // tilt is its own.
        WidgetUi.Place(badge.GameObject, WidgetUi.Centre, Vector2.Zero, new Vector2(176f, 88f)).LocalRotation = 12f;
        panel.bestScoreImage = badge;
        // The new-best animation gets no field of its own, only the third place here, so
        // reordering the list changes which entry it is. The rank-reward animation is kept apart
        // in its own field.
        panel._ani = [panel.bigTextAni, panel.smallTextAni, best];

        BuildBoard(panel, go);

        panel.rankRewardAni = SkeletonWidgets.Staying(go, "RankRewardAni", StayAnimations.Of("reward"), new Vector2(0f, -380f), new Vector2(300f, 300f));
        // Shrinks the 300 unit box to 240 on screen without touching the size given above.
        panel.rankRewardAni.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);

        // Centres at -165 and 165 with a width of 300 leave a gap of 30 between the two buttons.
        // Each call yields two objects: the returned animation, which carries the caption and goes
        // into the button list, and the click control, which goes straight into the panel's field.
        var main = SkeletonWidgets.StayingButton(go, "GoMainBtn", ScoreClips.GoMain, ScoreClips.GoMainButton, new Vector2(-buttonX, buttonY), buttonSize, out panel.goMainBtn);
        var boast = SkeletonWidgets.StayingButton(go, "BoastBtn", ScoreClips.Boast, ScoreClips.BoastButton, new Vector2(buttonX, buttonY), buttonSize, out panel.boastBtn);
        panel.goMainText = ButtonCaption(main, "GoMainText");
        panel.boastText = ButtonCaption(boast, "BoastText");
        panel._button = [main, boast];
    }

    /// <summary>The points plate; the group scales from 0 when the count starts.</summary>
    private static void BuildPoints(RankResultCtrl panel, GameObject parent)
    {
        var group = Ui.Create("PointGroup", parent);
        var rt = WidgetUi.Place(group, WidgetUi.Centre, pointPlatePosition, pointPlateSize);
        // Scale 0 hides the plate and the number together, since both are children of the group.
        // Nothing here scales it up again; the panel does that through pointGroup.
        rt.LocalScale = Vector3.Zero;
        panel.pointGroup = rt;

        var plate = Ui.Create<Image>("Plate", group);
        plate.Sprite = "ui_popup_frame";
        plate.Type = ImageType.Sliced;
        plate.RaycastTarget = false;
        plate.RectTransform.Stretch();

        var points = WidgetUi.Text("PointText", group, new Vector2(0f, 4f), new Vector2(420f, 140f), 104f, PointInk);
        points.Wrap = false;
        // With wrapping off, a long number shrinks from 104 towards 48 instead of breaking into a
        // second line.
        points.BestFit = true;
        points.MinFontSize = 48f;
        points.Text = "0";
        panel._pointText = [points];
    }

    /// <summary>The player's board: grade badge at the left, the rank over the name, the best points at the right.</summary>
    private static void BuildBoard(RankResultCtrl panel, GameObject parent)
    {
        // The columns share the 600 units without touching, measured from the board's centre: icon
        // -276 to -152, name -144 to 56, divider at 72, best points 82 to 262. Widening one means
        // moving its neighbours.
        var frame = Ui.Create<Image>("Board", parent);
        frame.Sprite = "ui_popup_frame";
        frame.Type = ImageType.Sliced;
        frame.RaycastTarget = false;
        panel.board = WidgetUi.Place(frame.GameObject, WidgetUi.Centre, boardPosition, boardSize);
        var box = frame.GameObject;

        var icon = Ui.Create<Image>("UserRankIcon", box);
        icon.Sprite = "word_icon_rank__7th_icon";
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        WidgetUi.Place(icon.GameObject, WidgetUi.Centre, new Vector2(-214f, 4f), new Vector2(124f, 124f));
        panel.userRankIcon = icon;

        var rank = WidgetUi.Text("UserRankText", box, new Vector2(-44f, 34f), new Vector2(190f, 70f), 56f, RankInk);
        rank.Wrap = false;
        rank.BestFit = true;
        rank.MinFontSize = 30f;
        panel.userRankText = rank;
        // Ten units wider than the rank above it and allowed to shrink to 18, as names vary in
        // length; its top at -13 stays clear of the rank's bottom at -1.
        var name = WidgetUi.Text("UserNameText", box, new Vector2(-44f, -38f), new Vector2(200f, 50f), 30f, BoardInk, bold: false);
        name.Wrap = false;
        name.BestFit = true;
        name.MinFontSize = 18f;
        panel.userNameText = name;

        var divider = Ui.Create<Image>("Divider", box);
        divider.Color = new Color(0.29f, 0.16f, 0.28f, 0.18f);
        divider.RaycastTarget = false;
        WidgetUi.Place(divider.GameObject, WidgetUi.Centre, new Vector2(72f, 0f), new Vector2(3f, 130f));

        var crown = Ui.Create<Image>("BestIcon", box);
        crown.Sprite = "icon_ranking";
        crown.PreserveAspect = true;
        crown.RaycastTarget = false;
        WidgetUi.Place(crown.GameObject, WidgetUi.Centre, new Vector2(172f, 40f), new Vector2(64f, 64f));
        var best = WidgetUi.Text("BestPointText", box, new Vector2(172f, -34f), new Vector2(180f, 60f), 44f, BestInk);
        best.Wrap = false;
        best.BestFit = true;
        best.MinFontSize = 24f;
        panel.bestPointText = best;
    }

    /// <summary>The caption right of the button's icon, with a gap to it, shrunk to one line when long ("Back to Town").</summary>
    private static Label ButtonCaption(StayAniCtrl button, string name)
    {
        // The label spans -54 to 130 on a button reaching from -150 to 150, which keeps 96 units
        // free at the left for the icon and 20 at the right. A change of buttonSize has to be
        // matched here.
        var label = WidgetUi.Text(name, button.GameObject, new Vector2(38f, 4f), new Vector2(184f, 80f), 36f, Caption);
        label.BestFit = true;
        label.MinFontSize = 24f;
        label.Wrap = false;
        return label;
    }
}
