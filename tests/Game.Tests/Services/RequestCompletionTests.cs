/*
 * Checks that PlatformMgr requests call back exactly once, or not at all where nothing can be
 * requested, when the service hangs, the leaderboard is unknown or a sign-in is already pending.
 * Time is stepped by hand through PlatformRig, so the tests can look just before and just after a
 * timeout and again much later.
 */
using LetterTown.Game;

namespace LetterTown.Game.Tests.Services;

public sealed class RequestCompletionTests : IDisposable
{
    private readonly PlatformRig _rig = new();

    public void Dispose() => _rig.Dispose();

    public static TheoryData<string, double> HangCases()
    {
        var cases = new TheoryData<string, double>();
        // Four requests with three service timeouts give 12 cases; 0 stands for a service without
        // a timeout.
        foreach (var request in new[] { "rank", "list", "more", "report" })
            foreach (var serviceTimeout in new[] { 0.0, 5.0, 20.0 })
                cases.Add(request, serviceTimeout);
        return cases;
    }

    /// <summary>A service that never answers: its own timeout (none, shorter or longer than ours) or ours ends the request, once.</summary>
    [Theory, MemberData(nameof(HangCases))]
    public void AHangingServiceCompletesEachRequestExactlyOnce(string request, double serviceTimeout)
    {
        var mgr = _rig.Mgr;
        // Asking for more needs a list that is already loaded, so this one is fetched before the
        // service is made to hang.
        if (request == "more")
        {
            mgr.GetLeaderboardInfo(PlatformRig.Board, null, 20);
            _rig.Run(1);
        }
        mgr.Services.Options.Hang = true;
        mgr.Services.Options.Timeout = serviceTimeout;
        int calls = 0;
        switch (request)
        {
            case "rank": mgr.GetMyRank(PlatformRig.Board, () => calls++); break;
            case "list": mgr.GetLeaderboardInfo(PlatformRig.Board, () => calls++, 20); break;
            case "more": mgr.GetMoreRanker(() => calls++); break;
            default: mgr.ReportScore(PlatformRig.Board, 10, () => calls++); break;
        }
        // The shorter limit wins. With a service timeout of 5, the callback must be absent at 4.5
        // seconds and present at 5.5.
        double endsAt = serviceTimeout > 0 ? Math.Min(serviceTimeout, mgr.requestTimeout) : mgr.requestTimeout;
        _rig.Run(endsAt - 0.5);
        Assert.Equal(0, calls);
        _rig.Run(1);
        Assert.Equal(1, calls);
        // Long enough for the other timeout to fire as well, which must not call back again.
        _rig.Run(30);
        Assert.Equal(1, calls);
        Assert.Null(mgr.callback);
        if (request != "report") Assert.NotNull(mgr.lastRankError);
    }

    [Fact]
    public void AnUnknownLeaderboardCompletesOnceWithAnError()
    {
        var mgr = _rig.Mgr;
        int calls = 0;
        Assert.Null(mgr.GetLeaderboardInfo("NO_SUCH_BOARD", () => calls++, 20));
        mgr.GetMyRank("NO_SUCH_BOARD", () => calls++);
        Assert.Equal(0, calls);
        _rig.Run(0.1);
        Assert.Equal(2, calls);
        Assert.Contains("NO_SUCH_BOARD", mgr.lastRankError);
        Assert.Equal(2, _rig.Count("leaderboard NULL"));
        Assert.Empty(mgr._rankList);
        // A failed request still leaves a player row, filled with a placeholder name.
        Assert.Equal("---", mgr.myRankInfo!.userName);
        _rig.Run(30);
        Assert.Equal(2, calls);

        // With no list loaded there is nothing to continue, and the callback is not run, so the
        // count stays at 2.
        mgr.GetMoreRanker(() => calls++);
        _rig.Run(1);
        Assert.Equal(2, calls);
    }

    [Fact]
    public void ASecondSignInWhileOneIsPendingIsIgnored()
    {
        // The shared rig is signed in, so this test needs one of its own.
        using var rig = new PlatformRig(signedIn: false);
        var mgr = rig.Mgr;
        mgr.Authenticate();
        mgr.Authenticate();
        rig.Run(1);
        Assert.Equal(1, rig.Count("Sign-In Failed with error "));
        Assert.Equal(1, rig.Count("this request is ignored"));

        mgr.Services.Options.SignedIn = true;
        mgr.Authenticate();
        mgr.Authenticate();
        rig.Run(1);
        Assert.Equal(1, rig.Count("Sign-In Successfully"));
        Assert.Equal(2, rig.Count("this request is ignored"));
        Assert.True(mgr.IsGameServiceAuthenticated());
        Assert.Equal(1, rig.Count("Local User Details : "));

        // Once signed in, another call neither signs in again nor counts as ignored; the log
        // counts add up over the whole test.
        mgr.Authenticate();
        rig.Run(1);
        Assert.Equal(1, rig.Count("Sign-In Successfully"));
        Assert.Equal(2, rig.Count("this request is ignored"));
    }
}
