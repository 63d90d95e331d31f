/*
 * Ranks drawables by Order, then Y, then Sequence, each consulted only when the ones before it are
 * equal.
 */
namespace LetterTown.Engine.World;

/// <summary>The draw order of one drawable in a frame.</summary>
internal readonly struct DrawKey : IComparable<DrawKey>
{
    public readonly int Order;
    public readonly float Y;
    public readonly long Sequence;
    public readonly int Index;

    public DrawKey(int order, float y, long sequence, int index)
    {
        Order = order;
        Y = y;
        Sequence = sequence;
        Index = index;
    }

    public int CompareTo(DrawKey other)
    {
        if (Order != other.Order) return Order < other.Order ? -1 : 1;
        if (Y != other.Y) return Y < other.Y ? -1 : 1;
        // With Order and Y tied, the lower sequence sorts first, so 3 comes before 7.
        return Sequence.CompareTo(other.Sequence);
    }
}
