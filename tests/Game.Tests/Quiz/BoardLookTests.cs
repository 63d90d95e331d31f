/*
 * Checks the visual details of the quiz board: the label of a letter button while pressed, the
 * timing of a long press, and the geometry of answer cells for different answer lengths. The press
 * tests call the PressCtrl handlers directly and let time pass through the host, so no real touch
 * is involved. The geometry test rebinds an existing line to a handmade question, lets one frame
 * pass and measures the resulting rectangles, with TupleNear supplying the tolerance for pairs of
 * sizes.
 */
using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.UI;
using LetterTown.Game;

namespace LetterTown.Game.Tests.Quiz;

/// <summary>The letter buttons' pressed look and the cells of long answers.</summary>
public sealed class BoardLookTests
{
    [Fact]
    public void LetterButtonTurnsWhiteAndBoldWhilePressedUnlessItIsDisabled()
    {
        using var board = new BoardRig();
        var button = board.Game._inputBtn.First(b => b.GameObject.ActiveSelf);
        var press = button.GameObject.GetComponent<PressCtrl>()!;
        var label = button.GameObject.GetComponentInChildren<Label>(true)!;
        Assert.Equal(InputButtonCtrl.ReleasedColor, label.Color);
        Assert.False(label.Bold);

        press.OnPointerDown(null);
        Assert.Equal(InputButtonCtrl.PushedColor, label.Color);
        Assert.True(label.Bold);
        press.OnPointerUp(null);
        Assert.Equal(InputButtonCtrl.ReleasedColor, label.Color);
        Assert.False(label.Bold);

        // The button is disabled while released, so the press that follows must leave the label in
        // its released look.
        button.Interactable = false;
        press.OnPointerDown(null);
        Assert.Equal(InputButtonCtrl.ReleasedColor, label.Color);
        Assert.False(label.Bold);
    }

    [Fact]
    public void HoldingAPressRaisesTheLongPressOnlyAfterTheHoldTime()
    {
        using var board = new BoardRig();
        var press = board.Game._inputBtn[0].GameObject.GetComponent<PressCtrl>()!;
        int longPresses = 0, ups = 0;
        press.onLongPress.AddListener(() => longPresses++);
        press.onPointerUp.AddListener(() => ups++);
        var host = board.Quiz.Rig.Host;

        press.OnPointerDown(null);
        host.StepSeconds(0.9);
        press.OnPointerUp(null);
        // The pauses add up to 1.4 s, longer than the hold time, so a timer that survived the
        // release would have fired by now.
        host.StepSeconds(0.5);
        Assert.Equal((0, 1), (longPresses, ups));

        press.OnPointerDown(null);
        // Together with the 0.9 s press above, this places the hold time between 0.9 and 1.1
        // seconds.
        host.StepSeconds(1.1);
        press.OnPointerUp(null);
        Assert.Equal((1, 2), (longPresses, ups));

        press.OnPointerDown(null);
        // Sliding off the button stops the hold and does not count as a release, so both counters
        // keep their values.
        press.OnPointerExit(null);
        host.StepSeconds(1.5);
        Assert.Equal((1, 2), (longPresses, ups));
    }

    /// <summary>
    /// Up to five letters keep the 173 side; the longer rows share a width of 765, for example 765
    /// / 6 = 127.5 and 765 / 10 = 76.5.
    /// </summary>
    [Theory]
    [InlineData(2, 173f)]
    [InlineData(5, 173f)]
    [InlineData(6, 127.5f)]
    [InlineData(9, 85f)]
    [InlineData(10, 76.5f)]
    public void LongAnswersShrinkTheirCellsBothWaysAndKeepThemCentredWithTheirLetterAndCursor(int letters, float side)
    {
        using var board = new BoardRig();
        var line = board.Line(0);
        // The answer length is all that matters here, so the question is built by hand and the
        // same line can be tried at every size.
        var question = new QuestionInfo
        {
            stage = 1, num = 1, questionTxt = "", rightLength = letters,
            exampleString = "ABCDEFGHIJKLMNOP", hintString = "ABCDEFGHIJ", exampleCount = letters, genre = "",
        };
        line.Init(question, 0);
        line.SetCursor(true, true);
        board.Quiz.Rig.Host.Step(1);

        var used = line._answerChar.Where(c => c.GameObject.ActiveSelf).ToList();
        Assert.Equal(letters, used.Count);
        // Every inner measure is expected to shrink by this one factor, taken from the cell side.
        float scale = side / AnswerLineCtrl.wideCellWidth;
        foreach (var cell in used)
        {
            var rect = ((RectTransform)cell.Transform).Rect;
            Assert.Equal((side, side), (rect.Width, rect.Height), Near);
            // the box, the letter and the cursor frame keep the proportions of a full-size cell
            var box = cell.image.RectTransform.Rect;
            Assert.Equal((side - 14f * scale, side - 14f * scale), (box.Width, box.Height), Near);
            var frame = cell.cursor.RectTransform.Rect;
            // At scale 1 the box is 14 smaller than its cell and the frame 10 larger than the box,
            // so the frame still ends 4 short of the cell's side and does not run into its
            // neighbour.
            Assert.Equal((box.Width + 10f * scale, box.Height + 10f * scale), (frame.Width, frame.Height), Near);
            Assert.Equal(92f * scale, cell.text.FontSize, 3);
        }
        // the boxes are drawn whole, so the cursor's mark shows however small the cell is
        Assert.True(used[0].isCursorOn, "the cursor is not on the first cell");
        Assert.All(used, c => Assert.Equal((ImageType.Simple, ImageType.Simple), (c.image.Type, c.cursor.Type)));

        // side by side, left to right, the row centred on the line both ways
        var lineBox = ((RectTransform)line.Transform).ScreenRect;
        var boxes = used.Select(c => ((RectTransform)c.Transform).ScreenRect).ToList();
        for (int i = 1; i < boxes.Count; i++) Assert.Equal(boxes[i - 1].X + boxes[i - 1].Width, boxes[i].X, 2);
        // The middle of the row lies halfway between the left edge of the first box and the right
        // edge of the last.
        Assert.Equal(lineBox.Center.X, (boxes[0].X + boxes[^1].X + boxes[^1].Width) / 2, 2);
        Assert.All(boxes, b => Assert.Equal(lineBox.Center.Y, b.Center.Y, 2));
    }

    private static readonly TupleNear Near = new();

    /// <summary>
    /// Compares pairs component by component within 0.001, since scaled float sizes rarely match to
    /// the last bit.
    /// </summary>
    private sealed class TupleNear : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) < 1e-3f && MathF.Abs(a.Item2 - b.Item2) < 1e-3f;
        /// <summary>
        /// Values that count as equal must share a hash code, and nearness offers no key to hash
        /// by, so all pairs get the same one.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
