namespace LetterTown.Engine.Audio;

/// <summary>
/// A back-end for tests: nothing is heard, every play, stop, pause, resume and volume change is recorded with
/// the time of the given clock, and instances play for their clip's length on that clock.
/// </summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly Func<double> _clock;
    private readonly List<AudioRecord> _records = new();
    private readonly List<SimulatedInstance> _instances = new();
    private readonly HashSet<string> _loaded = new();

    public RecordingAudioBackend(Func<double> clock) => _clock = clock;

    public IReadOnlyList<AudioRecord> Records => _records;
    public IReadOnlyCollection<string> Loaded => _loaded;

    public void Load(AudioClip clip) => _loaded.Add(clip.Name);

    public IAudioInstance CreateInstance(AudioClip clip)
    {
        var i = new SimulatedInstance(clip, _clock, Record);
        _instances.Add(i);
        return i;
    }

    /// <summary>Names of the clips playing now, one per playing instance.</summary>
    public List<string> Playing()
    {
        var names = new List<string>();
        foreach (var i in _instances) if (i.IsPlaying) names.Add(i.Clip.Name);
        return names;
    }

    /// <summary>Names of the clips started, in order.</summary>
    public List<string> Started()
    {
        var names = new List<string>();
        foreach (var r in _records) if (r.Action == AudioAction.Play) names.Add(r.Clip);
        return names;
    }

    public void Clear() => _records.Clear();

    private void Record(AudioAction action, SimulatedInstance i) =>
        _records.Add(new AudioRecord(_clock(), i.Clip.Name, action, i.Volume, i.Loop, _instances.IndexOf(i)));
}
