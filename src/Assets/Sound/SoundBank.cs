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
        var jobs = new List<(string Name, bool Music, Func<float[]> Render)>();
        foreach (var (name, render) in EffectRecipes.All) jobs.Add((name, false, render));
        foreach (var (name, render) in AnimalRecipes.All) jobs.Add((name, false, render));
        foreach (var song in MusicComposer.Songs) jobs.Add((song.Name, true, () => MusicComposer.Render(song)));
        var clips = new SoundClip[jobs.Count];
        Parallel.For(0, jobs.Count, i =>
        {
            var (name, music, render) = jobs[i];
            var pcm = Synth.ToPcm(render(), music ? 0.7f : 0.8f);
            clips[i] = new SoundClip(name, pcm, music ? Synth.MusicRate : Synth.EffectRate, 1, music);
        });
        return new SoundBank(clips);
    }

    /// <summary>Renders the bank on a worker, so the window can open meanwhile.</summary>
    public static Task<SoundBank> SynthesizeAsync() => Task.Run(Synthesize);
}
