/*
 * Checks that LetterText.Field reads a comma-separated field as string.Split would, giving an
 * empty string for an index outside the fields, and that a letter comes back as one shared string
 * object.
 */
using LetterTown.Game;

namespace LetterTown.Game.Tests.Quiz;

public sealed class LetterTextTests
{
    [Theory]
    [InlineData("", 0, "")]
    [InlineData("가,나", 0, "가")]
    [InlineData("가,나", 1, "나")]
    [InlineData("a,,c", 1, "")]
    [InlineData("a,,c", 2, "c")]
    [InlineData(",b", 0, "")]
    [InlineData("a,", 1, "")]
    [InlineData("a,b", 2, "")]
    [InlineData("a,b", -1, "")]
    public void FieldsAreReadLikeASplit(string typed, int cell, string expected)
    {
        Assert.Equal(expected, LetterText.Field(typed, cell));
        // An index of -1 cannot be looked up in the array, so only the expected value covers it.
        if (typed.Length > 0 && cell >= 0)
        {
            var parts = typed.Split(',');
            Assert.Equal(cell < parts.Length ? parts[cell] : "", LetterText.Field(typed, cell));
        }
    }

    [Fact]
    public void ALetterIsTheSameTextEveryTime()
    {
        // Same compares references; an equal but newly built string would fail.
        Assert.Same(LetterText.Of('한'), LetterText.Of('한'));
        Assert.Same(LetterText.Field("x,한", 1), LetterText.Of('한'));
    }
}
