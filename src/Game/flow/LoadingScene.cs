/*
 * Builds the loading scene in one call: the TitleBackdrop scenery on a canvas, then a rounded
 * panel with a spinner and a text over it. LoadingCtrl goes onto the canvas object last; its Start
 * waits one second and then loads the game scene.
 */
using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>"LoadingScene": the town with the turning "LOADING" spinner for the second a restart of the game scene takes.</summary>
public static class LoadingScene
{
    public const string Name = "LoadingScene";

    public static void Build()
    {
        var canvas = Ui.CreateCanvas("Canvas");
        var root = canvas.GameObject;
        TitleBackdrop.Build(root);
        var progress = Ui.Create("Progress", root);
        var panel = TitleUi.Picture("Panel", progress, "ui_round_white", TitleUi.Centre, Vector2.Zero, new Vector2(320f, 270f), new Color(0.16f, 0.33f, 0.55f, 0.88f));
        panel.Type = ImageType.Sliced;
        var spinner = TitleUi.Picture("Spinner", progress, "loading_spinner", TitleUi.Centre, new Vector2(0f, 40f), new Vector2(120f, 120f), Color.White);
        var text = TitleUi.Text("Text", progress, TitleUi.Centre, new Vector2(0f, -60f), new Vector2(400f, 60f), 36f, Color.White,
            new Color(0.05f, 0.15f, 0.3f, 0.5f));
        // The label has been given no words here. ProgressCtrl gets it and the spinner's rectangle
        // through fields, so both must exist by now.
        var ctrl = progress.AddComponent<ProgressCtrl>();
        ctrl.imageRt = spinner.RectTransform;
        ctrl.text = text;

        root.AddComponent<LoadingCtrl>();
    }
}
