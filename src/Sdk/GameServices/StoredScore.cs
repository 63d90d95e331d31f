namespace LetterTown.Sdk;

/// <summary>A score as the leaderboard file keeps it.</summary>
internal readonly record struct StoredScore(string Id, string Name, long Score);
