namespace LetterTown.Sdk;

/// <summary>What a rewarded video pays, as the ad network reports it.</summary>
public readonly record struct Reward(string Type, double Amount);
