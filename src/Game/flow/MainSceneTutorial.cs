using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.Skeleton;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// The tutorial panel: a dimmer with the tutorial picture, the three lines of how the game goes, "let's go" with an
/// arrow down to the play button, and the touch-to-continue button; and the holder above it that lifts the play
/// button over the dimmer while the tutorial shows.
/// </summary>
internal static class MainSceneTutorial
{
    private static readonly Color TextColor = Color.White;
    private static readonly Color GoColor = Color.FromRgb(0xFFD84A);
    private static readonly Color StepColor = Color.FromRgb(0x3C6E9E);
    /// <summary>The three steps of the picture, numbered in the pills under them.</summary>
    private static readonly (string step, float x)[] StepPills = [("1", -200), ("2", 0), ("3", 200)];

    public static void Build(GameMgr game, GameObject root)
    {
        var panel = Ui.Create<Image>("TutorialPanel", root);
        panel.Sprite = "ui_dark";
        panel.RectTransform.Stretch();
        var go = panel.GameObject;
        var ctrl = go.AddComponent<UICtrl>();

        game.tutorialAni = SkeletonWidgets.Appearing(go, "TutorialArt", AppearAnimations.Of("tutorial"), new Vector2(0, 310), new Vector2(620, 300));
        var art = game.tutorialAni.GetComponent<SkeletonGraphic>()!;
        foreach (var (step, x) in StepPills)
        {
            var number = WidgetUi.Text("Step" + step, art.GameObject, new Vector2(x, -107), new Vector2(150, 44), 32, StepColor);
            number.Text = step;
        }
        Line(go, "Text_puzzle", new Vector2(0, 25));
        Line(go, "Text_star", new Vector2(0, -60));
        Line(go, "Text_build", new Vector2(0, -145));
        var play = WidgetUi.Text("Text_play", go, new Vector2(0, -235), new Vector2(600, 80), 56, GoColor);
        play.RectTransform.LocalScale = Vector3.Zero;
        SkeletonWidgets.Appearing(go, "Arrow", TutorialClips.Arrow, new Vector2(0, -340), new Vector2(96, 120));

        var touch = Ui.Create<Image>(GameMgr.tutorialCloseButton, go);
        touch.Color = Color.Clear;
        touch.RectTransform.Stretch();
        touch.AddComponent<Button>();
        // under the picture (whose bottom edge is at 160) with a gap to it, and clear of the first line
        WidgetUi.Text("Text", touch.GameObject, new Vector2(0, 118), new Vector2(600, 44), 30, TextColor);
        touch.GameObject.SetActive(false);

        go.SetActive(false);
        game.tutorialPanel = ctrl;

        var tuto = Ui.Create("PlayBtnParent_tuto", root).Rect();
        tuto.Stretch();
        game.playBtnParent_tuto = tuto;
    }

    private static void Line(GameObject parent, string name, Vector2 position)
    {
        var label = WidgetUi.Text(name, parent, position, new Vector2(620, 84), 34, TextColor);
        label.LineSpacing = 1.1f;
    }
}
