namespace LetterTown.Engine.World;

/// <summary>A frame sequence: sprite names shown at <see cref="Fps"/> frames a second, once or looping.</summary>
public sealed class SpriteAnimation
{
    public IReadOnlyList<string> Frames { get; }
    public float Fps { get; }
    public bool Loop { get; }

    public SpriteAnimation(IReadOnlyList<string> frames, float fps, bool loop = true)
    {
        if (frames.Count == 0) throw new ArgumentException("a sprite animation needs at least one frame", nameof(frames));
        if (!(fps > 0)) throw new ArgumentOutOfRangeException(nameof(fps), fps, "frames per second must be positive");
        Frames = frames;
        Fps = fps;
        Loop = loop;
    }

    /// <summary>The frame shown <paramref name="seconds"/> after the start.</summary>
    public string FrameAt(double seconds)
    {
        long i = seconds <= 0 ? 0 : (long)(seconds * Fps);
        int n = Frames.Count;
        return Frames[Loop ? (int)(i % n) : (int)Math.Min(i, n - 1)];
    }
}
