using LetterTown.Assets.Sound;

namespace LetterTown.Assets;

/// <summary>Every sound clip of the game by name, synthesised at start-up (effects at 44.1 kHz, looping music at 22.05 kHz, mono).</summary>
public sealed class SoundBank
{
    readonly Dictionary<string, SoundClip> _clips;

    SoundBank(IEnumerable<SoundClip> clips) => _clips = clips.ToDictionary(c => c.Name, StringComparer.Ordinal);

    /// <summary>The music clips (looping); every other clip is an effect.</summary>
    public static IEnumerable<string> MusicNames => MusicComposer.Songs.Select(s => s.Name);

    public static IEnumerable<string> EffectNames => EffectRecipes.All.Keys.Concat(AnimalRecipes.All.Keys);

    public IReadOnlyCollection<string> Names => _clips.Keys;

    public bool TryGet(string name, out SoundClip clip) => _clips.TryGetValue(name, out clip!);

    public SoundClip this[string name] => _clips.TryGetValue(name, out var clip)
        ? clip
        : throw new KeyNotFoundException($"No sound clip named '{name}'.");

    /// <summary>Renders every clip on all cores.</summary>
    public static SoundBank Synthesize()
    {
        var names = EffectNames.Concat(MusicNames).ToArray();
        var clips = new SoundClip[names.Length];
        Parallel.For(0, names.Length, i => clips[i] = SynthesizeClip(names[i])!);
        return new SoundBank(clips);
    }

    /// <summary>Renders one clip by name (for a clip asked for before the whole bank is ready), or null for an unknown name.</summary>
    public static SoundClip? SynthesizeClip(string name)
    {
        if (EffectRecipes.All.TryGetValue(name, out var effect) || AnimalRecipes.All.TryGetValue(name, out effect))
            return new SoundClip(name, Synth.ToPcm(effect(), 0.8f), Synth.EffectRate, 1, false);
        var song = MusicComposer.Songs.FirstOrDefault(s => s.Name == name);
        return song == null ? null : new SoundClip(name, Synth.ToPcm(MusicComposer.Render(song), 0.7f), Synth.MusicRate, 1, true);
    }

    /// <summary>Renders the bank on a worker, so the window can open meanwhile.</summary>
    public static Task<SoundBank> SynthesizeAsync() => Task.Run(Synthesize);
}
