/*
 * Opens a competition at several screen sizes and checks the board's scroll view against its
 * surroundings, then moves the focus through every question and measures each active row. All
 * rectangles are in screen space with Y growing upwards, so a top edge is Y + Height.
 */
using LetterTown.Engine;
using LetterTown.Engine.UI;
using LetterTown.Game.Tests.Results;

namespace LetterTown.Game.Tests.Quiz;

/// <summary>The competition's board holds whole rows: none is cut at the clue card or above the clock and the letter buttons.</summary>
public sealed class CompetitionBoardLayoutTests
{
    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1280, 720)]
    [InlineData(720, 1600)]
    public void EveryFocusedLineLeavesTheRowsWholeInsideTheView(int width, int height)
    {
        using var rig = new CompetitionRig();
        rig.Rig.Runtime.SetScreenSize(width, height);
        rig.Start();
        rig.Seconds(2);
        var game = rig.Game;
        var grid = ((AnswerGridAdapter)game.gridAdapter!).grid;
        var view = ((RectTransform)grid.Transform).ScreenRect;
        var card = ((RectTransform)game.questionText!.Transform.Parent!).ScreenRect;
        Assert.True(view.Y + view.Height <= card.Y + 0.5f, "the view starts under the clue card");
        foreach (var button in game._inputBtn)
            Assert.True(view.Y >= ((RectTransform)button.Transform).ScreenRect.Y + ((RectTransform)button.Transform).ScreenRect.Height, "the view ends above the letter buttons");

        for (int line = 0; line < game._question.Count; line++)
        {
            // MoveFocus takes a step relative to the current focus, hence the difference; the wait
            // lets the scrolling settle before rows are measured.
            game.MoveFocus(line - game.focusIdx, true);
            rig.Seconds(0.5);
            int seen = 0;
            foreach (var row in grid.Content.Children)
            {
                if (!row.GameObject.ActiveSelf) continue;
                var r = ((RectTransform)row).ScreenRect;
                // Half a unit of rounding is allowed. With a view from 100 to 500, a row at 499.6
                // to 600 is outside, one at 400 to 500 is inside, and one at 450 to 550 is neither
                // and fails.
                bool outside = r.Y >= view.Y + view.Height - 0.5f || r.Y + r.Height <= view.Y + 0.5f;
                bool inside = r.Y >= view.Y - 0.5f && r.Y + r.Height <= view.Y + view.Height + 0.5f;
                Assert.True(outside || inside, $"line {line} focused ({width}x{height}): a row at {r.Y}..{r.Y + r.Height} is cut by the view {view.Y}..{view.Y + view.Height}");
                if (inside) seen++;
            }
            // Without this an empty view, or one whose rows are all outside, would pass.
            Assert.True(seen >= 2, "the view shows at least two rows");
        }
    }
}
