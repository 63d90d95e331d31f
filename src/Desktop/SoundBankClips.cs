using System.Diagnostics.CodeAnalysis;
using LetterTown.Assets;
using LetterTown.Engine.Audio;

namespace LetterTown.Desktop;

/// <summary>
/// The synthesised clips as the engine's clip source. The clips the first scene asks for are started before the
/// window opens (<see cref="Prepare"/>), the whole bank in the background once <see cref="StartBank"/> is called
/// (after the first frame, so it does not compete with the start-up). Every clip is synthesised once: a clip asked
/// for while it is being made waits for it, one nobody has begun is made at once.
/// </summary>
public sealed class SoundBankClips(SoundBank bank) : IClipSource
{
    private Task? _all;

    /// <summary>Starts synthesising clips the first scene asks for, each on a worker, before the game boots.</summary>
    public void Prepare(IEnumerable<string> names) => bank.Prepare(names);

    /// <summary>Starts rendering every clip on a worker; later calls do nothing.</summary>
    public void StartBank() => _all ??= bank.SynthesizeAllAsync();

    public bool TryLoad(string name, [NotNullWhen(true)] out AudioClip? clip)
    {
        clip = null;
        if (!bank.TryGet(name, out var sound)) return false;
        clip = new AudioClip(sound.Name, sound.Samples, sound.Channels, sound.SampleRate);
        return true;
    }
}
