using System.Diagnostics.CodeAnalysis;
using LetterTown.Assets;
using LetterTown.Engine.Audio;

namespace LetterTown.Desktop;

/// <summary>
/// The synthesised clips as the engine's clip source. The whole bank is rendered in the background once
/// <see cref="StartBank"/> is called (after the first frame, so it does not compete with the start-up); a clip asked
/// for before that is ready is rendered on its own at once.
/// </summary>
public sealed class SoundBankClips : IClipSource
{
    private Task<SoundBank>? _bank;
    private readonly Dictionary<string, Task<SoundClip?>> _early = new(StringComparer.Ordinal);

    /// <summary>Starts synthesising clips the first scene asks for, each on a worker, before the game boots.</summary>
    public void Prepare(IEnumerable<string> names)
    {
        foreach (var name in names)
            if (!_early.ContainsKey(name)) _early[name] = Task.Run(() => SoundBank.SynthesizeClip(name));
    }

    /// <summary>Starts rendering every clip on a worker; later calls do nothing.</summary>
    public void StartBank() => _bank ??= SoundBank.SynthesizeAsync();

    public bool TryLoad(string name, [NotNullWhen(true)] out AudioClip? clip)
    {
        clip = null;
        SoundClip? sound;
        if (_early.TryGetValue(name, out var early)) sound = early.GetAwaiter().GetResult();
        else if (_bank is { IsCompletedSuccessfully: true } bank) bank.Result.TryGet(name, out sound);
        else sound = SoundBank.SynthesizeClip(name);
        if (sound == null) return false;
        clip = new AudioClip(sound.Name, sound.Samples, sound.Channels, sound.SampleRate);
        return true;
    }
}
