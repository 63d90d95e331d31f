using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// Builds the "LOADING" spinner panel (the game manager's progress panel): a dimmer that takes every tap, the
/// turning image and the text with its dots. Hidden until shown; while shown it locks the back key.
/// </summary>
public static class SpinnerBuilder
{
    public static ProgressCtrl Build(GameObject parent, string name = "ProgressPanel")
    {
        ProgressCtrl ctrl = null!;
        Runtime.Current.Build(() =>
        {
            var panel = Ui.Create<Image>(name, parent);
            panel.Color = new Color(0f, 0f, 0f, 0.45f);
            panel.RectTransform.Stretch();

            var image = Ui.Create<Image>("Spinner", panel.GameObject);
            image.Sprite = "loading_spinner";
            image.RaycastTarget = false;
            WidgetUi.Place(image.GameObject, WidgetUi.Centre, new Vector2(0f, 40f), new Vector2(128f, 128f));

            var text = WidgetUi.Text("Text", panel.GameObject, new Vector2(0f, -70f), new Vector2(400f, 60f), 36f, Color.White);
            text.Alignment = TextAnchor.MiddleLeft;
            text.RectTransform.AnchoredPosition = new Vector2(125f, -70f); // "LOADING" itself sits centred under the image; the dots grow to its right

            ctrl = panel.AddComponent<ProgressCtrl>();
            ctrl.imageRt = image.RectTransform;
            ctrl.text = text;
            panel.GameObject.SetActive(false);
        });
        return ctrl;
    }
}
