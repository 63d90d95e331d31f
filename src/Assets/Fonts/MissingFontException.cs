namespace LetterTown.Assets;

/// <summary>Thrown at start-up when the Hangul UI font cannot be found; the message names the package to install.</summary>
public sealed class MissingFontException(string message) : Exception(message);
