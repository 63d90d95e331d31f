using LetterTown.Engine.Platform;

namespace LetterTown.Sdk;

/// <summary>How the notification stand-in behaves.</summary>
public sealed class NotificationOptions
{
    /// <summary>The notification service exists (false: as on a device without one).</summary>
    public bool Available { get; set; } = true;

    /// <summary>The wall clock the fire times are compared with; null: the platform's clock.</summary>
    public IClock? Clock { get; set; }

    /// <summary>Starts the desktop notification tool.</summary>
    public IProcessLauncher Launcher { get; set; } = ProcessLauncher.Instance;

    /// <summary>The application name the desktop notification shows.</summary>
    public string AppName { get; set; } = "LetterTown";
}
