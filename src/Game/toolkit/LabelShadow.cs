using LetterTown.Engine;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>Keeps a shadow label on the text of its source label, fading with it (a blinking text blinks its shadow too).</summary>
public sealed class LabelShadow : Component
{
    private Label source = null!;
    private Label shade = null!;
    private float baseAlpha;

    public void Init(Label sourceLabel, Label shadowLabel)
    {
        source = sourceLabel;
        shade = shadowLabel;
        baseAlpha = shadowLabel.Alpha;
    }

    protected override void LateUpdate()
    {
        shade.Text = source.Text;
        float alpha = baseAlpha * source.Alpha;
        if (shade.Alpha != alpha) shade.Alpha = alpha;
    }
}
