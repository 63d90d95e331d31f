/*
 * Checks the leaderboard behaviour of PlatformMgr for a signed-out player, where a generated test
 * ranking takes the place of the service's list. The tests build a PlatformRig with given best
 * points, start ReadyAnalytics so that score events reach the log, and step the host to let
 * callbacks run. A last test covers the validation of the sign-in setting.
 */
using System.Numerics;
using LetterTown.Game;
using LetterTown.Sdk;

namespace LetterTown.Game.Tests.Services;

public sealed class OfflineRankingTests
{
    [Fact]
    public void SignedOutTheTestRankingIsBuiltOnceWithThePlayerSRowAndReused()
    {
        using var rig = new PlatformRig(signedIn: false, bestPoints: 150);
        using var analytics = ReadyAnalytics.Start(rig.Host);
        var mgr = rig.Mgr;
        Assert.False(mgr.IsGameServiceAuthenticated());
        int calls = 0;
        Assert.Null(mgr.GetLeaderboardInfo(mgr.L_Competition, () => calls++, 20));
        // The callback may not run inside the call itself; it arrives once the host is stepped.
        Assert.Equal(0, calls);
        rig.Run(0.1);
        Assert.Equal(1, calls);

        var rows = mgr._rankList;
        // The 20 requested rows plus the player's own make 21.
        Assert.Equal(21, rows.Count);
        Assert.Equal(Enumerable.Range(1, 21), rows.Select(r => r.rank));
        Assert.True(rows.Zip(rows.Skip(1)).All(p => p.First.point >= p.Second.point));
        Assert.All(rows.Where(r => r != mgr.myRankInfo), r => Assert.InRange(r.point, 1, 299));
        Assert.Same(mgr.myRankInfo, rows.Single(r => r.userName == PlatformMgr.playerTestName));
        Assert.Equal(150, mgr.myRankInfo!.point);
        Assert.Null(mgr.lastRankError);

        var before = rows.Select(r => (r.userName, r.point)).ToList();
        mgr.GetMyRank(mgr.L_Competition, () => calls++);
        rig.Run(0.1);
        Assert.Equal(2, calls);
        Assert.Equal(before, mgr._rankList.Select(r => (r.userName, r.point)));

        // Changing the points does not move the row; SortRankList has to run to reorder the list
        // and renumber the ranks.
        mgr.myRankInfo.point = 10_000;
        mgr.SortRankList();
        Assert.Same(mgr.myRankInfo, mgr._rankList[0]);
        Assert.Equal(1, mgr.myRankInfo.rank);

        mgr.GetMoreRanker(() => calls++);
        mgr.ReportScore(mgr.L_Competition, 500, () => calls++);
        // Two requests are open but neither has called back yet, and the second that follows adds
        // one call, not two.
        Assert.Equal(2, calls);
        rig.Run(1);
        Assert.Equal(3, calls);
        Assert.Equal(1, rig.Count("LogEvent -> post_score, score, 500"));
        Assert.False(File.Exists(Path.Combine(rig.Host.DataFolder, "data", GameServices.LeaderboardFileName)));
    }

    /// <summary>
    /// The row holds the best clamped to long and the event holds it clamped to int.
    /// 9223372036854775808 is one above long.MaxValue, so the row gets long.MaxValue and the event
    /// int.MaxValue; the huge negative value lands last of 21.
    /// </summary>
    [Theory]
    [InlineData("300", 300L, 300, 1)]
    [InlineData("9223372036854775808", long.MaxValue, int.MaxValue, 1)]
    [InlineData("1000000000000000000000000000000", long.MaxValue, int.MaxValue, 1)]
    [InlineData("-1000000000000000000000000000000", long.MinValue, int.MinValue, 21)]
    public void BestPointsBeyondTheScoreRangeClamp(string best, long expectedPoint, int expectedEvent, int expectedRank)
    {
        using var rig = new PlatformRig(signedIn: false, bestPoints: BigInteger.Parse(best));
        using var analytics = ReadyAnalytics.Start(rig.Host);
        rig.Mgr.GetMyRank(rig.Mgr.L_Competition, null);
        Assert.Equal((expectedRank, expectedPoint), (rig.Mgr.myRankInfo!.rank, rig.Mgr.myRankInfo.point));
        rig.Mgr.ReportScore(rig.Mgr.L_Competition, rig.Mgr.myRankInfo.point, null);
        Assert.Equal(1, rig.Count($"LogEvent -> post_score, score, {expectedEvent}"));
    }

    [Theory]
    [InlineData("yes")]
    [InlineData("True")]
    [InlineData("")]
    public void ASignedInSettingOtherThanTrueOrFalseIsRefused(string value)
    {
        var settings = new GameSettings { gameServicesSignedIn = value };
        Assert.Contains("gameServicesSignedIn", Assert.Throws<SettingsException>(settings.Check).Message);
    }
}
