namespace LetterTown.Engine.Audio;

/// <summary>One playable copy of a clip on a back-end. Play starts it from the beginning.</summary>
public interface IAudioInstance : IDisposable
{
    AudioClip Clip { get; }
    float Volume { get; set; }
    bool Loop { get; set; }
    /// <summary>Started, not stopped or paused, and (when not looping) not yet at its end.</summary>
    bool IsPlaying { get; }
    bool IsPaused { get; }
    void Play();
    void Stop();
    void Pause();
    void Resume();
}
