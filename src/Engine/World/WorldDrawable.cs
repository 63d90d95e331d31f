using LetterTown.Engine.Rendering;

namespace LetterTown.Engine.World;

/// <summary>
/// Something drawn in the world through the main camera while its component is live. Drawables are drawn
/// by <see cref="SortingOrder"/>, then (for those that sort by y) higher ones first, then in creation order.
/// </summary>
public abstract class WorldDrawable : Component
{
    private static long _nextSequence;

    /// <summary>Creation order; later ones draw on top of earlier ones of equal order.</summary>
    internal long Sequence { get; } = NextSequence();

    /// <summary>One counter for drawables and colliders, so their creation orders compare.</summary>
    internal static long NextSequence() => ++_nextSequence;

    public int SortingOrder { get; set; }

    /// <summary>Among equal sorting orders, draw lower objects in front of higher ones.</summary>
    public bool SortByY { get; set; }

    /// <summary>Draw colour factor of the whole drawable.</summary>
    public Color Color { get; set; } = Color.White;

    internal float SortY => SortByY ? -Transform.Position.Y : 0f;

    /// <summary>The world this drawable is drawn in (set while it is live).</summary>
    internal WorldSystem? World { get; private set; }

    protected internal override void OnEnable()
    {
        World = WorldSystem.Of(Runtime.Current);
        World.AddDrawable(this);
    }

    protected internal override void OnDisable() => World?.RemoveDrawable(this);

    /// <summary>Adds this drawable's draw items, in screen pixels, through the given view.</summary>
    internal abstract void Draw(DrawList list, in CameraView view);
}
