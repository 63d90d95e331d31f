/*
 * Measures that a busy but steady UI frame allocates no memory. The test builds a scene of masked
 * images, rich and plain labels, a layout group and a button, lets it settle, then starts a fade
 * and a press. Garbage.Steady measures 60 frames with changing text and a moving finger, and the
 * closing checks confirm that the work was really going on.
 */
using LetterTown.Engine.Tests.Support;
using System.Numerics;
using LetterTown.Engine.UI;

namespace LetterTown.Engine.Tests.UI;

public class UiFrameAllocationTests
{
    [Fact]
    public void ASteadyFrameOfFiftyLabelsAndThreeHundredImagesAllocatesNothing()
    {
        var f = new UiFixture();
        var group = UiFixture.FullScreen("Group", f.Root);
        group.AddComponent<CanvasGroup>().Alpha = 0.9f;
        var mask = UiFixture.FullScreen("Mask", group);
        mask.AddComponent<RectMask>();
        for (int i = 0; i < 300; i++)
        {
            // Integer division gives the row and the remainder the column, 20 to a row. Image 45
            // is column 5, row 2, at (-150, -220).
            var img = UiFixture.Element("I" + i, mask, new Vector2(i % 20 * 30 - 300, i / 20 * 40 - 300), new Vector2(28, 38)).AddComponent<Image>();
            img.Sprite = "cell_" + (i % 4);
            img.Type = i % 3 == 0 ? ImageType.Sliced : ImageType.Simple;
        }
        var labels = new List<Label>();
        for (int i = 0; i < 50; i++)
        {
            var label = UiFixture.Element("L" + i, group, new Vector2(0, i * 20 - 500), new Vector2(300, 40)).AddComponent<Label>();
            // Alternates marked-up and plain text so that both kinds are covered.
            label.Text = i % 2 == 0 ? $"점수 <color=#FFCC00>{i}</color> <b>bold</b>" : $"plain text number {i} that wraps";
            label.Alignment = TextAnchor.MiddleCenter;
            labels.Add(label);
        }
        var (button, _) = f.Button("Button", f.Root, Vector2.Zero, new Vector2(100, 100));
        var panel = UiFixture.Element("Rows", f.Root, new Vector2(0, 400), new Vector2(600, 200));
        panel.AddComponent<HorizontalLayoutGroup>();
        for (int i = 0; i < 5; i++) UiFixture.Element("R" + i, panel, Vector2.Zero, new Vector2(50, 50)).AddComponent<Image>();
        var fading = labels[0];

        f.Step(3);
        // Ten seconds is long enough for the fade to be still running when the measurement ends.
        fading.CrossFadeAlpha(0.5f, 10f);
        // The screen centre, where the 100 x 100 button lies.
        f.Runtime.Input.QueueDown(0, new Vector2(360, 640));
        f.Step(3);
        long allocated = Garbage.Steady(() =>
        {
            for (int frame = 0; frame < 60; frame++)
            {
                // Cycles through labels 1 to 10 and leaves out label 0, which is the one fading.
                labels[1 + frame % 10].MaxVisibleCharacters = frame; // a typing effect
                // Alternates between 640 and 641, so the finger moves in each frame yet never
                // leaves the button.
                f.Runtime.Input.QueueMove(0, new Vector2(360, 640 + frame % 2));
                f.Step();
            }
        });
        // The scene has 300 + 50 + 1 + 5 = 356 images and labels, so a frame that skipped a good
        // part of them would fail here.
        Assert.True(f.Runtime.DrawList.Count > 350, $"{f.Runtime.DrawList.Count} items drawn");
        Assert.True(fading.IsFading);
        Assert.True(button.IsPressed);
        Assert.Equal(0, allocated);
    }
}
