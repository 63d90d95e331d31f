using LetterTown.Engine;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// The pressed and released look of a letter button's label: white and bold while pressed, blue and regular
/// otherwise. A disabled button keeps its released look.
/// </summary>
public sealed class InputButtonCtrl : Component
{
    public static readonly Color ReleasedColor = AnswerCharCtrl.Rgb(23, 88, 127);
    public static readonly Color PushedColor = AnswerCharCtrl.Rgb(255, 255, 255);

    public Label? text;
    public Button? button;

    protected override void OnEnable()
    {
        text = GameObject.GetComponentInChildren<Label>(true);
        SetLabel(ReleasedColor, bold: false);
        button = GameObject.GetComponent<Button>();
    }

    public void SetPush()
    {
        if (button == null || !button.IsInteractable()) return;
        SetLabel(PushedColor, bold: true);
    }

    public void SetRelease() => SetLabel(ReleasedColor, bold: false);

    private void SetLabel(Color color, bool bold)
    {
        if (text == null) return;
        text.Color = color;
        text.Bold = bold;
    }
}
