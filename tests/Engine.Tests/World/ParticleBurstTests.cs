/*
 * Follows a ParticleBurst from Play to its end through the items it draws. Burst sets up eight
 * particles with half a second to live, and the tests step the runtime and compare frames for
 * number, distance, alpha and size. Replaying and disabling are checked by counting the items
 * drawn.
 */
using System.Numerics;
using LetterTown.Engine.Rendering;
using LetterTown.Engine.World;

namespace LetterTown.Engine.Tests.World;

public class ParticleBurstTests
{
    private static (WorldScene scene, ParticleBurst burst) Burst()
    {
        var scene = new WorldScene();
        var go = new GameObject("burst");
        go.Transform.LocalPosition = new Vector3(1, 1, 0);
        var b = go.AddComponent<ParticleBurst>();
        b.Sprite = "spark";
        b.Count = 8;
        b.Lifetime = 0.5f;
        return (scene, b);
    }

    [Fact]
    public void ParticlesFlyOutFadeAndEnd()
    {
        var (scene, b) = Burst();
        Assert.Empty(scene.Frame());
        b.Play();
        var first = scene.Frame();
        Assert.Equal(8, first.Length);
        // The burst stands at (1, 1), which at 100 pixels per unit is (360 + 100, 640 + 100).
        var centre = new Vector2(460, 740);
        // Averages over the particles, so the comparison does not hang on a single one.
        float Spread(DrawItem[] items) => items.Average(i => Vector2.Distance(i.Pivot, centre));
        float Alpha(DrawItem[] items) => items.Average(i => i.Color.A);

        for (int i = 0; i < 10; i++) scene.Runtime.Step();
        var later = scene.Frame();
        Assert.Equal(8, later.Length);
        Assert.True(Spread(later) > Spread(first) + 20, "particles move away from the origin");
        Assert.True(Alpha(later) < Alpha(first), "particles fade");
        Assert.True(later[0].Bounds.Width < first[0].Bounds.Width, "particles shrink");

        // Together with the steps above this runs past the 0.5 second lifetime.
        for (int i = 0; i < 30; i++) scene.Runtime.Step();
        Assert.Empty(scene.Frame());
        Assert.False(b.IsPlaying);
    }

    [Fact]
    public void ReplayingRestartsAndDisablingDropsTheBurst()
    {
        var (scene, b) = Burst();
        b.Play();
        for (int i = 0; i < 10; i++) scene.Runtime.Step();
        b.Count = 3;
        b.Play();
        // Three, not eleven: Play drops the running particles and reads Count anew.
        Assert.Equal(3, scene.Frame().Length);
        b.GameObject.SetActive(false);
        b.GameObject.SetActive(true);
        Assert.Empty(scene.Frame());
        b.PlayOnEnable = true;
        // The object has to go off and on again, because PlayOnEnable acts at the moment of
        // enabling.
        b.GameObject.SetActive(false);
        b.GameObject.SetActive(true);
        Assert.Equal(3, scene.Frame().Length);
    }
}
