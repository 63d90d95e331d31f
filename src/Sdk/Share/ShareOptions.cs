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

    /// <summary>The notice after a share, in the player's language: the text is on the clipboard.</summary>
    public string CopiedNotice { get; set; } = "Copied to the clipboard";

    /// <summary>The notice's heading where there is no clipboard; the shared text is shown under it.</summary>
    public string NoClipboardNotice { get; set; } = "There is no clipboard here. Share this text:";

    /// <summary>Real seconds the notice stays: a short one for the copy, a longer one to read the text.</summary>
    public double NoticeSeconds { get; set; } = 2.5;
    public double TextNoticeSeconds { get; set; } = 7;

    /// <summary>How the notice is drawn.</summary>
    public OverlayLook Look { get; set; } = new();
}
