using LetterTown.Engine.Platform;

namespace LetterTown.Sdk;

public sealed class AnalyticsOptions
{
    /// <summary>What the dependency check finds.</summary>
    public DependencyStatus CheckStatus { get; set; } = DependencyStatus.Available;

    /// <summary>Real seconds the dependency check takes (on a worker thread).</summary>
    public double CheckDelay { get; set; } = 0.2;

    /// <summary>The clock of the lines' time stamps; null: the platform's clock.</summary>
    public IClock? Clock { get; set; }
}
