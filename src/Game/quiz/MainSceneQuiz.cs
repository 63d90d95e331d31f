/*
 * Builds the quiz screen once, hides it, and hands its parts to the game manager and to
 * QuizCanvasCtrl, which slides the two areas in and out. Build adds the backdrop, the answer area,
 * the input area and then the effect layers, so that later pieces lie over earlier ones, and
 * stores the home layout only when both areas are in place. Other builders rely on the result:
 * MainSceneGlassGuide looks up the glass button by name in the input area, and
 * MainSceneCompetitionClock fills the competition group that is left empty here.
 */
using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// The quiz screen of "MainScene", on its own canvas under the HUD and the popups: a dark backdrop; the answer
/// area (the clue card with its "stage [k/N] genre" line over the scrolling answer grid) between the top bar and
/// the letter-button area; at the bottom the glass button, the erase button and twelve letter buttons. Hidden
/// until the quiz opens.
/// </summary>
internal static class MainSceneQuiz
{
    public const int letterButtonCount = 12;
    public const float topBarHeight = 150f;
    /// <summary>
    /// Used twice, as the input area's height and as the answer area's bottom inset, so the two
    /// areas meet without overlapping.
    /// </summary>
    public const float inputAreaHeight = 360f;
    public const float questionPanelHeight = 200f;
    public const float columnWidth = 720f;
    public static readonly Vector2 letterButtonSize = new(100, 100);

    private static readonly Color Backdrop = Color.FromRgb(0x1F3553);
    private static readonly Color ClueColor = Color.FromRgb(0x2B3A55);
    private static readonly Color GenreColor = AnswerCharCtrl.Rgb(129, 19, 79);

    public static void Build(GameMgr game)
    {
        // Ties the template paths to their builder methods. The prefab fields set below and in the
        // grid adapter hold only these paths, not objects.
        MainSceneQuizTemplates.Register();
        game.hintExplosionPrefab = MainSceneQuizTemplates.hintExplosionTemplate;
        game.rightExplosionPrefab = MainSceneQuizTemplates.rightExplosionTemplate;

        var canvas = Ui.CreateCanvas("QuizCanvas", -1);
        var root = canvas.GameObject;
        game.quizCanvas = root;
        game._canvasScaler.Add(root.GetComponent<CanvasScaler>()!);
        var screen = root.AddComponent<QuizCanvasCtrl>();
        game.quizCanvasCtrl = screen;

        var backdropGroup = Ui.Create("Backdrop", root);
        backdropGroup.Rect().Stretch();
        // The 0.9 sits on a group around the panel because QuizCanvasCtrl fades the panel's own
        // alpha between 0 and 1; fully faded in, the backdrop still shows at 0.9.
        backdropGroup.AddComponent<CanvasGroup>().Alpha = 0.9f;
        var dark = Ui.Create<Image>("DarkPanel", backdropGroup);
        dark.Color = Backdrop;
        dark.RectTransform.Stretch();
        screen.darkPanel = dark;

        screen.answerAreaRt = BuildAnswerArea(game, root);
        screen.inputAreaRt = BuildInputArea(game, root);

        game.hintExplosionParent = Layer(root, "HintExplosionParent");
        game.hintCharParent = Layer(root, "HintCharParent");
        // Made last, so the alert overlay and clock plate added to it later lie over the board and
        // the buttons.
        game.competitionGroup = Hidden(root, "CompetitionGroup");
        // Reads the offsets and positions of both areas, so it must follow their builders. Opening
        // slides the areas to these stored values, and a later change to the layout has to be
        // stored again.
        screen.StoreLayout();
        // Agrees with isShow, which starts out false: the first call to show the screen activates
        // this root and plays the opening.
        root.SetActive(false);
    }

    private static RectTransform BuildAnswerArea(GameMgr game, GameObject root)
    {
        var area = Ui.Create("AnswerArea", root);
        var rt = area.Rect();
        rt.Stretch();
        // The offsets are insets from a stretched parent, the top one negative. On a screen 1280
        // units high this leaves 1280 - 360 - 150 = 770 for the card and the grid.
        rt.OffsetMin = new Vector2(0, inputAreaHeight);
        rt.OffsetMax = new Vector2(0, -topBarHeight);

        var panel = Ui.Create<Image>("QuestionPanel", area);
        panel.Sprite = "ui_question_panel";
        panel.Type = ImageType.Sliced;
        panel.RaycastTarget = false;
        var panelRt = panel.RectTransform;
        // the card stands in the 720-unit column with everything else, also on a wide window
        panelRt.AnchorMin = new Vector2(0.5f, 1);
        panelRt.AnchorMax = new Vector2(0.5f, 1);
        // With the pivot on its top edge the card hangs down from the area's top, covering 6 to
        // 206 units below it.
        panelRt.Pivot = new Vector2(0.5f, 1);
        panelRt.SizeDelta = new Vector2(columnWidth - 40, questionPanelHeight);
        panelRt.AnchoredPosition = new Vector2(0, -6);

        var genre = WidgetUi.Text("GenreText", panel.GameObject, Vector2.Zero, new Vector2(600, 40), 28, GenreColor);
        // Places the text again, this time from the card's top edge: the genre line covers 14 to
        // 54 units below it and the clue 60 to 184, within the card's 200.
        WidgetUi.Place(genre.GameObject, new Vector2(0.5f, 1f), new Vector2(0, -34), new Vector2(600, 40));
        game.genreText = genre;
        var question = WidgetUi.Text("QuestionText", panel.GameObject, Vector2.Zero, new Vector2(620, 140), 36, ClueColor);
        question.BestFit = true;
        question.MinFontSize = 24;
        question.LineSpacing = 1.1f;
        WidgetUi.Place(question.GameObject, new Vector2(0.5f, 1f), new Vector2(0, -122), new Vector2(620, 124));
        game.questionText = question;

        var gridObj = Ui.Create("AnswerGrid", area);
        var gridRt = gridObj.Rect();
        gridRt.Stretch();
        gridRt.OffsetMin = new Vector2(10, 0);
        // The grid begins 216 units down, 10 below the card's lower edge at 206.
        gridRt.OffsetMax = new Vector2(-10, -(questionPanelHeight + 16));
        var grid = gridObj.AddComponent<RecyclingGrid>();
        // A row is 173 × 0.66 + 14 = 128.18 units high. In the 770-unit area the grid has 554
        // units, room for four whole rows.
        grid.CellSize = new Vector2(0, MainSceneQuizTemplates.rowHeight);
        // no padding: the rows' own margins space them from the card, and the view's edges fall between rows
        var fit = gridObj.AddComponent<WholeRowsFit>();
        fit.grid = grid;
        // Must stay equal to the grid's top inset set above; change both together.
        fit.top = questionPanelHeight + 16;
        var adapter = gridObj.AddComponent<AnswerGridAdapter>();
        adapter.grid = grid;
        adapter.rowTemplate = MainSceneQuizTemplates.answerRowTemplate;
        adapter.hintCharPrefab = MainSceneQuizTemplates.hintCharTemplate;
        game.gridAdapter = adapter;
        return rt;
    }

    private static RectTransform BuildInputArea(GameMgr game, GameObject root)
    {
        var area = Ui.Create("InputArea", root);
        var rt = area.Rect();
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = new Vector2(1, 0);
        rt.Pivot = new Vector2(0.5f, 0);
        // The anchors span the full width, so a width of 0 here means as wide as the screen, while
        // the height stays fixed.
        rt.SizeDelta = new Vector2(0, inputAreaHeight);
        rt.AnchoredPosition = Vector2.Zero;
        game.inputArea = area;

        var tray = Ui.Create<Image>("Tray", area);
        tray.Sprite = "ui_round_panel_white";
        tray.Type = ImageType.Sliced;
        tray.Color = new Color(1f, 1f, 1f, 0.16f);
        tray.RaycastTarget = false;
        WidgetUi.Place(tray.GameObject, new Vector2(0.5f, 0f), new Vector2(0, 140), new Vector2(690, 244));

        // MainSceneGlassGuide finds this button by its name and throws if it is absent; it also
        // adds the press listener. The Place call then sets the final size of 110, the same as the
        // guide's example button.
        var glass = SkeletonWidgets.Button(area, "GlassButton", QuizClips.GlassButton, Vector2.Zero, new Vector2(120, 120));
        WidgetUi.Place(glass.GameObject, new Vector2(0.5f, 0f), new Vector2(-270, 300), new Vector2(110, 110));
        BuildEraseButton(game, area);

        var keys = Ui.Create("LetterButtons", area);
        // Six columns take 6 × 100 + 5 × 12 = 660 of the 672 units, and two rows take 2 × 100 + 16
        // = 216, the exact height. Another button count or size needs new numbers here.
        WidgetUi.Place(keys, new Vector2(0.5f, 0f), new Vector2(0, 140), new Vector2(672, 216));
        var grid = keys.AddComponent<GridLayoutGroup>();
        grid.CellSize = letterButtonSize;
        grid.Spacing = new Vector2(12, 16);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 6;
        grid.ChildAlignment = TextAnchor.MiddleCenter;
        grid.AlignLastRow = true;
        for (int i = 0; i < letterButtonCount; i++) BuildLetterButton(keys, i);
        return rt;
    }

    private static void BuildLetterButton(GameObject parent, int index)
    {
        // Names count from one with two digits: index 0 gives input_01 and index 11 gives
        // input_12.
        var image = Ui.Create<Image>($"input_{index + 1:00}", parent);
        image.Sprite = "letter_button";
        image.Type = ImageType.Sliced;
        image.RectTransform.SizeDelta = letterButtonSize;
        var button = image.AddComponent<Button>();
        button.Transition = ButtonTransition.SpriteSwap;
        button.PressedSprite = "letter_button_pressed";
        button.DisabledSprite = "letter_button_disabled";
        var label = WidgetUi.Text("Text", image.GameObject, new Vector2(0, 4), letterButtonSize, 54, InputButtonCtrl.ReleasedColor, bold: false);
        label.Wrap = false;
        var look = image.AddComponent<InputButtonCtrl>();
        // PressCtrl raises the up event even when the finger has slid off the button, so the
        // pressed look is released then too.
        var press = image.AddComponent<PressCtrl>();
        press.onPointerDown.AddListener(look.SetPush);
        press.onPointerUp.AddListener(look.SetRelease);
    }

    private static void BuildEraseButton(GameMgr game, GameObject area)
    {
        var image = Ui.Create<Image>("EraseButton", area);
        image.Sprite = "ui_button_round_blue";
        image.Type = ImageType.Sliced;
        // The left edge, at 262 - 70 = 192, stays clear of the competition clock's plate, which
        // reaches 182 at the same height.
        WidgetUi.Place(image.GameObject, new Vector2(0.5f, 0f), new Vector2(262, 300), new Vector2(140, 88));
        var arrow = Ui.Create<Image>("Arrow", image.GameObject);
        arrow.Sprite = "icon_play";
        // Lets a touch on the arrow reach the button image behind it.
        arrow.RaycastTarget = false;
        WidgetUi.Place(arrow.GameObject, WidgetUi.Centre, new Vector2(-4, 4), new Vector2(56, 56)).LocalRotation = 180f;
        image.AddComponent<Button>().OnClick.AddListener(game.Erase);
    }

    /// <summary>
    /// An empty, active layer that fills its parent, for effects that are put under it later.
    /// </summary>
    private static GameObject Layer(GameObject parent, string name)
    {
        var layer = Ui.Create(name, parent);
        layer.Rect().Stretch();
        return layer;
    }

    /// <summary>
    /// Leaves the size alone; for the competition group, MainSceneCompetitionClock does the
    /// stretching.
    /// </summary>
    private static GameObject Hidden(GameObject parent, string name)
    {
        var made = Ui.Create(name, parent);
        made.SetActive(false);
        return made;
    }
}
