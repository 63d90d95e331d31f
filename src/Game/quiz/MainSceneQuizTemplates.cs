using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// The quiz board's templates: an answer row (a line of letter cells), the flying hint letter and the two sparkle
/// bursts, registered by path for the recycling grid and the game manager's effect pool.
/// </summary>
internal static class MainSceneQuizTemplates
{
    public const string answerRowTemplate = "Prefabs/AnswerRow";
    public const string hintCharTemplate = "Prefabs/HintChar";
    public const string hintExplosionTemplate = "Prefabs/HintExplosion";
    public const string rightExplosionTemplate = "Prefabs/RightExplosion";

    /// <summary>Cells per line: the longest answer of both databases has 9 letters.</summary>
    public const int cellsPerLine = 10;
    public const float cellSize = 173f;
    /// <summary>A line of five full cells is 865 units wide; drawn at this scale it fits the 720-unit screen.</summary>
    public const float lineScale = 0.66f;
    public const float rowHeight = cellSize * lineScale + 14f;
    public const float letterSize = 92f;

    public static readonly Color LetterColor = AnswerCharCtrl.FocusColor;
    public static readonly Color HintGlow = Color.FromRgb(0xFFE27A);
    public static readonly Color RightSpark = Color.FromRgb(0x8FD8FF);

    public static void Register()
    {
        var templates = Runtime.Current.Templates;
        templates.Register(answerRowTemplate, BuildRow);
        templates.Register(hintCharTemplate, BuildHintChar);
        templates.Register(hintExplosionTemplate, () => BuildBurst("HintExplosion", HintGlow, 12));
        templates.Register(rightExplosionTemplate, () => BuildBurst("RightExplosion", RightSpark, 8));
    }

    private static GameObject BuildRow()
    {
        var row = Ui.Create("AnswerRow");
        var lineObj = Ui.Create("AnswerLine", row);
        var rt = WidgetUi.Place(lineObj, WidgetUi.Centre, Vector2.Zero, new Vector2(cellSize * AnswerLineCtrl.wideCellLetters, cellSize));
        rt.LocalScale = new Vector3(lineScale, lineScale, 1f);
        var layout = lineObj.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(cellSize, cellSize);
        layout.Constraint = GridConstraint.FixedRowCount;
        layout.ConstraintCount = 1;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        var line = lineObj.AddComponent<AnswerLineCtrl>();
        line.layout = layout;
        line.letterSize = letterSize;
        line._answerChar = new AnswerCharCtrl[cellsPerLine];
        for (int i = 0; i < cellsPerLine; i++) line._answerChar[i] = BuildCell(lineObj, i);
        return row;
    }

    private static AnswerCharCtrl BuildCell(GameObject line, int index)
    {
        var cellObj = Ui.Create("Char_" + index, line);
        cellObj.Tag = AnswerCharCtrl.charTag;
        cellObj.Layer = AnswerCharCtrl.uiLayer;
        var cell = cellObj.AddComponent<AnswerCharCtrl>();

        // cells are always square, so the box and the cursor frame are drawn whole and scale as one piece
        var box = Ui.Create<Image>("Box", cellObj);
        box.Sprite = "word_play__box_empty";
        box.RectTransform.Stretch();

        var text = Ui.Create<Label>("Text", box.GameObject);
        text.Alignment = TextAnchor.MiddleCenter;
        text.Bold = true;
        text.RaycastTarget = false;
        text.RectTransform.Stretch();

        var cursor = Ui.Create<Image>("Cursor", box.GameObject);
        cursor.Sprite = "cell_cursor_frame";
        cursor.RaycastTarget = false;
        cursor.RectTransform.Stretch();

        cell.image = box;
        cell.text = text;
        cell.cursor = cursor;
        cell.Fit(1f, letterSize);
        return cell;
    }

    private static GameObject BuildHintChar()
    {
        var root = Ui.Create("HintChar");
        var rt = root.Rect();
        rt.SizeDelta = new Vector2(110, 110);
        var glow = Ui.Create<Image>("Glow", root);
        glow.Sprite = "fx_glow";
        glow.Color = HintGlow;
        glow.RaycastTarget = false;
        WidgetUi.Place(glow.GameObject, WidgetUi.Centre, Vector2.Zero, new Vector2(130, 130));
        var text = WidgetUi.Text("Text", root, Vector2.Zero, new Vector2(110, 110), 64, LetterColor);
        var ctrl = root.AddComponent<HintCharCtrl>();
        ctrl.rt = rt;
        ctrl.text = text;
        var trail = root.AddComponent<LetterTrail>();
        trail.color = HintGlow;
        ctrl.particle = trail;
        return root;
    }

    /// <summary>A burst drawn at a scale of 100: its sizes are in hundredths of canvas units.</summary>
    private static GameObject BuildBurst(string name, Color color, int count)
    {
        var root = Ui.Create(name);
        var burst = root.AddComponent<SparkBurst>();
        burst.color = color;
        burst.count = count;
        burst.distance = 1.05f;
        burst.sparkSize = 0.42f;
        var ctrl = root.AddComponent<HintExplosionCtrl>();
        ctrl.particle = burst;
        return root;
    }
}
