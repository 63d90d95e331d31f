namespace LetterTown.Sdk;

/// <summary>A message pushed to the device: who sent it and its data.</summary>
public sealed record RemoteMessage(string From, IReadOnlyDictionary<string, string> Data);
