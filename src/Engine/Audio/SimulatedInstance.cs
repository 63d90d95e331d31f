/*
 * Simulates playback with arithmetic on a clock: Play stores the start time, and whether the clip
 * still sounds is worked out from the elapsed time whenever it is asked, so no timer marks the
 * end. Pause stores a second time that freezes the position. The optional record callback is told
 * of a change after the state is updated, so it reads the new values.
 */
namespace LetterTown.Engine.Audio;

/// <summary>An instance that plays nowhere but keeps time: it is playing until its clip's length has passed.</summary>
internal sealed class SimulatedInstance : IAudioInstance
{
    private readonly Func<double> _clock;
    private readonly Action<AudioAction, SimulatedInstance>? _record;
    private float _volume = 1f;
    private bool _started, _paused;
    private double _startedAt, _pausedAt;

    public SimulatedInstance(AudioClip clip, Func<double> clock, Action<AudioAction, SimulatedInstance>? record)
    {
        Clip = clip;
        _clock = clock;
        _record = record;
    }

    public AudioClip Clip { get; }
    public bool Loop { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            value = Math.Clamp(value, 0f, 1f);
            if (value == _volume) return;
            _volume = value;
            // A clip that ran out still counts as started, so a change then is recorded; one
            // before Play or after Stop is not.
            if (_started) _record?.Invoke(AudioAction.Volume, this);
        }
    }

    /// <summary>Seconds of the clip played so far (wrapping when looping).</summary>
    public double Position
    {
        get
        {
            if (!_started) return 0;
            double t = (_paused ? _pausedAt : _clock()) - _startedAt;
            double d = Clip.Duration;
            // At 7.5 s into a 3 s clip, looping gives 1.5 and not looping gives 3.
            return Loop && d > 0 ? t % d : Math.Min(t, d);
        }
    }

    public bool IsPlaying => _started && !_paused && (Loop || _clock() - _startedAt < Clip.Duration);
    public bool IsPaused => _started && _paused;

    public void Play()
    {
        _started = true;
        _paused = false;
        _startedAt = _clock();
        _record?.Invoke(AudioAction.Play, this);
    }

    /// <summary>Stops the sound; only stopping one still sounding (or paused) is recorded.</summary>
    public void Stop()
    {
        if (!_started) return;
        // Read before the flags are cleared, because IsPlaying depends on them.
        bool sounding = IsPlaying || _paused;
        _started = false;
        _paused = false;
        if (sounding) _record?.Invoke(AudioAction.Stop, this);
    }

    public void Pause()
    {
        if (!IsPlaying) return;
        _paused = true;
        _pausedAt = _clock();
        _record?.Invoke(AudioAction.Pause, this);
    }

    public void Resume()
    {
        if (!IsPaused) return;
        _paused = false;
        // Started at 10, paused at 12, resumed at 15: the start becomes 13, so the position is
        // still 2.
        _startedAt += _clock() - _pausedAt;
        _record?.Invoke(AudioAction.Resume, this);
    }

    public void Dispose() => Stop();
}
