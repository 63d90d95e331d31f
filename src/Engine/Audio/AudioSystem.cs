using System.Diagnostics.CodeAnalysis;

namespace LetterTown.Engine.Audio;

/// <summary>
/// The game's sound: clips by name (registered, or made by the host's <see cref="IClipSource"/>), the effect
/// player, the music sources, and the master, music and effect volumes with a mute. The host installs the
/// system with its back-end; until then a silent one stands in.
/// </summary>
public sealed class AudioSystem
{
    private static AudioSystem? _current;

    private readonly Dictionary<string, AudioClip?> _clips = new();
    private readonly List<AudioSource> _sources = new();
    private readonly IClipSource? _clipSource;
    private float _master = 1f, _music = 1f, _effects = 1f;
    private bool _muted;

    public AudioSystem(IAudioBackend backend, IClipSource? clipSource = null, int effectVoices = EffectPlayer.DefaultVoices)
    {
        Backend = backend;
        _clipSource = clipSource;
        Effects = new EffectPlayer(backend, effectVoices, () => EffectFactor);
    }

    /// <summary>The installed system (a silent one if the host installed none).</summary>
    public static AudioSystem Current => _current ??= new AudioSystem(new SilentAudioBackend());

    /// <summary>Replaces the current system, stopping everything the old one played.</summary>
    public static AudioSystem Install(IAudioBackend backend, IClipSource? clipSource = null)
    {
        _current?.StopAll();
        _current = new AudioSystem(backend, clipSource);
        return _current;
    }

    public IAudioBackend Backend { get; }
    public EffectPlayer Effects { get; }

    public float MasterVolume { get => _master; set { _master = Math.Clamp(value, 0f, 1f); Refresh(); } }
    public float MusicVolume { get => _music; set { _music = Math.Clamp(value, 0f, 1f); Refresh(); } }
    public float EffectVolume { get => _effects; set { _effects = Math.Clamp(value, 0f, 1f); Refresh(); } }
    public bool Muted { get => _muted; set { _muted = value; Refresh(); } }

    /// <summary>What a music source's own volume is multiplied by.</summary>
    public float MusicFactor => _muted ? 0f : _master * _music;
    /// <summary>What an effect's volume is multiplied by.</summary>
    public float EffectFactor => _muted ? 0f : _master * _effects;

    /// <summary>Adds (or replaces) a clip under its name.</summary>
    public void Register(AudioClip clip) => _clips[clip.Name] = clip;

    /// <summary>The clip of a name: registered, or asked of the clip source once.</summary>
    public bool TryGetClip(string name, [NotNullWhen(true)] out AudioClip? clip)
    {
        if (!_clips.TryGetValue(name, out clip))
        {
            if (_clipSource == null || !_clipSource.TryLoad(name, out clip)) clip = null;
            _clips[name] = clip;
        }
        return clip != null;
    }

    /// <summary>Readies an effect clip on the back-end so a later play starts at once; false if there is no such clip.</summary>
    public bool LoadEffect(string name)
    {
        if (!TryGetClip(name, out var clip)) return false;
        Backend.Load(clip);
        return true;
    }

    /// <summary>Plays an effect by name; false (and nothing plays) if there is no such clip.</summary>
    public bool PlayEffect(string name, float volume = 1f, bool loop = false)
    {
        if (!TryGetClip(name, out var clip)) return false;
        Effects.Play(clip, volume, loop);
        return true;
    }

    /// <summary>Stops every effect and every music source.</summary>
    public void StopAll()
    {
        Effects.StopAll();
        for (int i = _sources.Count - 1; i >= 0; i--) _sources[i].Stop();
    }

    internal void AddSource(AudioSource s)
    {
        if (!_sources.Contains(s)) _sources.Add(s);
    }

    internal void RemoveSource(AudioSource s) => _sources.Remove(s);

    private void Refresh()
    {
        Effects.Refresh();
        foreach (var s in _sources) s.ApplyVolume();
    }
}
