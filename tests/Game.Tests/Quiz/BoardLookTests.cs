using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.UI;
using LetterTown.Game;

namespace LetterTown.Game.Tests.Quiz;

/// <summary>The letter buttons' pressed look and the cell widths of long answers.</summary>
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
        host.StepSeconds(0.5);
        Assert.Equal((0, 1), (longPresses, ups));

        press.OnPointerDown(null);
        host.StepSeconds(1.1);
        press.OnPointerUp(null);
        Assert.Equal((1, 2), (longPresses, ups));

        press.OnPointerDown(null);
        press.OnPointerExit(null);
        host.StepSeconds(1.5);
        Assert.Equal((1, 2), (longPresses, ups));
    }

    [Theory]
    [InlineData(2, 173f)]
    [InlineData(5, 173f)]
    [InlineData(6, 127.5f)]
    [InlineData(9, 85f)]
    [InlineData(10, 76.5f)]
    public void LongAnswersShareTheLineWidthBetweenTheirCells(int letters, float width)
    {
        using var board = new BoardRig();
        var line = board.Line(0);
        var question = new QuestionInfo
        {
            stage = 1, num = 1, questionTxt = "", rightLength = letters,
            exampleString = "ABCDEFGHIJKLMNOP", hintString = "ABCDEFGHIJ", exampleCount = letters, genre = "",
        };
        line.Init(question, 0);
        board.Quiz.Rig.Host.Step(1);

        Assert.Equal(width, line.layout.CellSize.X, 3);
        var used = line._answerChar.Where(c => c.GameObject.ActiveSelf).ToList();
        Assert.Equal(letters, used.Count);
        Assert.All(used, c => Assert.Equal(width, ((RectTransform)c.Transform).Rect.Width, 3));
        // the cells sit side by side, left to right, inside the line
        var lefts = used.Select(c => c.Transform.Position.X).ToList();
        Assert.Equal(lefts.OrderBy(x => x), lefts);
        var lineRt = (RectTransform)line.Transform;
        Assert.InRange(used[^1].Transform.Position.X - used[0].Transform.Position.X, 0, lineRt.Rect.Width * lineRt.LossyScale.X);
    }
}
