/*
 * Checks three event writers, for analytics, the social SDK and attribution, by reading back the
 * files they write. Each refuses events or a start until its own condition is met: a passed
 * dependency check, a finished initialise, or a valid token. The tests compare the returned flag
 * with the lines in the file, so an event that was refused but still written would be noticed.
 * Lines does the reading for all of them.
 */
using System.Text.Json;
using LetterTown.Engine;
using LetterTown.Sdk.Tests.Support;

namespace LetterTown.Sdk.Tests;

public class EventLogTests : IDisposable
{
    private readonly Runtime _rt = new();
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// A missing file gives an empty list, so "nothing written" needs no special case. Each line
    /// must be complete JSON or Parse throws, which also proves that line breaks inside values were
    /// escaped. Clone lets an element outlive its document.
    /// </summary>
    private static List<JsonElement> Lines(string path) =>
        File.Exists(path) ? File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList() : new();

    [Fact]
    public async Task TheDependencyCheckCompletesOffTheMainThreadAndEventsAreDroppedUntilItHas()
    {
        // The short delay keeps the check unfinished while the continuation is attached below. On
        // a finished task the continuation would run at once on the calling thread and the thread
        // comparison would fail.
        var analytics = new Analytics(_folder.Path, new AnalyticsOptions { CheckDelay = 0.05 });
        Assert.False(analytics.LogEvent(AnalyticsNames.EventPostScore, AnalyticsNames.ParameterScore, 10));

        int mainThread = Environment.CurrentManagedThreadId;
        // Starts as the main thread's id, so a continuation that never ran would fail the
        // comparison as well.
        int continuationThread = mainThread;
        var status = await analytics.CheckAndFixDependenciesAsync()
            .ContinueWith(t => { continuationThread = Environment.CurrentManagedThreadId; return t.Result; }, TaskContinuationOptions.ExecuteSynchronously);
        Assert.Equal(DependencyStatus.Available, status);
        Assert.NotEqual(mainThread, continuationThread);
        Assert.True(analytics.IsUsable);

        Assert.True(analytics.LogEvent("StageClear_7", "1", 1));
        Assert.True(analytics.LogEvent(AnalyticsNames.EventShare,
            new AnalyticsParameter(AnalyticsNames.ParameterContentType, "Rank\"Start\"\n{}"),
            new AnalyticsParameter(AnalyticsNames.ParameterItemId, "---")));
        Assert.False(analytics.LogEvent("", "x", 1));

        var lines = Lines(analytics.FilePath);
        // Only two of the four events count: the one sent before the check and the one with an
        // empty name leave no line.
        Assert.Equal(2, lines.Count);
        Assert.Equal("StageClear_7", lines[0].GetProperty("event").GetString());
        Assert.Equal(1, lines[0].GetProperty("parameters").GetProperty("1").GetInt64());
        Assert.Equal("Rank\"Start\"\n{}", lines[1].GetProperty("parameters").GetProperty("content_type").GetString());
    }

    [Fact]
    public async Task AFailedDependencyCheckLeavesAnalyticsUnusable()
    {
        var analytics = new Analytics(_folder.Path, new AnalyticsOptions { CheckStatus = DependencyStatus.Unavailable, CheckDelay = 0 });
        Assert.Equal(DependencyStatus.Unavailable, await analytics.CheckAndFixDependenciesAsync());
        Assert.False(analytics.LogEvent(AnalyticsNames.EventLevelUp, AnalyticsNames.ParameterLevel, 3));
        Assert.Empty(Lines(analytics.FilePath));
    }

    [Fact]
    public void TheSocialSdkLogsAppEventsOnceInitialisedAndReportsHidingTheGameOnLaterFrames()
    {
        var social = new SocialSdk(_folder.Path, null, _rt);
        var shown = new List<bool>();
        int completions = 0;
        Assert.False(social.LogAppEvent("Level Started"));
        social.Initialize(() => completions++, shown.Add);
        // A second call while the first is pending brings no second completion.
        social.Initialize(() => completions++, shown.Add);
        _rt.Run(0.5);
        Assert.Equal(1, completions);
        Assert.True(social.IsInitialized);

        social.ActivateApp();
        Assert.True(social.LogAppEvent("Level Complete", null, new Dictionary<string, object> { ["LevelNumber"] = 7, ["Name"] = "별 \"7\"" }));
        var lines = Lines(social.FilePath);
        Assert.Equal(new[] { SocialSdk.ActivateAppEvent, "Level Complete" }, lines.Select(l => l.GetProperty("event").GetString()));
        Assert.Equal(7, lines[1].GetProperty("parameters").GetProperty("LevelNumber").GetInt32());
        Assert.Equal("별 \"7\"", lines[1].GetProperty("parameters").GetProperty("Name").GetString());

        social.SetGameCovered(true);
        // The callback gets false for a covered game and true for a visible one, and only when a
        // frame is stepped. Stepping between the two changes makes both of them arrive.
        Assert.Empty(shown);
        _rt.Step();
        social.SetGameCovered(false);
        _rt.Step();
        Assert.Equal(new[] { false, true }, shown);
    }

    /// <summary>
    /// The accepted token has twelve lower-case letters and digits. Upper case, eleven characters,
    /// a trailing line break and an empty text are each refused, and a refused start writes no
    /// line.
    /// </summary>
    [Theory]
    [InlineData("k7rt2mzx9pbe", true)]
    [InlineData("K7RT2MZX9PBE", false)]
    [InlineData("k7rt2mzx9pb", false)]
    [InlineData("k7rt2mzx9pbe\n", false)]
    [InlineData("", false)]
    public void AttributionStartsOnlyWithAValidTokenAndOnlyOnce(string token, bool starts)
    {
        var attribution = new Attribution(_folder.Path);
        var config = new AttributionConfig(token, AttributionEnvironment.Production, allowSuppressLogLevel: true) { SendInBackground = true };
        using var log = new LogCapture();
        Assert.Equal(starts, attribution.Start(config));
        // An empty token is left out because every text contains it. Trim removes the line break
        // of one case, so the search looks for the token itself.
        Assert.True(token.Length == 0 || !log.Has(token.Trim()), "the app token reached the log");
        // False in every case: after a successful start because it already runs, otherwise because
        // the token is still refused.
        Assert.False(attribution.Start(config));
        var lines = Lines(attribution.FilePath);
        Assert.Equal(starts ? 1 : 0, lines.Count);
        if (starts) Assert.Equal("production", lines[0].GetProperty("environment").GetString());
    }

    [Fact]
    public void TheAttributionComponentWritesPauseAndResumeLines()
    {
        var attribution = new Attribution(_folder.Path);
        attribution.Start(new AttributionConfig("k7rt2mzx9pbe", AttributionEnvironment.Production));
        new GameObject(Attribution.ObjectName).AddComponent<AttributionSession>().Attribution = attribution;
        // The pause and resume lines are written as the state changes, without stepping a frame in
        // between.
        _rt.SetPaused(true);
        _rt.SetPaused(false);
        Assert.Equal(new[] { "session_start", "session_pause", "session_resume" },
            Lines(attribution.FilePath).Select(l => l.GetProperty("event").GetString()));
    }
}
