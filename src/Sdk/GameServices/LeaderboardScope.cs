namespace LetterTown.Sdk;

/// <summary>Whose scores a load gives: everyone's, or only the player's circle (a local profile has no friends, so only the player).</summary>
public enum LeaderboardScope { Global, FriendsOnly }
