using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>Small builders for the title and loading scenes: placed images and labels on the 720 x 1280 canvas.</summary>
internal static class TitleUi
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 Top = new(0.5f, 1f);

    /// <summary>An image anchored at one point of its parent, centred on that point plus the offset; not a raycast target.</summary>
    public static Image Picture(string name, GameObject parent, string? sprite, Vector2 anchor, Vector2 position, Vector2 size, Color color)
    {
        var image = Ui.Create<Image>(name, parent);
        image.Sprite = sprite;
        image.Color = color;
        image.RaycastTarget = false;
        var rt = image.RectTransform;
        rt.AnchorMin = rt.AnchorMax = anchor;
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return image;
    }

    /// <summary>An image over the whole of its parent.</summary>
    public static Image Fill(string name, GameObject parent, string? sprite, Color color)
    {
        var image = Ui.Create<Image>(name, parent);
        image.Sprite = sprite;
        image.Color = color;
        image.RaycastTarget = false;
        image.RectTransform.Stretch();
        return image;
    }

    /// <summary>A centred bold label, with a soft drop shadow behind it when <paramref name="shadow"/> is given.</summary>
    public static Label Text(string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size, float fontSize, Color color,
        Color? shadow = null, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        Label? shade = null;
        if (shadow is { } s)
        {
            shade = Ui.Create<Label>(name + "Shadow", parent);
            Place(shade, anchor, position + new Vector2(0, -3), size, fontSize, s, alignment);
        }
        var label = Ui.Create<Label>(name, parent);
        Place(label, anchor, position, size, fontSize, color, alignment);
        if (shade != null) shade.AddComponent<LabelShadow>().Init(label, shade);
        return label;
    }

    private static void Place(Label label, Vector2 anchor, Vector2 position, Vector2 size, float fontSize, Color color, TextAnchor alignment)
    {
        label.FontSize = fontSize;
        label.Bold = true;
        label.Color = color;
        label.Alignment = alignment;
        label.Wrap = true;
        var rt = label.RectTransform;
        rt.AnchorMin = rt.AnchorMax = anchor;
        rt.Pivot = alignment switch
        {
            TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => new Vector2(1f, 0.5f),
            TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => new Vector2(0f, 0.5f),
            _ => Centre,
        };
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        WidgetUi.RideOnSkeleton(label.GameObject);
    }
}
