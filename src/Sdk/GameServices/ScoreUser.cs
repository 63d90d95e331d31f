namespace LetterTown.Sdk;

/// <summary>The player behind a leaderboard score.</summary>
public sealed record ScoreUser(string Id, string Name, string Alias);
