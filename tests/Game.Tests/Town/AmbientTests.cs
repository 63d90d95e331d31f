/*
 * Runs the whole game scene headless and samples it frame by frame to check two kinds of ambient
 * movement. The pigeon tests either take one flock and set its direction by hand, or let the scene
 * send its own and record each arrival over two simulated minutes. The odds of a pass's size are
 * tested apart from the scene, with a seeded random source. The crop tests show or hide a
 * building's skin through SetSkin and follow the scale, routine and tween of the plants beneath
 * it.
 */
using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.Platform;
using LetterTown.Engine.Tweens;
using LetterTown.Engine.World;
using LetterTown.Game.Tests.Flow;

namespace LetterTown.Game.Tests.Town;

/// <summary>The map's own life: the pigeon flocks and their passes, and the pulsing plants of the crop fields.</summary>
public sealed class AmbientTests
{
    /// <summary>
    /// Gets a flock through the game's own GetObj, with the pigeon prefab and parent, so a test
    /// need not wait for a pass. The flock has no course until the caller calls Set with a
    /// direction.
    /// </summary>
    private static PigeonCtrl TakeFlock(GameRig rig)
    {
        var game = rig.Game;
        var flock = game.GetObj("PigeonFlock", game.pigeonPrefab, Vector3.Zero, game.pigeonParent, true);
        Assert.NotNull(flock);
        return flock.GetComponent<PigeonCtrl>()!;
    }

    /// <summary>
    /// Compares by straight-line distance, so the tolerance covers all three axes together, not
    /// each one separately.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance)
    {
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, was {actual}");
    }

    [Theory]
    [InlineData(Direction.Ld)]
    [InlineData(Direction.Lu)]
    [InlineData(Direction.Rd)]
    [InlineData(Direction.Ru)]
    public void AFlockEntersBesideTheBoundsAndCrossesDiagonallyAtAnEvenSpeedFor20Seconds(Direction dir)
    {
        using var rig = new GameRig().Open();
        var cam = rig.Game.cam;
        var flock = TakeFlock(rig);
        flock.Set(dir);

        bool left = dir is Direction.Ld or Direction.Lu, down = dir is Direction.Ld or Direction.Rd;
        // A flock flying left starts 5 units beyond the right bound, one flying right 5 units
        // beyond the left bound. One flying down starts in the upper half, between 0 and 10.24, so
        // its 20.48 descent ends at or below -10.24.
        Assert.Equal(left ? cam.camBoundX_max + 5f : cam.camBoundX_min - 5f, flock.startPos.X, 3);
        Assert.InRange(flock.startPos.Y, down ? 0f : -10.24f, down ? 10.24f : 0f);
        Assert.Equal(0f, flock.startPos.Z);
        Near(flock.startPos + new Vector3(left ? -61.2f : 61.2f, down ? -20.48f : 20.48f, 0f), flock.endPos, 0.001f);
        Assert.Equal(flock.startPos, flock.Transform.Position);

        // 5 of the 20 seconds is a quarter of the path, and 10 is half. Easing at either end would
        // put the flock off the straight-line fraction at the first check.
        rig.Host.StepSeconds(5);
        Near(Vector3.Lerp(flock.startPos, flock.endPos, 0.25f), flock.Transform.Position, 0.1f);
        rig.Host.StepSeconds(5);
        Near(Vector3.Lerp(flock.startPos, flock.endPos, 0.5f), flock.Transform.Position, 0.1f);
        // The total is now 19.9 s, just short of the end. The next 0.2 s crosses the 20 s mark,
        // where the flock must hide itself. The path is about 64.5 units long, so the flock covers
        // some 3.2 units a second and the 0.06 tolerance is worth under 0.02 s of flight.
        rig.Host.StepSeconds(9.9);
        Assert.True(flock.GameObject.ActiveSelf);
        rig.Host.StepSeconds(0.2);
        Assert.False(flock.GameObject.ActiveSelf);
        // hidden on the frame its 20 s are up, at most one frame's travel short of the end
        Near(flock.endPos, flock.Transform.Position, 0.06f);
        Assert.False(Tween.IsTweening(flock.GameObject));
    }

    [Fact]
    public void TheBirdsShowOneAfterAnotherATenthOfASecondApartFlyingTheFlocksWay()
    {
        using var rig = new GameRig().Open();
        var flock = TakeFlock(rig);
        flock.Set(Direction.Ru);
        // the leader shows at once, the others wait their turn
        Assert.True(flock._anim[0].GameObject.ActiveSelf);
        Assert.All(flock._anim.Skip(1), bird => Assert.False(bird.GameObject.ActiveSelf));

        // Null means not seen yet, so the loop keeps the first frame on which each bird is active.
        // A bird still hidden after the 60 frames makes the later read of its Value throw and
        // fails the test.
        var shownAt = new double?[flock._anim.Length];
        double start = rig.Runtime.Time.Now;
        shownAt[0] = 0;
        for (int frame = 0; frame < 60; frame++)
        {
            rig.Host.Step();
            for (int i = 0; i < shownAt.Length; i++)
                if (shownAt[i] == null && flock._anim[i].GameObject.ActiveSelf) shownAt[i] = rig.Runtime.Time.Now - start;
        }
        Assert.True(flock._anim.Length >= 3);
        // Compares neighbours, not times from the start, so an error does not add up along the
        // flock. The 0.02 s tolerance absorbs the rounding of each appearance to a whole frame.
        for (int i = 1; i < shownAt.Length; i++) Assert.Equal(0.1, shownAt[i]!.Value - shownAt[i - 1]!.Value, 0.02);
        Assert.All(flock._anim, bird =>
        {
            // The direction must reach each bird's animator as well as the flock, or a bird would
            // fly one way while drawn facing another.
            Assert.Equal((int)Direction.Ru, bird.GetInteger(PigeonCtrl.directionParameter));
            Assert.StartsWith("pigeon_Ru_", bird.GetComponent<SpriteRenderer>()!.Sprite);
        });
        // flying right, the followers trail on the left of the leader
        Assert.True(flock._anim[1].Transform.Position.X < flock._anim[0].Transform.Position.X);
    }

    [Fact]
    public void PassesSendOneToThreeFlocksTheSameWayFiveToFifteenSecondsApart()
    {
        using var rig = new GameRig().Open();
        var parent = rig.Game.pigeonParent;
        var sent = new List<(double at, PigeonCtrl flock, Direction dir)>();
        // Holds the flocks now in the air. Add returns true only for a flock not already in the
        // set, which marks its arrival; hidden flocks are taken out below so that one sent again
        // counts as a new arrival.
        var flying = new HashSet<PigeonCtrl>();
        double start = rig.Runtime.Time.Now;
        while (rig.Runtime.Time.Now - start < 120)
        {
            rig.Host.Step();
            foreach (var flock in parent.GetComponentsInChildren<PigeonCtrl>())
                if (flying.Add(flock)) sent.Add((rig.Runtime.Time.Now - start, flock, flock.dir));
            flying.RemoveWhere(f => !f.GameObject.ActiveSelf);
        }

        // The first flock also waits out a 5 to 15 s pause. The 0.05 s margins here and below
        // allow for arrivals being seen only at frame steps.
        Assert.InRange(sent[0].at, 5 - 0.05, 15 + 0.05);
        var passes = new List<List<(double at, PigeonCtrl flock, Direction dir)>>();
        foreach (var s in sent)
        {
            // Rebuilds the passes from the arrival times. Flocks of one pass are at most about 2 s
            // apart and passes at least about 6 s apart, so a gap above 2.5 s can only be the
            // start of a new pass.
            if (passes.Count == 0 || s.at - passes[^1][^1].at > 2.5) passes.Add([]);
            passes[^1].Add(s);
        }
        // At the slowest the first pass comes at 15 s and the others start 21 s apart: up to 4 s
        // within a pass, then up to 17 s. The sixth is then due at 120 s.
        Assert.True(passes.Count >= 6);
        foreach (var pass in passes)
        {
            Assert.InRange(pass.Count, 1, 3);
            Assert.All(pass, s => Assert.Equal(pass[0].dir, s.dir));
            for (int i = 1; i < pass.Count; i++) Assert.InRange(pass[i].at - pass[i - 1].at, 1 - 0.05, 2 + 0.05);
        }
        // after a pass's last flock: its 1 to 2 s, then the 5 to 15 s before the next pass
        for (int p = 1; p < passes.Count; p++) Assert.InRange(passes[p][0].at - passes[p - 1][^1].at, 6 - 0.05, 17 + 0.05);
        // landed flocks are sent again: never more than the ones in the air at once
        Assert.True(parent.Transform.ChildCount <= 12, $"{parent.Transform.ChildCount} flocks made");
        Assert.Empty(rig.Errors());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(20270103)]
    public void APassSendsOneTwoOrThreeFlocksWithOneThirdFourNinthsAndTwoNinths(int seed)
    {
        // A fixed seed makes the counts repeatable, so the result cannot change from run to run.
        var random = new RandomSource(seed);
        const int passes = 18_000;
        // Indexed by the number of flocks sent. Slot 4 exists to catch a pass that runs past
        // three, and the count < 4 condition keeps such a pass from looping on or leaving the
        // array.
        var sent = new int[5];
        for (int p = 0; p < passes; p++)
        {
            int count = 0;
            while (GameMgr.IsAnotherFlockDue(count, random) && count < 4) count++;
            sent[count]++;
        }
        // The first flock is certain. A second follows with chance 2/3 and a third after it with
        // 1/3, which gives 1/3 for one, 2/3 × 2/3 = 4/9 for two and 2/3 × 1/3 = 2/9 for three.
        Assert.Equal(0, sent[0]);
        Assert.Equal(0, sent[4]);
        // 4 standard deviations of 18,000 passes is under 0.015
        Assert.InRange(sent[1] / (double)passes, 1 / 3.0 - 0.015, 1 / 3.0 + 0.015);
        Assert.InRange(sent[2] / (double)passes, 4 / 9.0 - 0.015, 4 / 9.0 + 0.015);
        Assert.InRange(sent[3] / (double)passes, 2 / 9.0 - 0.015, 2 / 9.0 + 0.015);
    }

    [Fact]
    public void TheCropFieldsAreTheCatalogueCrops()
    {
        using var rig = new GameRig().Open();
        var crops = rig.Data._constructionData.Where(r => r.type == ConstructionType.crops).Select(r => r.id);
        // The ambient code keeps its own list of crop ids. A crop added to the construction table
        // but not to that list, or the other way round, fails here.
        Assert.Equal(crops, MainSceneMapAmbient.cropFields);
    }

    [Fact]
    public void ABuiltFieldsPlantsPulseOnceASecondAndAnUnbuiltOnesStayStill()
    {
        using var rig = BuildRig.Ready();
        var built = MapFixture.Building(rig, 3);
        var unbuilt = MapFixture.Building(rig, 8);
        MapFixture.Row(rig, 3).Skin = 1;
        built.SetSkin(1, true);
        var standard = built._skin[1];
        Assert.Equal(MainSceneMapAmbient.fieldSprite, standard.GetComponent<SpriteRenderer>()!.Sprite);
        var plants = standard.GetComponentsInChildren<Cropsctrl>();
        Assert.Equal(12, plants.Count);
        Assert.All(plants, p => Assert.Equal("crop_003", p.GetComponent<SpriteRenderer>()!.Sprite));
        var plant = plants[0];

        // the largest and smallest size of each half second: grow, shrink, grow again
        double start = rig.Runtime.Time.Now;
        var high = new float[3];
        // Starts above any size a plant reaches, so the first sample always replaces it.
        var low = new float[3] { 9f, 9f, 9f };
        while (rig.Runtime.Time.Now - start < 1.5)
        {
            rig.Host.Step();
            // Sorts the sample into its half second: 0.7 s falls in slot 1. The last step can land
            // on or past 1.5 s, which would give slot 3, so the index is capped at 2.
            int half = Math.Min(2, (int)((rig.Runtime.Time.Now - start) / 0.5));
            high[half] = Math.Max(high[half], plant.Transform.LocalScale.X);
            low[half] = Math.Min(low[half], plant.Transform.LocalScale.X);
        }
        // The plant swells to 1.1 in the first half second, is back at 1 by the end of the next,
        // then swells again, so one full pulse takes a second.
        Assert.Equal(1.1f, high[0], 0.01f);
        Assert.Equal(1f, low[1], 0.01f);
        Assert.Equal(1.1f, high[2], 0.01f);
        Assert.Equal(plant.Transform.LocalScale.X, plant.Transform.LocalScale.Y);

        // Passing true includes inactive plants; without it the list would be empty and the check
        // would pass without testing anything.
        Assert.All(unbuilt._skin[1].GetComponentsInChildren<Cropsctrl>(true), p =>
        {
            Assert.False(p.GameObject.ActiveInHierarchy);
            Assert.Null(p.aniRoutine);
            Assert.False(Tween.IsTweening(p.GameObject));
        });
    }

    [Fact]
    public void AHiddenFieldsPlantsStopWhereTheyAreAndStartAgainFromTheSwell()
    {
        using var rig = BuildRig.Ready();
        var field = MapFixture.Building(rig, 13);
        field.SetSkin(1, true);
        var plant = field._skin[1].GetComponentsInChildren<Cropsctrl>()[5];
        rig.Host.StepSeconds(0.1);
        field.SetSkin(0, true);
        // Taken right after the hide, about 0.1 s into the swell, so the plant is caught between
        // its two sizes.
        float held = plant.Transform.LocalScale.X;
        Assert.InRange(held, 1.01f, 1.1f);
        Assert.Null(plant.aniRoutine);
        rig.Host.StepSeconds(1.3);
        // Exact equality is intended: over 1.3 s, longer than a whole pulse, the scale must not
        // move at all.
        Assert.Equal(held, plant.Transform.LocalScale.X);
        Assert.False(Tween.IsTweening(plant.GameObject));

        field.SetSkin(1, true);
        rig.Host.Step();
        Assert.NotNull(plant.aniRoutine);
        // One frame after showing, the plant is smaller than when it was hidden, so the pulse
        // began again from 1 and did not resume at the held size.
        Assert.InRange(plant.Transform.LocalScale.X, 1f, held - 0.001f);
        // Still inside the half-second swell, so the plant has outgrown the held size and has not
        // begun to shrink.
        rig.Host.StepSeconds(0.45);
        Assert.True(plant.Transform.LocalScale.X > held);
    }
}
