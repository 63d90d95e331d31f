namespace LetterTown.Assets;

/// <summary>What a clip is without its samples: how many there are (interleaved over the channels), their rate, and whether it loops.</summary>
public sealed record SoundClipInfo(string Name, int Length, int SampleRate, int Channels, bool Loop);
