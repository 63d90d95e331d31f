namespace LetterTown.Game;

/// <summary>The game's settings file is missing, unreadable or holds a value the game cannot use.</summary>
public sealed class SettingsException : Exception
{
    public SettingsException(string message, Exception? inner = null) : base(message, inner) { }
}
