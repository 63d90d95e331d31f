/*
 * Builds the map's HUD in code from skeleton-animated buttons, labels and badges. Build makes the
 * top bar and then the main panel, both under the safe area. Each builder binds its buttons'
 * clicks, mostly to the given GameMgr, and stores what it creates in fields of GameMgr, TopUICtrl,
 * MainUICtrl and RankButtonCtrl, which work with these objects afterwards. A part is created
 * before anything that hangs on it, because its labels, badges and followers take its object or
 * its skeleton component.
 */
using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.Skeleton;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// The map's HUD: the top bar (glass counter with the free-glass timer, letter hint, star counter, settings) and
/// the main panel (shop, the play button with the stage, free glass, and the ranking button with the rank).
/// </summary>
internal static class MainSceneHud
{
    /// <summary>
    /// Positions given with these two anchors are offsets from the middle of the parent's top or
    /// bottom edge, so y is negative under Top and positive over Bottom.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Color CountColor = Color.FromRgb(0x3A2A40);
    private static readonly Color CaptionColor = Color.White;
    private static readonly Color TimerShadow = new(0.1f, 0.08f, 0.18f, 0.8f);
    // the seventh grade's colour, which the button shows until a rank is known
    private static readonly Color NoRankColor = Color.FromRgb(0x631D29);
    private static readonly Color RankPlateColor = new(1f, 0.98f, 0.92f, 0.95f);

    public static void Build(GameMgr game, GameObject safeArea)
    {
        BuildTopBar(game, safeArea);
        BuildMainPanel(game, safeArea);
    }

    private static void BuildTopBar(GameMgr game, GameObject parent)
    {
        // The anchors below span the parent's top edge, so a SizeDelta width of 0 means the
        // parent's full width, while 200 is the real height. The pivot on the top edge makes the
        // bar hang down from it.
        var bar = Ui.Create<TopUICtrl>("TopUI", parent);
        var rt = bar.GameObject.Rect();
        rt.AnchorMin = new Vector2(0, 1);
        rt.AnchorMax = new Vector2(1, 1);
        rt.Pivot = new Vector2(0.5f, 1f);
        rt.SizeDelta = new Vector2(0, 200);
        rt.AnchoredPosition = Vector2.Zero;
        var root = bar.GameObject;

        // The four parts share the row by their centres and widths: glass covers x -326 to -126,
        // letter about -98 to 18 after its scaling, star 50 to 250 and setting 258 to 354.
        // Widening or moving one means checking its neighbours.
        var glass = Part(root, "GlassUI", MainUiClips.TopGlassButton, MainUiClips.TopGlass, Top, new Vector2(-226, -62), new Vector2(200, 72));
        game.glassText = OnPart(glass, "GlassText", new Vector2(6, 2), new Vector2(110, 60), 40, CountColor);
        glass.onPointerClick.AddListener(game.OpenGlassPopup);

        var letter = Part(root, "LetterUI", ButtonAnimations.Of("main_letter"), AppearAnimations.Of("main_letter"), Top, new Vector2(-40, -70), new Vector2(130, 130));
        // The scale also applies to the children, so the 130 button shows 117 wide and its caption
        // at nine tenths of the size given below.
        letter.Transform.LocalScale = new Vector3(0.9f, 0.9f, 1f);
        game.letterText = OnPart(letter, "LetterText", new Vector2(0, -86), new Vector2(190, 40), 26, CaptionColor);
        letter.onPointerClick.AddListener(game.OpenletterHintPopup);
        bar.letterHintButton = letter;
        // Relies on SkeletonWidgets.Button having put a SpineAniCtrl on the button's own object;
        // the null-forgiving mark checks nothing at run time.
        bar.leterHintAni = letter.GetComponent<SpineAniCtrl>()!;

        var star = Part(root, "StarUI", MainUiClips.TopStarButton, MainUiClips.TopStar, Top, new Vector2(150, -62), new Vector2(200, 72));
        game.starText = OnPart(star, "StarText", new Vector2(6, 2), new Vector2(110, 60), 40, CountColor);
        star.onPointerClick.AddListener(game.ClickStarButton);
        // Measured from the star counter's centre: half the counter is 100 by 36, so a badge of 40
        // at (88, 28) overhangs the upper right corner by 8 and 12.
        var build = Badge(star.GameObject, "BuildBadge", new Vector2(88, 28));
        game.buildBadge = build;

        var setting = Part(root, "SettingUI", MainUiClips.TopSettingButton, MainUiClips.TopSetting, Top, new Vector2(306, -62), new Vector2(96, 96));
        setting.onPointerClick.AddListener(game.OpenSettingPopup);

        bar._button = [glass, letter, star, setting];
        game.topUI = bar;

        // the free glass's countdown (or "claim" once it is ready) is a caption of the counter, like the letter hint's:
        // no plate, so it does not look like a button, with a soft shadow to read on the map; it hangs under the
        // glass counter and comes and goes with it
        var timer = Ui.Create("GlassTimer", root);
        // The glass counter's lower edge is at -62 - 36 = -98 and the caption's upper edge at -118
        // + 19 = -99, so the caption sits just beneath it. A change to the counter's height or
        // position has to be carried over here.
        WidgetUi.Place(timer, Top, new Vector2(-212, -118), new Vector2(170, 38));
        timer.AddComponent<SkeletonFollower>().Skeleton = glass.GetComponent<SkeletonGraphic>();
        // Created before the label, so that it is drawn behind it, and set 2 units lower to show
        // as a shadow.
        var shade = WidgetUi.Text("RemainGlassTimeTextShadow", timer, new Vector2(0, -2), new Vector2(170, 38), 24, TimerShadow);
        var label = WidgetUi.Text("RemainGlassTimeText", timer, Vector2.Zero, new Vector2(170, 38), 24, CaptionColor);
        // Both must wrap alike, or the shadow's line breaks would part from the label's.
        shade.Wrap = label.Wrap = false;
        shade.AddComponent<LabelShadow>().Init(label, shade);
        game.remainGlassTimeText = label;
        bar.glassTimer = timer;
    }

    private static void BuildMainPanel(GameMgr game, GameObject parent)
    {
        // Laid out like the top bar but along the bottom edge: full width of the parent, 320 high,
        // growing upwards from the pivot.
        var panel = Ui.Create<MainUICtrl>("MainUI", parent);
        var rt = panel.GameObject.Rect();
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = new Vector2(1, 0);
        rt.Pivot = new Vector2(0.5f, 0f);
        rt.SizeDelta = new Vector2(0, 320);
        rt.AnchoredPosition = Vector2.Zero;
        var root = panel.GameObject;

        var shop = Part(root, "ShopBtn", MainSceneClips.ShopPress, MainSceneClips.Shop, Bottom, new Vector2(-262, 122), new Vector2(112, 112));
        shop.onPointerClick.AddListener(game.OpenShop);
        Caption(shop, "shopTitle");
        var glassBadge = Badge(shop.GameObject, "GlassBadge", new Vector2(40, 40));
        game.glassBadge = glassBadge;

        var free = Part(root, "FreeGlassBtn", MainSceneClips.FreeGlassPress, MainSceneClips.FreeGlass, Bottom, new Vector2(262, 122), new Vector2(112, 112));
        // Opens the same popup as a click on the glass counter in the top bar.
        free.onPointerClick.AddListener(game.OpenGlassPopup);
        Caption(free, "recvGlass");

        // The play button sits in a holder of its own, so that it can be moved as one piece
        // between this stretched parent and the tutorial's PlayBtnParent_tuto, which lies over the
        // dimmer. The holder is anchored to its parent's bottom edge, and GameMgr is given the
        // holder and this home parent.
        var oriParent = Ui.Create("PlayBtnParent_ori", root).Rect();
        oriParent.Stretch();
        game.playBtnParent_ori = oriParent;
        var holder = Ui.Create("PlayBtn", oriParent.GameObject).Rect();
        holder.AnchorMin = holder.AnchorMax = Bottom;
        holder.SizeDelta = new Vector2(320, 150);
        holder.AnchoredPosition = new Vector2(0, 122);
        game.playBtnRt = holder;
        var play = SkeletonWidgets.Button(holder.GameObject, "PlayButton", ButtonAnimations.Of("main_play"), Vector2.Zero, new Vector2(320, 150),
            MainUiClips.PlayButton);
        play.pointerDownAnimationName = "";
        play.pointerUpAnimationName = "";
        play.onPointerClick.AddListener(game.StartQuiz);
        game.stageText = OnPart(play, "StageText", new Vector2(52, 2), new Vector2(170, 110), 72, CaptionColor);
        PlayBtnBounce.Add(holder.GameObject);

        // Two skeletons are nested here. The outer one is what MainUICtrl shows from stage 2 on;
        // the inner icon takes the click and carries the number. The light and the reward icon
        // hang on the outer one, beside the icon, so that the light can lie behind it.
        var rank = SkeletonWidgets.Appearing(root, "RankBtn", MainUiClips.RankButton, Vector2.Zero, new Vector2(140, 140));
        WidgetUi.Place(rank.GameObject, Bottom, new Vector2(262, 300), new Vector2(140, 140));
        var rankButton = rank.AddComponent<RankButtonCtrl>();
        var icon = SkeletonWidgets.Button(rank.GameObject, "RankIcon", ButtonAnimations.Of("main_ranking_7th"), new Vector2(0, 6), new Vector2(110, 110),
            AppearAnimations.Of("main_ranking_7th"));
        icon.onPointerClick.AddListener(rankButton.OpenRankStart);
        // the rank's grade colours are dark: the number sits on a light plate at the button's foot
        var plate = Ui.Create<Image>("RankPlate", icon.GameObject);
        plate.Sprite = "ui_round_panel";
        plate.Type = ImageType.Sliced;
        plate.Color = RankPlateColor;
        // The plate lies over the button's foot; as a raycast target it could take the clicks
        // meant for the icon.
        plate.RaycastTarget = false;
        WidgetUi.Place(plate.GameObject, WidgetUi.Centre, new Vector2(0, -70), new Vector2(116, 42));
        // Same centre as the plate and created after it, so the number is drawn on top; its 110 by
        // 40 box leaves a margin of 3 and 1 inside the plate.
        var rankText = OnPart(icon, "RankText", new Vector2(0, -70), new Vector2(110, 40), 30, NoRankColor);
        rankText.Text = GameMgr.noRankText;
        var light = Ui.Create<Image>("RankRewardLight", rank.GameObject);
        light.Sprite = "rank_reward_light";
        light.RaycastTarget = false;
        WidgetUi.Place(light.GameObject, WidgetUi.Centre, Vector2.Zero, new Vector2(180, 180));
        // The icon was created earlier and would otherwise be covered. As the first sibling the
        // light goes behind it, and at 180 against the icon's 110 it shows 35 units around each
        // side.
        light.RectTransform.SetAsFirstSibling();
        light.GameObject.SetActive(false);
        var rewardIcon = Ui.Create<Image>("RewardIcon", rank.GameObject);
        rewardIcon.Sprite = "rank_reward_icon";
        rewardIcon.RaycastTarget = false;
        WidgetUi.Place(rewardIcon.GameObject, WidgetUi.Centre, new Vector2(50, 50), new Vector2(60, 60));
        rewardIcon.GameObject.SetActive(false);
        rankButton.rankRewardLight = light.GameObject;
        rankButton.rewardIcon = rewardIcon.GameObject;

        game.rankText = rankText;
        game.rankIconAni = icon.GetComponent<SpineAniCtrl>()!;
        game.rankIconButton = icon;
        game.rankButtonCtrl = rankButton;

        // MainUICtrl plays every entry of this array whatever the stage. The play button and the
        // outer rank button are therefore kept out and given separately, since it shows them only
        // when the stage has questions or is at least 2. The rank icon's field must be set before
        // this line.
        panel._spine = [shop.GetComponent<SpineAniCtrl>()!, free.GetComponent<SpineAniCtrl>()!, game.rankIconAni];
        panel.playBtn = play.GetComponent<SpineAniCtrl>()!;
        panel.rankBtn = rank;
        game.mainUI = panel;
    }

    /// <summary>A HUD part: a skeleton that appears and disappears, and presses as a button.</summary>
    private static SpineButtonCtrl Part(GameObject parent, string name, ButtonAnimations press, AppearAnimations appear, Vector2 anchor,
        Vector2 position, Vector2 size)
    {
        // The button is created with a position but no anchor, so Place then sets the anchor
        // together with the same position and size.
        var button = SkeletonWidgets.Button(parent, name, press, position, size, appear);
        WidgetUi.Place(button.GameObject, anchor, position, size);
        return button;
    }

    /// <summary>A label on a part that comes and goes with the part's body.</summary>
    private static Label OnPart(SpineButtonCtrl part, string name, Vector2 position, Vector2 size, float fontSize, Color color)
    {
        var label = WidgetUi.Text(name, part.GameObject, position, size, fontSize, color);
        // With wrapping off, a long number stays on one line and is fitted to the box instead of
        // breaking.
        label.BestFit = true;
        label.Wrap = false;
        return label;
    }

    /// <summary>
    /// The name under a main-panel button, named by its text key and tagged for the scene set-up's localisation;
    /// it rides on the button, so that it comes and goes with it.
    /// </summary>
    private static void Caption(SpineButtonCtrl button, string key)
    {
        // The label's object name is the text key, so renaming it changes which text is looked up;
        // no text is set here. At y -76 and 40 high, its upper edge is at -56, exactly the lower
        // edge of a 112 button.
        var label = WidgetUi.Text(key, button.GameObject, new Vector2(0, -76), new Vector2(180, 40), 26, CaptionColor);
        label.GameObject.Tag = DataMgr.localizableTag;
    }

    /// <summary>
    /// Returns the badge switched off, centred at an offset from its parent's centre; the caller
    /// keeps the object to switch it on. It takes no raycasts, so a press on it is left to the
    /// button below.
    /// </summary>
    private static GameObject Badge(GameObject parent, string name, Vector2 position)
    {
        var badge = Ui.Create<Image>(name, parent);
        badge.Sprite = "badge_red";
        badge.RaycastTarget = false;
        WidgetUi.Place(badge.GameObject, WidgetUi.Centre, position, new Vector2(40, 40));
        badge.GameObject.SetActive(false);
        return badge.GameObject;
    }
}
