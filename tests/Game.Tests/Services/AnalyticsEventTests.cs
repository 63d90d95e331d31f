/*
 * Checks which events the game's reporting services receive, and in what order, by reading back
 * the log files they write through EventLine. The stage tests play a round that is solved from the
 * start and compare both the files and the log tape. The service tests build the managers by hand
 * on a bare ServiceHost, so they control what happens before a service is ready. That order
 * matters: events sent too early are lost, not queued.
 */
using LetterTown.Engine;
using LetterTown.Game.Tests.Quiz;
using LetterTown.Sdk;

namespace LetterTown.Game.Tests.Services;

public class AnalyticsEventTests
{
    private static List<EventLine> AnalyticsLines() => EventLine.Read(FirebaseMgr.instance!.Sdk.FilePath);

    /// <summary>
    /// The activation line comes from the service starting, not from play, so it is left out and
    /// only the events of the round remain.
    /// </summary>
    private static List<EventLine> AppEvents() =>
        EventLine.Read(FacebookMgr.instance!.Sdk.FilePath).Where(l => l.Event != SocialSdk.ActivateAppEvent).ToList();

    /// <summary>A round of a stage saved fully solved: it clears as soon as it is set up.</summary>
    private static QuizRoundRig ClearAtOnce(int stage, bool testMode = false)
    {
        // Returns the rig before Start, because the round reads this state when it is set up. The
        // solved indexes run from 0 to Count - 1, so no question of the stage is left open. The
        // caller starts and disposes the rig.
        var quiz = new QuizRoundRig();
        var data = quiz.Data;
        data.isTestMode = testMode;
        data.CurrentStage = stage;
        data._ClearStage = new List<int> { stage };
        data._CurrentClearIdx = Enumerable.Range(0, data._questionData[stage].Count).ToList();
        return quiz;
    }

    /// <summary>
    /// Stage 7 stands for the early stages and 20 for the round ones; 11 is neither, so its clear
    /// sends no StageClear event.
    /// </summary>
    [Theory]
    [InlineData(7, true)]
    [InlineData(11, false)]
    [InlineData(20, true)]
    public void AStageClearSendsLevelUpThenLevelCompleteThenTheStageEventOfEarlyAndRoundStages(int stage, bool stageEvent)
    {
        // Created before the rig so that it also hears what is logged during setup, where the
        // clear happens.
        using var tape = new LogTape();
        using var quiz = ClearAtOnce(stage);
        quiz.Start();
        Assert.True(quiz.Game.resultPanel.GameObject.ActiveSelf);

        var expected = new List<string> { $"LogEvent -> level_up, level, {stage}", $"AppEvent -> Level Complete, LevelNumber, {stage}" };
        if (stageEvent) expected.Add($"LogEvent -> StageClear_{stage}, 1, 1");
        // The two services write separate files, which cannot show the order between them; the
        // shared log can. For stage 7 it reads level_up, Level Complete, StageClear_7.
        Assert.Equal(expected, tape.Lines("").Where(l => l.StartsWith("LogEvent -> ") || l.StartsWith("AppEvent -> Level Complete")).ToList());

        var analytics = AnalyticsLines();
        Assert.Equal(stageEvent ? new[] { "level_up", $"StageClear_{stage}" } : new[] { "level_up" }, analytics.Select(l => l.Event));
        Assert.Equal(stage, analytics[0].Parameter(AnalyticsNames.ParameterLevel).GetInt32());
        if (stageEvent) Assert.Equal(1, analytics[1].Parameter("1").GetInt32());
        var social = AppEvents();
        // A round that clears at once still reports its start first, and both events carry the
        // stage number.
        Assert.Equal(new[] { "Level Started", "Level Complete" }, social.Select(l => l.Event));
        Assert.All(social, l => Assert.Equal(stage, l.Parameter(FacebookMgr.levelNumberParam).GetInt32()));
    }

    [Fact]
    public void TestModeSendsNoAppEventWhileAnalyticsStillGoesOut()
    {
        using var quiz = ClearAtOnce(3, testMode: true);
        quiz.Start();
        Assert.Empty(AppEvents());
        Assert.Equal(new[] { "level_up", "StageClear_3" }, AnalyticsLines().Select(l => l.Event));
    }

    [Fact]
    public void EventsBeforeTheDependencyCheckAreDroppedAndAFailedCheckDropsThemAll()
    {
        using var host = new ServiceHost();
        var firebase = new GameObject("Analytics").AddComponent<FirebaseMgr>();
        firebase.LogPostScore(500);
        firebase.LogShare("RankStart", "---");
        Assert.False(File.Exists(firebase.Sdk.FilePath));

        // Adding this component to the same object runs the dependency check, and within two
        // frames the manager becomes available.
        firebase.GameObject.AddComponent<CrashlyticsInit>();
        host.Host.Step(2);
        Assert.True(firebase.isAvailable);
        firebase.LogPostScore(500);
        firebase.LogShare("RankStart", "---");
        firebase.LogQuestionFeedback("GOOD", "701");
        var lines = EventLine.Read(firebase.Sdk.FilePath);
        // Exactly three lines: the two events sent before the check were not kept and sent later.
        Assert.Equal(new[] { "post_score", "share", "select_content" }, lines.Select(l => l.Event));
        Assert.Equal(500, lines[0].Parameter(AnalyticsNames.ParameterScore).GetInt32());
        Assert.Equal(("RankStart", "---"), (lines[1].Parameter(AnalyticsNames.ParameterContentType).GetString(), lines[1].Parameter(AnalyticsNames.ParameterItemId).GetString()));
        Assert.Equal("701", lines[2].Parameter(AnalyticsNames.ParameterItemId).GetString());
        // A dropped event leaves no trace in the log either, or post_score and share would stand
        // here twice.
        Assert.Equal(new[] { "LogEvent -> post_score, score, 500", "LogEvent -> share", "LogEvent -> select_content" }, host.Log.Lines("LogEvent -> "));

        var failing = new GameObject("Failing").AddComponent<FirebaseMgr>();
        failing.Sdk.Options.CheckStatus = DependencyStatus.Unavailable;
        failing.GameObject.AddComponent<CrashlyticsInit>();
        host.Host.Step(2);
        Assert.False(failing.isAvailable);
        Assert.True(host.Log.HasError("Unavailable"));
        // Compares counts instead of expecting no file, so the check holds even if earlier events
        // have already been written there.
        int written = EventLine.Read(failing.Sdk.FilePath).Count;
        failing.LogClear(3);
        Assert.Equal(written, EventLine.Read(failing.Sdk.FilePath).Count);
    }

    [Fact]
    public void TheSocialServiceStartsOncePerRunAndItsCoverStopsGameTimeUntilItGoes()
    {
        using var host = new ServiceHost();
        var first = new GameObject("Social").AddComponent<FacebookMgr>();
        first.LogHighScoreAchievedEvent();
        host.Host.StepSeconds(0.3);
        Assert.True(first.Sdk.IsInitialized);
        var second = new GameObject("Social2").AddComponent<FacebookMgr>();
        // Both managers use one service object, so the events of the first and the second land in
        // the same file.
        Assert.Same(first.Sdk, second.Sdk);
        second.LogRoundCompleteEvent(4);
        second.LogConstructionCompleteEvent(12);
        second.LogRewardUnlockEvent();
        var lines = EventLine.Read(second.Sdk.FilePath);
        // the event before the service had started is lost; the second manager activates the app again
        Assert.Equal(new[] { "activate_app", "activate_app", "Round Complete", "Construction Complete", "Reward Unlock" }, lines.Select(l => l.Event));
        Assert.Equal(4, lines[2].Parameter("Rank").GetInt32());
        Assert.Equal(12, lines[3].Parameter("BuildingID").GetInt32());
        // An event without values has no "parameters" property at all, not an empty one, so
        // calling Parameter on such a line would throw.
        Assert.False(lines[4].Line.TryGetProperty("parameters", out _));

        second.Sdk.SetGameCovered(true);
        host.Host.Step();
        Assert.Equal(0f, host.Runtime.Time.TimeScale);
        // Read after the time scale has reached 0, so the clock can be compared exactly: one
        // second of host steps must not move it.
        double before = host.Runtime.Time.Now;
        host.Host.StepSeconds(1);
        Assert.Equal(before, host.Runtime.Time.Now);
        second.Sdk.SetGameCovered(false);
        host.Host.Step(2);
        Assert.Equal(1f, host.Runtime.Time.TimeScale);
        Assert.True(host.Runtime.Time.Now > before);
    }

    [Fact]
    public void AttributionStartsInProductionWithTheSettingsTokenOnItsOwnKeptObject()
    {
        using var host = new ServiceHost();
        EventLoggers.CreateIfMissing();
        // The second call must find the first one's object and add nothing, which the single root
        // checked below confirms.
        EventLoggers.CreateIfMissing();
        host.Host.Step();
        Assert.Single(host.Runtime.Roots, r => r.Name == EventLoggers.objectName);
        var attribution = host.Runtime.FindByName(Attribution.ObjectName);
        Assert.NotNull(attribution);
        Assert.True(attribution.Persistent);
        var session = attribution.GetComponent<AttributionSession>()!.Attribution!;
        // Pausing the app makes the session write its second line, session_pause, before the file
        // is read.
        host.Host.SetPaused(true);
        var lines = EventLine.Read(session.FilePath);
        Assert.Equal(new[] { "session_start", "session_pause" }, lines.Select(l => l.Event));
        Assert.Equal("k7rt2mzx9pbe", lines[0].Line.GetProperty("appToken").GetString());
        Assert.Equal("production", lines[0].Line.GetProperty("environment").GetString());
        Assert.True(lines[1].Line.GetProperty("sending").GetBoolean());
    }
}
