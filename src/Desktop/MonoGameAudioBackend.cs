using System.Runtime.InteropServices;
using LetterTown.Engine;
using LetterTown.Engine.Audio;
using Microsoft.Xna.Framework.Audio;

namespace LetterTown.Desktop;

/// <summary>
/// Plays the engine's clips through MonoGame's sound effects (OpenAL). A disposed instance is stopped and kept for
/// the next play of its clip, so playing sounds makes neither new OpenAL sources nor garbage once each clip has had
/// as many instances as ever played at once. A clip's samples are copied straight into the sound effect's buffer and none are kept once it is made.
/// </summary>
public sealed class MonoGameAudioBackend : IAudioBackend
{
    private readonly Dictionary<AudioClip, (SoundEffect Effect, Stack<Instance> Free)> _effects = new();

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

    public IAudioInstance CreateInstance(AudioClip clip)
    {
        var (effect, free) = EffectOf(clip);
        if (!free.TryPop(out var instance)) return new Instance(clip, effect.CreateInstance(), free);
        instance.Reuse();
        return instance;
    }

    private (SoundEffect, Stack<Instance>) EffectOf(AudioClip clip)
    {
        if (_effects.TryGetValue(clip, out var entry)) return entry;
        var bytes = new byte[clip.FrameCount * clip.Channels * sizeof(short)];
        clip.CopySamplesTo(MemoryMarshal.Cast<byte, short>(bytes.AsSpan()));
        entry = (new SoundEffect(bytes, clip.SampleRate, clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono), new Stack<Instance>());
        _effects[clip] = entry;
        clip.ReleaseSamples(); // OpenAL holds its own copy now
        return entry;
    }

    private sealed class Instance(AudioClip clip, SoundEffectInstance inner, Stack<Instance> pool) : IAudioInstance
    {
        private bool _returned;

        public AudioClip Clip { get; } = clip;
        public float Volume { get => inner.Volume; set => inner.Volume = Math.Clamp(value, 0f, 1f); }
        public bool Loop { get => inner.IsLooped; set { if (inner.State == SoundState.Stopped) inner.IsLooped = value; } }
        public bool IsPlaying => !_returned && inner.State == SoundState.Playing;
        public bool IsPaused => !_returned && inner.State == SoundState.Paused;
        public void Play() { if (!_returned) inner.Play(); }
        public void Stop() { if (!_returned) inner.Stop(); }
        public void Pause() { if (!_returned) inner.Pause(); }
        public void Resume() { if (!_returned) inner.Resume(); }

        /// <summary>Stops the sound and puts the instance back for the next play of its clip (once, however often it is called).</summary>
        public void Dispose()
        {
            if (_returned) return;
            _returned = true;
            inner.Stop();
            inner.IsLooped = false;
            pool.Push(this);
        }

        /// <summary>Hands the instance out again: it is stopped, not looping, at the volume it last had.</summary>
        public void Reuse() => _returned = false;
    }
}
