namespace LetterTown.Engine.Audio;

/// <summary>
/// A sound source on an object, for music: one clip, looping by default, with its own volume (a factor on the
/// music volume). Several sources may play at once. Disabling or destroying the object stops it.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioClip? _clip;
    private IAudioInstance? _instance;
    private AudioSystem? _system;
    private float _volume = 1f;
    private bool _loop = true;

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            Release();
            _clip = value;
        }
    }

    public bool Loop
    {
        get => _loop;
        set { _loop = value; if (_instance != null) _instance.Loop = value; }
    }

    public float Volume
    {
        get => _volume;
        set { _volume = Math.Clamp(value, 0f, 1f); ApplyVolume(); }
    }

    public bool IsPlaying => _instance is { IsPlaying: true };
    public bool IsPaused => _instance is { IsPaused: true };

    /// <summary>Plays the clip from its start (a source already playing starts over).</summary>
    public void Play()
    {
        if (_clip == null) { Log.Warning($"AudioSource '{Name}': no clip to play"); return; }
        if (!IsActiveAndEnabled) { Log.Warning($"AudioSource '{Name}': cannot play while inactive"); return; }
        var system = AudioSystem.Current;
        if (!ReferenceEquals(system, _system)) { Release(); _system = system; }
        _instance ??= system.Backend.CreateInstance(_clip);
        system.AddSource(this);
        if (_instance.IsPlaying || _instance.IsPaused) _instance.Stop();
        _instance.Loop = _loop;
        _instance.Volume = _volume * system.MusicFactor;
        _instance.Play();
    }

    public void Stop() => _instance?.Stop();

    public void Pause() => _instance?.Pause();

    public void UnPause() => _instance?.Resume();

    internal void ApplyVolume()
    {
        if (_instance != null && _system != null) _instance.Volume = _volume * _system.MusicFactor;
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Release();

    private void Release()
    {
        _instance?.Dispose();
        _instance = null;
        _system?.RemoveSource(this);
        _system = null;
    }
}
