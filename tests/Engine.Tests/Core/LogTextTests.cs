/*
 * Checks that text from outside is escaped before it is logged, so that a line break in it cannot
 * begin a forged entry, while ordinary letters, quotes and backslashes stay as they are.
 */
namespace LetterTown.Engine.Tests.Core;

public class LogTextTests
{
    [Theory]
    [InlineData("qk2", "qk2")]
    [InlineData("빨간 과일 \"q\" \\ end", "빨간 과일 \"q\" \\ end")]
    [InlineData("evil\n[Error] forged", "evil\\n[Error] forged")]
    [InlineData("a\r\nb\tc", "a\\r\\nb\\tc")]
    [InlineData("\u001b]0;title\u0007x", "\\u001B]0;title\\u0007x")]
    [InlineData("\u009b31m\u007f\0", "\\u009B31m\\u007F\\u0000")]
    [InlineData("line\u2028next\u2029", "line\\u2028next\\u2029")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void OutsideTextKeepsItsLettersAndLosesEveryControlCharacter(string? text, string logged)
    {
        var escaped = LogText.Escape(text);
        Assert.Equal(logged, escaped);
        // The two separators are named because char.IsControl is false for them.
        Assert.DoesNotContain(escaped, c => char.IsControl(c) || c is '\u2028' or '\u2029');
    }
}
