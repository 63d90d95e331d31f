using LetterTown.Assets.Sound;

namespace LetterTown.Assets;

/// <summary>
/// Every sound clip of the game by name (effects at 44.1 kHz, looping music at 22.05 kHz, mono). Each clip is
/// synthesised once, by whoever asks for it first: <see cref="Prepare"/>, <see cref="SynthesizeAll"/> or a lookup.
/// Asking for a clip that another thread is still making waits for that synthesis. Safe to use from any thread.
/// </summary>
public sealed class SoundBank
{
    readonly Dictionary<string, Lazy<SoundClip>> _clips;

    /// <summary>A bank of the game's clips, none synthesised yet.</summary>
    public SoundBank() : this(name => SynthesizeClip(name)!) { }

    /// <summary>A bank whose clips come from <paramref name="made"/> where it has them (a cache read from disk), else are synthesised.</summary>
    public SoundBank(IReadOnlyDictionary<string, SoundClip> made) : this(name => made.TryGetValue(name, out var clip) ? clip : SynthesizeClip(name)!) { }

    /// <summary>Every clip made so far.</summary>
    public IEnumerable<SoundClip> Made => _clips.Values.Where(lazy => lazy.IsValueCreated).Select(lazy => lazy.Value);

    /// <summary>A bank of the game's clip names whose clips <paramref name="synthesize"/> makes, at most once per name.</summary>
    public SoundBank(Func<string, SoundClip> synthesize) =>
        _clips = EffectNames.Concat(MusicNames).ToDictionary(
            name => name,
            name => new Lazy<SoundClip>(() => synthesize(name), LazyThreadSafetyMode.ExecutionAndPublication),
            StringComparer.Ordinal);

    /// <summary>The music clips (looping); every other clip is an effect.</summary>
    public static IEnumerable<string> MusicNames => MusicComposer.Songs.Select(s => s.Name);

    public static IEnumerable<string> EffectNames => EffectRecipes.All.Keys.Concat(AnimalRecipes.All.Keys);

    public IReadOnlyCollection<string> Names => _clips.Keys;

    /// <summary>The clip of a name, synthesised now unless it has been (or is being) already; false for an unknown name.</summary>
    public bool TryGet(string name, out SoundClip clip)
    {
        if (_clips.TryGetValue(name, out var lazy))
        {
            clip = lazy.Value;
            return true;
        }
        clip = null!;
        return false;
    }

    public SoundClip this[string name] => TryGet(name, out var clip)
        ? clip
        : throw new KeyNotFoundException($"No sound clip named '{name}'.");

    /// <summary>Starts synthesising the named clips, each on a worker; unknown names and clips already begun are passed over.</summary>
    public void Prepare(IEnumerable<string> names)
    {
        foreach (var name in names)
            if (_clips.TryGetValue(name, out var lazy) && !lazy.IsValueCreated) _ = Task.Run(() => lazy.Value);
    }

    /// <summary>Synthesises every clip not made yet, on all cores, and returns when all are there.</summary>
    public void SynthesizeAll() => Parallel.ForEach(_clips.Values, lazy => _ = lazy.Value);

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
