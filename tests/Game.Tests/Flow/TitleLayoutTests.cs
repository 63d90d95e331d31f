/*
 * Checks the title screen's geometry on portrait, landscape and extreme window shapes. Each test
 * boots a TitleRig at a given size and reads rectangles in screen pixels, where y grows upward and
 * 0 is the bottom edge. The slide tests need a start wholly below that edge and an end at the
 * laid-out position, and the scaling tests fix how the canvases fit the window.
 */
using System.Numerics;
using LetterTown.Engine.UI;

namespace LetterTown.Game.Tests.Flow;

public class TitleLayoutTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(720, 1280)]
    [InlineData(1080, 2340)]
    [InlineData(768, 1024)]
    [InlineData(1280, 720)]
    [InlineData(1600, 400)]
    [InlineData(300, 1400)]
    public void TheLoadingGroupSlidesUpFromWhollyBelowTheScreen(int width, int height)
    {
        using var rig = new TitleRig(width, height).Boot();
        var group = rig.Title.loadingGroupRt;
        // Taken before the group shows, because the slide moves AnchoredPosition and must end at
        // this value.
        var home = group.AnchoredPosition;
        Assert.True(rig.StepUntil(() => rig.LoadingShown, 5));

        // the first frame it is drawn, nothing of it is on screen
        Assert.True(group.ScreenRect.YMax <= 0f, $"top edge at {group.ScreenRect.YMax} px");
        // The fill's parent carries the bar's picture, whose sprite name tells whether the group
        // is among the drawn sprites.
        var bar = rig.Title.loadingBarFill.GameObject.Parent!.GetComponent<Image>()!;
        Assert.DoesNotContain(rig.Host.DrawnSprites(), s => s.Sprite == bar.Sprite);

        var tops = new List<float>();
        for (int i = 0; i < 40; i++)
        {
            rig.Host.Step();
            tops.Add(group.ScreenRect.YMax);
        }
        Assert.Equal(home, group.AnchoredPosition);
        // Equal neighbours are allowed, since the group stands still once it has arrived.
        for (int i = 1; i < tops.Count; i++) Assert.True(tops[i] >= tops[i - 1], "the group went down on its way up");
        var onScreen = group.ScreenRect;
        Assert.True(onScreen.Y >= 0f && onScreen.YMax <= height, $"rests at {onScreen} on a {width}x{height} screen");
        Assert.Contains(rig.Host.DrawnSprites(), s => s.Sprite == bar.Sprite);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(1600, 400)]
    [InlineData(300, 1400)]
    public void MoveFromBottomStartsAnyRectangleThatEndsOnTheCanvasWhollyBelowIt(int width, int height)
    {
        using var rig = new TitleRig(width, height).Boot();
        var canvas = rig.Title._canvasScaler[0].GameObject;
        // Covers anchors at the bottom, middle and top, because the same y means a different
        // screen height for each: 100 lies above the bottom edge, -120 below the top one.
        foreach (var (anchor, y) in new[] { (0f, 100f), (0.5f, -400f), (0.5f, 300f), (1f, -120f) })
        {
            var rt = Ui.Create("Probe", canvas).Rect();
            rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, anchor);
            rt.SizeDelta = new Vector2(400f, 160f);
            rig.Title.MoveFromBottom(rt, 0f, y, 0f);
            Assert.True(rt.ScreenRect.YMax <= 0f, $"anchor {anchor}, y {y}: top edge at {rt.ScreenRect.YMax} px");
            // Long enough for the move to finish, so the exact end position can be compared.
            rig.Host.StepSeconds(0.6);
            Assert.Equal(new Vector2(0f, y), rt.AnchoredPosition);
            rt.GameObject.DestroyImmediate();
        }
    }

    /// <summary>
    /// The scales follow from a 720x1280 layout: 540 / 720 = 0.75 and 1080 / 720 = 1.5 by width,
    /// 1024 / 1280 = 0.8 and 720 / 1280 = 0.5625 by height.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.75f)]    // exactly 9:16: the width decides
    [InlineData(1080, 2340, 1.5f)]   // taller than 9:16: the width
    [InlineData(768, 1024, 0.8f)]    // 3:4: the height
    [InlineData(1280, 720, 0.5625f)] // landscape: the height
    public void EveryTitleCanvasMatchesTheWidthUpTo916AndTheHeightBeyond(int width, int height, float scale)
    {
        using var rig = new TitleRig(width, height).Boot();
        var canvases = rig.Title._canvasScaler.Select(s => s.GetComponent<Canvas>()!).ToList();
        Assert.Equal(2, canvases.Count);
        Assert.All(canvases, c => Assert.Equal(scale, c.ScaleFactor, 4));
    }

    [Fact]
    public void TurningTheWindowRefitsTheCanvasesAtOnce()
    {
        using var rig = new TitleRig(540, 960).Boot();
        // Goes from a width fit of 0.75 to a height fit of 0.5625, and a single frame must be
        // enough to apply it.
        rig.Runtime.SetScreenSize(1280, 720);
        rig.Host.Step();
        var canvas = rig.Title._canvasScaler[0].GetComponent<Canvas>()!;
        Assert.Equal(0.5625f, canvas.ScaleFactor, 4);
        // The canvas size is the window divided by the scale: 720 / 0.5625 gives the full 1280 in
        // height, and the width grows to about 2276.
        Assert.Equal(new Vector2(1280f / 0.5625f, 1280f), canvas.Size);
    }
}
