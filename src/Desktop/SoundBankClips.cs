using System.Diagnostics.CodeAnalysis;
using LetterTown.Assets;
using LetterTown.Engine.Audio;

namespace LetterTown.Desktop;

/// <summary>
/// The synthesised clips as the engine's clip source. The clips the first scene asks for are started before the
/// window opens (<see cref="Prepare"/>), the whole bank in the background once <see cref="StartBank"/> is called
/// (after the first frame, so it does not compete with the start-up). Every clip is synthesised once: a clip asked
/// for while it is being made waits for it, one nobody has begun is made at once. Given a cache folder, the bank is
/// read from it when it was made before (the first start writes it once every clip is made).
/// </summary>
public sealed class SoundBankClips(SoundBank bank, string? cacheDir = null, bool cached = false) : IClipSource
{
    private Task? _all;

    /// <summary>The bank from <paramref name="cacheDir"/>'s cache when it holds this build's clips, else one that synthesises them and caches them once all are made.</summary>
    public static SoundBankClips Load(string cacheDir)
    {
        var made = SoundCache.TryRead(cacheDir);
        return made != null ? new SoundBankClips(new SoundBank(made), cacheDir, cached: true) : new SoundBankClips(new SoundBank(), cacheDir);
    }

    /// <summary>Starts synthesising clips the first scene asks for, each on a worker, before the game boots.</summary>
    public void Prepare(IEnumerable<string> names) => bank.Prepare(names);

    /// <summary>Starts rendering every clip on a worker (then writes the cache); later calls do nothing.</summary>
    public void StartBank() => _all ??= bank.SynthesizeAllAsync().ContinueWith(done =>
    {
        if (!done.IsCompletedSuccessfully || cacheDir == null || cached) return;
        try { SoundCache.Write(cacheDir, bank.Made); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Engine.Log.Warning($"the sound clips could not be cached: {e.Message}"); }
    }, TaskScheduler.Default);

    public bool TryLoad(string name, [NotNullWhen(true)] out AudioClip? clip)
    {
        clip = null;
        if (!bank.TryGet(name, out var sound)) return false;
        clip = new AudioClip(sound.Name, sound.Samples, sound.Channels, sound.SampleRate);
        return true;
    }
}
