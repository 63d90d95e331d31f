namespace LetterTown.Sdk;

public enum RewardedVideoState
{
    /// <summary>Created, never loaded.</summary>
    New,
    Loading,
    Loaded,
    /// <summary>The last load failed; a new load may start.</summary>
    FailedToLoad,
    Showing,
    /// <summary>Shown (or failed to show); a video plays once, a new load is needed.</summary>
    Used,
}
