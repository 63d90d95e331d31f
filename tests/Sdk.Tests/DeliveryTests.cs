/*
 * Holds the simulated services to one delivery rule, whatever they do. Operations lists the
 * requests by name, and Start turns a name into the real call with a callback for its answer. The
 * three theories run the whole list through Start: from outside a frame, from inside an earlier
 * answer, and from work posted to the dispatcher. An answer may report success or failure, since
 * only its frame and its count matter here.
 */
using LetterTown.Engine;
using LetterTown.Sdk.Tests.Support;

namespace LetterTown.Sdk.Tests;

/// <summary>Every stand-in answers on a later frame, never inside the call, and exactly once.</summary>
public class DeliveryTests : IDisposable
{
    private readonly Runtime _rt = new();
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Each name needs a matching case in Start, which throws for an unknown one.
    /// </summary>
    public static TheoryData<string> Operations => new()
    {
        "ads initialise", "video load", "video show when not loaded", "sign-in", "top scores", "next page", "report score",
        "cloud initialise", "cloud synchronise", "topic subscribe", "share", "social initialise",
    };

    /// <summary>
    /// Builds fresh services on each call, so a nested request does not depend on the state of the
    /// first. The delays set here are zero, so an answer that still comes on a later frame owes
    /// that to the delivery and not to a waiting time.
    /// </summary>
    private void Start(string operation, Action done)
    {
        var ads = new MobileAds(new RewardedVideoOptions { LoadDelay = 0 }, _rt);
        var services = new GameServices(_folder.Path, new GameServicesOptions { ResponseDelay = 0, SignInDelay = 0 }, _rt);
        var cloud = new CloudStore(_folder.Path, new CloudStoreOptions { Delay = 0 }, _rt);
        switch (operation)
        {
            case "ads initialise": ads.Initialize(_ => done()); break;
            case "video load":
                var loading = ads.CreateRewardedVideo("p");
                loading.Loaded += done;
                // Both outcomes count as the answer, so a request that raised the two of them
                // would be caught as answering twice.
                loading.FailedToLoad += _ => done();
                loading.Load();
                break;
            case "video show when not loaded":
                var video = ads.CreateRewardedVideo("p");
                video.FailedToShow += _ => done();
                // Hooked although nothing was loaded, so that opening in addition to failing would
                // count as a second answer.
                video.Opening += done;
                video.Show();
                break;
            case "sign-in": services.LocalPlayer.SignIn(_ => done()); break;
            case "top scores": services.CreateLeaderboard("RANKING_COMPETITION")!.LoadTopScores(_ => done()); break;
            // Asked for without loading the top scores first; even then an answer has to come.
            case "next page": services.CreateLeaderboard("RANKING_COMPETITION")!.LoadMoreScores(_ => done()); break;
            case "report score": services.ReportScore("RANKING_COMPETITION", 5, _ => done()); break;
            case "cloud initialise":
                cloud.Initialized += _ => done();
                cloud.Initialize();
                break;
            case "cloud synchronise":
                cloud.Synchronized += _ => done();
                cloud.Synchronize();
                break;
            case "topic subscribe": new Messaging(_folder.Path, _rt).Subscribe("kor", _ => done()); break;
            case "share":
                new ShareSheet(new ShareOptions { Launcher = new RecordingLauncher(), GetEnvironment = _ => null }, _rt).Share("t", null, _ => done());
                break;
            case "social initialise": new SocialSdk(_folder.Path, new SocialOptions { InitializeDelay = 0 }, _rt).Initialize(done, null); break;
            default: throw new ArgumentException(operation);
        }
    }

    [Theory, MemberData(nameof(Operations))]
    public void TheAnswerComesOnALaterFrameAndOnlyOnce(string operation)
    {
        int answers = 0;
        Start(operation, () => answers++);
        Assert.Equal(0, answers);
        Assert.True(_rt.RunUntil(() => answers > 0));
        // Runs on for a long while after the first answer, so a late repeat, such as one from a
        // timeout, would still be counted.
        _rt.Run(35);
        Assert.Equal(1, answers);
    }

    [Theory, MemberData(nameof(Operations))]
    public void ARequestMadeInsideAnAnswerIsAnsweredOnALaterFrame(string operation)
    {
        long startedIn = -1, answeredIn = -1;
        Start(operation, () =>
        {
            // The inner request is started once only; a repeated outer answer would otherwise
            // overwrite the frame being compared.
            if (startedIn >= 0) return;
            startedIn = _rt.Time.Frame;
            // Keeps the first frame in which an answer came. A request started in frame 12 has to
            // be answered in frame 13 or later.
            Start(operation, () => answeredIn = answeredIn < 0 ? _rt.Time.Frame : answeredIn);
        });
        Assert.True(_rt.RunUntil(() => answeredIn >= 0));
        Assert.True(answeredIn > startedIn, $"started in frame {startedIn}, answered in {answeredIn}");
    }

    [Theory, MemberData(nameof(Operations))]
    public void ARequestMadeAtTheStartOfAFrameIsAnsweredOnALaterFrame(string operation)
    {
        long startedIn = -1, answeredIn = -1;
        // The posted work runs while a frame is under way, so an answer handled later in that same
        // frame would give equal numbers and fail.
        _rt.Dispatcher.Post(() =>
        {
            startedIn = _rt.Time.Frame;
            Start(operation, () => answeredIn = answeredIn < 0 ? _rt.Time.Frame : answeredIn);
        });
        Assert.True(_rt.RunUntil(() => answeredIn >= 0));
        Assert.True(answeredIn > startedIn, $"started in frame {startedIn}, answered in {answeredIn}");
    }
}
