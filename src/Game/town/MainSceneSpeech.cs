using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// The speech bubble of the map: a point that follows the speaker's feet, and above it the bubble with its tail
/// pointing down at the speaker's head (the controller keeps it there), popping in and out around the tail's tip.
/// </summary>
internal static class MainSceneSpeech
{
    private static readonly Vector2 BubbleSize = new(440, 168);

    public static void Build(GameMgr game, GameObject root)
    {
        var holder = Ui.Create("SpeechBubble", root);
        var rt = WidgetUi.Place(holder, WidgetUi.Centre, Vector2.Zero, Vector2.Zero);
        var ctrl = holder.AddComponent<SpeechBubbleCtrl>();

        var bubble = Ui.Create("Bubble", holder);
        var imageRt = WidgetUi.Place(bubble, WidgetUi.Centre, Vector2.Zero, new Vector2(BubbleSize.X, BubbleSize.Y + 36));
        imageRt.Pivot = new Vector2(0.5f, 0f);

        var frame = Ui.Create<Image>("Image", bubble);
        frame.Sprite = "speech_bubble";
        frame.Type = ImageType.Sliced;
        frame.RaycastTarget = false;
        WidgetUi.Place(frame.GameObject, new Vector2(0.5f, 1f), new Vector2(0, -BubbleSize.Y * 0.5f), BubbleSize);

        var tail = Ui.Create<Image>("Tail", bubble);
        tail.Sprite = "speech_bubble_tail";
        tail.RaycastTarget = false;
        WidgetUi.Place(tail.GameObject, new Vector2(0.5f, 0f), new Vector2(0, 23), new Vector2(48, 40));

        var text = WidgetUi.Text("Text", frame.GameObject, Vector2.Zero, BubbleSize - new Vector2(48, 36), 28, MainScene.Ink, bold: false);
        text.RichText = true;
        text.BestFit = true;
        text.MinFontSize = 18;

        ctrl.rt = rt;
        ctrl.imageRt = imageRt;
        ctrl.text = text;
        ctrl.farmer = Runtime.Current.FindByName(MainSceneMapBuildings.FarmerName)!.Transform;
        game.speechBubbleCtrl = ctrl;
        holder.SetActive(false);
    }
}
