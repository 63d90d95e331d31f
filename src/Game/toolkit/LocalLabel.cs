using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// One-call builder of a label that shows the localised text of a key (see <see cref="LocalTextCtrl"/>). Built in one
/// batch, so the label is enabled only once its key is set.
/// </summary>
public static class LocalLabel
{
    public static LocalTextCtrl Create(GameObject parent, string name, string key, Vector2 position, Vector2 size, float fontSize, Color color,
        bool bold = true)
    {
        LocalTextCtrl local = null!;
        Runtime.Current.Build(() =>
        {
            var label = WidgetUi.Text(name, parent, position, size, fontSize, color, bold);
            local = label.AddComponent<LocalTextCtrl>();
            local.localTextKey = key;
        });
        return local;
    }
}
