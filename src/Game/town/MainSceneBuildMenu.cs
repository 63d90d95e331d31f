using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.Skeleton;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// The build mode's menu, centred on the building's origin: the light behind the build-complete title, the title
/// with its caption ribbon above the building, the skin-choice panel (three design buttons on a plate, apply and
/// cancel) below it, the board with the construction's name and description, and the full-screen touch-to-next
/// button with its blinking caption. The building stands mostly below its origin, so what sits under it starts lower.
/// </summary>
internal static class MainSceneBuildMenu
{
    public static readonly Vector2 skinButtonSize = new(190f, 210f);
    public static readonly Vector2 actionButtonSize = new(240f, 100f);
    private static readonly Color ink = Color.FromRgb(0x4A2A48);
    private static readonly Color caption = Color.White;
    private static readonly Color shadow = new(0.15f, 0.08f, 0.2f, 0.55f);
    private static readonly Color light = new(1f, 0.9f, 0.45f, 0.35f);

    public static void Build(GameMgr game, GameObject layer)
    {
        var menu = Ui.Create<BuildMenuCtrl>("BuildMenu", layer);
        var rt = WidgetUi.Place(menu.GameObject, WidgetUi.Centre, Vector2.Zero, Vector2.Zero);
        var root = menu.GameObject;
        menu.rt = rt;

        var rays = Ui.Create<Image>("LightHole", root);
        rays.Sprite = "fx_light_rays";
        rays.Color = light;
        rays.RaycastTarget = false;
        WidgetUi.Place(rays.GameObject, WidgetUi.Centre, new Vector2(0f, 60f), new Vector2(900f, 900f));
        rays.AddComponent<MainSceneBuildSpin>();
        menu.lightHole = rays.GameObject;

        BuildSkinChoice(menu, root);
        BuildCompleteScreen(menu, root);
        root.SetActive(false);
        game.buildMenuPanel = menu;
    }

    private static void BuildSkinChoice(BuildMenuCtrl menu, GameObject root)
    {
        var ui = Ui.Create<UICtrl>("SkinUI", root);
        WidgetUi.Place(ui.GameObject, WidgetUi.Centre, Vector2.Zero, Vector2.Zero);
        var panel = ui.GameObject;
        var plate = Ui.Create<Image>("SkinPlate", panel);
        plate.Sprite = "ui_popup_frame_blue";
        plate.Type = ImageType.Sliced;
        plate.RaycastTarget = false;
        WidgetUi.Place(plate.GameObject, WidgetUi.Centre, new Vector2(0f, -372f), new Vector2(700f, 400f));

        (menu.button_1, menu.ani_1, menu.buildingImg_1, _) = SkinButton(panel, 1, new Vector2(-214f, -300f));
        (menu.button_2, menu.ani_2, menu.buildingImg_2, menu.adIcon_2) = SkinButton(panel, 2, new Vector2(0f, -300f));
        (menu.button_3, menu.ani_3, menu.buildingImg_3, menu.adIcon_3) = SkinButton(panel, 3, new Vector2(214f, -300f));
        // the plate, apply and cancel pop in and out with the middle card: the panel leaves as one when it hides
        var middle = menu.button_2.GetComponent<SkeletonGraphic>();
        plate.AddComponent<SkeletonFollower>().Skeleton = middle;
        menu.button_1.onPointerClick.AddListener(() => menu.SetSkin(1));
        menu.button_2.onPointerClick.AddListener(() => menu.SetSkin(2));
        menu.button_3.onPointerClick.AddListener(() => menu.SetSkin(3));

        var ok = SkeletonWidgets.Button(panel, "ApplyBtn", PopupClips.Yes, new Vector2(-135f, -496f), actionButtonSize);
        ok.onPointerClick.AddListener(menu.Apply);
        ok.clickAudioClip = SoundMgr.Button_touch;
        menu.okText = ActionCaption(ok);
        var no = SkeletonWidgets.Button(panel, "CancelBtn", PopupClips.No, new Vector2(135f, -496f), actionButtonSize);
        no.onPointerClick.AddListener(menu.Cancel);
        no.clickAudioClip = SoundMgr.s_back;
        menu.noText = ActionCaption(no, CaptionInk.OnGray);
        ok.AddComponent<SkeletonFollower>().Skeleton = middle;
        no.AddComponent<SkeletonFollower>().Skeleton = middle;

        ui.GameObject.SetActive(false);
        menu.ui = ui;
    }

    /// <summary>A design button: its card skeleton, the design picture riding on the card, and the video marker.</summary>
    private static (SpineButtonCtrl, SpineAniCtrl, Image, GameObject) SkinButton(GameObject panel, int number, Vector2 position)
    {
        string stem = BuildMenuCtrl.selectAnimation + "y" + number;
        var button = SkeletonWidgets.Button(panel, $"SkinBtn_{number}", ButtonAnimations.Of(stem), position, skinButtonSize,
            AppearAnimations.Of(stem));
        button.clickAudioClip = SoundMgr.Button_touch;
        var picture = Ui.Create<Image>($"BuildingImg_{number}", button.GameObject);
        picture.RaycastTarget = false;
        picture.PreserveAspect = true;
        WidgetUi.Place(picture.GameObject, WidgetUi.Centre, new Vector2(-5f, -5f), new Vector2(150f, 150f));

        var ad = Ui.Create<Image>($"AdIcon_{number}", button.GameObject);
        ad.Sprite = "icon_video";
        ad.RaycastTarget = false;
        WidgetUi.Place(ad.GameObject, WidgetUi.Centre, new Vector2(-62f, 74f), new Vector2(56f, 56f));
        ad.GameObject.SetActive(false);
        return (button, button.GetComponent<SpineAniCtrl>()!, picture, ad.GameObject);
    }

    private static Label ActionCaption(SpineButtonCtrl button, Color? ink = null) =>
        WidgetUi.Text(button.Name.Replace("Btn", "Text"), button.GameObject, new Vector2(0f, 4f), actionButtonSize - new Vector2(20f, 20f), 40f, ink ?? caption);

    private static void BuildCompleteScreen(BuildMenuCtrl menu, GameObject root)
    {
        var title = SkeletonWidgets.Staying(root, "BuildTitle", TownClips.BuildTitle, new Vector2(0f, 330f), new Vector2(560f, 560f));
        var ribbon = Ui.Create<Image>("CompleteRibbon", title.GameObject);
        ribbon.Sprite = "ui_header_ribbon";
        ribbon.Type = ImageType.Sliced;
        ribbon.RaycastTarget = false;
        // the ribbon's box lies between its folded tails; the text keeps a margin inside the box and shrinks to fit it
        WidgetUi.Place(ribbon.GameObject, WidgetUi.Centre, new Vector2(0f, -150f), new Vector2(600f, 104f));
        var complete = ShadowedText("CompleteText", ribbon.GameObject, new Vector2(0f, 6f), new Vector2(400f, 80f), 44f, minFontSize: 28f);
        menu.buildTitle = title;
        menu.completeText = complete;

        var board = Ui.Create<Image>("DescBoard", root);
        board.Sprite = "ui_popup_frame";
        board.Type = ImageType.Sliced;
        board.RaycastTarget = false;
        var boardRt = WidgetUi.Place(board.GameObject, WidgetUi.Centre, new Vector2(0f, -340f), new Vector2(620f, 300f));
        var name = WidgetUi.Text("TitleText", board.GameObject, new Vector2(0f, 92f), new Vector2(560f, 64f), 44f, ink);
        name.Wrap = false;
        var desc = WidgetUi.Text("DescText", board.GameObject, new Vector2(0f, -30f), new Vector2(560f, 170f), 30f, ink, bold: false);
        desc.LineSpacing = 1.15f;
        menu.titleText = name;
        menu.descText = desc;
        menu.descBoardRt = boardRt;

        var hide = Ui.Create<Image>("HideBtn", root);
        hide.Color = Color.Clear;
        WidgetUi.Place(hide.GameObject, WidgetUi.Centre, Vector2.Zero, new Vector2(6000f, 6000f));
        menu.hideBtn = hide.AddComponent<Button>();
        var next = ShadowedText("HideBtnText", hide.GameObject, new Vector2(0f, -548f), new Vector2(600f, 60f), 38f);
        menu.hideBtnText = next;
    }

    /// <summary>A white caption with a soft drop shadow behind it that blinks along with it.</summary>
    /// <remarks>With <paramref name="minFontSize"/> the text (and its shadow) shrinks down to it to fit on one line.</remarks>
    private static Label ShadowedText(string name, GameObject parent, Vector2 position, Vector2 size, float fontSize, float minFontSize = 0f)
    {
        var shade = WidgetUi.Text(name + "Shadow", parent, position + new Vector2(0f, -3f), size, fontSize, shadow);
        var label = WidgetUi.Text(name, parent, position, size, fontSize, caption);
        shade.Wrap = label.Wrap = false;
        if (minFontSize > 0f)
        {
            shade.BestFit = label.BestFit = true;
            shade.MinFontSize = label.MinFontSize = minFontSize;
        }
        shade.AddComponent<LabelShadow>().Init(label, shade);
        return label;
    }
}
