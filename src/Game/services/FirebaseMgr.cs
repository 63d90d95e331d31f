using LetterTown.Engine;
using LetterTown.Engine.Platform;
using LetterTown.Sdk;

namespace LetterTown.Game;

/// <summary>
/// Sends the game's analytics events: competition scores, cleared stages, shares and the question feedback.
/// Nothing is sent until <see cref="CrashlyticsInit"/> has found the analytics service usable; events before
/// that are dropped. It changes nothing in the game.
/// </summary>
public sealed class FirebaseMgr : Component
{
    public static FirebaseMgr? instance;

    /// <summary>Set by the dependency check, which completes on a worker thread; read on the main thread.</summary>
    public volatile bool isAvailable;

    /// <summary>The analytics service (its options are read when the check starts).</summary>
    public Analytics Sdk { get; private set; } = null!;

    protected override void Awake()
    {
        instance = this;
        // the desktop has nothing to fetch or fix: the check answers as soon as a worker has run it
        Sdk = new Analytics(App.Paths.Data, new AnalyticsOptions { CheckDelay = 0 });
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>A competition score was reported, signed in or not.</summary>
    public void LogPostScore(int score) => LogOne(AnalyticsNames.EventPostScore, AnalyticsNames.ParameterScore, score);

    /// <summary>The stage just cleared.</summary>
    public void LogClear(int level) => LogOne(AnalyticsNames.EventLevelUp, AnalyticsNames.ParameterLevel, level);

    public void LogEvent(string name, string parameter, int value) => LogOne(name, parameter, value);

    /// <summary>A share sheet of the competition screens was opened; the item is the player's rank or "---".</summary>
    public void LogShare(string contentType, string itemId) => LogTexts(AnalyticsNames.EventShare, contentType, itemId);

    /// <summary>The stage result's "good" or "bad" vote on a question, by the question's id.</summary>
    public void LogQuestionFeedback(string contentType, string itemId) => LogTexts(AnalyticsNames.EventSelectContent, contentType, itemId);

    private void LogOne(string name, string parameter, int value)
    {
        if (!isAvailable) return;
        if (Sdk.LogEvent(name, parameter, value)) Log.Info(string.Format("LogEvent -> {0}, {1}, {2}", name, parameter, value));
    }

    private void LogTexts(string name, string contentType, string itemId)
    {
        if (!isAvailable) return;
        if (Sdk.LogEvent(name, new AnalyticsParameter(AnalyticsNames.ParameterContentType, contentType),
                new AnalyticsParameter(AnalyticsNames.ParameterItemId, itemId)))
            Log.Info(string.Format("LogEvent -> {0}", name));
    }
}
