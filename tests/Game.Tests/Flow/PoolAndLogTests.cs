/*
 * Checks GameMgr's pool of effect objects and its on-screen error log. GetObj hands out an
 * inactive copy of the requested name if there is one and otherwise makes a new one, so switching
 * an object off is what returns it to the pool. In test mode the log keeps at most ten errors and
 * drops the oldest first.
 */
using System.Numerics;
using LetterTown.Engine;
using LetterTown.Game;

namespace LetterTown.Game.Tests.Flow;

/// <summary>The effect pool reuses idle copies only; the test-mode log keeps the last ten errors.</summary>
public sealed class PoolAndLogTests
{
    [Fact]
    public void TheSetUpFillsThePoolWithIdleExplosions()
    {
        using var rig = new GameRig().OpenAndWait();
        var pool = rig.Game.objPool;
        Assert.Equal(GameMgr.hintExplosionCount, pool.Count(o => o.Name == "HintExplosion"));
        Assert.Equal(GameMgr.rightExplosionCount, pool.Count(o => o.Name == "RightExplosion"));
        // the pool also holds the pigeon flocks, which the map sends from 5 s on
        var explosions = pool.Where(o => o.Name is "HintExplosion" or "RightExplosion").ToList();
        Assert.All(explosions, o => Assert.False(o.ActiveSelf));
        Assert.All(explosions, o => Assert.Equal(new Vector3(100, 100, 1), o.Transform.LocalScale));
    }

    [Fact]
    public void AnIdleCopyIsReusedAndAnActiveOneNever()
    {
        using var rig = new GameRig().OpenAndWait();
        var game = rig.Game;
        var parent = new GameObject("Effects");
        int before = game.objPool.Count;

        var first = game.GetObj("HintExplosion", "Prefabs/HintExplosion", new Vector3(3, 4, 0), parent, true)!;
        var second = game.GetObj("HintExplosion", "Prefabs/HintExplosion", Vector3.Zero, parent, true)!;
        var third = game.GetObj("HintExplosion", "Prefabs/HintExplosion", Vector3.Zero, parent, true)!;
        // Each request passes true and activates its copy, so the first two use up the idle ones
        // and the third has to add to the pool.
        Assert.Equal(before + 1, game.objPool.Count); // two idle copies, the third request made one
        Assert.Equal(3, new[] { first, second, third }.Distinct().Count());
        Assert.Same(parent, first.Parent);
        Assert.Equal(new Vector3(3, 4, 0), first.Transform.LocalPosition);
        Assert.True(first.ActiveSelf);

        // This is now the only idle copy, as the other two are still active, so the next request
        // must return exactly this object.
        first.SetActive(false);
        Assert.Same(first, game.GetObj("HintExplosion", "Prefabs/HintExplosion", Vector3.Zero, parent, false));
    }

    [Fact]
    public void WithoutATemplateThePoolLoadsThePathAndNamesTheCopyByIt()
    {
        using var rig = new GameRig().OpenAndWait();
        // The template's own object is called "made", so the name checked below must have been
        // given by GetObj. With no path passed, the requested name serves as the path, and an
        // unregistered one gives null.
        rig.Runtime.Templates.Register("Effects/Burst", () => new GameObject("made"));
        var copy = rig.Game.GetObj("Effects/Burst", null, Vector3.Zero, new GameObject("P"), true)!;
        Assert.Equal("Effects/Burst", copy.Name);
        Assert.Null(rig.Game.GetObj("Effects/Missing", null, Vector3.Zero, new GameObject("Q"), true));
    }

    /// <summary>
    /// With 11 errors the text starts at 11 - 10 + 1 = fault 2; with 3 it starts at fault 1.
    /// Outside test mode nothing is collected.
    /// </summary>
    [Theory]
    [InlineData(true, 11, 10)]
    [InlineData(true, 3, 3)]
    [InlineData(false, 11, 0)]
    public void TheTestModeLogShowsTheLastTenErrors(bool testMode, int errors, int shown)
    {
        using var rig = new GameRig().OpenAndWait();
        var game = rig.Game;
        rig.Data.isTestMode = testMode;
        Log.Warning("a warning never shows");
        for (int i = 1; i <= errors; i++) Log.Error($"fault {i}");
        Assert.Equal(shown, game.debugLogLines.Count);
        if (shown == 0)
        {
            Assert.Equal("", game.debugText.Text);
            return;
        }
        Assert.StartsWith("\n========\nlogString : fault " + (errors - shown + 1) + "\nstackTrace : \ntype : Error", game.debugText.Text);
        Assert.EndsWith($"fault {errors}\nstackTrace : \ntype : Error", game.debugText.Text);
        Assert.DoesNotContain("warning", game.debugText.Text);
    }
}
