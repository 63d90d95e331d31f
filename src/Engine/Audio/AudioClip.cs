namespace LetterTown.Engine.Audio;

/// <summary>
/// A sound by name: 16-bit PCM samples, mono or stereo (interleaved left, right), at a sample rate. A clip made with
/// a source of its samples gets them when they are first asked for, and may let go of them once a back-end has made
/// its sound (<see cref="ReleaseSamples"/>): asked for again, they are got again. A back-end can also have them
/// copied straight from the source into its own buffer (<see cref="CopySamplesTo"/>). Its length never needs them.
/// </summary>
public sealed class AudioClip
{
    private readonly Action<Span<short>>? _source;
    private short[]? _samples;

    public string Name { get; }
    public int Channels { get; }
    public int SampleRate { get; }

    /// <summary>Sample frames (one sample per channel).</summary>
    public int FrameCount { get; }

    /// <summary>A clip that holds its samples for as long as it lives.</summary>
    public AudioClip(string name, short[] samples, int channels, int sampleRate)
        : this(name, Frames(samples, channels), channels, sampleRate, null, samples) { }

    /// <summary>A clip of <paramref name="frameCount"/> frames whose samples <paramref name="source"/> writes, when they are asked for, into a span of exactly their length.</summary>
    public AudioClip(string name, int frameCount, int channels, int sampleRate, Action<Span<short>> source)
        : this(name, frameCount, channels, sampleRate, source ?? throw new ArgumentNullException(nameof(source)), null) { }

    private AudioClip(string name, int frameCount, int channels, int sampleRate, Action<Span<short>>? source, short[]? samples)
    {
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), channels, "a clip is mono or stereo");
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "the sample rate must be positive");
        if (frameCount < 0) throw new ArgumentOutOfRangeException(nameof(frameCount), frameCount, "the frame count cannot be negative");
        Name = name;
        FrameCount = frameCount;
        Channels = channels;
        SampleRate = sampleRate;
        _source = source;
        _samples = samples;
    }

    /// <summary>The samples, got from the clip's source now if they are not held.</summary>
    public short[] Samples => _samples ??= Fetch();

    /// <summary>Copies the samples into <paramref name="into"/> (exactly their length): from those held, else straight from the source, keeping none.</summary>
    public void CopySamplesTo(Span<short> into)
    {
        if (into.Length != FrameCount * Channels)
            throw new ArgumentException($"the clip '{Name}' has {FrameCount * Channels} samples, not {into.Length}", nameof(into));
        if (_samples != null) _samples.CopyTo(into);
        else _source!(into);
    }

    /// <summary>Whether the samples are held now.</summary>
    public bool HoldsSamples => _samples != null;

    /// <summary>Lets go of the samples when they can be got again; a clip made from an array keeps it.</summary>
    public void ReleaseSamples()
    {
        if (_source != null) _samples = null;
    }

    public double Duration => (double)FrameCount / SampleRate;

    public override string ToString() => $"{Name} ({Duration:0.###} s, {Channels} ch, {SampleRate} Hz)";

    private short[] Fetch()
    {
        var samples = new short[FrameCount * Channels];
        _source!(samples);
        return samples;
    }

    private static int Frames(short[] samples, int channels)
    {
        if (channels is 1 or 2 && samples.Length % channels != 0) throw new ArgumentException("a stereo clip needs whole sample frames", nameof(samples));
        return samples.Length / Math.Max(channels, 1);
    }
}
