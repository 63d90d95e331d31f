/*
 * Builds a small interactive screen on the runtime it is given. Build registers a generated tone,
 * then creates a canvas holding a coloured background, a captioned button and a BackKeyProbe. The
 * click handler finds the tone by the name it was registered under, so the two strings must stay
 * equal.
 */
using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.Audio;
using LetterTown.Engine.UI;

namespace LetterTown.DemoHost;

/// <summary>One button with a Korean caption: a click prints a line and plays a tone; the back key prints a line.</summary>
public static class DemoScene
{
    public const string ButtonCaption = "눌러 보세요";

    public static void Build(Runtime runtime)
    {
        AudioSystem.Current.Register(Tone("demo_tone", 440, 0.6));
        var canvas = Ui.CreateCanvas("Canvas");
        var root = canvas.GameObject;
        var bg = Ui.Create<Image>("Background", root);
        bg.Color = Color.FromRgb(0xFFF6E0);
        bg.GameObject.Rect().Stretch();

        var button = Ui.Create<Button>("Button", root);
        var image = button.AddComponent<Image>();
        image.Color = Color.FromRgb(0x3FA34D);
        var rect = button.GameObject.Rect();
        rect.SizeDelta = new Vector2(420, 160);
        button.TargetGraphic = image;
        button.OnClick.AddListener(() =>
        {
            Console.WriteLine("demo: clicked");
            AudioSystem.Current.PlayEffect("demo_tone");
        });

        var label = Ui.Create<Label>("Caption", button.GameObject);
        label.Text = ButtonCaption;
        label.FontSize = 56;
        label.Bold = true;
        label.Color = Color.White;
        label.Alignment = TextAnchor.MiddleCenter;
        label.GameObject.Rect().Stretch();

        root.AddComponent<BackKeyProbe>();
        Console.WriteLine("demo: ready");
    }

    private static AudioClip Tone(string name, double hz, double seconds)
    {
        const int rate = 22050;
        // Whole samples only: 0.6 seconds gives 22050 * 0.6 = 13230, and a fraction would be cut
        // off.
        var samples = new short[(int)(rate * seconds)];
        // Sample i lies i / rate seconds in; the peak of 12000 keeps the cast within a short's
        // 32767.
        for (int i = 0; i < samples.Length; i++)
            samples[i] = (short)(Math.Sin(2 * Math.PI * hz * i / rate) * 12000);
        return new AudioClip(name, samples, 1, rate);
    }
}
