/*
 * Pins down the text and time helpers of CommonMgr with tables of inputs and exact results. They
 * cover digit grouping, rank grades, countdowns, save times and elapsed seconds, with the cases
 * chosen around boundaries. Save times also depend on the language flag in the data manager, so
 * that test creates one through a rig first.
 */
using LetterTown.Game.Tests.Data;

namespace LetterTown.Game.Tests.Toolkit;

public class FormatTests
{
    private readonly CommonMgr common = new();

    /// <summary>
    /// Empty text stays empty, and lengths that are multiples of three, such as 100 and 100000,
    /// must not gain a leading comma.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("7", "7")]
    [InlineData("100", "100")]
    [InlineData("1000", "1,000")]
    [InlineData("1234", "1,234")]
    [InlineData("100000", "100,000")]
    [InlineData("1234567", "1,234,567")]
    [InlineData("12345678", "12,345,678")]
    public void GroupsDigitsInThreesFromTheRight(string text, string expected) =>
        Assert.Equal(expected, common.GetCommaString(text));

    /// <summary>
    /// Cases come in pairs around a bound: 10 is still 1st and 11 is 2nd. Zero and negative ranks
    /// fall into the first grade, and everything above 5000 is 7th.
    /// </summary>
    [Theory]
    [InlineData(-1, "1st")]
    [InlineData(0, "1st")]
    [InlineData(10, "1st")]
    [InlineData(11, "2nd")]
    [InlineData(50, "2nd")]
    [InlineData(51, "3rd")]
    [InlineData(150, "3rd")]
    [InlineData(151, "4th")]
    [InlineData(500, "4th")]
    [InlineData(501, "5th")]
    [InlineData(1000, "5th")]
    [InlineData(1001, "6th")]
    [InlineData(5000, "6th")]
    [InlineData(5001, "7th")]
    [InlineData(int.MaxValue, "7th")]
    public void GradesRanksByInclusiveUpperBounds(int rank, string grade) =>
        Assert.Equal(grade, common.GetRankGrade(rank));

    /// <summary>
    /// Fractions are cut, so 59.99 reads 59. The shorter form drops the hours below 3600 s, and
    /// hours do not wrap at a day: 360000 / 3600 gives 100. Negative times read as zero.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00:00", "00:00")]
    [InlineData(59, "00:00:59", "00:59")]
    [InlineData(59.99, "00:00:59", "00:59")]
    [InlineData(3599, "00:59:59", "59:59")]
    [InlineData(3600, "01:00:00", "01:00:00")]
    [InlineData(3725, "01:02:05", "01:02:05")]
    [InlineData(86399.9, "23:59:59", "23:59:59")]
    [InlineData(360000, "100:00:00", "100:00:00")]
    [InlineData(-0.5, "00:00:00", "00:00")]
    [InlineData(-3725, "00:00:00", "00:00")]
    public void CountDownsTruncateAndNeverGoNegative(double seconds, string hms, string ms)
    {
        Assert.Equal(hms, common.GetRemainTimeString_HMS(seconds));
        Assert.Equal(ms, common.GetRemainTimeString_MS(seconds));
    }

    [Fact]
    public void SaveTimeReadsInTheCurrentLanguage()
    {
        using var rig = new DataRig();
        var data = rig.CreateMgr();
        var date = new DateTime(2021, 3, 7, 9, 5, 30);
        data.isEnglish = false;
        // Parts are not padded and seconds are dropped, so 09:05:30 reads 9:5.
        Assert.Equal("2021-3-7, 9:5", common.GetTimeString(date));
        Assert.Equal("2021-12-31, 23:59", common.GetTimeString(new DateTime(2021, 12, 31, 23, 59, 0)));
        data.isEnglish = true;
        // The English form follows the machine's culture, so the expected text is computed the
        // same way instead of being written out.
        Assert.Equal(date.ToString(), common.GetTimeString(date));
        Assert.Equal("", common.GetTimeString(null));
    }

    /// <summary>
    /// The last case, 259200.5 s, spans three days, so a result built from the seconds part alone
    /// would fail. A second date before the first gives a negative number.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(90.25, 90.25)]
    [InlineData(-30, -30)]
    [InlineData(86400 * 3 + 0.5, 86400 * 3 + 0.5)]
    public void SpentSecondsKeepTheirFractionAndSign(double offset, double expected)
    {
        var from = new DateTime(2025, 1, 1, 12, 0, 0);
        Assert.Equal(expected, common.GetSpentSec(from, from.AddSeconds(offset)), 6);
    }

    [Fact]
    public void SpentSecondsOfAMissingDateAreZero()
    {
        Assert.Equal(0, common.GetSpentSec(null, DateTime.Now));
        Assert.Equal(0, common.GetSpentSec(DateTime.Now, null));
    }
}
