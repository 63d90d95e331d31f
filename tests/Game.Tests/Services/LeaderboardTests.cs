/*
 * Asks the platform manager for leaderboard pages and checks the rows gathered in _rankList, the
 * player's own row and how often the callback runs. Requests finish only while the rig runs, so a
 * test asks, runs and then compares. _calls counts completed requests, which shows when a call was
 * ignored.
 */
using LetterTown.Game;

namespace LetterTown.Game.Tests.Services;

public sealed class LeaderboardTests : IDisposable
{
    private readonly PlatformRig _rig = new();
    private int _calls;

    public void Dispose() => _rig.Dispose();

    private void Done() => _calls++;

    [Fact]
    public void PagesAppendUpTo500RowsAndThenNoPageIsAsked()
    {
        // More rivals than the 500-row limit, so the list stops because of the limit and not for
        // lack of rows.
        _rig.Mgr.Services.Options.RivalCount = 530;
        var board = _rig.Mgr.GetLeaderboardInfo(_rig.Mgr.L_Competition, Done, 60);
        Assert.NotNull(board);
        Assert.Equal(0, _calls);
        _rig.Run(1);
        Assert.Equal(1, _calls);
        Assert.Equal(60, _rig.Mgr._rankList.Count);

        for (int page = 2; page <= 9; page++)
        {
            _rig.Mgr.GetMoreRanker(Done);
            _rig.Run(1);
            Assert.Equal(page, _calls);
            // Eight pages give 480 rows; the ninth would make 540 and is cut to 500.
            Assert.Equal(Math.Min(500, page * 60), _rig.Mgr._rankList.Count);
        }
        Assert.Equal(Enumerable.Range(1, 500), _rig.Mgr._rankList.Select(r => r.rank));

        _rig.Mgr.GetMoreRanker(Done);
        _rig.Run(2);
        // At the limit the request is dropped: its callback neither runs nor stays stored.
        Assert.Equal(9, _calls);
        Assert.Equal(500, _rig.Mgr._rankList.Count);
        Assert.Null(_rig.Mgr.callback);
    }

    [Fact]
    public void APagePastTheEndStillCompletes()
    {
        // With pages of 20, the 25 rows arrive as 20, then 5, then none, and the empty page must
        // still call back.
        _rig.Mgr.Services.Options.RivalCount = 25;
        _rig.Mgr.GetLeaderboardInfo(PlatformRig.Board, Done, 20);
        _rig.Run(1);
        _rig.Mgr.GetMoreRanker(Done);
        _rig.Run(1);
        _rig.Mgr.GetMoreRanker(Done);
        _rig.Run(1);
        Assert.Equal(3, _calls);
        Assert.Equal(25, _rig.Mgr._rankList.Count);
    }

    [Fact]
    public void ThePlayerCentredPageFillsOneRowAndThePlayerSOwnRow()
    {
        _rig.Mgr.Services.Options.RivalCount = 60;
        _rig.Mgr.GetMyRank(PlatformRig.Board, Done);
        _rig.Run(1);
        var top = Assert.Single(_rig.Mgr._rankList);
        Assert.Equal(1, top.rank);
        // Before a score is reported the player has rank 0 and a placeholder name, and the list
        // holds the top row instead.
        Assert.Equal((0, "---", 0L), (_rig.Mgr.myRankInfo!.rank, _rig.Mgr.myRankInfo.userName, _rig.Mgr.myRankInfo.point));

        _rig.Mgr.ReportScore(PlatformRig.Board, 1234, Done);
        _rig.Run(1);
        Assert.Equal(1, _rig.Count("GID= RANKING_COMPETITION finished successfully."));
        _rig.Mgr.GetMyRank(PlatformRig.Board, Done);
        _rig.Run(1);
        // Two rank requests and one score report, each completing once.
        Assert.Equal(3, _calls);
        var mine = _rig.Mgr.myRankInfo!;
        Assert.Equal((_rig.Mgr.Services.Options.PlayerName, 1234L), (mine.userName, mine.point));
        var row = Assert.Single(_rig.Mgr._rankList);
        Assert.Equal((mine.rank, mine.userName, mine.point), (row.rank, row.userName, row.point));
        // Sixty rivals and the player make 61 rows, so 61 is the last possible rank.
        Assert.InRange(mine.rank, 2, 61);

        // After a player-centred page there is no further page to fetch, so the callback does not
        // run.
        _rig.Mgr.GetMoreRanker(Done);
        _rig.Run(1);
        Assert.Equal(3, _calls);
    }

    [Fact]
    public void AnOvertakenRequestCompletesItsOwnCallerWithoutMixingItsRowsIntoTheList()
    {
        int rankCalls = 0, listCalls = 0;
        _rig.Mgr.GetMyRank(PlatformRig.Board, () => rankCalls++);
        // Sent before the first request could finish. Both callers are answered, but only this
        // later request fills the list.
        _rig.Mgr.GetLeaderboardInfo(PlatformRig.Board, () => listCalls++, 20);
        _rig.Run(2);
        Assert.Equal((1, 1), (rankCalls, listCalls));
        Assert.Equal(Enumerable.Range(1, 20), _rig.Mgr._rankList.Select(r => r.rank));
    }

    [Fact]
    public void ALoadWritesAnErrorLineOnlyWhenItFailed()
    {
        using var tape = new LogTape();
        _rig.Mgr.GetLeaderboardInfo(PlatformRig.Board, Done, 20);
        _rig.Run(1);
        Assert.Equal(1, _calls);
        Assert.True(tape.Has("Load leaderboard scores request finished."));
        Assert.Empty(tape.Lines("Error="));

        _rig.Mgr.Services.Options.Hang = true;
        _rig.Mgr.GetLeaderboardInfo(PlatformRig.Board, Done, 20);
        // A hanging request ends only by its timeout, so the run goes one second past it; the
        // caller is still called back.
        _rig.Run(_rig.Mgr.requestTimeout + 1);
        Assert.Equal(2, _calls);
        var line = Assert.Single(tape.Lines("Error="));
        Assert.Contains("timed out", line);
    }
}
