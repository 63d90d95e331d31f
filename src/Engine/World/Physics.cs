using System.Numerics;

namespace LetterTown.Engine.World;

/// <summary>
/// Point casts against the live box colliders of the current runtime's world. The front-most hit is the one
/// drawn last: highest sorting order, then (sorting by y) the lowest, then the latest created.
/// </summary>
public static class Physics
{
    private static readonly Comparison<BoxCollider> FrontFirst = (a, b) => b.DrawKey.CompareTo(a.DrawKey);

    /// <summary>The front-most collider at the world point, on <paramref name="layer"/> when one is given.</summary>
    public static BoxCollider? Raycast(Vector2 worldPoint, string? layer = null)
    {
        BoxCollider? best = null;
        DrawKey bestKey = default;
        foreach (var c in WorldSystem.Of(Runtime.Current).Colliders)
        {
            if (!Hits(c, worldPoint, layer)) continue;
            var key = c.DrawKey;
            if (best == null || key.CompareTo(bestKey) > 0) { best = c; bestKey = key; }
        }
        return best;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with every collider at the point, front-most first.</summary>
    public static int RaycastAll(Vector2 worldPoint, List<BoxCollider> results, string? layer = null)
    {
        results.Clear();
        foreach (var c in WorldSystem.Of(Runtime.Current).Colliders)
            if (Hits(c, worldPoint, layer)) results.Add(c);
        results.Sort(FrontFirst);
        return results.Count;
    }

    private static bool Hits(BoxCollider c, Vector2 point, string? layer) =>
        (layer == null || c.Layer == layer) && c.OverlapPoint(point);
}
