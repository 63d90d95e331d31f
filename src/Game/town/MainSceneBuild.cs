using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// The construction layer of the game scene: the star bubble over the current construction (drawn under the HUD,
/// just above the map), and over the HUD the build mode's spotlight, the skin menu with the build-complete screen,
/// the flying star and the panel that swallows touches while it flies.
/// </summary>
internal static class MainSceneBuild
{
    public static readonly Vector2 bubbleSize = new(180f, 160f);
    public static readonly Vector2 holeSize = new(640f, 640f);
    public static readonly Color overlayColor = new(0.04f, 0.03f, 0.09f, 0.72f);
    private static readonly Color countColor = Color.FromRgb(0x5A3A10);

    public static void Build(GameMgr game, GameObject root)
    {
        Runtime.Current.Build(() =>
        {
            BuildStarPop(game, root);
            var layer = Layer(root, "BuildLayer");
            BuildFocus(game, layer);
            MainSceneBuildMenu.Build(game, layer);
            BuildStarFly(game, layer);
        });
    }

    /// <summary>A full-canvas holder: its children are placed from the canvas centre, as map positions convert.</summary>
    private static GameObject Layer(GameObject parent, string name)
    {
        var layer = Ui.Create(name, parent);
        layer.Rect().Stretch();
        return layer;
    }

    private static void BuildStarPop(GameMgr game, GameObject root)
    {
        var layer = Layer(root, "StarPopLayer");
        // the bubble is a marker on the map: under the HUD, above the dimmer and the speech bubble, which keeps clear of it
        layer.Transform.SetSiblingIndex(game.speechBubbleCtrl.Transform.SiblingIndex + 1);

        var pop = Ui.Create<StarPopCtrl>("StarPop", layer);
        var rt = pop.GameObject.Rect();
        rt.AnchorMin = rt.AnchorMax = WidgetUi.Centre;
        rt.Pivot = new Vector2(0.5f, 0f);
        rt.SizeDelta = bubbleSize;
        rt.AnchoredPosition = StarPopCtrl.parkedPosition;

        var button = SkeletonWidgets.Button(pop.GameObject, "StarPopBtn", TownClips.StarBubbleButton, Vector2.Zero, bubbleSize);
        button.onPointerClick.AddListener(pop.UseStar);
        button.clickAudioClip = SoundMgr.Button_touch;
        var text = WidgetUi.Text("StarText", button.GameObject, new Vector2(30f, 18f), new Vector2(104f, 64f), 38f, countColor);
        text.Wrap = false;
        var dest = Ui.Create("StarDestPos", button.GameObject);
        WidgetUi.Place(dest, WidgetUi.Centre, new Vector2(-40f, 18f), Vector2.Zero);

        pop.rt = rt;
        pop.starText = text;
        pop.starDestPos = dest.Transform;
        pop.button = button;
        game.starPop = pop;
    }

    private static void BuildFocus(GameMgr game, GameObject layer)
    {
        var focus = Ui.Create<BuildingFocusCtrl>("BuildingFocus", layer);
        focus.GameObject.Rect().Stretch();
        var overlay = Ui.Create<SpotlightOverlay>("SpotlightOverlay", focus.GameObject);
        overlay.RectTransform.Stretch();
        overlay.Color = overlayColor;
        overlay.HoleSprite = "spotlight_hole";
        var unmask = Ui.Create("Unmask", focus.GameObject).Rect();
        unmask.AnchorMin = unmask.AnchorMax = WidgetUi.Centre;
        // a building hangs down from its origin (the top of its plot): the hole is centred lower
        unmask.Pivot = new Vector2(0.5f, 0.7f);
        unmask.SizeDelta = holeSize;
        unmask.LocalScale = focus.releaseScale;
        overlay.Target = unmask;
        focus.unmaskRt = unmask;
        focus.GameObject.SetActive(false);
        game.buildingFocus = focus;
    }

    private static void BuildStarFly(GameMgr game, GameObject layer)
    {
        var block = Ui.Create<Image>("StarTouchBlockPanel", layer);
        block.Color = Color.Clear;
        block.RectTransform.Stretch();
        block.GameObject.SetActive(false);

        var fly = Ui.Create<StarFlyCtrl>("StarFly", layer);
        WidgetUi.Place(fly.GameObject, WidgetUi.Centre, Vector2.Zero, new Vector2(84f, 84f));
        var glow = Ui.Create<Image>("Glow", fly.GameObject);
        glow.Sprite = "fx_glow";
        glow.Color = new Color(1f, 0.86f, 0.35f, 0.8f);
        glow.RaycastTarget = false;
        WidgetUi.Place(glow.GameObject, WidgetUi.Centre, Vector2.Zero, new Vector2(150f, 150f));
        var star = Ui.Create<Image>("StarImg", fly.GameObject);
        star.Sprite = "icon_star";
        star.RaycastTarget = false;
        WidgetUi.Place(star.GameObject, WidgetUi.Centre, Vector2.Zero, new Vector2(84f, 84f));

        var from = Ui.Create("StarFlyFrom", StarCounter(game) ?? layer);
        WidgetUi.Place(from, WidgetUi.Centre, new Vector2(-62f, 0f), Vector2.Zero);

        fly.img = star;
        fly.imgRt = star.RectTransform;
        fly.canvasGroup = fly.AddComponent<CanvasGroup>();
        fly.canvasGroup.BlocksRaycasts = false;
        fly.from = from.Transform;
        fly.touchBlockPanel = block.GameObject;
        fly.GameObject.SetActive(false);
        game.starFly = fly;
    }

    /// <summary>The top bar's star counter, where every flying star starts.</summary>
    private static GameObject? StarCounter(GameMgr game) => game.topUI.Transform.Find("StarUI")?.GameObject;
}
