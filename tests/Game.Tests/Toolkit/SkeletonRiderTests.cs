/*
 * Opens the whole game scene and walks its object tree to find things drawn directly on skeleton
 * widgets. Each one must carry a SkeletonFollower, and those without it are reported by path.
 */
using LetterTown.Engine;
using LetterTown.Engine.Skeleton;
using LetterTown.Engine.UI;
using LetterTown.Game.Tests.Flow;

namespace LetterTown.Game.Tests.Toolkit;

/// <summary>Every caption, badge, pill and icon put on a skeleton widget rides on it, so none outlives or outgrows its button.</summary>
public sealed class SkeletonRiderTests
{
    [Fact]
    public void EverythingDrawnOnASkeletonWidgetOfTheGameSceneFollowsIt()
    {
        using var rig = new GameRig();
        rig.Open();
        var loose = new List<string>();
        int riders = 0;
        foreach (var root in rig.Runtime.Roots) Walk(root, "", loose, ref riders);
        // Guards against an empty pass: without a minimum count, a walk that found no widgets
        // would also find nothing loose.
        Assert.True(riders > 40, $"only {riders} riders found: the walk missed the widgets");
        Assert.True(loose.Count == 0, "not following their skeleton:\n" + string.Join("\n", loose));
    }

    /// <summary>
    /// A child counts when its direct parent has a skeleton and it, or something below it, draws,
    /// even while inactive. The walk goes on below riders too, since widgets can be nested.
    /// </summary>
    private static void Walk(GameObject go, string path, List<string> loose, ref int riders)
    {
        path = path + "/" + go.Name;
        bool onSkeleton = go.Parent?.GetComponent<SkeletonGraphic>() != null;
        if (onSkeleton && go.GetComponentInChildren<Graphic>(includeInactive: true) != null)
        {
            if (go.GetComponent<SkeletonFollower>() != null) riders++;
            else loose.Add(path);
        }
        foreach (var child in go.Transform.Children) Walk(child.GameObject, path, loose, ref riders);
    }
}
