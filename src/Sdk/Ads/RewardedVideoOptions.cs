namespace LetterTown.Sdk;

/// <summary>How the rewarded-video stand-in behaves; read at the moment each step happens, so a test may change it.</summary>
public sealed class RewardedVideoOptions
{
    /// <summary>Real seconds from a load to its loaded or failed-to-load event.</summary>
    public double LoadDelay { get; set; } = 1.0;

    /// <summary>Real seconds of the video's countdown; the reward is earned when it ends.</summary>
    public double VideoSeconds { get; set; } = 5.0;

    /// <summary>Loads fail with <see cref="FailLoadMessage"/>.</summary>
    public bool FailLoad { get; set; }
    public string FailLoadMessage { get; set; } = "No fill";

    /// <summary>Loads never answer by themselves; the timeout turns them into a failure.</summary>
    public bool HangLoad { get; set; }

    /// <summary>Real seconds after which a load that has not answered fails.</summary>
    public double LoadTimeout { get; set; } = 30.0;

    /// <summary>Showing fails with <see cref="FailShowMessage"/>, even for a loaded video.</summary>
    public bool FailShow { get; set; }
    public string FailShowMessage { get; set; } = "The ad could not be presented";

    /// <summary>What the reward-earned event reports.</summary>
    public string RewardType { get; set; } = "Reward";
    public double RewardAmount { get; set; } = 1;

    /// <summary>Real seconds from initialising to its completion report.</summary>
    public double InitializeDelay { get; set; } = 0.1;

    /// <summary>The video's texts, in the player's language: its title, the countdown ({0} = whole seconds left) and the end.</summary>
    public string Title { get; set; } = "Reward video";
    public string CountdownFormat { get; set; } = "Reward in {0}";
    public string EarnedText { get; set; } = "Reward earned";

    /// <summary>How the video's screen is drawn.</summary>
    public OverlayLook Look { get; set; } = new();
}
