namespace LetterTown.Engine.Audio;

/// <summary>
/// Short effects on a fixed number of voices. A play takes a free voice (the lowest one); when every voice is
/// busy it takes the one started longest ago, cutting that sound off.
/// </summary>
public sealed class EffectPlayer
{
    public const int DefaultVoices = 3;

    private struct Voice
    {
        public IAudioInstance? Instance;
        public float Volume;
        public long Started;
    }

    private readonly IAudioBackend _backend;
    private readonly Func<float> _volume;
    private readonly Voice[] _voices;
    private long _plays;

    internal EffectPlayer(IAudioBackend backend, int voices, Func<float> volume)
    {
        if (voices <= 0) throw new ArgumentOutOfRangeException(nameof(voices), voices, "an effect player needs a voice");
        _backend = backend;
        _volume = volume;
        _voices = new Voice[voices];
    }

    public int VoiceCount => _voices.Length;

    public int PlayingCount
    {
        get
        {
            int n = 0;
            foreach (var v in _voices) if (v.Instance is { IsPlaying: true }) n++;
            return n;
        }
    }

    /// <summary>Plays the clip at <paramref name="volume"/> (a factor on the effect volume); returns the voice used.</summary>
    public int Play(AudioClip clip, float volume = 1f, bool loop = false)
    {
        int index = PickVoice();
        ref var v = ref _voices[index];
        if (v.Instance != null && !ReferenceEquals(v.Instance.Clip, clip))
        {
            v.Instance.Dispose();
            v.Instance = null;
        }
        v.Instance ??= _backend.CreateInstance(clip);
        if (v.Instance.IsPlaying || v.Instance.IsPaused) v.Instance.Stop();
        v.Volume = volume;
        v.Started = ++_plays;
        v.Instance.Loop = loop;
        v.Instance.Volume = volume * _volume();
        v.Instance.Play();
        return index;
    }

    public bool IsPlaying(int voice) => _voices[voice].Instance is { IsPlaying: true };

    /// <summary>The clip the voice played last, if any.</summary>
    public AudioClip? ClipOf(int voice) => _voices[voice].Instance?.Clip;

    public void Stop(int voice) => _voices[voice].Instance?.Stop();

    public void StopAll()
    {
        for (int i = 0; i < _voices.Length; i++) Stop(i);
    }

    internal void Refresh()
    {
        float factor = _volume();
        foreach (var v in _voices) if (v.Instance != null) v.Instance.Volume = v.Volume * factor;
    }

    private int PickVoice()
    {
        int oldest = 0;
        for (int i = 0; i < _voices.Length; i++)
        {
            if (_voices[i].Instance is not { IsPlaying: true } && !(_voices[i].Instance?.IsPaused ?? false)) return i;
            if (_voices[i].Started < _voices[oldest].Started) oldest = i;
        }
        return oldest;
    }
}
