namespace LetterTown.Sdk;

/// <summary>How the cloud-store stand-in behaves; read at the moment each operation happens.</summary>
public sealed class CloudStoreOptions
{
    /// <summary>Real seconds from initialise or synchronise to its event.</summary>
    public double Delay { get; set; } = 0.2;

    /// <summary>Real seconds after which an initialise or synchronise that has not answered fails.</summary>
    public double Timeout { get; set; } = 10;

    /// <summary>Initialise and synchronise never answer by themselves (only the timeout ends them).</summary>
    public bool Hang { get; set; }

    public bool FailInitialize { get; set; }
    public bool FailSynchronize { get; set; }

    /// <summary>Sets and removes fail (and report it) as a full disk would.</summary>
    public bool FailWrite { get; set; }
}
