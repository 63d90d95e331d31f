/*
 * Pins the text form of a hint list in both directions: entries are joined by "|", and each is
 * stage:num:positions with the positions joined by commas. Format and Parse are checked against
 * the same string, and damaged text must throw.
 */
using LetterTown.Game;

namespace LetterTown.Game.Tests.Data;

public class HintListTextTests
{
    [Fact]
    public void FormatsEntriesAsStageNumPositions()
    {
        var list = new List<HintInfo> { new(12, 3, new List<int> { 0, 2 }), new(12, 5, new List<int> { 1 }) };
        Assert.Equal("12:3:0,2|12:5:1", HintListText.Format(list));
        Assert.Equal("4:1:2", HintListText.Format(new List<HintInfo> { new(4, 1, new List<int> { 2 }) }));
        Assert.Equal("", HintListText.Format(new List<HintInfo>()));
    }

    [Fact]
    public void ParsesWhatItFormats()
    {
        var list = HintListText.Parse("12:3:0,2|12:5:1");
        Assert.Equal(2, list.Count);
        Assert.Equal((12, 3, "0,2"), (list[0].stage, list[0].num, string.Join(",", list[0]._idx)));
        Assert.Equal((12, 5, "1"), (list[1].stage, list[1].num, string.Join(",", list[1]._idx)));
        Assert.Empty(HintListText.Parse(""));
    }

    /// <summary>
    /// Each row breaks one rule: too few or too many fields, a non-number, no position, an empty or
    /// negative position, an empty last entry, a leading space.
    /// </summary>
    [Theory]
    [InlineData("12:3")]
    [InlineData("12:3:0:1")]
    [InlineData("12:x:0")]
    [InlineData("12:3:")]
    [InlineData("12:3:0,,1")]
    [InlineData("12:3:-1")]
    [InlineData("12:3:0|")]
    [InlineData(" 12:3:0")]
    public void RejectsDamagedText(string text) => Assert.Throws<FormatException>(() => HintListText.Parse(text));
}
