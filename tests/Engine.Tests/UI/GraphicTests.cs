/*
 * Checks what UI graphics hand to the renderer, and how fades and the spotlight behave over time.
 * Each test builds elements under the fixture's root, steps a frame and inspects the sprite items
 * that were drawn. The expected rectangles assume a 720 x 1280 screen at scale 1, with elements
 * centred on it and Y growing upwards. The fade test also depends on frames of 1/60 s, and the
 * spotlight test on taps being resolved from the top graphic down.
 */
using System.Numerics;
using LetterTown.Engine.Rendering;
using LetterTown.Engine.UI;

namespace LetterTown.Engine.Tests.UI;

public class GraphicTests
{
    /// <summary>
    /// Knows only "icon", at 64 x 32; other sprites have no size.
    /// </summary>
    private sealed class Sizes : ISpriteSizes
    {
        public bool TryGetSize(string sprite, out Vector2 size)
        {
            size = sprite == "icon" ? new Vector2(64, 32) : default;
            return sprite == "icon";
        }
    }

    [Fact]
    public void ImagesDrawSpriteColourSlicingAndHorizontalFill()
    {
        var f = new UiFixture();
        var image = UiFixture.Element("I", f.Root, Vector2.Zero, new Vector2(200, 100)).AddComponent<Image>();
        image.Sprite = "panel";
        image.Color = new Color(1, 0, 0, 0.5f);
        image.Type = ImageType.Sliced;
        f.Step();
        var item = f.Drawn(DrawKind.Sprite).Single();
        Assert.Equal("panel", item.Sprite);
        Assert.Equal(DrawFlags.Sliced, item.Flags);
        Assert.Equal(new Color(1, 0, 0, 0.5f), item.Color);
        // Centred on the screen: (720 - 200) / 2 = 260 and (1280 - 100) / 2 = 590.
        UiFixture.Near(new Rect(260, 590, 200, 100), item.Bounds);

        image.Type = ImageType.Filled;
        image.FillAmount = 0.25f;
        f.Step();
        item = f.Drawn(DrawKind.Sprite).Single();
        // A quarter fill keeps the left 50 of 200 units and cuts the source to the same quarter,
        // so the sprite is cropped and not squeezed.
        UiFixture.Near(new Rect(260, 590, 50, 100), item.Bounds);
        UiFixture.Near(new Rect(0, 0, 0.25f, 1), item.Source);

        image.FillAmount = 0f;
        f.Step();
        // An empty fill draws no item at all, rather than one of zero width.
        Assert.Empty(f.Drawn(DrawKind.Sprite));
        image.Sprite = null;
        image.Type = ImageType.Simple;
        f.Step();
        // Without a sprite the image still draws, as a plain white one.
        Assert.Equal(Image.WhiteSprite, f.Drawn(DrawKind.Sprite).Single().Sprite);
    }

    [Fact]
    public void NativeSizeAndPreservedAspectNeedTheHostsSpriteSizes()
    {
        var f = new UiFixture();
        var image = UiFixture.Element("I", f.Root, Vector2.Zero, new Vector2(200, 200)).AddComponent<Image>();
        image.Sprite = "icon";
        // Sprite sizes come from the host; until it provides them the call reports failure.
        Assert.False(image.SetNativeSize());
        f.Ui.SpriteSizes = new Sizes();
        Assert.True(image.SetNativeSize());
        Assert.Equal(new Vector2(64, 32), image.RectTransform.Size);

        image.RectTransform.SizeDelta = new Vector2(200, 200);
        image.PreserveAspect = true;
        f.Step();
        // The 2:1 icon fits a 200 x 200 box as 200 x 100, centred in height.
        UiFixture.Near(new Rect(260, 590, 200, 100), f.Drawn(DrawKind.Sprite).Single().Bounds);
    }

    [Fact]
    public void CanvasGroupsMultiplyAlphaIntoChildren()
    {
        var f = new UiFixture();
        var outer = UiFixture.FullScreen("Outer", f.Root);
        outer.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = UiFixture.FullScreen("Inner", outer);
        inner.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var image = UiFixture.Element("I", inner, Vector2.Zero, new Vector2(10, 10)).AddComponent<Image>();
        image.Alpha = 0.8f;
        f.Step();
        // Nested groups and the image's own alpha multiply: 0.5 * 0.5 * 0.8 = 0.2.
        Assert.Equal(0.2f, f.Drawn(DrawKind.Sprite).Single().Color.A, 4);
        outer.GetComponent<CanvasGroup>()!.Alpha = 0f;
        f.Step();
        Assert.Empty(f.Drawn(DrawKind.Sprite));
    }

    [Fact]
    public void CrossFadesRunInGameOrRealTimeAndADirectSetReplacesThem()
    {
        var f = new UiFixture();
        var image = UiFixture.Element("I", f.Root, Vector2.Zero, new Vector2(10, 10)).AddComponent<Image>();
        image.Alpha = 0f;
        image.CrossFadeAlpha(1f, 0.5f);
        // 15 frames are 0.25 s, half of the fade.
        f.Step(15);
        Assert.Equal(0.5f, image.Alpha, 3);
        f.Step(15);
        Assert.Equal(1f, image.Alpha, 3);
        Assert.False(image.IsFading);

        f.Runtime.Time.TimeScale = 0f;
        image.CrossFadeColor(new Color(1, 0, 0, 1), 0.5f);
        f.Step(30);
        Assert.Equal(Color.White, image.Color);          // game time stands still
        image.CrossFadeColor(new Color(1, 0, 0, 1), 0.5f, ignoreTimeScale: true);
        f.Step(15);
        Assert.Equal(0.5f, image.Color.G, 3);            // a new fade replaced the first, in real time
        image.Alpha = 0.3f;                               // a direct set ends it
        f.Step(30);
        Assert.Equal(0.3f, image.Alpha);
        // Setting only the alpha ends the whole colour fade, so green also stays at its halfway
        // value.
        Assert.Equal(0.5f, image.Color.G, 3);

        image.CrossFadeAlpha(1f, 1f);
        image.GameObject.SetActive(false);               // disabled: the fade stops where it is
        Assert.False(image.IsFading);
        image.CrossFadeAlpha(0f, 1f);                    // started while inactive: jumps to the end
        Assert.Equal(0f, image.Alpha);
    }

    [Fact]
    public void TheSpotlightCutsAHoleThatFollowsTheTargetsScaleAndPassesTapsInIt()
    {
        var f = new UiFixture();
        var below = UiFixture.FullScreen("Below", f.Root);
        below.AddComponent<Image>();
        var overlay = UiFixture.FullScreen("Dark", f.Root).AddComponent<SpotlightOverlay>();
        var hole = UiFixture.Element("Hole", f.Root, Vector2.Zero, new Vector2(100, 100)).Rect();
        overlay.Target = hole;
        f.Step();
        // The first item is the image below; the overlay follows as four strips around the hole.
        var rects = f.Drawn(DrawKind.Sprite).Skip(1).Select(d => d.Bounds).ToArray();
        Assert.Equal(4, rects.Length);
        // The hole spans 310 to 410 across and 590 to 690 up. The strips come in the order below,
        // above, left and right.
        UiFixture.Near(new Rect(0, 0, 720, 590), rects[0]);
        UiFixture.Near(new Rect(0, 690, 720, 590), rects[1]);
        UiFixture.Near(new Rect(0, 590, 310, 100), rects[2]);
        UiFixture.Near(new Rect(410, 590, 310, 100), rects[3]);
        Assert.Same(below, f.Ui.RaycastTopmost(new Vector2(360, 640)));             // inside the hole: passes
        Assert.Same(overlay.GameObject, f.Ui.RaycastTopmost(new Vector2(360, 760))); // outside: blocked

        hole.LocalScale = new Vector3(2, 2, 1);
        f.Step();
        // At double scale the hole is 200 high and starts at 640 - 100 = 540, so the lower strip
        // shrinks to that height.
        UiFixture.Near(new Rect(0, 0, 720, 540), f.Drawn(DrawKind.Sprite)[1].Bounds);
        Assert.Same(below, f.Ui.RaycastTopmost(new Vector2(360, 680)));
        hole.LocalScale = new Vector3(20, 20, 1);                                     // wider than the screen: all clear
        f.Step();
        // At scale 20 the hole is 2000 wide and high, so no strip is left and only the image below
        // is drawn.
        Assert.Single(f.Drawn(DrawKind.Sprite));
    }
}
