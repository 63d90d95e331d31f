/*
 * Tests how a Label turns its text into laid-out runs and then into text items in the draw list.
 * Make builds a fixture with one centred label, a frame step fills the draw list, and Runs cuts
 * the drawn slices back out as strings to compare. Positions are in screen pixels with y upwards,
 * so a later line has a smaller Y. Tests that read Layout or TextSize get them from the label
 * itself, and Layout is up to date even without a step.
 */
using System.Numerics;
using LetterTown.Engine.Rendering;
using LetterTown.Engine.UI;

namespace LetterTown.Engine.Tests.UI;

public class LabelTests
{
    // default metrics: Latin 0.55 em, space 0.3 em, Hangul 1 em, lines 1.25 em
    private static (UiFixture f, Label label) Make(string text, float width = 400, float height = 200, float size = 20)
    {
        var f = new UiFixture();
        var label = UiFixture.Element("Label", f.Root, Vector2.Zero, new Vector2(width, height)).AddComponent<Label>();
        label.FontSize = size;
        label.Text = text;
        return (f, label);
    }

    /// <summary>
    /// The drawn strings in draw order. A text item holds a whole string with a start and a length,
    /// so the slice has to be cut out here.
    /// </summary>
    private static string[] Runs(UiFixture f) =>
        f.Drawn(DrawKind.Text).Select(d => d.Text!.Substring(d.TextStart, d.TextLength)).ToArray();

    [Fact]
    public void RichTextGivesOneRunPerStyleSlicingTheText()
    {
        var (f, label) = Make("Hi <color=#FF000080>red <b>bold</b></color> <size=40>big</size>");
        f.Step();
        var items = f.Drawn(DrawKind.Text);
        Assert.Equal(new[] { "Hi ", "red ", "bold", " ", "big" }, Runs(f));
        // Runs share the label's own string object instead of carrying a copy of their part.
        Assert.All(items, d => Assert.Same(label.Text, d.Text));
        Assert.Equal(new Color(1, 0, 0, 128 / 255f), items[1].Color);
        Assert.Equal(DrawFlags.Bold, items[2].Flags & DrawFlags.Bold);
        // Styles nest: the bold run keeps the red of the colour tag around it, and its alpha 80
        // hex, which is 128 of 255.
        Assert.Equal(new Color(1, 0, 0, 128 / 255f), items[2].Color);
        Assert.Equal(Color.White, items[3].Color);
        Assert.Equal(40f, items[4].FontSize);
        Assert.Equal(20f, items[0].FontSize);
        // runs follow each other on the line and share its bottom edge
        Assert.Equal(items[0].Bounds.XMax, items[1].Bounds.X, 3);
        Assert.Equal(items[0].Bounds.Y, items[4].Bounds.Y, 3);
        // Height follows the run's own font size: 40 x 1.25 = 50, against 25 for its neighbours at
        // size 20.
        Assert.Equal(50f, items[4].Bounds.Height, 3);
    }

    [Fact]
    public void UnknownTagsAndPlainModeShowTheBrackets()
    {
        var (f, label) = Make("a <i>b</i> <color=nope>c");
        f.Step();
        // A tag name or colour value that is not understood stays in the text as typed, and does
        // not split the run.
        Assert.Equal(new[] { "a <i>b</i> <color=nope>c" }, Runs(f));
        label.Text = "<b>x</b>";
        label.RichText = false;
        f.Step();
        Assert.Equal(new[] { "<b>x</b>" }, Runs(f));
    }

    [Fact]
    public void WrapsBeforeTheWordThatCrossesTheEdgeAndBreaksAtNewLines()
    {
        // each "aaaa" is 44 wide at size 20, a space 6: two words and a space fit in 100, three do not
        var (f, label) = Make("aaaa aaaa aaaa\nbb", width: 100);
        f.Step();
        // Two words and a space take 94, and the third word would cross 100. The space at the
        // break stays with the line before it.
        Assert.Equal(new[] { "aaaa aaaa ", "aaaa", "bb" }, Runs(f));
        var items = f.Drawn(DrawKind.Text);
        Assert.Equal(3, label.Layout.LineCount);
        Assert.Equal(25f, items[0].Bounds.Y - items[1].Bounds.Y, 3);
        Assert.Equal(items[0].Bounds.X, items[1].Bounds.X, 3);

        label.Wrap = false;
        f.Step();
        // Without wrapping only the line break splits the text, and the first line runs past the
        // 100 wide rectangle.
        Assert.Equal(new[] { "aaaa aaaa aaaa", "bb" }, Runs(f));
    }

    [Fact]
    public void AWordLongerThanTheLineBreaksBetweenCharactersAndHangulIsWide()
    {
        var (f, label) = Make("가나다라마바", width: 50, size: 20); // 20 each: two per line
        f.Step();
        Assert.Equal(new[] { "가나", "다라", "마바" }, Runs(f));
        // A third character would need 60 of the 50 available. The size is that of the text, not
        // the rectangle: 2 x 20 wide and 3 x 25 high.
        Assert.Equal(new Vector2(40, 75), label.TextSize);
    }

    /// <summary>
    /// Upper left gives y 740 - 25 = 715; the middle gives x 160 + (400 - 44) / 2 = 338 and y 540 +
    /// (200 - 25) / 2 = 627.5; lower right gives x 560 - 44 = 516.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 160f, 715f)]
    [InlineData(TextAnchor.MiddleCenter, 338f, 627.5f)]
    [InlineData(TextAnchor.LowerRight, 516f, 540f)]
    public void AlignmentPlacesTheTextBlockInTheRectangle(TextAnchor anchor, float x, float y)
    {
        // rect 400 x 200 centred: x 160..560, y 540..740; "abcd" is 44 wide, 25 high
        var (f, label) = Make("abcd");
        label.Alignment = anchor;
        f.Step();
        var run = f.Drawn(DrawKind.Text).Single();
        Assert.Equal(x, run.Bounds.X, 2);
        Assert.Equal(y, run.Bounds.Y, 2);
    }

    [Fact]
    public void LineSpacingMultipliesTheDistanceBetweenLines()
    {
        var (f, label) = Make("a\nb");
        label.LineSpacing = 2f;
        f.Step();
        var items = f.Drawn(DrawKind.Text);
        Assert.Equal(50f, items[0].Bounds.Y - items[1].Bounds.Y, 3);
        // The first line keeps its plain height of 25 and only the step to the next is doubled: 25
        // + 50 = 75.
        Assert.Equal(75f, label.TextSize.Y, 3);
    }

    [Fact]
    public void TheVisibleCharacterLimitCountsCharactersNotTagsAndKeepsTheLayout()
    {
        var (f, label) = Make("<b>ab</b>cd\nef");
        f.Step();
        var full = f.Drawn(DrawKind.Text).Select(d => d.Bounds).ToArray();
        label.MaxVisibleCharacters = 3;
        f.Step();
        Assert.Equal(new[] { "ab", "c" }, Runs(f));
        // The cut run stays where it was with the full text, so revealing a text letter by letter
        // does not shift it.
        Assert.Equal(full[1].X, f.Drawn(DrawKind.Text)[1].Bounds.X);
        label.MaxVisibleCharacters = 0;
        f.Step();
        Assert.Empty(Runs(f));
        // A limit beyond the end of the text shows everything.
        label.MaxVisibleCharacters = 99999;
        f.Step();
        Assert.Equal(new[] { "ab", "cd", "ef" }, Runs(f));
        Assert.Equal(7, label.VisibleCharacterCount); // six letters and the line break
    }

    [Fact]
    public void BestFitShrinksTheFontUntilTheTextFits()
    {
        // At size 20 the text needs two lines, 50 high in a rectangle of 30. Two lines of 1.25 em
        // fit from size 12 down, well above the minimum of 4.
        var (f, label) = Make("aaaa aaaa aaaa aaaa", width: 100, height: 30, size: 20);
        label.BestFit = true;
        label.MinFontSize = 4;
        f.Step();
        Assert.True(label.Layout.UsedFontSize < 20);
        Assert.True(label.TextSize.Y <= 30.01f, $"height {label.TextSize.Y}");
        Assert.All(f.Drawn(DrawKind.Text), d => Assert.Equal(label.Layout.UsedFontSize, d.FontSize));
    }

    [Fact]
    public void TheLayoutIsRebuiltOnlyWhenTextSettingsOrRectangleChange()
    {
        var (f, label) = Make("aaaa aaaa", width: 100);
        var layout = label.Layout;
        int lines = layout.LineCount;
        Assert.Equal(1, lines);
        // "aaaa aaaa" is 94 wide: one line at 100, two at 60. The new width counts at the next
        // read of Layout, without a frame.
        label.RectTransform.SizeDelta = new Vector2(60, 200);
        Assert.Equal(2, label.Layout.LineCount);
        label.Color = Color.Black;
        label.MaxVisibleCharacters = 2;
        Assert.Equal(2, label.Layout.LineCount);
        var before = label.Layout.Runs[0];
        // New metrics on the UI system must also drop the cached layout, although nothing on the
        // label itself has changed.
        f.Ui.TextMetrics = new WideMetrics();
        Assert.NotEqual(before.Width, label.Layout.Runs[0].Width);
    }

    /// <summary>
    /// Makes every character one em wide, so that run widths differ clearly from those of the
    /// default metrics.
    /// </summary>
    private sealed class WideMetrics : ITextMetrics
    {
        public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold) => text.Length * fontSize;
        public float LineHeight(float fontSize, bool bold) => fontSize;
    }

    [Fact]
    public void ColourTagsTakeTheLabelsFadeAndScaleFollowsTheCanvas()
    {
        var f = new UiFixture(540, 960); // scale 0.75
        var label = UiFixture.Element("Label", f.Root, Vector2.Zero, new Vector2(400, 100)).AddComponent<Label>();
        label.FontSize = 40;
        label.Text = "<color=#00FF00>go</color>";
        // The tag replaces the label's colour but not its alpha: opaque green is drawn at 0.5. The
        // font size is scaled with the canvas, 40 x 0.75 = 30.
        label.Alpha = 0.5f;
        f.Step();
        var run = f.Drawn(DrawKind.Text).Single();
        Assert.Equal(30f, run.FontSize, 3);
        Assert.Equal(new Color(0, 1, 0, 0.5f), run.Color);
    }
}
