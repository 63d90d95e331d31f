using LetterTown.Engine;

namespace LetterTown.Sdk;

/// <summary>
/// The ads SDK stand-in: initialising and creating rewarded videos. Every result and event arrives on the
/// main thread on a later frame, never inside the call.
/// </summary>
public sealed class MobileAds
{
    private readonly SdkPump _pump;

    public RewardedVideoOptions Options { get; }
    public bool IsInitialized { get; private set; }

    public MobileAds(RewardedVideoOptions? options = null, Runtime? runtime = null)
    {
        Options = options ?? new RewardedVideoOptions();
        _pump = SdkPump.For(runtime ?? Runtime.Current);
    }

    /// <summary>Initialises the SDK; the report arrives on a later frame (each call gets one).</summary>
    public void Initialize(Action<SdkResult>? onComplete = null)
    {
        var request = new SdkRequest<SdkResult>(_pump, onComplete, 0, () => SdkResult.Ok);
        request.AnswerAfter(Options.InitializeDelay, () =>
        {
            IsInitialized = true;
            return SdkResult.Ok;
        });
    }

    /// <summary>A new rewarded video for the placement; it loads when told to.</summary>
    public RewardedVideo CreateRewardedVideo(string placementId) => new(placementId ?? "", Options, _pump);
}
