namespace LetterTown.Assets;

/// <summary>
/// Explicit font files chosen in the settings; a null entry means "look it up" unless <paramref name="SearchSystem"/> is off.
/// <paramref name="Fontconfig"/> is the full path of fontconfig's fc-match, found on the PATH by the caller; without it
/// the lookup goes straight to the usual font folders.
/// </summary>
public sealed record FontPaths(string? Regular = null, string? Bold = null, string? Emoji = null, bool SearchSystem = true, string? Fontconfig = null);
