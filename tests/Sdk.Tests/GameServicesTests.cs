/*
 * Exercises the leaderboard service and its sign-in against a real file in a temporary folder,
 * with simulated time that moves only when a test runs or steps the runtime. xUnit builds a new
 * instance of the class for each test case, so runtime and folder are fresh each time and Dispose
 * removes the folder. The usual path is to build services with options, create a board handle,
 * then start a request through Await or Report, which run the clock and hand back its one result.
 * Tests that reopen the data build a second service over the same folder. The last cases check
 * score conversion alone, without a service.
 */
using System.Numerics;
using System.Text.Json;
using LetterTown.Engine;
using LetterTown.Sdk.Tests.Support;

namespace LetterTown.Sdk.Tests;

public class GameServicesTests : IDisposable
{
    private const string Board = "RANKING_COMPETITION";
    private readonly Runtime _rt = new();
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Every call uses the same folder, so a second call within a test acts as a restart that finds
    /// whatever the first service saved.
    /// </summary>
    private GameServices NewServices(GameServicesOptions? options = null) => new(_folder.Path, options, _rt);

    /// <summary>
    /// Takes the load method itself, so one helper serves top, further and player-centred loads.
    /// The request must finish within one simulated second, and Assert.Single fails both when the
    /// callback never comes and when it comes twice.
    /// </summary>
    private LeaderboardResult Await(Action<Action<LeaderboardResult>> load)
    {
        var results = new List<LeaderboardResult>();
        load(results.Add);
        _rt.Run(1);
        return Assert.Single(results);
    }

    private SdkResult Report(GameServices services, string board, long score)
    {
        var results = new List<SdkResult>();
        services.ReportScore(board, score, results.Add);
        _rt.Run(1);
        return Assert.Single(results);
    }

    [Fact]
    public void ASecondSignInWhileOneIsPendingIsRefusedAndTheFirstCompletesOnce()
    {
        var services = NewServices(new GameServicesOptions { SignInDelay = 0.5 });
        var results = new List<string>();
        Assert.True(services.LocalPlayer.SignIn(r => results.Add("first " + r.Success)));
        // The refusal is the false return value alone: the second callback never runs, which is
        // why the list holds just "first True" after three seconds.
        Assert.False(services.LocalPlayer.SignIn(r => results.Add("second " + r.Success)));
        Assert.True(services.LocalPlayer.IsSignInPending);
        _rt.Run(3);
        Assert.Equal(new[] { "first True" }, results);
        Assert.False(services.LocalPlayer.IsSignInPending);
        // Completion clears the pending state, so a new sign-in is accepted. One second is enough
        // for its 0.5 second delay.
        Assert.True(services.LocalPlayer.SignIn(r => results.Add("again " + r.Success)));
        _rt.Run(1);
        Assert.Equal("again True", results[^1]);
    }

    [Fact]
    public void SignedOutByOptionSignInFailsAndLoadsAndReportsAreErrors()
    {
        var services = NewServices(new GameServicesOptions { SignedIn = false });
        Assert.False(services.LocalPlayer.IsSignedIn);
        SdkResult? signIn = null;
        services.LocalPlayer.SignIn(r => signIn = r);
        _rt.Run(1);
        Assert.False(signIn!.Value.Success);
        Assert.False(services.LocalPlayer.IsSignedIn);

        // Being signed out does not prevent getting a handle. The failure shows only in the
        // results of the load and the report, so callers must check those.
        var board = services.CreateLeaderboard(Board)!;
        Assert.False(Await(board.LoadTopScores).Succeeded);
        Assert.False(Report(services, Board, 10).Success);
    }

    [Fact]
    public void TopScoresPageOnThroughTheSeededRivalsUntilAnEmptyPage()
    {
        var services = NewServices(new GameServicesOptions { RivalCount = 45 });
        var board = services.CreateLeaderboard(Board)!;
        board.PageSize = 20;
        var pages = new List<IReadOnlyList<LeaderboardScore>> { Await(board.LoadTopScores).Scores! };
        // LoadMoreScores continues from where the previous page ended. With 45 rivals and pages of
        // 20, the first load and three more give 20, 20, 5 and 0, and the empty page is how a
        // caller learns that the list is finished.
        for (int i = 0; i < 3; i++) pages.Add(Await(board.LoadMoreScores).Scores!);

        Assert.Equal(new[] { 20, 20, 5, 0 }, pages.Select(p => p.Count));
        var all = pages.SelectMany(p => p).ToList();
        Assert.Equal(Enumerable.Range(1, 45), all.Select(s => s.Rank));
        // Pairs each score with the one after it. Equal neighbours are allowed, yet the ranks
        // above still run from 1 to 45 without gaps or repeats.
        Assert.True(all.Zip(all.Skip(1)).All(p => p.First.Value >= p.Second.Value));
        Assert.Equal(45, all.Select(s => s.User.Id).Distinct().Count());
        Assert.All(all, s => Assert.False(string.IsNullOrWhiteSpace(s.User.Name)));
    }

    [Fact]
    public void TheSameSeedGivesTheSameRivalsInAnotherFolder()
    {
        using var other = new TempFolder();
        var a = Await(NewServices().CreateLeaderboard(Board)!.LoadTopScores).Scores!;
        // The two folders share no file, so equal lists show that the rivals follow from the
        // default options and not from saved state.
        var b = Await(new GameServices(other.Path, null, _rt).CreateLeaderboard(Board)!.LoadTopScores).Scores!;
        Assert.Equal(a, b);
    }

    [Fact]
    public void PlayerCentredScoresPutThePlayerInTheMiddleOfThePage()
    {
        var services = NewServices(new GameServicesOptions { RivalCount = 60 });
        var board = services.CreateLeaderboard(Board)!;
        board.PageSize = 100;
        var everyone = Await(board.LoadTopScores).Scores!;
        // Nothing has been reported yet, so the result carries no score for the player.
        Assert.Null(Await(board.LoadTopScores).LocalUserScore);
        // One point above the rival at index 30 puts the 30 rivals from that index on below the
        // player, so the page has neighbours to show on the lower side.
        long middle = everyone[30].Value + 1;
        Assert.True(Report(services, Board, middle).Success);

        board.PageSize = 5;
        var result = Await(board.LoadPlayerCenteredScores);
        var me = result.LocalUserScore!;
        Assert.Equal("local-player", me.User.Id);
        Assert.Equal(middle, me.Value);
        Assert.Equal(5, result.Scores!.Count);
        Assert.Equal(me, result.Scores[2]);
        // With a page of 5 the player sits at index 2, two ranks from either end. A player ranked
        // 31 would get ranks 29 to 33.
        Assert.Equal(Enumerable.Range(me.Rank - 2, 5), result.Scores.Select(s => s.Rank));

        // The smallest page has no room for neighbours and must still contain the player.
        board.PageSize = 1;
        Assert.Equal(me, Assert.Single(Await(board.LoadPlayerCenteredScores).Scores!));
    }

    [Fact]
    public void ReportingKeepsTheBestScoreInTheFile()
    {
        var services = NewServices(new GameServicesOptions { RivalCount = 3 });
        Assert.True(Report(services, Board, 500).Success);
        // A lower score is accepted as a success but does not replace the 500 already stored.
        Assert.True(Report(services, Board, 100).Success);
        var board = services.CreateLeaderboard(Board)!;
        Assert.Equal(500, Await(board.LoadTopScores).LocalUserScore!.Value);

        Assert.True(Report(services, Board, 900).Success);
        // A new service over the same folder can know the 900 only from the file, so this checks
        // saving as well as keeping the best.
        var reopened = NewServices(new GameServicesOptions { RivalCount = 3 }).CreateLeaderboard(Board)!;
        Assert.Equal(900, Await(reopened.LoadTopScores).LocalUserScore!.Value);
    }

    [Fact]
    public void AnUnknownLeaderboardHasNoHandleAndReportingToItIsAnError()
    {
        var services = NewServices();
        Assert.Null(services.CreateLeaderboard("NO_SUCH_BOARD"));
        var result = Report(services, "NO_SUCH_BOARD", 10);
        Assert.False(result.Success);
        Assert.Contains("NO_SUCH_BOARD", result.Error);
    }

    /// <summary>
    /// The hang never answers by itself, so the timeout has to end both requests. Nothing may
    /// arrive at 1.9 of the 2 seconds, and the 10 further seconds would expose a second callback.
    /// </summary>
    [Fact]
    public void ARequestThatHangsCompletesOnceWithAnErrorAtTheTimeout()
    {
        var options = new GameServicesOptions { Hang = true, Timeout = 2 };
        var services = NewServices(options);
        var board = services.CreateLeaderboard(Board)!;
        var loads = new List<LeaderboardResult>();
        var reports = new List<SdkResult>();
        board.LoadTopScores(loads.Add);
        services.ReportScore(Board, 10, reports.Add);
        _rt.Run(1.9);
        Assert.Empty(loads);
        _rt.Run(10);
        Assert.False(Assert.Single(loads).Succeeded);
        Assert.False(Assert.Single(reports).Success);
    }

    [Fact]
    public void ACorruptFileIsReseededWithALogLine()
    {
        // The broken file must be in place before the service is built, so that the load meets it.
        File.WriteAllText(_folder.File(GameServices.LeaderboardFileName), "{ not json");
        using var log = new LogCapture();
        var scores = Await(NewServices(new GameServicesOptions { RivalCount = 10 }).CreateLeaderboard(Board)!.LoadTopScores).Scores!;
        Assert.Equal(10, scores.Count);
        Assert.True(log.Has("corrupt"));
        // Reading the file again shows that the new rivals were also written back, replacing the
        // broken text, and not just kept in memory.
        using var doc = JsonDocument.Parse(File.ReadAllBytes(_folder.File(GameServices.LeaderboardFileName)));
        Assert.Equal(10, doc.RootElement.GetProperty("leaderboards").GetProperty(Board).GetArrayLength());
    }

    [Fact]
    public void AScoreTooLargeFor64BitsInTheFileIsReadAsTheLargestScore()
    {
        // A long ends near 9.2e18, so 1e30 and -1e30 must clamp to its two limits. Exactly these
        // two entries come back, which also shows that a board already present in the file gets no
        // seeded rivals added.
        File.WriteAllText(_folder.File(GameServices.LeaderboardFileName),
            """{"version":1,"leaderboards":{"RANKING_COMPETITION":[{"id":"big","name":"Big","score":1e30},{"id":"small","name":"Small","score":-1e30}]}}""");
        var scores = Await(NewServices().CreateLeaderboard(Board)!.LoadTopScores).Scores!;
        Assert.Equal(new[] { long.MaxValue, long.MinValue }, scores.Select(s => s.Value));
    }

    /// <summary>
    /// The pairs cover zero, an ordinary value, the upper limit and values just past and far past
    /// both limits. An unchecked cast would turn 2,147,483,648 into -2,147,483,648, making a huge
    /// score negative.
    /// </summary>
    public static TheoryData<long, int> Int32Cases => new()
    {
        { 0, 0 }, { 123_456, 123_456 }, { int.MaxValue, int.MaxValue }, { (long)int.MaxValue + 1, int.MaxValue },
        { long.MaxValue, int.MaxValue }, { (long)int.MinValue - 1, int.MinValue }, { long.MinValue, int.MinValue },
    };

    [Theory, MemberData(nameof(Int32Cases))]
    public void ConvertingAScoreTo32BitsClamps(long value, int expected) => Assert.Equal(expected, ScoreConvert.ToInt32(value));

    [Fact]
    public void ConvertingABigIntegerOrADoubleTo64BitsClamps()
    {
        Assert.Equal(long.MaxValue, ScoreConvert.ToInt64(BigInteger.Pow(10, 40)));
        Assert.Equal(long.MinValue, ScoreConvert.ToInt64(-BigInteger.Pow(10, 40)));
        Assert.Equal(42L, ScoreConvert.ToInt64(new BigInteger(42)));
        // 9.3e18 is only slightly above the largest long, so it tests the edge of the clamp. NaN
        // has no order to clamp by and is mapped to zero.
        Assert.Equal(long.MaxValue, ScoreConvert.ToInt64(9.3e18));
        Assert.Equal(0L, ScoreConvert.ToInt64(double.NaN));
    }
}
