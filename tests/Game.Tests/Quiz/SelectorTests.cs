/*
 * Runs SelectorCtrl on a bare host with one canvas and one image, and samples the image's alpha as
 * time is stepped. The UI system and the common manager are set up before the image is made.
 */
using LetterTown.Engine;
using LetterTown.Engine.Headless;
using LetterTown.Engine.UI;
using LetterTown.Game;

namespace LetterTown.Game.Tests.Quiz;

/// <summary>The blinking frame over the target cell of a dragged glass.</summary>
public sealed class SelectorTests
{
    [Fact]
    public void TheFrameBlinksOncePerSecondWhileShownAndStartsBrightEachTimeItShows()
    {
        using var host = new HeadlessHost();
        UiSystem.Install(host.Runtime);
        ToolkitObjects.CreateCommonMgr();
        var image = Ui.Create<Image>("Selector", Ui.CreateCanvas("Board").GameObject);
        var selector = image.AddComponent<SelectorCtrl>();
        selector.image = image;
        selector.SetActive(false);
        host.Step();

        selector.SetActive(true);
        Assert.Equal(1f, image.Alpha);
        // Each fade lasts half a second, so samples at 0.5, 1, 1.5 and 2 s hit the turning points.
        foreach (var expected in new[] { 0f, 1f, 0f, 1f })
        {
            host.StepSeconds(0.5);
            Assert.Equal(expected, image.Alpha, 0.1f); // within two frames of the fade
        }

        // Hiding in mid-fade leaves a partial alpha, which the next show must replace with 1
        // instead of resuming.
        host.StepSeconds(0.25);
        Assert.InRange(image.Alpha, 0.3f, 0.7f);
        selector.SetActive(false);
        host.StepSeconds(0.3);
        selector.SetActive(true);
        Assert.Equal(1f, image.Alpha);
        host.StepSeconds(0.5);
        Assert.Equal(0f, image.Alpha, 0.1f);
    }
}
