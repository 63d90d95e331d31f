/*
 * Checks what SpriteRenderers put into the draw list: order, visibility, position, size and flips.
 * Tests place sprites in a WorldScene, run a frame and compare the draw items or sprite names it
 * returns. With the camera at the origin, world (0, 0) is screen (360, 640) and a unit is 100
 * pixels; the expected rectangles are worked out from that. The last test uses a bare Runtime to
 * check the installation itself.
 */
using System.Numerics;
using LetterTown.Engine.Rendering;
using LetterTown.Engine.World;

namespace LetterTown.Engine.Tests.World;

public class SpriteRendererTests
{
    [Fact]
    public void DrawsBySortingOrderThenYThenCreation()
    {
        var scene = new WorldScene();
        scene.Sprite("a", "front", new Vector2(0, 0), order: 5);
        scene.Sprite("b", "back", new Vector2(0, 0), order: -1);
        var high = scene.Sprite("c", "high", new Vector2(0, 2), order: 1);
        var low = scene.Sprite("d", "low", new Vector2(0, -2), order: 1);
        scene.Sprite("e", "first", new Vector2(1, 0), order: 2);
        scene.Sprite("f", "second", new Vector2(1, 0), order: 2);

        // without y sorting, equal orders keep creation order
        Assert.Equal(new[] { "back", "high", "low", "first", "second", "front" }, scene.DrawnSprites());

        low.SortByY = high.SortByY = true;
        // At its old y of -2 low would have been drawn after high anyway, as in creation order.
        // Only this move makes the two rules give different results.
        low.Transform.LocalPosition = new Vector3(0, 3, 0); // now the higher one: drawn behind
        Assert.Equal(new[] { "back", "low", "high", "first", "second", "front" }, scene.DrawnSprites());
    }

    [Fact]
    public void OnlyLiveRenderersAreDrawn()
    {
        var scene = new WorldScene();
        var parent = new GameObject("parent");
        var child = scene.Sprite("child", "child", Vector2.Zero);
        child.GameObject.SetParent(parent);
        var off = scene.Sprite("off", "off", Vector2.Zero);
        off.Enabled = false;
        var clear = scene.Sprite("clear", "clear", Vector2.Zero);
        // Alpha 0 leaves the renderer enabled, yet no item is made for it.
        clear.Color = Color.White.WithAlpha(0);
        Assert.Equal(new[] { "child" }, scene.DrawnSprites());

        // The child is hidden through its parent; its own active state is not touched.
        parent.SetActive(false);
        off.Enabled = true;
        Assert.Equal(new[] { "off" }, scene.DrawnSprites());
    }

    [Fact]
    public void SpriteSizeComesFromTheLookupAt100PixelsPerUnit()
    {
        var scene = new WorldScene(720, 1280); // camera at 100 px per unit
        scene.Sizes["house"] = new Vector2(200, 150);
        var r = scene.Sprite("house", "house", new Vector2(1, 2));
        // Null makes the renderer take its size from the lookup in place of a fixed one.
        r.Size = null;
        r.Transform.LocalScale = new Vector3(2, 2, 1);

        var item = Assert.Single(scene.Frame());
        // 200 x 150 pixels are 2 x 1.5 units, doubled by the scale to 400 x 300 pixels. The centre
        // is (460, 840), and half the size is taken off to get the corner.
        Assert.Equal(new Rect(360 + 100 - 200, 640 + 200 - 150, 400, 300), item.Bounds);
        Assert.Equal(new Vector2(460, 840), item.Pivot);

        // The lookup has no size for this name, so nothing is drawn and nothing is thrown.
        r.Sprite = "unknown";
        Assert.Empty(scene.Frame());
    }

    [Fact]
    public void PivotRotationAndFlipsReachTheDrawItem()
    {
        var scene = new WorldScene();
        var r = scene.Sprite("s", "s", Vector2.Zero, size: new Vector2(2, 1));
        r.Pivot = new Vector2(0, 0);
        r.Transform.LocalRotation = 90;
        var item = Assert.Single(scene.Frame());
        // Bounds are those before rotation; the angle travels separately in the item and turns the
        // sprite about its pivot.
        Assert.Equal(new Rect(360, 640, 200, 100), item.Bounds);
        Assert.Equal(90f, item.Rotation, 3);
        Assert.Equal(DrawFlags.None, item.Flags);

        // a negative x scale mirrors about the pivot, like flipX
        r.Transform.LocalRotation = 0;
        r.Transform.LocalScale = new Vector3(-1, 1, 1);
        item = Assert.Single(scene.Frame());
        // The pivot is the left edge at 360, so mirroring puts the sprite to its left, from 160 to
        // 360.
        Assert.Equal(new Rect(160, 640, 200, 100), item.Bounds);
        Assert.Equal(0f, item.Rotation, 3);
        Assert.Equal(DrawFlags.FlipX, item.Flags);

        // The flip and the negative scale cancel out, so the flag is cleared.
        r.FlipX = true; // flipped twice
        Assert.Equal(DrawFlags.None, Assert.Single(scene.Frame()).Flags);
    }

    [Fact]
    public void SpritesOffScreenAreCulledAndTheViewFollowsTheCamera()
    {
        var scene = new WorldScene();
        // The view reaches 3.6 units to each side, so x = 20 is well outside.
        scene.Sprite("far", "far", new Vector2(20, 0));
        scene.Sprite("near", "near", new Vector2(0, 0));
        Assert.Equal(new[] { "near" }, scene.DrawnSprites());
        scene.Camera.Transform.LocalPosition = new Vector3(20, 0, -10);
        var item = Assert.Single(scene.Frame());
        Assert.Equal("far", item.Sprite);
        // Now at the screen centre, 100 pixels square: 360 - 50 and 640 - 50.
        Assert.Equal(new Rect(310, 590, 100, 100), item.Bounds);
    }

    [Fact]
    public void InstallTwiceDrawsOnceAndNothingIsDrawnBeforeInstall()
    {
        var rt = new Runtime();
        var go = new GameObject("s");
        go.AddComponent<Camera>();
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = "s";
        r.Size = Vector2.One;
        rt.Step();
        Assert.Equal(0, rt.DrawList.Count);
        WorldSystem.Install(rt);
        // A second drawing pass would make the count below 2.
        WorldSystem.Install(rt);
        rt.Step();
        Assert.Equal(1, rt.DrawList.Count);
    }
}
