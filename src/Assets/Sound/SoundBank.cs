using LetterTown.Assets.Sound;

namespace LetterTown.Assets;

/// <summary>
/// Every sound clip of the game by name (effects at 44.1 kHz, looping music at 22.05 kHz, mono). A clip the bank's
/// cache file holds is read from the file each time it is asked for and not kept; any other clip (all of them when
/// there is no cache yet) is synthesised once, by whoever asks for it first: <see cref="Prepare"/>,
/// <see cref="SynthesizeAll"/> or a lookup, and kept until <see cref="ReadFrom"/> gives the bank a cache that holds
/// it. Asking for a clip that another thread is still making waits for that synthesis. Safe to use from any thread.
/// </summary>
public sealed class SoundBank
{
    readonly Func<string, SoundClip> _synthesize;
    volatile Dictionary<string, Lazy<SoundClip>> _clips;
    volatile SoundCacheFile? _cache;

    /// <summary>A bank of the game's clips, read from <paramref name="cache"/> where it holds them (and they are sound), else synthesised.</summary>
    public SoundBank(SoundCacheFile? cache = null) : this(name => SynthesizeClip(name)!, cache) { }

    /// <summary>A bank of the game's clip names whose clips come from <paramref name="cache"/>, else are made by <paramref name="synthesize"/> at most once per name while they are kept.</summary>
    public SoundBank(Func<string, SoundClip> synthesize, SoundCacheFile? cache = null)
    {
        _synthesize = synthesize;
        _cache = cache;
        _clips = NewClips();
    }

    /// <summary>Every clip synthesised and kept so far.</summary>
    public IEnumerable<SoundClip> Made => _clips.Values.Where(lazy => lazy.IsValueCreated).Select(lazy => lazy.Value);

    /// <summary>Whether every clip is read from a cache file, none synthesised.</summary>
    public bool AllCached => _cache is { } cache && Names.All(cache.Contains);

    /// <summary>
    /// From now on the clips <paramref name="cache"/> holds are read from it, and the bank lets go of those it had
    /// synthesised (a clip asked for meanwhile may still be handed out as it was made).
    /// </summary>
    public void ReadFrom(SoundCacheFile cache)
    {
        _cache = cache;
        _clips = NewClips();
    }

    Dictionary<string, Lazy<SoundClip>> NewClips() =>
        EffectNames.Concat(MusicNames).ToDictionary(
            name => name,
            name => new Lazy<SoundClip>(() => _synthesize(name), LazyThreadSafetyMode.ExecutionAndPublication),
            StringComparer.Ordinal);

    /// <summary>The music clips (looping); every other clip is an effect.</summary>
    public static IEnumerable<string> MusicNames => MusicComposer.Songs.Select(s => s.Name);

    public static IEnumerable<string> EffectNames => EffectRecipes.All.Keys.Concat(AnimalRecipes.All.Keys);

    public IReadOnlyCollection<string> Names => _clips.Keys;

    /// <summary>The clip of a name, read from the cache or synthesised now unless it has been (or is being) already; false for an unknown name.</summary>
    public bool TryGet(string name, out SoundClip clip)
    {
        if (_clips.TryGetValue(name, out var lazy))
        {
            if (_cache is not { } cache || !cache.TryRead(name, out clip!)) clip = lazy.Value;
            return true;
        }
        clip = null!;
        return false;
    }

    /// <summary>What the clip of a name is, from the cache's index when it holds the clip (no samples are read), else from the clip synthesised now (or already).</summary>
    public bool TryGetInfo(string name, out SoundClipInfo info)
    {
        if (_cache is { } cache && cache.TryGetInfo(name, out var cached) && _clips.ContainsKey(name))
        {
            info = cached;
            return true;
        }
        info = TryGet(name, out var clip) ? clip.Info : null!;
        return info != null;
    }

    /// <summary>Writes the samples of a clip into <paramref name="into"/>, straight from the cache file when it holds the clip, else from the clip synthesised now (or already).</summary>
    public void CopySamples(string name, Span<short> into)
    {
        if (_cache is { } cache && _clips.ContainsKey(name) && cache.TryReadInto(name, into)) return;
        var samples = this[name].Samples;
        if (samples.Length != into.Length)
            throw new InvalidDataException($"the sound clip {name} has {samples.Length} samples, not the {into.Length} asked for");
        samples.CopyTo(into);
    }

    public SoundClip this[string name] => TryGet(name, out var clip)
        ? clip
        : throw new KeyNotFoundException($"No sound clip named '{name}'.");

    /// <summary>Starts synthesising the named clips, each on a worker; unknown names, cached clips and clips already begun are passed over.</summary>
    public void Prepare(IEnumerable<string> names)
    {
        foreach (var name in names)
            if (_clips.TryGetValue(name, out var lazy) && !lazy.IsValueCreated && _cache?.Contains(name) != true) _ = Task.Run(() => lazy.Value);
    }

    /// <summary>Synthesises every clip not made yet that the cache does not hold, on all cores, and returns when all are there.</summary>
    public void SynthesizeAll() => Parallel.ForEach(_clips, clip =>
    {
        if (_cache?.Contains(clip.Key) != true) _ = clip.Value.Value;
    });

    /// <summary>Synthesises every clip not made yet on a worker, so the window can open meanwhile.</summary>
    public Task SynthesizeAllAsync() => Task.Run(SynthesizeAll);

    /// <summary>A bank with every clip rendered on all cores.</summary>
    public static SoundBank Synthesize()
    {
        var bank = new SoundBank();
        bank.SynthesizeAll();
        return bank;
    }

    /// <summary>Renders one clip by name, or null for an unknown name.</summary>
    static SoundClip? SynthesizeClip(string name)
    {
        if (EffectRecipes.All.TryGetValue(name, out var effect) || AnimalRecipes.All.TryGetValue(name, out effect))
            return new SoundClip(name, Synth.ToPcm(effect(), 0.8f), Synth.EffectRate, 1, false);
        var song = MusicComposer.Songs.FirstOrDefault(s => s.Name == name);
        return song == null ? null : new SoundClip(name, Synth.ToPcm(MusicComposer.Render(song), 0.7f), Synth.MusicRate, 1, true);
    }
}
