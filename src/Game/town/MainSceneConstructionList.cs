using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.Skeleton;
using LetterTown.Engine.UI;
using LetterTown.Game.Construction.Grids;

namespace LetterTown.Game;

/// <summary>
/// The construction list on the game canvas, under the tutorial and the build layer (so the flying star lands in
/// its rows and a tutorial it opens shows over it): a dimmer, the framed box with the chapter's title ribbon, the
/// scrolling grid of construction rows, the paging buttons and the page count, the close button at the box's corner;
/// and the list button of the map's main panel that opens it, carrying the construction badge.
/// </summary>
internal static class MainSceneConstructionList
{
    public const string cellTemplate = "Prefabs/ConstructionCell";
    public const float rowHeight = 150f;

    private static readonly Vector2 frameSize = new(660f, 1060f);
    private static readonly Vector2 frameCentre = new(0f, -20f);
    private static readonly Vector2 viewSize = new(608f, 830f);
    private static readonly Vector2 listButtonPosition = new(-262f, 300f);
    private static readonly Color textColor = Color.White;
    private static readonly Color shadowColor = new(0.18f, 0.1f, 0.2f, 0.45f);

    public static void Build(GameMgr game, GameObject parent)
    {
        Runtime.Current.Templates.Register(cellTemplate, BuildCell);
        Runtime.Current.Build(() =>
        {
            var popup = PopupShell.Popup(parent, "ConstructionPopup", out var dark);
            // under the tutorial panel, which a row opens when the player has no star
            popup.Transform.SetSiblingIndex(game.tutorialPanel.Transform.SiblingIndex);

            var box = PopupShell.Frame(popup, frameCentre, frameSize, out var frameRt);

            var ribbon = Ui.Create<Image>("TitleRibbon", box);
            ribbon.Sprite = "ui_header_ribbon";
            ribbon.Type = ImageType.Sliced;
            ribbon.RaycastTarget = false;
            WidgetUi.Place(ribbon.GameObject, WidgetUi.Centre, new Vector2(0f, 490f), new Vector2(460f, 100f));
            var title = WidgetUi.Text("TitleText", ribbon.GameObject, new Vector2(0f, 6f), new Vector2(400f, 70f), 40f, textColor);
            title.BestFit = true;
            title.MinFontSize = 26f;
            title.Wrap = false;

            var inset = Ui.Create<Image>("ListInset", box);
            inset.Sprite = "ui_inset_panel";
            inset.Type = ImageType.Sliced;
            inset.RaycastTarget = false;
            WidgetUi.Place(inset.GameObject, WidgetUi.Centre, new Vector2(0f, 20f), viewSize + new Vector2(16f, 16f));

            var gridObj = Ui.Create("ConstructionGrid", box);
            WidgetUi.Place(gridObj, WidgetUi.Centre, new Vector2(0f, 20f), viewSize);
            var grid = gridObj.AddComponent<RecyclingGrid>();
            grid.CellSize = new Vector2(0f, rowHeight);
            grid.Spacing = new Vector2(0f, 10f);
            grid.Padding = new RectOffset(10f, 10f, 10f, 10f);
            var adapter = gridObj.AddComponent<ConstructionGridAdapter>();
            adapter.grid = grid;
            adapter.cellTemplate = cellTemplate;

            var ctrl = popup.AddComponent<ConstructionPopupCtrl>();
            ctrl.prevButton = SkeletonWidgets.Button(box, "PrevBtn", TownClips.ListPrevious, new Vector2(-170f, -460f), new Vector2(96f, 96f));
            ctrl.nextButton = SkeletonWidgets.Button(box, "NextBtn", TownClips.ListNext, new Vector2(170f, -460f), new Vector2(96f, 96f));
            ctrl.prevButton.onPointerClick.AddListener(ctrl.GoPrev);
            ctrl.nextButton.onPointerClick.AddListener(ctrl.GoNext);
            ctrl.prevButton.clickAudioClip = SoundMgr.Button_touch;
            ctrl.nextButton.clickAudioClip = SoundMgr.Button_touch;
            ctrl.pageText = WidgetUi.Text("PageText", box, new Vector2(0f, -460f), new Vector2(200f, 60f), 34f, NoticePopupBuilder.textColor);

            var closeUi = PopupShell.CloseButton(box, out var close);

            ctrl.titleText = title;
            ctrl.gridAdapter = adapter;
            ctrl.frameRt = frameRt;
            ctrl.darkPanel = dark;
            ctrl.closeUI = closeUi;
            game.constructionPopupCtrl = ctrl;
            popup.SetActive(false);

            BuildListButton(game, ctrl);
        });
    }

    /// <summary>The main panel's list button, opposite the ranking button; the construction badge moves onto it.</summary>
    private static void BuildListButton(GameMgr game, ConstructionPopupCtrl popup)
    {
        var panel = game.mainUI;
        var button = SkeletonWidgets.Button(panel.GameObject, "ConstructionListBtn", MainUiClips.ListButtonPress, Vector2.Zero, new Vector2(112f, 112f),
            MainUiClips.ListButton);
        WidgetUi.Place(button.GameObject, new Vector2(0.5f, 0f), listButtonPosition, new Vector2(112f, 112f));
        button.onPointerClick.AddListener(() => OpenList(game, popup));
        panel._spine = [.. panel._spine, button.GetComponent<SpineAniCtrl>()!];

        // the badge says there is something to build: it sits on the button that opens the list, which clears it
        var badge = game.buildBadge;
        badge.SetParent(button.GameObject);
        WidgetUi.Place(badge, WidgetUi.Centre, new Vector2(40f, 40f), new Vector2(40f, 40f));
    }

    /// <summary>Opens the list over the map, unless a result is shown, the list is already open, or a star or the build menu is under way.</summary>
    private static void OpenList(GameMgr game, ConstructionPopupCtrl popup)
    {
        if (game.mode != Mode.Farm || game.IsResultOpen() || popup.GameObject.ActiveSelf) return;
        if (PopupMgr.instance is { _backKeyLocker.Count: > 0 }) return;
        popup.GameObject.SetActive(true);
    }

    /// <summary>One cell: the row with its frame button, icon, name, caption, star progress and lock.</summary>
    private static GameObject BuildCell()
    {
        var cell = Ui.Create("ConstructionCell");
        var itemObj = Ui.Create("ConstructionItem", cell);
        itemObj.Rect().Stretch();
        var frame = itemObj.AddComponent<Image>();
        frame.Sprite = ConstructionItemCtrl.frameIng;
        frame.Type = ImageType.Sliced;
        var button = itemObj.AddComponent<Button>();
        var item = itemObj.AddComponent<ConstructionItemCtrl>();

        var iconBack = Ui.Create<Image>("IconBack", itemObj);
        iconBack.Sprite = "ui_round_white";
        iconBack.Type = ImageType.Sliced;
        iconBack.Color = new Color(1f, 1f, 1f, 0.35f);
        iconBack.RaycastTarget = false;
        WidgetUi.Place(iconBack.GameObject, new Vector2(0f, 0.5f), new Vector2(82f, 0f), new Vector2(122f, 122f));
        var icon = Ui.Create<Image>("Icon", itemObj);
        icon.RaycastTarget = false;
        WidgetUi.Place(icon.GameObject, new Vector2(0f, 0.5f), new Vector2(82f, 0f), new Vector2(112f, 112f));

        var name = Shadowed("NameText", itemObj, new Vector2(306f, 24f), new Vector2(290f, 56f), 36f, bestFit: true);
        var desc = Shadowed("DescText", itemObj, new Vector2(306f, -30f), new Vector2(290f, 42f), 27f, bestFit: false);

        var star = Ui.Create<SkeletonGraphic>("StarHolder", itemObj);
        star.StartingAnimation = TownClips.ListStarGet;
        star.RaycastTarget = false;
        WidgetUi.Place(star.GameObject, new Vector2(1f, 0.5f), new Vector2(-170f, 0f), new Vector2(64f, 64f));
        var starCtrl = star.AddComponent<ConstructionStarCtrl>();
        // the progress reads to the right of the star
        var starText = Shadowed("StarText", star.GameObject, new Vector2(127f, 0f), new Vector2(110f, 56f), 36f, bestFit: true);

        var lockIcon = Ui.Create<Image>("LockIcon", itemObj);
        lockIcon.Sprite = "icon_lock";
        lockIcon.RaycastTarget = false;
        WidgetUi.Place(lockIcon.GameObject, new Vector2(1f, 0.5f), new Vector2(-70f, 0f), new Vector2(64f, 64f));

        item.frame = frame;
        item.icon = icon;
        item.nameText = name;
        item.descText = desc;
        item.starText = starText;
        item.starHolder = starCtrl;
        item.lockIcon = lockIcon.GameObject;
        item.starDestPos = star.Transform;
        item.button = button;
        return cell;
    }

    /// <summary>A left-aligned white label over a soft dark copy of itself, readable on every row colour.</summary>
    private static Label Shadowed(string name, GameObject parent, Vector2 position, Vector2 size, float fontSize, bool bestFit)
    {
        var shade = WidgetUi.Text(name + "Shadow", parent, Vector2.Zero, size, fontSize, shadowColor);
        var label = WidgetUi.Text(name, parent, Vector2.Zero, size, fontSize, textColor);
        foreach (var text in new[] { shade, label })
        {
            text.Alignment = TextAnchor.MiddleLeft;
            text.Wrap = false;
            text.BestFit = bestFit;
            text.MinFontSize = 22f;
            var rt = text.RectTransform;
            rt.AnchorMin = rt.AnchorMax = new Vector2(0f, 0.5f);
        }
        shade.RectTransform.AnchoredPosition = position + new Vector2(2f, -3f);
        label.RectTransform.AnchoredPosition = position;
        shade.AddComponent<LabelShadow>().Init(label, shade);
        return label;
    }
}
