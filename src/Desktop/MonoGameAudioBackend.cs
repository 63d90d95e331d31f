using System.Runtime.InteropServices;
using LetterTown.Engine;
using LetterTown.Engine.Audio;
using Microsoft.Xna.Framework.Audio;

namespace LetterTown.Desktop;

/// <summary>Plays the engine's clips through MonoGame's sound effects (OpenAL).</summary>
public sealed class MonoGameAudioBackend : IAudioBackend
{
    private readonly Dictionary<AudioClip, SoundEffect> _effects = new();

    private MonoGameAudioBackend() { }

    /// <summary>The MonoGame back-end, or null (with a log line) when no sound device opens.</summary>
    public static MonoGameAudioBackend? TryCreate()
    {
        try
        {
            // creating one tiny effect is the reliable probe: it throws when there is no device
            using var probe = new SoundEffect(new byte[4], 22050, AudioChannels.Mono);
            return new MonoGameAudioBackend();
        }
        catch (Exception e) when (e is NoAudioHardwareException or InvalidOperationException or DllNotFoundException or TypeInitializationException)
        {
            Log.Warning($"no sound device ({e.GetType().Name}): the game runs silent");
            return null;
        }
    }

    public void Load(AudioClip clip) => EffectOf(clip);

    public IAudioInstance CreateInstance(AudioClip clip) => new Instance(clip, EffectOf(clip).CreateInstance());

    private SoundEffect EffectOf(AudioClip clip)
    {
        if (_effects.TryGetValue(clip, out var effect)) return effect;
        var bytes = MemoryMarshal.AsBytes(clip.Samples.AsSpan()).ToArray();
        effect = new SoundEffect(bytes, clip.SampleRate, clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono);
        _effects[clip] = effect;
        return effect;
    }

    private sealed class Instance(AudioClip clip, SoundEffectInstance inner) : IAudioInstance
    {
        public AudioClip Clip { get; } = clip;
        public float Volume { get => inner.Volume; set => inner.Volume = Math.Clamp(value, 0f, 1f); }
        public bool Loop { get => inner.IsLooped; set { if (inner.State == SoundState.Stopped) inner.IsLooped = value; } }
        public bool IsPlaying => inner.State == SoundState.Playing;
        public bool IsPaused => inner.State == SoundState.Paused;
        public void Play() => inner.Play();
        public void Stop() => inner.Stop();
        public void Pause() => inner.Pause();
        public void Resume() => inner.Resume();
        public void Dispose() => inner.Dispose();
    }
}
