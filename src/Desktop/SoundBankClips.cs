using System.Diagnostics.CodeAnalysis;
using LetterTown.Assets;
using LetterTown.Engine.Audio;

namespace LetterTown.Desktop;

/// <summary>The synthesised clips as the engine's clip source. Synthesis runs in the background from start-up.</summary>
public sealed class SoundBankClips(Task<SoundBank> bank) : IClipSource
{
    public bool TryLoad(string name, [NotNullWhen(true)] out AudioClip? clip)
    {
        clip = null;
        if (!bank.Result.TryGet(name, out var sound) || sound == null) return false;
        clip = new AudioClip(sound.Name, sound.Samples, sound.Channels, sound.SampleRate);
        return true;
    }
}
