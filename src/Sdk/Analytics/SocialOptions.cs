using LetterTown.Engine.Platform;

namespace LetterTown.Sdk;

public sealed class SocialOptions
{
    public bool FailInitialize { get; set; }

    /// <summary>Real seconds from initialise to its completion.</summary>
    public double InitializeDelay { get; set; } = 0.1;

    /// <summary>The clock of the lines' time stamps; null: the platform's clock.</summary>
    public IClock? Clock { get; set; }
}
