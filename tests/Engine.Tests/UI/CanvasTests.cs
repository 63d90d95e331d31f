/*
 * Checks how canvases fit the screen and in which order they draw. The scaler works from a
 * reference size of 720 x 1280 and, unless a match is set, picks the axis that gives the smaller
 * scale. UiFixture supplies the runtime, the UI system and a root canvas, and collects what a step
 * draws. Layout values are read directly after a change, whereas draw order is read only after a
 * step.
 */
using System.Numerics;
using LetterTown.Engine.UI;

namespace LetterTown.Engine.Tests.UI;

public class CanvasTests
{
    [Theory]
    [InlineData(540, 960, 0.75f, 720f, 1280f)]      // portrait at the reference aspect: match width
    [InlineData(540, 1200, 0.75f, 720f, 1600f)]     // taller: match width, more canvas height
    [InlineData(800, 800, 0.625f, 1280f, 1280f)]    // square: match height
    [InlineData(1280, 720, 0.5625f, 2275.556f, 1280f)] // landscape: match height
    [InlineData(720, 1280, 1f, 720f, 1280f)]
    public void ScalerFitsTheCanvasToTheScreen(int w, int h, float scale, float canvasW, float canvasH)
    {
        var f = new UiFixture(w, h);
        // For 800 x 800 the ratios are 800 / 720 = 1.111 and 800 / 1280 = 0.625. The smaller one
        // wins, and the canvas becomes 800 / 0.625 = 1280 units wide.
        Assert.Equal(scale, f.Canvas.ScaleFactor, 4);
        Assert.Equal(canvasW, f.Canvas.Size.X, 1);
        Assert.Equal(canvasH, f.Canvas.Size.Y, 1);
        // the canvas covers the screen exactly
        UiFixture.Near(new Rect(0, 0, w, h), f.Canvas.RectTransform.ScreenRect, 0.05f);
    }

    [Fact]
    public void ResizingTheWindowRefitsCanvasAndChildren()
    {
        var f = new UiFixture(540, 960);
        var corner = Engine.UI.Ui.Create("Corner", f.Root).Rect();
        corner.AnchorMin = corner.AnchorMax = new Vector2(1, 1);
        corner.Pivot = new Vector2(1, 1);
        corner.SizeDelta = new Vector2(100, 100);

        // No step follows, so the new scale and the child's rectangle must be up to date as soon
        // as they are read.
        f.Runtime.SetScreenSize(800, 800);

        Assert.Equal(0.625f, f.Canvas.ScaleFactor, 4);
        // top-right corner of an 800 x 800 screen, 100 canvas units = 62.5 px
        UiFixture.Near(new Rect(737.5f, 737.5f, 62.5f, 62.5f), corner.ScreenRect);
    }

    [Fact]
    public void AFixedMatchOverridesTheAutomaticChoice()
    {
        var f = new UiFixture(800, 800);
        // Zero means width alone, which gives 1.111 here where the automatic choice would take
        // 0.625 from the height.
        f.Canvas.GetComponent<CanvasScaler>()!.MatchWidthOrHeight = 0f;
        Assert.Equal(800f / 720f, f.Canvas.ScaleFactor, 4);
    }

    [Fact]
    public void CanvasesDrawInSortOrderAndInstallIsIdempotent()
    {
        var f = new UiFixture();
        Assert.Same(f.Ui, UiSystem.Install(f.Runtime));
        var top = Engine.UI.Ui.CreateCanvas("Top", sortOrder: 10);
        var bottom = Engine.UI.Ui.CreateCanvas("Bottom", sortOrder: -5);
        UiFixture.FullScreen("A", f.Root).AddComponent<Image>().Sprite = "mid";
        UiFixture.FullScreen("B", top.GameObject).AddComponent<Image>().Sprite = "top";
        UiFixture.FullScreen("C", bottom.GameObject).AddComponent<Image>().Sprite = "bottom";
        f.Step();
        var sprites = f.Drawn(Rendering.DrawKind.Sprite).Select(d => d.Sprite).ToArray();
        // The fixture's own canvas lands between sort orders -5 and 10, although it was created
        // first.
        Assert.Equal(new[] { "bottom", "mid", "top" }, sprites);

        // The order can change after creation, and the next step must draw by the new value.
        top.SortOrder = -10;
        f.Step();
        Assert.Equal(new[] { "top", "bottom", "mid" }, f.Drawn(Rendering.DrawKind.Sprite).Select(d => d.Sprite).ToArray());
    }
}
