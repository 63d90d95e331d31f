/*
 * Measures that a steady world frame with sprites, colliders, an animation and a particle burst
 * allocates no memory. The scene is built once, ten frames warm it up, and Garbage.Steady then
 * measures 100 more, each with two physics queries.
 */
using LetterTown.Engine.Tests.Support;
using System.Numerics;
using LetterTown.Engine.World;

namespace LetterTown.Engine.Tests.World;

public class WorldGarbageTests
{
    [Fact]
    public void ASteadyWorldFrameAllocatesNothing()
    {
        var scene = new WorldScene();
        scene.Sizes["tile"] = new Vector2(50, 50);
        for (int i = 0; i < 300; i++)
        {
            // A grid of 20 columns and 15 rows, wider than the view, so culling is exercised along
            // with drawing.
            var r = scene.Sprite("s" + i, "tile", new Vector2(i % 20 - 10, i / 20 - 7), order: i % 4);
            r.SortByY = i % 2 == 0;
            r.Size = null;
            r.GameObject.AddComponent<BoxCollider>();
        }
        var anim = scene.Sprite("bird", "b0", Vector2.Zero).GameObject.AddComponent<SpriteAnimator>();
        anim.States = new[] { new SpriteAnimation(new[] { "b0", "b1" }, 12) };
        var burst = new GameObject("burst").AddComponent<ParticleBurst>();
        burst.Sprite = "spark";
        burst.Count = 20;
        // Long enough that the particles do not run out during the measurement.
        burst.Lifetime = 100;
        burst.Play();
        // Holds more than the 300 colliders, so filling it never makes the list grow.
        var hits = new List<BoxCollider>(400);
        void Frame()
        {
            scene.Runtime.Step();
            Physics.Raycast(new Vector2(0.1f, 0.1f));
            Physics.RaycastAll(new Vector2(0.1f, 0.1f), hits);
        }
        for (int i = 0; i < 10; i++) Frame();

        Assert.Equal(0, Garbage.Steady(() => { for (int i = 0; i < 100; i++) Frame(); }));
        Assert.True(scene.Runtime.DrawList.Count > 100); // the frames measured did draw
    }
}
