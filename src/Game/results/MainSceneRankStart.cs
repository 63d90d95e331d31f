/*
 * Builds the lobby panel in code and leaves it inactive in game.rankStartPanel, where
 * RankButtonCtrl finds it and switches it on. Build first registers the row template, then Fill
 * creates the widgets and stores each one the panel needs in a field of RankStartCtrl. The list
 * holds no rows at this stage: its adapter instantiates the template by path when the grid asks
 * for a view. Texts and medals get their real values elsewhere; only their places, inks and limits
 * are decided here.
 */
using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.Skeleton;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// The competition lobby of the game scene: a dimmer over the map; the board that slides in with the "Ranking"
/// ribbon, the player's own row and the framed rank list; under it the rank-reward notice and the start and boast
/// buttons; the close button in the top corner. Also the "+N" pop-up of a competition round. Hidden until the
/// ranking button opens it.
/// </summary>
internal static class MainSceneRankStart
{
    /// <summary>
    /// The key that ties BuildCell to the list: Build registers under it and BuildList hands it to
    /// the adapter. If the two differ, RankGridAdapter.CreateView finds no template and throws.
    /// </summary>
    public const string cellTemplate = "Prefabs/RankCell";
    /// <summary>
    /// The pitch of the list, not the height of the drawn row: BuildCell takes 3 off the top and
    /// bottom, so a row is 86 high with 6 between neighbours.
    /// </summary>
    public const float rowHeight = 92f;
    public static readonly Vector2 listSize = new(660f, 720f);

    private static readonly Color Ink = Color.FromRgb(0x3A2A40);
    private static readonly Color NameInk = Color.FromRgb(0x5A4060);
    private static readonly Color Caption = Color.White;
    private static readonly Color NoticePill = new(0.1f, 0.08f, 0.18f, 0.7f);
    /// <summary>
    /// With boardSize this puts the board at y 560 to -360 from the panel's centre. The list ends
    /// at -350, the reward notice covers -356 to -440 and the buttons -460 to -570. The last two
    /// are children of the panel, not of the board, so moving the board leaves them where they are.
    /// </summary>
    private static readonly Vector2 boardPosition = new(0f, 100f);
    private static readonly Vector2 boardSize = new(700f, 920f);
    private static readonly Vector2 buttonSize = new(300f, 110f);

    public static void Build(GameMgr game, GameObject root)
    {
        // Comes before the panel is built, so the path is already known whenever the list's
        // adapter first asks for a cell.
        Runtime.Current.Templates.Register(cellTemplate, BuildCell);
        Runtime.Current.Build(() =>
        {
            var panel = Ui.Create<RankStartCtrl>("RankStartPanel", root);
            panel.GameObject.Rect().Stretch();
            Fill(panel);
            panel.GameObject.SetActive(false);
            game.rankStartPanel = panel;
        });
        MainSceneRankPoints.Build(game);
    }

    private static void Fill(RankStartCtrl panel)
    {
        var go = panel.GameObject;
        var dark = Ui.Create<Image>("DarkPanel", go);
        dark.Color = NoticePopupBuilder.dimmer;
        dark.RectTransform.Stretch();
        panel.darkPanel = dark;

        var board = Ui.Create("Board", go);
        panel.board = WidgetUi.Place(board, WidgetUi.Centre, boardPosition, boardSize);

        var ribbon = Ui.Create<Image>("TitleRibbon", board);
        ribbon.Sprite = "ui_header_ribbon";
        ribbon.Type = ImageType.Sliced;
        ribbon.RaycastTarget = false;
        WidgetUi.Place(ribbon.GameObject, WidgetUi.Centre, new Vector2(0f, 460f), new Vector2(440f, 100f));
        panel.titleText = WidgetUi.Text("TitleText", ribbon.GameObject, new Vector2(0f, 4f), new Vector2(360f, 70f), 44f, Caption);

        BuildMyRow(panel, board);
        BuildList(panel, board);
        BuildRewardNotice(panel, go);

        // Each call yields two objects: the returned animation controller, kept in _button, and
        // the pressable button, written straight into the panel's field by the out argument. At
        // 300 wide and 160 either side of the centre, the buttons leave a gap of 20.
        var start = SkeletonWidgets.StayingButton(go, "StartBtn", ScoreClips.LobbyStart, ScoreClips.LobbyStartButton, new Vector2(-160f, -515f), buttonSize, out panel.startBtn);
        var boast = SkeletonWidgets.StayingButton(go, "BoastBtn", ScoreClips.LobbyBoast, ScoreClips.LobbyBoastButton, new Vector2(160f, -515f), buttonSize, out panel.boastBtn);
        panel.startText = ButtonCaption(start, "StartText");
        panel.boastText = ButtonCaption(boast, "BoastText");
        panel._button = [start, boast];

        var closeUi = Ui.Create<UICtrl>("CloseUI", go);
        // Anchored to the top right corner, unlike the centred parts, so it keeps its distance
        // from that corner when the panel's size changes.
        WidgetUi.Place(closeUi.GameObject, new Vector2(1f, 1f), new Vector2(-58f, -60f), new Vector2(88f, 88f));
        var close = SkeletonWidgets.Button(closeUi.GameObject, "CloseBtn", PopupClips.Close, Vector2.Zero, new Vector2(88f, 88f), PopupClips.CloseUi);
        close.AddComponent<CloseBtnCtrl>();
        panel.closeUI = closeUi;
        panel.closeBtn = close;
    }

    /// <summary>The player's own row: medal, rank, name and best points on the highlighted row.</summary>
    private static void BuildMyRow(RankStartCtrl panel, GameObject board)
    {
        var row = Ui.Create<Image>("MyRank", board);
        row.Sprite = RankItemCtrl.myRowSprite;
        row.Type = ImageType.Sliced;
        row.RaycastTarget = false;
        WidgetUi.Place(row.GameObject, WidgetUi.Centre, new Vector2(0f, 340f), new Vector2(660f, 120f));
        var go = row.GameObject;
        // The columns are set by hand within the row's half width of 330: medal -314 to -222, rank
        // -223 to -133, name -127 to 123, points 141 to 311. Widening one means shifting its
        // neighbours.
        panel.userRankIcon = Medal(go, "UserRankIcon", new Vector2(-268f, 2f), 92f);
        panel.userRankText = RowText(go, "UserRankText", -178f, 90f, 40f, Ink, TextAnchor.MiddleCenter);
        panel.userNameText = RowText(go, "UserNameText", -2f, 250f, 34f, NameInk, TextAnchor.MiddleLeft);
        panel.bestPointText = RowText(go, "BestPointText", 226f, 170f, 38f, Ink, TextAnchor.MiddleRight);
    }

    private static void BuildList(RankStartCtrl panel, GameObject board)
    {
        var frame = Ui.Create<Image>("ListFrame", board);
        frame.Sprite = "ui_popup_frame";
        frame.Type = ImageType.Sliced;
        WidgetUi.Place(frame.GameObject, WidgetUi.Centre, new Vector2(0f, -90f), listSize);

        // a clear backdrop takes the drags between and over the rows, whose parts let touches through
        var view = Ui.Create<Image>("RankGrid", frame.GameObject);
        view.Color = Color.Clear;
        var gridObj = view.GameObject;
        var gridRt = view.RectTransform;
        gridRt.Stretch();
        // The offsets inset the stretched view from the frame: 660 by 720 becomes 624 by 680,
        // which shows a little over seven rows of 92.
        gridRt.OffsetMin = new Vector2(18f, 20f);
        gridRt.OffsetMax = new Vector2(-18f, -20f);
        var grid = gridObj.AddComponent<RecyclingGrid>();
        grid.CellSize = new Vector2(0f, rowHeight);
        grid.Padding = new RectOffset(0, 0, 4, 4);
        var adapter = gridObj.AddComponent<RankGridAdapter>();
        // Both fields must be set before the adapter's Start, which passes the adapter to this
        // grid; from then on the grid can ask it for cells, and those need the template path.
        adapter.grid = grid;
        adapter.cellTemplate = cellTemplate;
        panel.gridAdapter = adapter;
    }

    /// <summary>One list cell: the row "RankItem" with its background, medal, rank, name and points.</summary>
    private static GameObject BuildCell()
    {
        var cell = Ui.Create("RankCell");
        // The name must equal RankCellViewsHolder.itemPath, and the object must carry a
        // RankItemCtrl. The views holder looks the row up that way and throws when either is
        // missing.
        var itemObj = Ui.Create("RankItem", cell);
        var rt = itemObj.Rect();
        rt.Stretch();
        rt.OffsetMin = new Vector2(0f, 3f);
        rt.OffsetMax = new Vector2(0f, -3f);
        var item = itemObj.AddComponent<RankItemCtrl>();
        var bg = Ui.Create<Image>("Bg", itemObj);
        bg.Sprite = RankItemCtrl.rowSprite;
        bg.Type = ImageType.Sliced;
        bg.RaycastTarget = false;
        bg.RectTransform.Stretch();
        item.bg = bg;
        // The same four columns as the player's own row, but narrower, to fit the 624 wide view:
        // medal -292 to -220, rank -216 to -136, name -126 to 114, points 134 to 294.
        item.icon = Medal(itemObj, "Icon", new Vector2(-256f, 0f), 72f);
        item.rankText = RowText(itemObj, "RankText", -176f, 80f, 34f, Ink, TextAnchor.MiddleCenter);
        item.nameText = RowText(itemObj, "NameText", -6f, 240f, 30f, NameInk, TextAnchor.MiddleLeft);
        item.pointText = RowText(itemObj, "PointText", 214f, 160f, 32f, Ink, TextAnchor.MiddleRight);
        return cell;
    }

    /// <summary>The rank-reward notice under the list: the reward icon with its light, and the countdown or ready line.</summary>
    private static void BuildRewardNotice(RankStartCtrl panel, GameObject parent)
    {
        var pill = Ui.Create<Image>("RewardNotice", parent);
        pill.Sprite = "ui_round_panel_white";
        pill.Type = ImageType.Sliced;
        pill.Color = NoticePill;
        pill.RaycastTarget = false;
        WidgetUi.Place(pill.GameObject, WidgetUi.Centre, new Vector2(0f, -398f), new Vector2(640f, 84f));
        var light = Ui.Create<Image>("RewardLight", pill.GameObject);
        light.Sprite = "rank_reward_light";
        light.RaycastTarget = false;
        // Larger than the pill on purpose of its size alone: 130 against a height of 84 lets the
        // light stand out 23 above and below. The icon shares its centre and is created later, so
        // it draws on top.
        WidgetUi.Place(light.GameObject, WidgetUi.Centre, new Vector2(-272f, 0f), new Vector2(130f, 130f));
        var icon = Ui.Create<Image>("RewardIcon", pill.GameObject);
        icon.Sprite = "rank_reward_icon";
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        WidgetUi.Place(icon.GameObject, WidgetUi.Centre, new Vector2(-272f, 0f), new Vector2(66f, 66f));
        var text = WidgetUi.Text("RewardNoticeText", pill.GameObject, new Vector2(36f, 0f), new Vector2(540f, 76f), 25f, Caption, bold: false);
        text.BestFit = true;
        text.MinFontSize = 18f;
        text.LineSpacing = 1.05f;
        panel.rewardNotice = pill.GameObject;
        panel.rewardNoticeText = text;
        panel.rewardLight = light.GameObject;
    }

    private static Image Medal(GameObject parent, string name, Vector2 position, float size)
    {
        var icon = Ui.Create<Image>(name, parent);
        // The starting medal is the one RankBoard gives to a player without a rank, so a row not
        // yet filled does not pass for a high place.
        icon.Sprite = RankIcons.Lowest;
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        WidgetUi.Place(icon.GameObject, WidgetUi.Centre, position, new Vector2(size, size));
        return icon;
    }

    private static Label RowText(GameObject parent, string name, float x, float width, float fontSize, Color color, TextAnchor alignment)
    {
        var label = WidgetUi.Text(name, parent, new Vector2(x, 2f), new Vector2(width, 60f), fontSize, color);
        label.Alignment = alignment;
        label.Wrap = false;
        label.BestFit = true;
        // The lower limit follows the given size, so long names and large numbers shrink on their
        // single line by the same share: 40 goes down to 24, and 30 to 18.
        label.MinFontSize = fontSize * 0.6f;
        return label;
    }

    private static Label ButtonCaption(StayAniCtrl button, string name)
    {
        // The box runs from x -70 to 130 on a button reaching 150 each way, which leaves 80 free
        // on the left and 20 on the right.
        var label = WidgetUi.Text(name, button.GameObject, new Vector2(30f, 4f), new Vector2(200f, 80f), 38f, Caption);
        label.BestFit = true;
        label.MinFontSize = 24f;
        label.Wrap = false;
        return label;
    }
}
