namespace LetterTown.Engine.Skeleton;

/// <summary>
/// One animation playing (or queued) on a track of an <see cref="AnimationState"/>. <see cref="TrackTime"/>
/// counts from the entry's start; setting it jumps the pose there (the clip's events in between are skipped,
/// reaching the end still completes).
/// </summary>
public sealed class TrackEntry
{
    private float _trackTime;

    internal TrackEntry(int trackIndex, string animation, SkeletonClip clip, bool loop)
    {
        TrackIndex = trackIndex;
        Animation = animation;
        Clip = clip;
        Loop = loop;
        EventsAfter = float.NegativeInfinity;
    }

    public int TrackIndex { get; }
    /// <summary>The animation's name.</summary>
    public string Animation { get; }
    public SkeletonClip Clip { get; }
    public bool Loop { get; set; }
    /// <summary>Speed factor of this entry, on top of the state's.</summary>
    public float TimeScale { get; set; } = 1f;
    /// <summary>For a queued entry: the predecessor's track time at which this one starts.</summary>
    public float Delay { get; internal set; }
    /// <summary>The entry queued to follow this one.</summary>
    public TrackEntry? Next { get; internal set; }

    /// <summary>The clip's duration.</summary>
    public float AnimationEnd => Clip.Duration;

    public float TrackTime
    {
        get => _trackTime;
        set
        {
            _trackTime = value;
            EventsAfter = value;
            // a jump back forgets the ends it undid; a jump forward owes one Complete, however many ends it passed
            int reached = LoopsReached();
            CompletedLoops = reached <= CompletedLoops ? reached : Math.Max(CompletedLoops, reached - 1);
        }
    }

    /// <summary>The time within the clip: wrapped when looping, held at the end when not.</summary>
    public float AnimationTime
    {
        get
        {
            float d = Clip.Duration;
            if (d <= 0) return 0f;
            if (Loop) { float t = _trackTime % d; return t < 0 ? t + d : t; }
            return Math.Clamp(_trackTime, 0f, d);
        }
    }

    /// <summary>True once the track time has reached the end of the animation (for a loop: its first cycle).</summary>
    public bool IsComplete => _trackTime >= Clip.Duration;

    /// <summary>Raised each time the animation reaches its end: once when not looping, once per cycle when looping.</summary>
    public event Action<TrackEntry>? Complete;
    /// <summary>Raised when the entry stops being current: replaced, cleared, or followed by its queued entry.</summary>
    public event Action<TrackEntry>? End;
    /// <summary>Raised for each event of the clip the entry plays through.</summary>
    public event Action<TrackEntry, string>? Event;

    /// <summary>Clip events later than this time (and up to the track time) are still to be raised.</summary>
    internal float EventsAfter;
    internal int CompletedLoops;
    internal bool Ended;

    internal int LoopsReached()
    {
        float d = Clip.Duration;
        if (_trackTime < d) return 0;
        if (!Loop || d <= 0) return 1;
        double n = Math.Floor(_trackTime / (double)d);
        return n >= int.MaxValue ? int.MaxValue : (int)n;
    }

    /// <summary>Moves the track time without touching what is still to be raised.</summary>
    internal void Advance(float delta) => _trackTime += delta;

    internal void RaiseComplete()
    {
        try { Complete?.Invoke(this); }
        catch (Exception e) { Log.Exception(e, $"skeleton '{Animation}' Complete"); }
    }

    internal void RaiseEnd()
    {
        if (Ended) return;
        Ended = true;
        try { End?.Invoke(this); }
        catch (Exception e) { Log.Exception(e, $"skeleton '{Animation}' End"); }
    }

    internal void RaiseEvent(string name)
    {
        try { Event?.Invoke(this, name); }
        catch (Exception e) { Log.Exception(e, $"skeleton '{Animation}' event '{name}'"); }
    }

    public override string ToString() => $"{Animation} (track {TrackIndex}, {_trackTime:0.###} s)";
}
