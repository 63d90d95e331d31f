namespace LetterTown.Engine.Skeleton;

/// <summary>
/// The animations of one skeleton, on numbered tracks. Each track has a current entry and a queue of entries
/// that follow it. Animations are found by name in <see cref="SkeletonClips"/>; an unknown name is logged and
/// the call changes nothing. Pure code: the owner calls <see cref="Update"/> with the frame's time.
/// </summary>
public sealed class AnimationState
{
    private readonly List<TrackEntry?> _tracks = new();

    /// <summary>Speed factor of every track; 0 freezes the pose.</summary>
    public float TimeScale { get; set; } = 1f;

    public int TrackCount => _tracks.Count;

    /// <summary>Raised when any entry of this state reaches its end.</summary>
    public event Action<TrackEntry>? Complete;

    public TrackEntry? GetCurrent(int track) => track >= 0 && track < _tracks.Count ? _tracks[track] : null;

    /// <summary>Plays the animation on the track now, ending the current entry and dropping the queued ones.</summary>
    public TrackEntry? SetAnimation(int track, string name, bool loop)
    {
        if (!Lookup(track, name, out var clip)) return null;
        var entry = new TrackEntry(track, name, clip, loop);
        var old = GetCurrent(track);
        EnsureTrack(track);
        _tracks[track] = entry;
        if (old != null) { old.Next = null; old.RaiseEnd(); }
        return entry;
    }

    /// <summary>
    /// Queues the animation after the last entry of the track. It starts once its predecessor's track time
    /// reaches <paramref name="delay"/>; a delay of 0 or less counts from the predecessor's end (for a loop,
    /// the end of its current cycle). On an empty track it plays at once.
    /// </summary>
    public TrackEntry? AddAnimation(int track, string name, bool loop, float delay)
    {
        if (!Lookup(track, name, out var clip)) return null;
        var last = GetCurrent(track);
        if (last == null) return SetAnimation(track, name, loop);
        while (last.Next != null) last = last.Next;
        var entry = new TrackEntry(track, name, clip, loop);
        if (delay <= 0) delay = Math.Max(0f, EndOf(last) + delay);
        entry.Delay = delay;
        last.Next = entry;
        return entry;
    }

    public void ClearTrack(int track)
    {
        var old = GetCurrent(track);
        if (old == null) return;
        _tracks[track] = null;
        old.Next = null;
        old.RaiseEnd();
    }

    public void ClearTracks()
    {
        for (int i = 0; i < _tracks.Count; i++) ClearTrack(i);
    }

    /// <summary>Advances every track by <paramref name="delta"/> seconds times the time scales.</summary>
    public void Update(float delta)
    {
        if (delta <= 0 || TimeScale <= 0) return;
        for (int i = 0; i < _tracks.Count; i++)
        {
            var entry = _tracks[i];
            if (entry == null) continue;
            float d = delta * TimeScale * entry.TimeScale;
            if (d <= 0) continue;
            entry.Advance(d);
            // hand over to queued entries whose start has come, carrying the time left over
            while (true)
            {
                Raise(entry);
                if (_tracks[i] != entry) break;
                var next = entry.Next;
                if (next == null || entry.TrackTime < next.Delay) break;
                float over = (entry.TrackTime - next.Delay) * next.TimeScale / entry.TimeScale;
                _tracks[i] = next;
                entry.Next = null;
                entry.RaiseEnd();
                if (_tracks[i] != next) break;
                entry = next;
                entry.Advance(over);
            }
        }
    }

    /// <summary>The predecessor's track time at which an entry queued after it starts.</summary>
    private static float EndOf(TrackEntry e)
    {
        float d = e.AnimationEnd;
        if (d <= 0) return e.TrackTime;
        if (e.Loop) return d * (1f + MathF.Floor(e.TrackTime / d));
        return Math.Max(d, e.TrackTime);
    }

    /// <summary>Raises the clip events passed and the completions reached since the last call for this entry.</summary>
    private void Raise(TrackEntry e)
    {
        int track = e.TrackIndex;
        var events = e.Clip.Events;
        float from = e.EventsAfter, to = e.TrackTime, d = e.AnimationEnd;
        e.EventsAfter = to;
        if (events.Count > 0 && to > from)
        {
            if (e.Loop && d > 0)
            {
                long first = (long)Math.Floor(Math.Max(from, 0f) / d), last = (long)Math.Floor(to / d);
                for (long cycle = first; cycle <= last; cycle++)
                    for (int k = 0; k < events.Count; k++)
                    {
                        double t = cycle * (double)d + events[k].Time;
                        if (t > from && t <= to) e.RaiseEvent(events[k].Name);
                        if (_tracks[track] != e) return;
                    }
            }
            else
            {
                for (int k = 0; k < events.Count; k++)
                {
                    float t = events[k].Time;
                    if (t > from && t <= to && t <= d) e.RaiseEvent(events[k].Name);
                    if (_tracks[track] != e) return;
                }
            }
        }
        int reached = e.LoopsReached();
        while (e.CompletedLoops < reached)
        {
            e.CompletedLoops++;
            e.RaiseComplete();
            try { Complete?.Invoke(e); }
            catch (Exception ex) { Log.Exception(ex, $"skeleton '{e.Animation}' Complete"); }
            if (_tracks[track] != e) return;
        }
    }

    private void EnsureTrack(int track)
    {
        while (_tracks.Count <= track) _tracks.Add(null);
    }

    private static bool Lookup(int track, string name, out SkeletonClip clip)
    {
        if (track < 0) throw new ArgumentOutOfRangeException(nameof(track), track, "track index must not be negative");
        if (SkeletonClips.TryGet(name, out var found)) { clip = found; return true; }
        Log.Warning($"skeleton: no animation '{name}'");
        clip = null!;
        return false;
    }
}
