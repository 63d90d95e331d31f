namespace LetterTown.Sdk;

public sealed class ShareOptions
{
    /// <summary>The share fails as if the player cancelled it.</summary>
    public bool Fail { get; set; }

    /// <summary>Real seconds after which a share that has not completed fails.</summary>
    public double Timeout { get; set; } = 10;

    /// <summary>Starts the clipboard tool.</summary>
    public IProcessLauncher Launcher { get; set; } = ProcessLauncher.Instance;

    /// <summary>Reads the environment (which display server runs).</summary>
    public Func<string, string?> GetEnvironment { get; set; } = Environment.GetEnvironmentVariable;
}
