namespace LetterTown.Assets;

/// <summary>Where a clip's samples lie in the sound cache file (<see cref="Offset"/> in bytes) and the checksum they must have.</summary>
internal sealed record SoundCacheEntry(SoundClipInfo Info, long Offset, ulong Checksum);
