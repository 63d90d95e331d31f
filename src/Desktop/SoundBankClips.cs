using System.Diagnostics.CodeAnalysis;
using LetterTown.Assets;
using LetterTown.Engine;
using LetterTown.Engine.Audio;

namespace LetterTown.Desktop;

/// <summary>
/// The synthesised clips as the engine's clip source. Given a cache folder that holds this build's clips, each clip
/// is read from the file when the back-end first needs its samples, and not kept. Otherwise the clips the first
/// scene asks for are started before the window opens (<see cref="Prepare"/>), the whole bank in the background once
/// <see cref="StartBank"/> is called (after the first frame, so it does not compete with the start-up), and the cache
/// is written once every clip is made, after which the bank lets go of them and reads them from the file too. Every
/// clip is synthesised once: a clip asked for while it is being made waits for it, one nobody has begun is made at once.
/// </summary>
public sealed class SoundBankClips(SoundBank bank, string? cacheDir = null) : IClipSource
{
    private Task? _all;

    /// <summary>The bank over <paramref name="cacheDir"/>'s cache when it holds this build's clips, else one that synthesises them and caches them once all are made.</summary>
    public static SoundBankClips Load(string cacheDir) => new(new SoundBank(SoundCache.TryOpen(cacheDir, Log.Warning)), cacheDir);

    /// <summary>Starts synthesising clips the first scene asks for, each on a worker, before the game boots.</summary>
    public void Prepare(IEnumerable<string> names) => bank.Prepare(names);

    /// <summary>Starts rendering every clip the cache does not hold on a worker (then writes the cache anew); later calls do nothing.</summary>
    public Task StartBank() => _all ??= bank.SynthesizeAllAsync().ContinueWith(done =>
    {
        if (!done.IsCompletedSuccessfully || cacheDir == null || bank.AllCached) return;
        try
        {
            SoundCache.Write(cacheDir, bank.Names.Select(name => bank[name]));
            if (SoundCache.TryOpen(cacheDir, Log.Warning) is { } cache) bank.ReadFrom(cache);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Warning($"the sound clips could not be cached: {e.Message}"); }
    }, TaskScheduler.Default);

    /// <summary>The clip of a name, its samples not read until the back-end asks for them.</summary>
    public bool TryLoad(string name, [NotNullWhen(true)] out AudioClip? clip)
    {
        clip = null;
        if (!bank.TryGetInfo(name, out var info)) return false;
        clip = new AudioClip(name, info.Length / info.Channels, info.Channels, info.SampleRate, into => bank.CopySamples(name, into));
        return true;
    }
}
