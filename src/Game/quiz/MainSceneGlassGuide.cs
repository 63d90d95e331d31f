using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// The glass hint's pieces: on the quiz screen the blinking frame over the target cell and the glass that follows
/// the dragged finger (both over the board), the glass button's press; over the HUD the glass guide with its dimmer,
/// the example glass button (placed over the real one when the guide opens), the hand that carries a glass toward
/// the letters, the blinking text and the full-screen touch that closes it.
/// </summary>
internal static class MainSceneGlassGuide
{
    public static readonly Vector2 glassButtonSize = new(110f, 110f);
    public static readonly Vector2 hintCursorSize = new(170f, 240f);
    public static readonly Vector2 handSize = new(120f, 150f);
    /// <summary>Where the guide's hand carries the glass: over the first answer line, from the screen's centre.</summary>
    public static readonly Vector2 cursorTarget = new(0f, 200f);
    /// <summary>The text card lies over the quiz screen's clue card, which the guide's lesson does not need.</summary>
    public static readonly Vector2 textPosition = new(0f, 384f);
    public static readonly Vector2 textSize = new(684f, 200f);

    public static void Build(GameMgr game, GameObject root)
    {
        BuildQuizPieces(game);
        BuildGuide(game, root);
    }

    private static void BuildQuizPieces(GameMgr game)
    {
        var quiz = game.quizCanvas;
        game.quizCanvasRt = quiz.Rect();

        var frame = Ui.Create<Image>("Selector", quiz);
        frame.Sprite = "cell_selector";
        frame.Type = ImageType.Sliced;
        // the frame sits over the cell under the finger: it must never take the finger's ray cast itself
        frame.RaycastTarget = false;
        var selector = frame.AddComponent<SelectorCtrl>();
        selector.image = frame;
        game.selector = selector;
        frame.GameObject.SetActive(false);

        var cursor = SkeletonWidgets.Staying(quiz, "HintCursor", QuizClips.HintCursor, Vector2.Zero, hintCursorSize);
        var cursorRt = cursor.GameObject.Rect();
        cursorRt.AnchorMin = cursorRt.AnchorMax = Vector2.Zero;
        game.hintCursor = cursor;

        var button = game.inputArea.Find("GlassButton")?.GetComponent<SpineButtonCtrl>()
                     ?? throw new InvalidOperationException("the quiz screen has no glass button");
        button.onPointerDown.AddListener(game.FindHintAnswerChar);
        game.glassButton = button;
    }

    private static void BuildGuide(GameMgr game, GameObject root)
    {
        Runtime.Current.Build(() =>
        {
            var guide = Ui.Create("GlassGuide", root);
            guide.Rect().Stretch();

            var dark = Ui.Create<Image>("DarkPanel", guide);
            dark.Color = NoticePopupBuilder.dimmer;
            dark.RectTransform.Stretch();

            var example = SkeletonWidgets.Button(guide, "ExampleBtn", QuizClips.GuideGlassButton, Vector2.Zero, glassButtonSize);
            example.GetComponent<Graphic>()!.RaycastTarget = false;

            var target = Ui.Create("CursorMovePos", guide);
            WidgetUi.Place(target, WidgetUi.Centre, cursorTarget, Vector2.Zero);
            var hand = SkeletonWidgets.Staying(guide, "HintCursor", QuizClips.GuideHand, Vector2.Zero, handSize);

            var holder = Ui.Create<Image>("TextHolder", guide);
            holder.Sprite = "ui_round_panel_white";
            holder.Type = ImageType.Sliced;
            holder.RaycastTarget = false;
            WidgetUi.Place(holder.GameObject, WidgetUi.Centre, textPosition, textSize);
            var text = WidgetUi.Text("Text", holder.GameObject, Vector2.Zero, textSize - new Vector2(48f, 24f), 34f, NoticePopupBuilder.textColor);
            text.LineSpacing = 1.15f;
            text.BestFit = true;
            text.MinFontSize = 24f;

            var touch = Ui.Create<Image>("TouchBtn", guide);
            touch.Color = Color.Clear;
            touch.RectTransform.Stretch();
            var touchBtn = touch.AddComponent<Button>();
            // the back key closes the guide as a touch does
            touch.AddComponent<CloseBtnCtrl>();

            var ctrl = guide.AddComponent<GlassGuideCtrl>();
            ctrl.darkPanel = dark;
            ctrl.touchBtn = touchBtn;
            ctrl.textHolder = holder.GameObject;
            ctrl.text = text;
            ctrl.exampleBtn = example;
            ctrl.hintCursor = hand;
            ctrl.cursorMovePos = target.Transform;
            game.glassGuideCtrl = ctrl;
            guide.SetActive(false);
        });
    }
}
