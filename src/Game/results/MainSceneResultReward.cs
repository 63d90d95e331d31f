using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// The reward overlay of the game scene: a dimmer, and over it the glass and star icons with their sparkling
/// trails, flying to points on the icons of the top bar's glass and star counters.
/// </summary>
internal static class MainSceneResultReward
{
    public const int sparksPerTrail = 14;
    /// <summary>Where a counter plate of the top bar draws its icon, from the plate's centre.</summary>
    private static readonly Vector2 counterIcon = new(-92f, 2f);
    private static readonly Color Dimmer = new(0.05f, 0.03f, 0.12f, 0.6f);

    public static RewardPopupCtrl Build(GameMgr game, GameObject root)
    {
        RewardPopupCtrl popup = null!;
        Runtime.Current.Build(() =>
        {
            var go = Ui.Create("RewardPopup", root);
            go.Rect().Stretch();
            var dark = Ui.Create<Image>("DarkPanel", go);
            dark.Color = Dimmer;
            dark.RaycastTarget = true;
            dark.RectTransform.Stretch();

            var parent = Ui.Create("RewardParent", go);
            parent.Rect().Stretch();
            var glassTarget = Target(game.glassText, "GlassTarget");
            var starTarget = Target(game.starText, "StarTarget");
            var glass = Icon(parent, "GlassReward", RewardType.Glass, ClipFx.Spark, glassTarget, starTarget);
            var star = Icon(parent, "StarReward", RewardType.Star, ClipFx.GoldSpark, glassTarget, starTarget);

            popup = go.AddComponent<RewardPopupCtrl>();
            popup.darkPanel = dark;
            popup.rewardParent = parent;
            popup.glassReward = glass;
            popup.starReward = star;
            go.SetActive(false);
        });
        return popup;
    }

    /// <summary>An empty point on the icon of the counter plate that holds <paramref name="counter"/>.</summary>
    private static Transform Target(Label counter, string name)
    {
        var plate = counter.Transform.Parent!.GameObject;
        var target = Ui.Create(name, plate);
        WidgetUi.Place(target, WidgetUi.Centre, counterIcon, Vector2.Zero);
        return target.Transform;
    }

    private static RewardFlyCtrl Icon(GameObject parent, string name, RewardType type, string spark, Transform glassTarget, Transform starTarget)
    {
        var trail = Ui.Create<RewardTrailCtrl>(name + "Trail", parent);
        trail.GameObject.Rect().Stretch();
        var sparks = new Image[sparksPerTrail];
        for (int i = 0; i < sparks.Length; i++)
        {
            var s = Ui.Create<Image>($"Spark{i}", trail.GameObject);
            s.Sprite = spark;
            s.RaycastTarget = false;
            WidgetUi.Place(s.GameObject, WidgetUi.Centre, Vector2.Zero, new Vector2(40, 40));
            s.GameObject.SetActive(false);
            sparks[i] = s;
        }
        trail._spark = sparks;

        var image = Ui.Create<Image>(name, parent);
        image.Sprite = type == RewardType.Glass ? RewardFlyCtrl.glassSprite : RewardFlyCtrl.starSprite;
        image.RaycastTarget = false;
        var rt = WidgetUi.Place(image.GameObject, WidgetUi.Centre, Vector2.Zero, new Vector2(100, 100));
        var fly = image.AddComponent<RewardFlyCtrl>();
        fly.type = type;
        fly.rewardImg = image;
        fly.rt = rt;
        fly.particle = trail;
        fly.glassTr = glassTarget;
        fly.starTr = starTarget;
        image.GameObject.SetActive(false);
        return fly;
    }
}
