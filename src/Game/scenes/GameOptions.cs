using LetterTown.Engine;

namespace LetterTown.Game;

/// <summary>What the host tells the game before <see cref="GameBoot.Start"/>: its command-line choices and how to quit.</summary>
public sealed class GameOptions
{
    /// <summary>"ko" or "en" to decide the language of a first launch instead of the system language; null to follow the system.</summary>
    public string? Language { get; set; }

    /// <summary>The host was started in test mode.</summary>
    public bool TestMode { get; set; }

    /// <summary>Closes the program (the host's quit hooks then write what is pending); null where the host cannot quit.</summary>
    public Action? Quit { get; set; }

    /// <summary>Asks the host to close the program.</summary>
    public void RequestQuit()
    {
        if (Quit == null)
        {
            Log.Warning("quit requested, but the host gave no way to quit");
            return;
        }
        Quit();
    }
}
