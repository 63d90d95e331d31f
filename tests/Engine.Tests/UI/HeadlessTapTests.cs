/*
 * Checks that a scripted tap by object path goes through hit testing as a finger would: the test
 * builds a canvas in a headless host, taps one button, then covers, disables and hides it.
 */
using System.Numerics;
using LetterTown.Engine.Headless;
using LetterTown.Engine.UI;

namespace LetterTown.Engine.Tests.UI;

public class HeadlessTapTests
{
    [Fact]
    public void TapPathClicksThroughRealHitTesting()
    {
        using var host = new HeadlessHost(540, 960);
        UiSystem.Install(host.Runtime);
        var canvas = Engine.UI.Ui.CreateCanvas("Canvas");
        var panel = UiFixture.FullScreen("Panel", canvas.GameObject);
        var button = UiFixture.Element("Button", panel, new Vector2(0, -200), new Vector2(200, 80));
        button.AddComponent<Image>();
        int clicks = 0;
        button.AddComponent<Button>().OnClick.AddListener(() => clicks++);

        Assert.True(host.TapPath("Canvas/Panel/Button"));
        Assert.Equal(1, clicks);

        // A later sibling lies above the panel, so the blocker takes the tap even at alpha 0:
        // TapPath returns false and the count stays at 1.
        var blocker = UiFixture.FullScreen("Blocker", canvas.GameObject);
        blocker.AddComponent<Image>().Alpha = 0f;
        Assert.False(host.TapPath("Canvas/Panel/Button"));
        Assert.Equal(1, clicks);

        blocker.SetActive(false);
        button.GetComponent<Button>()!.Interactable = false;
        Assert.True(host.TapPath("Canvas/Panel/Button"));    // the click reaches it; the button ignores it
        Assert.Equal(1, clicks);
        button.SetActive(false);
        Assert.False(host.TapPath("Canvas/Panel/Button"));
        // An inactive target only gives false, but a path that names no object throws.
        Assert.Throws<InvalidOperationException>(() => host.TapPath("Canvas/Nothing"));
    }
}
