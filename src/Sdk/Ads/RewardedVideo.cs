using LetterTown.Engine;

namespace LetterTown.Sdk;

/// <summary>
/// One rewarded video of a placement. <see cref="Load"/> answers with <see cref="Loaded"/> or
/// <see cref="FailedToLoad"/>; <see cref="Show"/> raises <see cref="Opening"/> and puts the full-window
/// overlay up, <see cref="UserEarnedReward"/> follows when its countdown ends and <see cref="Closed"/> when
/// the player closes it (closing early earns nothing), or <see cref="FailedToShow"/> when it cannot play.
/// Every event arrives on the main thread on a later frame, never inside the call that caused it.
/// </summary>
public sealed class RewardedVideo
{
    private readonly RewardedVideoOptions _options;
    private readonly SdkPump _pump;
    private RewardedVideoOverlay? _overlay;
    private bool _rewardEarned;

    public string PlacementId { get; }
    public RewardedVideoState State { get; private set; } = RewardedVideoState.New;
    public bool IsLoaded => State == RewardedVideoState.Loaded;

    /// <summary>The overlay on screen while the video shows, else null.</summary>
    public RewardedVideoOverlay? Overlay => _overlay;

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opening;
    public event Action<string>? FailedToShow;
    public event Action<Reward>? UserEarnedReward;
    public event Action? Closed;

    internal RewardedVideo(string placementId, RewardedVideoOptions options, SdkPump pump)
    {
        PlacementId = placementId;
        _options = options;
        _pump = pump;
    }

    /// <summary>
    /// Starts a load. While one is in flight the call joins it (one answer); a loaded video reports loaded
    /// again; a video on screen cannot load.
    /// </summary>
    public void Load()
    {
        switch (State)
        {
            case RewardedVideoState.Loading:
                return;
            case RewardedVideoState.Loaded:
                _pump.After(0, () => Loaded?.Invoke());
                return;
            case RewardedVideoState.Showing:
                _pump.After(0, () => FailedToLoad?.Invoke("A video is showing"));
                return;
        }
        State = RewardedVideoState.Loading;
        var request = new SdkRequest<string?>(_pump, OnLoadAnswered, _options.LoadTimeout, () => "Timed out");
        if (PlacementId.Length == 0) request.AnswerAfter(0, () => "Invalid placement id");
        else if (!_options.HangLoad) request.AnswerAfter(_options.LoadDelay, () => _options.FailLoad ? _options.FailLoadMessage : null);
    }

    private void OnLoadAnswered(string? error)
    {
        if (error == null)
        {
            State = RewardedVideoState.Loaded;
            Loaded?.Invoke();
        }
        else
        {
            State = RewardedVideoState.FailedToLoad;
            FailedToLoad?.Invoke(error);
        }
    }

    /// <summary>Shows a loaded video; anything else answers with <see cref="FailedToShow"/>.</summary>
    public void Show()
    {
        if (State != RewardedVideoState.Loaded)
        {
            var message = State == RewardedVideoState.Showing ? "The video is already showing" : "The video is not loaded";
            _pump.After(0, () => FailedToShow?.Invoke(message));
            return;
        }
        if (_options.FailShow)
        {
            State = RewardedVideoState.Used;
            var message = _options.FailShowMessage;
            _pump.After(0, () => FailedToShow?.Invoke(message));
            return;
        }
        State = RewardedVideoState.Showing;
        _rewardEarned = false;
        _pump.After(0, Open);
    }

    private void Open()
    {
        _overlay = RewardedVideoOverlay.Create(_pump.Runtime, _options, OnCountdownEnded, OnOverlayClosed);
        Opening?.Invoke();
    }

    private void OnCountdownEnded()
    {
        if (_rewardEarned || State != RewardedVideoState.Showing) return;
        _rewardEarned = true;
        var reward = new Reward(_options.RewardType, _options.RewardAmount);
        _pump.After(0, () => UserEarnedReward?.Invoke(reward));
    }

    private void OnOverlayClosed()
    {
        if (State != RewardedVideoState.Showing) return;
        State = RewardedVideoState.Used;
        _overlay = null;
        _pump.After(0, () => Closed?.Invoke());
    }
}
