/*
 * Builds the result panel, hidden, into game.resultPanel, then the reward overlay into
 * game.rewardPopupCtrl. Fill creates the parts from top to bottom and groups the animated ones in
 * the arrays _ani, _button and _nextButton of ResultCtrl, while BuildBoard adds the question and
 * the letter cells. Taps go straight to methods of the panel. The HUD must be built first: its
 * sibling index places the panel, and the overlay hangs its flight targets on the glass and star
 * counters.
 */
using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// The stage result panel of the game scene: the dimmer, the clear titles with their stars and the reward box,
/// the bonus glass badge, the question board with its letter cells, the good and bad buttons and the two next
/// buttons. It lies under the top bar, so the reward overlay's icons fly into counters that stay in view.
/// </summary>
internal static class MainSceneResult
{
    public const int answerCellCount = 12;
    private static readonly Color Dimmer = new(0.05f, 0.03f, 0.12f, 0.78f);
    private static readonly Color BoardInk = Color.FromRgb(0x3A2A40);
    private static readonly Color HowInk = Color.FromRgb(0x8A5A2A);
    private static readonly Color Caption = Color.White;
    /// <summary>
    /// At half scale the board covers 640 by 300, from y -126 to -426. Its top then lies 18 below
    /// the reward box, whose 300 units at scale 0.8 end at -108.
    /// </summary>
    private static readonly Vector2 boardSize = new(1280f, 600f);
    private static readonly Vector2 boardPosition = new(0f, -276f);
    private static readonly Vector2 voteSize = new(120f, 120f);
    private static readonly Vector2 nextSize = new(300f, 110f);

    /// <summary>Builds the result panel under the HUD and the reward overlay over it.</summary>
    public static void Build(GameMgr game, GameObject root, GameObject hud)
    {
        Runtime.Current.Build(() =>
        {
            var panel = Ui.Create<ResultCtrl>("ResultPanel", root);
            panel.GameObject.Rect().Stretch();
            // Takes the HUD's index and so moves the HUD one up: a HUD at 3 goes to 4 and draws
            // over the panel.
            panel.Transform.SetSiblingIndex(hud.Transform.SiblingIndex);
            Fill(game, panel);
            panel.GameObject.SetActive(false);
            game.resultPanel = panel;
        });
        // Runs after the panel is placed, and adds the overlay to the same root. It reads
        // game.glassText and game.starText to find the counter plates, so both labels must be set
        // by now.
        game.rewardPopupCtrl = MainSceneResultReward.Build(game, root);
    }

    private static void Fill(GameMgr game, ResultCtrl panel)
    {
        var go = panel.GameObject;
        var dark = Ui.Create<Image>("DarkPanel", go);
        dark.Color = Dimmer;
        dark.RectTransform.Stretch();
        panel.darkPanel = dark;

        panel.bigTextAni = SkeletonWidgets.Staying(go, "BigText", StayAnimations.Of("result_text_1"), new Vector2(0, 398), new Vector2(640, 170));
        panel.smallTextAni = SkeletonWidgets.Staying(go, "SmallText", StayAnimations.WithoutMiddle("result_text_2"), new Vector2(0, 298), new Vector2(420, 100));
        var stars = SkeletonWidgets.Staying(go, "Stars", ResultClips.Stars, new Vector2(0, 176), new Vector2(420, 160));
        panel.rewardButtonAni = SkeletonWidgets.Staying(go, "RewardBox", StayAnimations.Of("reward"), new Vector2(0, 12), new Vector2(300, 300));
        panel.rewardButtonAni.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        // Holds the title parts in their order down the screen. The bonus glass badge is left out:
        // it is kept on the game manager, and its position comes from RewardPopupCtrl.
        panel._ani = [panel.bigTextAni, panel.smallTextAni, stars, panel.rewardButtonAni];
        game.bonusGlassBtn = SkeletonWidgets.Staying(go, "BonusGlassBtn", ResultClips.BonusGlass, RewardPopupCtrl.resultGlassPosition, new Vector2(200, 200));

        BuildBoard(panel, go);

        // The vote buttons cover x -160 to -40 and 40 to 160 on the line nextButtonY. The
        // construction button below uses the same line and covers -150 to 150, so the two pairs
        // would overlap if they were shown together.
        var good = StayButton(go, "GoodBtn", ResultClips.Good, ResultClips.GoodButton, new Vector2(-100, ResultCtrl.nextButtonY), voteSize, panel.SendGood);
        var bad = StayButton(go, "BadBtn", ResultClips.Bad, ResultClips.BadButton, new Vector2(100, ResultCtrl.nextButtonY), voteSize, panel.SendBad);
        // The caption hangs under its button: the button ends 60 below its centre and the caption
        // box starts at 62. At 180 wide, two captions 200 apart stay clear of each other.
        panel.goodText = WidgetUi.Text("GoodText", good.GameObject, new Vector2(0, -82), new Vector2(180, 40), 28, Caption);
        panel.badText = WidgetUi.Text("BadText", bad.GameObject, new Vector2(0, -82), new Vector2(180, 40), 28, Caption);
        panel._button = [good, bad];

        var main = StayButton(go, "ConstructionBtn", ResultClips.NextMain, ResultClips.NextMainButton, new Vector2(0, ResultCtrl.nextButtonY), nextSize, panel.Hide);
        var next = StayButton(go, "NextStageBtn", ResultClips.NextStage, ResultClips.NextStageButton, new Vector2(ResultCtrl.nextButtonX, ResultCtrl.nextButtonY), nextSize, panel.GoNext);
        panel.mainText = NextCaption(main, "MainText", CaptionInk.OnYellow);
        panel.nextText = NextCaption(next, "NextText", Caption);
        panel._nextButton = [main, next];
    }

    /// <summary>The question board, laid out at twice its shown size: the question line, the clue and the letter cells.</summary>
    private static void BuildBoard(ResultCtrl panel, GameObject parent)
    {
        var frame = Ui.Create<Image>("Board", parent);
        frame.Sprite = "ui_popup_frame";
        frame.Type = ImageType.Sliced;
        frame.RaycastTarget = false;
        var board = WidgetUi.Place(frame.GameObject, WidgetUi.Centre, boardPosition, boardSize);
        // Keeps the board unseen although its object is active; it appears only once a scale is
        // set through panel.board.
        board.LocalScale = Vector3.Zero;
        panel.board = board;

        panel.howText = WidgetUi.Text("HowText", frame.GameObject, new Vector2(0, 220), new Vector2(1160, 80), 46, HowInk);
        var question = WidgetUi.Text("QuestionText", frame.GameObject, new Vector2(0, 70), new Vector2(1160, 190), 62, BoardInk);
        question.LineSpacing = 1.1f;
        question.BestFit = true;
        question.MinFontSize = 40;
        panel.questionText = question;

        var row = Ui.Create<GridLayoutGroup>("AnswerCells", frame.GameObject);
        WidgetUi.Place(row.GameObject, WidgetUi.Centre, new Vector2(0, -160), new Vector2(ResultCtrl.rowWidth, ResultCtrl.cellWidth));
        row.CellSize = new Vector2(ResultCtrl.cellWidth, ResultCtrl.cellWidth);
        // One fixed row with centred alignment keeps the letters on a single line in the middle of
        // the board instead of letting them wrap.
        row.Constraint = GridConstraint.FixedRowCount;
        row.ConstraintCount = 1;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        panel.layoutGroup = row;

        var cells = new List<StayAniCtrl>(answerCellCount);
        for (int i = 0; i < answerCellCount; i++)
        {
            // The position is zero because the layout group places the cells. Their order in
            // _answer is the order in which they were added to the row.
            var cell = SkeletonWidgets.Staying(row.GameObject, $"Cell{i}", ResultClips.AnswerCell, Vector2.Zero, new Vector2(ResultCtrl.cellWidth, ResultCtrl.cellWidth));
            // No reference to this label is stored, so it can be reached only through its cell, as
            // the child named "Text".
            WidgetUi.Text("Text", cell.GameObject, new Vector2(0, 4), new Vector2(150, 150), 92, BoardInk);
            cell.GameObject.SetActive(true);
            cells.Add(cell);
        }
        panel._answer = cells;
    }

    private static StayAniCtrl StayButton(GameObject parent, string name, StayAnimations stay, ButtonAnimations press, Vector2 position, Vector2 size, Action onClick)
    {
        // The press goes to the inner button and the show and hide animation to the returned
        // controller, so the listener is added here, while callers keep only the controller.
        var ani = SkeletonWidgets.StayingButton(parent, name, stay, press, position, size, out var button);
        button.onPointerClick.AddListener(onClick);
        return ani;
    }

    /// <summary>The caption right of the button's icon, with a gap to it, shrunk to one line when long.</summary>
    private static Label NextCaption(StayAniCtrl button, string name, Color ink)
    {
        // The box spans x -54 to 130 on a button 150 wide to each side, so the left 96 units stay
        // free for the icon.
        var label = WidgetUi.Text(name, button.GameObject, new Vector2(38, 4), new Vector2(184, 80), 36, ink);
        label.BestFit = true;
        label.MinFontSize = 24;
        label.Wrap = false;
        return label;
    }
}
