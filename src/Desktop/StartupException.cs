namespace LetterTown.Desktop;

/// <summary>The program cannot start (no Hangul font, unusable settings, another copy running on the data folder); the message says why and what to do.</summary>
public sealed class StartupException(string message, Exception? inner) : Exception(message, inner);
