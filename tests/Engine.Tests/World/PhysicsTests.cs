/*
 * Checks which BoxCollider a point query returns when several overlap, and which shapes and states
 * count as a hit. Each test first creates a WorldScene, because objects are made without naming a
 * runtime and join the current one. Box then places colliders, with a SpriteRenderer where draw
 * order matters, and Physics is queried at chosen points.
 */
using System.Numerics;
using LetterTown.Engine.World;

namespace LetterTown.Engine.Tests.World;

public class PhysicsTests
{
    /// <summary>
    /// Without an order the object gets no SpriteRenderer at all, so the collider is tested with
    /// nothing drawn for it.
    /// </summary>
    private static BoxCollider Box(string name, Vector2 position, Vector2 size, string tag = "Untagged", string layer = "Default", int? order = null)
    {
        var go = new GameObject(name) { Tag = tag, Layer = layer };
        go.Transform.LocalPosition = new Vector3(position, 0);
        if (order is int o)
        {
            var r = go.AddComponent<SpriteRenderer>();
            r.SortingOrder = o;
        }
        var c = go.AddComponent<BoxCollider>();
        c.Size = size;
        return c;
    }

    [Fact]
    public void TheFrontMostHitIsTheOneDrawnLast()
    {
        _ = new WorldScene();
        var ground = Box("ground", Vector2.Zero, new Vector2(10, 10), order: 0);
        var house = Box("house", new Vector2(1, 1), new Vector2(2, 2), tag: "Building", order: 3);
        var later = Box("later", new Vector2(-1, -1), new Vector2(2, 2), order: 0);

        // The house covers 0 to 2 and lies over the ground; order 3 beats order 0.
        Assert.Same(house, Physics.Raycast(new Vector2(1.5f, 1.5f)));
        // Ground and later share order 0, so the one created last wins, as it is also drawn last.
        Assert.Same(later, Physics.Raycast(new Vector2(-0.5f, -0.5f)));
        Assert.Same(ground, Physics.Raycast(new Vector2(-3, 3)));
        Assert.Null(Physics.Raycast(new Vector2(6, 0)));

        var hits = new List<BoxCollider>();
        // The origin is a corner of both house and later, and inside the ground. The list comes
        // back sorted from front to back.
        Assert.Equal(3, Physics.RaycastAll(Vector2.Zero, hits)); // edges count
        Assert.Equal(new[] { house, later, ground }, hits);
        Assert.Equal("Building", hits[0].Tag);
    }

    [Fact]
    public void LowerObjectsAreInFrontWhenSortingByY()
    {
        _ = new WorldScene();
        var upper = Box("upper", new Vector2(0, 0.5f), new Vector2(2, 2), order: 1);
        var lower = Box("lower", new Vector2(0, -0.5f), new Vector2(2, 2), order: 1);
        // Both boxes contain the origin and share an order. Lower was also created last, so this
        // result alone does not show sorting by y.
        Assert.Same(lower, Physics.Raycast(Vector2.Zero));
        upper.GetComponent<SpriteRenderer>()!.SortByY = lower.GetComponent<SpriteRenderer>()!.SortByY = true;
        // Now upper is the lower one, at -1 against -0.5, and its top edge still touches the
        // origin. It wins although it was created first, which only sorting by y explains.
        upper.Transform.LocalPosition = new Vector3(0, -1, 0);
        Assert.Same(upper, Physics.Raycast(Vector2.Zero));
    }

    [Fact]
    public void ALayerFiltersAndOnlyLiveCollidersAreHit()
    {
        _ = new WorldScene();
        var person = Box("person", Vector2.Zero, Vector2.One, tag: "Human", layer: "InteractionObj");
        var building = Box("building", Vector2.Zero, Vector2.One, tag: "Building", order: 9);

        Assert.Same(building, Physics.Raycast(Vector2.Zero));
        // The layer filter lets the person be found behind the building, which wins the unfiltered
        // query with order 9.
        Assert.Same(person, Physics.Raycast(Vector2.Zero, "InteractionObj"));
        Assert.Null(Physics.Raycast(Vector2.Zero, "UI"));

        building.Enabled = false;
        Assert.Same(person, Physics.Raycast(Vector2.Zero));
        person.GameObject.SetActive(false);
        Assert.Null(Physics.Raycast(Vector2.Zero));
        building.Enabled = true;
        Assert.Same(building, Physics.Raycast(Vector2.Zero));
    }

    /// <summary>
    /// The box is 4 x 1, so it reaches 2 across and 0.5 up from its centre. Offset 1 moves its span
    /// to -1 to 3, scale 2 widens it to -4 to 4, and a quarter turn leaves only 0.5 across, so x =
    /// 1.9 misses. The zero scale is asked at its very centre and must still miss.
    /// </summary>
    [Theory]
    // offset, scale, rotation, point, hit
    [InlineData(0, 0, 1, 0, 1.9f, 0.4f, true)]
    [InlineData(0, 0, 1, 0, 2.1f, 0, false)]
    [InlineData(1, 0, 1, 0, 2.9f, 0, true)]     // offset moves the box
    [InlineData(0, 0, 2, 0, 3.9f, 0, true)]     // scale grows it
    [InlineData(0, 0, 1, 90, 0, 1.9f, true)]    // rotated a quarter turn: long side is vertical
    [InlineData(0, 0, 1, 90, 1.9f, 0, false)]
    [InlineData(0, 0, 0, 0, 0, 0, false)]       // a zero scale has no area
    public void BoxShapeFollowsOffsetScaleAndRotation(float ox, float oy, float scale, float rot, float px, float py, bool hit)
    {
        _ = new WorldScene();
        var c = Box("b", Vector2.Zero, new Vector2(4, 1));
        c.Offset = new Vector2(ox, oy);
        c.Transform.LocalScale = new Vector3(scale, scale, 1);
        c.Transform.LocalRotation = rot;
        Assert.Equal(hit, Physics.Raycast(new Vector2(px, py)) != null);
    }
}
