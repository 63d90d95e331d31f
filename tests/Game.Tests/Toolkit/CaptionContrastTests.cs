using System.Numerics;
using LetterTown.Assets;
using LetterTown.Assets.Art;
using LetterTown.Engine;
using LetterTown.Engine.Skeleton;
using LetterTown.Engine.UI;
using LetterTown.Game.Tests.Flow;
using SkiaSharp;
using Xunit.Abstractions;

namespace LetterTown.Game.Tests.Toolkit;

/// <summary>
/// Every caption on a button is readable: its colour against the face of the art under it reaches a contrast of
/// 4.5:1 (the usual accessibility threshold), with the face colour taken from the drawn art of the button's sprite.
/// </summary>
public sealed class CaptionContrastTests
{
    public const double MinimumContrast = 4.5;

    private readonly ITestOutputHelper output;
    public CaptionContrastTests(ITestOutputHelper output) => this.output = output;

    private static readonly Dictionary<string, SpriteDef> Sprites = SpriteCatalogue.Build().ToDictionary(d => d.Name);
    private static readonly ArtContext Art = new(SKTypeface.Default, SKTypeface.Default, null);
    private static readonly Dictionary<string, SKBitmap> Drawn = new();

    /// <summary>A caption on a button: the label, the sprite of the face under its middle and that face's tint.</summary>
    /// <param name="At">The caption's middle from the face's middle, in canvas units, y up.</param>
    /// <param name="Span">The caption's size in canvas units.</param>
    /// <param name="FaceSize">The face as drawn, in canvas units; a nine-sliced sprite keeps its borders at any size.</param>
    public sealed record Caption(string Path, Label Label, string FaceSprite, Color FaceTint, Vector2 At, Vector2 Span, Vector2 FaceSize);

    /// <summary>The captions of every button of the game scene, shown or not.</summary>
    public static List<Caption> FindCaptions(Runtime runtime)
    {
        var found = new List<Caption>();
        foreach (var root in runtime.Roots)
        foreach (var label in root.GetComponentsInChildren<Label>(includeInactive: true))
        {
            // a drop shadow is dark on purpose: the caption it lies under is the one read
            if (label.GetComponent<LabelShadow>() != null) continue;
            var caption = OnButton(label);
            if (caption != null) found.Add(caption);
        }
        return found;
    }

    private static Caption? OnButton(Label label)
    {
        var rt = (RectTransform)label.Transform;
        Vector2 at = rt.AnchoredPosition, span = rt.Size;
        var holder = rt.Parent;
        for (int up = 0; up < 2 && holder != null; up++, holder = holder.Parent)
        {
            var go = holder.GameObject;
            bool isButton = go.GetComponent<SpineButtonCtrl>() != null || go.GetComponent<Button>() != null;
            if (!isButton) { at += ((RectTransform)holder).AnchoredPosition; continue; }
            if (PlateUnder(holder, label.Transform, at) is { } plate)
                return new Caption(PathOf(label.Transform), label, plate.Sprite!, plate.Color, at - plate.RectTransform.AnchoredPosition, span, plate.RectTransform.Size);
            if (go.GetComponent<SkeletonGraphic>() is { } skeleton)
            {
                var face = FacePart(skeleton, at);
                return face == null ? null : new Caption(PathOf(label.Transform), label, face.Sprite, face.Color, at - face.Offset, span, face.Size);
            }
            if (go.GetComponent<Image>() is { Sprite: { } sprite } image)
                return new Caption(PathOf(label.Transform), label, sprite, image.Color, at, span, ((RectTransform)holder).Size);
            return null;
        }
        return null;
    }

    /// <summary>An image the button holds under the caption (a plate drawn over its face), the topmost one.</summary>
    private static Image? PlateUnder(Transform button, Transform caption, Vector2 at)
    {
        Image? found = null;
        foreach (var child in button.Children)
        {
            if (child == caption) break;
            if (child.GameObject.GetComponent<Image>() is not { Sprite: not null } image || !Sprites.ContainsKey(image.Sprite)) continue;
            var from = at - image.RectTransform.AnchoredPosition;
            var size = image.RectTransform.Size;
            if (MathF.Abs(from.X) <= size.X / 2 && MathF.Abs(from.Y) <= size.Y / 2) found = image;
        }
        return found;
    }

    /// <summary>The topmost part of the skeleton's rest pose that is opaque under the point.</summary>
    private static SkeletonPart? FacePart(SkeletonGraphic skeleton, Vector2 at)
    {
        var name = skeleton.GetComponent<SpineButtonCtrl>()?.pointerUpAnimationName;
        if (string.IsNullOrEmpty(name)) name = skeleton.StartingAnimation;
        if (string.IsNullOrEmpty(name) || !SkeletonClips.TryGet(name, out var clip)) return null;
        for (int i = clip.Parts.Count - 1; i >= 0; i--)
        {
            var part = clip.Parts[i];
            var size = part.Size * part.Scale;
            var from = at - part.Offset;
            if (MathF.Abs(from.X) > size.X / 2 || MathF.Abs(from.Y) > size.Y / 2 || !Sprites.ContainsKey(part.Sprite)) continue;
            if (Pixel(part.Sprite, from, size).Alpha > 230) return part with { Size = size };
        }
        return null;
    }

    private static SKBitmap Bitmap(string sprite)
    {
        if (Drawn.TryGetValue(sprite, out var done)) return done;
        var def = Sprites[sprite];
        var bitmap = new SKBitmap(new SKImageInfo(def.PixelWidth, def.PixelHeight, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(1f / def.UnitsPerPixel);
            def.Paint(canvas, Art);
        }
        return Drawn[sprite] = bitmap;
    }

    /// <summary>
    /// The art's pixel under a point of the sprite drawn at <paramref name="drawn"/> units, the point given from its
    /// middle, y up. A nine-sliced sprite keeps its borders and stretches its middle.
    /// </summary>
    private static SKColor Pixel(string sprite, Vector2 from, Vector2 drawn)
    {
        var def = Sprites[sprite];
        float slice = def.SliceUnits;
        float ArtUnits(float p, float drawnSize, float artSize)
        {
            if (slice <= 0 || drawnSize <= 2 * slice) return p * artSize / drawnSize;
            if (p < slice) return p;
            if (p > drawnSize - slice) return artSize - (drawnSize - p);
            return slice + (p - slice) * (artSize - 2 * slice) / (drawnSize - 2 * slice);
        }
        float ux = ArtUnits(from.X + drawn.X / 2, drawn.X, def.Width);
        float uy = ArtUnits(drawn.Y / 2 - from.Y, drawn.Y, def.Height);
        var bitmap = Bitmap(sprite);
        int x = Math.Clamp((int)(ux / def.UnitsPerPixel), 0, bitmap.Width - 1);
        int y = Math.Clamp((int)(uy / def.UnitsPerPixel), 0, bitmap.Height - 1);
        return bitmap.GetPixel(x, y);
    }

    /// <summary>The face's colour behind the middle half of the caption: the median of its opaque pixels, tinted.</summary>
    public static Color FaceColour(Caption c)
    {
        var samples = new List<Color>();
        for (int i = -4; i <= 4; i++)
        for (int j = -2; j <= 2; j++)
        {
            var point = c.At + new Vector2(c.Span.X * i / 16f, c.Span.Y * j / 8f);
            var p = Pixel(c.FaceSprite, point, c.FaceSize);
            if (p.Alpha < 200) continue;
            samples.Add(new Color(p.Red / 255f * c.FaceTint.R, p.Green / 255f * c.FaceTint.G, p.Blue / 255f * c.FaceTint.B, 1f));
        }
        if (samples.Count == 0) return Color.Black;
        samples.Sort((a, b) => Luminance(a).CompareTo(Luminance(b)));
        return samples[samples.Count / 2];
    }

    public static double Luminance(Color c)
    {
        static double Channel(float v) => v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
        return 0.2126 * Channel(c.R) + 0.7152 * Channel(c.G) + 0.0722 * Channel(c.B);
    }

    public static double Contrast(Color a, Color b)
    {
        double la = Luminance(a), lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    private static string PathOf(Transform t)
    {
        var names = new List<string>();
        for (var p = t; p != null; p = p.Parent) names.Add(p.GameObject.Name);
        names.Reverse();
        return string.Join("/", names);
    }

    [Fact]
    public void EveryButtonCaptionReachesTheContrastAgainstItsFace()
    {
        using var rig = new GameRig().OpenAndWait();
        var captions = FindCaptions(rig.Runtime);
        Assert.NotEmpty(captions);
        var failing = new List<string>();
        foreach (var c in captions)
        {
            var face = FaceColour(c);
            double ratio = Contrast(c.Label.Color, face);
            string row = $"{ratio,5:0.00}  {c.Path}  caption {Hex(c.Label.Color)} on {c.FaceSprite} {Hex(face)}";
            output.WriteLine(row);
            if (ratio < MinimumContrast) failing.Add(row);
        }
        Assert.True(failing.Count == 0, "captions below 4.5:1:\n" + string.Join("\n", failing));
    }

    [Theory]
    [InlineData(0xFFFFFF, 0x000000, 21.0)]
    [InlineData(0x777777, 0xFFFFFF, 4.48)]   // the grey that just misses the threshold on white
    [InlineData(0xFFFFFF, 0xFFCC3A, 1.51)]   // white on the old yellow face
    public void TheContrastIsTheRatioOfRelativeLuminances(int a, int b, double expected)
    {
        Assert.Equal(expected, Contrast(Color.FromRgb((uint)a), Color.FromRgb((uint)b)), 2);
    }

    // a caption of each face: the finder must see it on that face (so the scene-wide check covers them all)
    [Theory]
    [InlineData("UICanvas/ResultPanel/ConstructionBtn/MainText", "ui_button_yellow")]
    [InlineData("UICanvas/ResultPanel/NextStageBtn/NextText", "ui_button_green")]
    [InlineData("UICanvas/NoticePopup/Frame/OkBtn/OkText", "ui_button_blue")]
    [InlineData("UICanvas/NoticePopup/Frame/NoBtn/NoText", "ui_button_gray")]
    [InlineData("UICanvas/RankStartPanel/BoastBtn/BoastText", "ui_button_pink")]
    [InlineData("UICanvas/SettingPopup/Frame/ExitBtn/ExitText", "ui_button_red")]
    [InlineData("UICanvas/SafeArea/MainUI/PlayBtnParent_ori/PlayBtn/PlayButton/StageText", "hud_play_button")]
    [InlineData("QuizCanvas/InputArea/LetterButtons/input_01/Text", "letter_button")]
    public void EachFaceIsFoundUnderItsCaptionAndReadable(string path, string face)
    {
        using var rig = new GameRig().OpenAndWait();
        var caption = Assert.Single(FindCaptions(rig.Runtime), c => c.Path == path);
        Assert.Equal(face, caption.FaceSprite);
        Assert.True(Contrast(caption.Label.Color, FaceColour(caption)) >= MinimumContrast);
    }

    private static string Hex(Color c) => $"#{(int)(c.R * 255):X2}{(int)(c.G * 255):X2}{(int)(c.B * 255):X2}";
}
