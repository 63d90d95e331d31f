using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.UI;

namespace LetterTown.Sdk;

/// <summary>The pieces the stand-ins' screens are built of, drawn with an <see cref="OverlayLook"/>.</summary>
internal static class OverlayParts
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>An image of the look's sprite (nine-sliced), or a plain rectangle of the colour without one.</summary>
    public static Image Box(string name, GameObject parent, string? sprite, Color color, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var image = Ui.Create<Image>(name, parent);
        if (sprite != null)
        {
            image.Sprite = sprite;
            image.Type = ImageType.Sliced;
        }
        image.Color = sprite != null ? Color.White : color;
        image.RaycastTarget = false;
        Place(image.RectTransform, anchor, position, size);
        return image;
    }

    public static Label Text(string name, GameObject parent, Vector2 position, Vector2 size, float fontSize, Color color)
    {
        var label = Ui.Create<Label>(name, parent);
        label.Alignment = TextAnchor.MiddleCenter;
        label.FontSize = fontSize;
        label.Color = color;
        label.RaycastTarget = false;
        Place(label.RectTransform, Centre, position, size);
        return label;
    }

    public static void Place(RectTransform rt, Vector2 anchor, Vector2 position, Vector2 size)
    {
        rt.AnchorMin = anchor;
        rt.AnchorMax = anchor;
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
    }
}
