namespace LetterTown.Assets;

/// <summary>Explicit font files chosen in the settings; a null entry means "look it up" unless <paramref name="SearchSystem"/> is off.</summary>
public sealed record FontPaths(string? Regular = null, string? Bold = null, string? Emoji = null, bool SearchSystem = true);
