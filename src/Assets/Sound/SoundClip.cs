namespace LetterTown.Assets;

/// <summary>A synthesised clip: 16-bit PCM samples (interleaved when there is more than one channel).</summary>
public sealed record SoundClip(string Name, short[] Samples, int SampleRate, int Channels, bool Loop)
{
    public double Seconds => Samples.Length / (double)(SampleRate * Channels);

    public SoundClipInfo Info => new(Name, Samples.Length, SampleRate, Channels, Loop);
}
