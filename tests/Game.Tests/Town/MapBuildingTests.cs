/*
 * Checks the buildings on the map directly in the game scene, without going through the list. Each
 * building holds one object per skin and shows one of them, while add-ons stand apart under their
 * own parent and follow the shown skin. A skin can be shown without being saved: SetSkin changes
 * the look, SaveSkin stores it and RollBackSkin returns to the stored one. Houses, garages and
 * villas share one slot per kind, so the newest built one hides the others. Tests write Skin on
 * the data rows and call MapFixture.SetUpAgain when the map has to be worked out anew.
 */
using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.World;
using LetterTown.Game.Tests.Flow;

namespace LetterTown.Game.Tests.Town;

/// <summary>Buildings and skins on the map: the scene's buildings and add-ons, skin changes, the one-of-a-kind rule.</summary>
public sealed class MapBuildingTests
{
    /// <summary>
    /// Names of the add-on colliders tagged Animal. An animal that is added, removed or renamed in
    /// the scene has to be changed here too, because the test compares the full set.
    /// </summary>
    private static readonly string[] AnimalNames =
    [
        "4", "5", "5_other", "19_1", "19_2", "33_1", "33_2", "33_3", "36_1", "40", "40_1", "43", "43_1", "43_2", "45", "45_2",
        "47", "47_1", "47_2", "58_1", "58_2", "58_3", "62_1", "62_2", "64_1", "64_2", "64_3", "65_1", "65_2",
    ];

    [Fact]
    public void EveryConstructionHasOneBuildingWithCollidersOnEachSkin()
    {
        using var rig = new GameRig().Open();
        var game = rig.Game;
        var objects = game.buildingParent.Transform.Children.Select(t => t.GameObject).ToList();
        // The comparison includes order: the building objects must stand under their parent in the
        // same sequence as the data rows.
        Assert.Equal(rig.Data._constructionData.Select(c => c.id.ToString()), objects.Select(o => o.Name));
        foreach (var building in game.buildings)
        {
            Assert.Equal(TownPlots.plots[building.info!.id].skins, building._skin.Count);
            foreach (var skin in building._skin)
            {
                Assert.Equal("Building", skin.Tag);
                Assert.NotNull(skin.GetComponent<BoxCollider>());
                Assert.Same(building.Transform, skin.Transform.Parent);
            }
        }

        // Inactive objects are included because add-ons stay hidden until their skin is shown.
        // Both sides are sorted, so the scene order of the animals does not matter.
        var animals = game.addOnParent.GetComponentsInChildren<BoxCollider>(includeInactive: true)
            .Where(c => c.Tag == "Animal").Select(c => c.Name).OrderBy(n => n, StringComparer.Ordinal);
        Assert.Equal(AnimalNames.OrderBy(n => n, StringComparer.Ordinal), animals);
        var people = game.addOnParent.GetComponentsInChildren<BoxCollider>(includeInactive: true).Where(c => c.Tag == "Human").ToList();
        Assert.Equal(rig.Data._constructionData.Where(c => c.type == ConstructionType.man).Select(c => c.id.ToString()), people.Select(p => p.Name));
        Assert.All(game.addOnParent.GetComponentsInChildren<BoxCollider>(includeInactive: true), c => Assert.Equal("InteractionObj", c.Layer));
        // each add-on stands on its own building's plot
        foreach (var addOn in game.addOnParent.Transform.Children)
        {
            // The number before the first underscore is the construction's id, so 43_2 belongs to
            // building 43. A direct child with any other kind of name would make the parse throw.
            var building = MapFixture.Building(rig, int.Parse(addOn.GameObject.Name.Split('_')[0]));
            var plot = building._skin[0].Transform.Position;
            // Half the plot plus a margin of 0.5: a plot 4 wide allows 2.5 to either side of its
            // centre.
            float halfWidth = TownPlots.plots[building.info!.id].width / 2 + 0.5f;
            Assert.InRange(addOn.Position.X, plot.X - halfWidth, plot.X + halfWidth);
            Assert.InRange(addOn.Position.Y, plot.Y - 0.5f, plot.Y + 0.5f);
        }

        // The farmer is looked up by name because he is not among the add-ons; the list of people
        // above would otherwise contain him.
        var farmer = rig.Runtime.FindByName("farmer")!;
        Assert.Equal(("Human", "InteractionObj"), (farmer.Tag, farmer.Layer));
        Assert.True(farmer.ActiveInHierarchy);
        foreach (var marker in new[] { "CamBoundX_min", "CamBoundX_max", "CamBoundY_min", "CamBoundY_max" })
            Assert.NotNull(rig.Runtime.FindByName(marker));
        Assert.Equal("MainCamera", game.cam.GameObject.Tag);
        Assert.Empty(rig.Errors());
    }

    [Fact]
    public void ASkinBeyondTheLastShowsTheLastAndTheSameSkinDoesNotPopAgain()
    {
        using var rig = new GameRig().Open();
        var bakery = MapFixture.Building(rig, 14); // skins 0, 1 and 2
        // Index 5 is held to the last skin, 2, and the collider reference has to move along with
        // it.
        bakery.SetSkin(5, false);
        Assert.Equal(2, MapFixture.Shown(bakery));
        Assert.Same(bakery._skin[2].GetComponent<BoxCollider>(), bakery.coll);
        Assert.False(bakery._skin[0].ActiveSelf);
        rig.Host.StepSeconds(0.5);
        Assert.Equal(Vector3.One, bakery.currentSkin!.LocalScale);

        // Two steps into a pop the height is below 1, as the next change shows, so a full scale
        // here means the repeated skin was skipped.
        bakery.SetSkin(2, false);
        rig.Host.Step(2);
        Assert.Equal(Vector3.One, bakery.currentSkin!.LocalScale); // no squash: nothing played

        bakery.SetSkin(1, false);
        rig.Host.Step(2);
        Assert.True(bakery.currentSkin!.LocalScale.Y < 1f, "the pop squashes the new skin");
        rig.Host.StepSeconds(0.4);
        Assert.Equal(1f, bakery.currentSkin!.LocalScale.Y, 3);

        bakery.SetSkin(0, true);
        Assert.Equal(0, MapFixture.Shown(bakery));
        bakery.SetSkin(0, true); // 0 is always applied again
        Assert.True(bakery._skin[0].ActiveSelf);
    }

    [Fact]
    public void AddOnsFollowTheShownSkin()
    {
        using var rig = new GameRig().Open();
        // Building 43 shows no add-on at skin 0. The one named 43 stands with both extra skins,
        // while 43_1 goes only with skin 1 and 43_2 only with skin 2.
        var cow = MapFixture.Building(rig, 43);
        bool Shown(string name) => MapFixture.AddOn(rig, name).ActiveSelf;
        Assert.False(Shown("43") || Shown("43_1") || Shown("43_2"));
        cow.SetSkin(1, true);
        Assert.True(Shown("43") && Shown("43_1") && !Shown("43_2"));
        cow.SetSkin(2, true);
        Assert.True(Shown("43") && !Shown("43_1") && Shown("43_2"));

        var chicken = MapFixture.Building(rig, 5);
        chicken.SetSkin(1, true);
        // ActiveInHierarchy also fails if a parent is hidden, which ActiveSelf would not notice.
        Assert.True(rig.Runtime.FindByName("5_other")!.ActiveInHierarchy);
        var child = MapFixture.Building(rig, 12);
        child.SetSkin(1, true);
        Assert.True(Shown("12"));
    }

    /// <summary>
    /// Each row gives the older id, the newer id and a third one left unbuilt. Where the third
    /// repeats the older id there is no such building, and the test stops after its first half.
    /// </summary>
    public static TheoryData<int, int, int> OneOfAKind => new()
    {
        { 1, 11, 22 },  // houses
        { 10, 38, 10 }, // garages (no third one)
        { 30, 54, 30 }, // villas
    };

    [Theory]
    [MemberData(nameof(OneOfAKind))]
    public void OnlyTheNewestBuiltOfAKindStandsInEitherOrder(int older, int newer, int unbuilt)
    {
        using var rig = new GameRig().Open();
        var game = rig.Game;
        MapFixture.Row(rig, older).Skin = 1;
        MapFixture.Row(rig, newer).Skin = 1;
        if (unbuilt != older) MapFixture.Row(rig, unbuilt).Skin = 0;
        var type = MapFixture.Row(rig, older).type;
        // A function and not a variable, because the slot is read again after each setup and once
        // more after the replacement.
        BuildingCtrl? Slot() => type switch
        {
            ConstructionType.house => game.currentHouse,
            ConstructionType.garage => game.currentGarage,
            _ => game.currentVilla,
        };

        // The setup runs over the buildings in list order and then in reverse, so the newer one
        // must win whether it comes first or last. Enumerable.Reverse leaves game.buildings itself
        // as it is.
        foreach (var order in new[] { game.buildings, Enumerable.Reverse(game.buildings).ToList() })
        {
            MapFixture.SetUpAgain(rig, order);
            Assert.False(MapFixture.Building(rig, older).GameObject.ActiveSelf);
            Assert.True(MapFixture.Building(rig, newer).GameObject.ActiveSelf);
            Assert.Same(MapFixture.Building(rig, newer), Slot());
            // A third building that is not built yet stays visible beside the newest one; only
            // built ones of the same kind give way.
            Assert.True(MapFixture.Building(rig, unbuilt).GameObject.ActiveSelf == (unbuilt != older));
        }
        if (unbuilt == older) return;

        // the unbuilt one replaces the newest once its standard design is shown
        MapFixture.Row(rig, unbuilt).Skin = 1;
        MapFixture.Building(rig, unbuilt).SetSkin(1, false);
        Assert.False(MapFixture.Building(rig, newer).GameObject.ActiveSelf);
        Assert.Same(MapFixture.Building(rig, unbuilt), Slot());
        Assert.Empty(rig.Errors());
    }

    [Fact]
    public void ASkinSetOnAHiddenHouseIsSavedWithoutARoutine()
    {
        using var rig = new GameRig().Open();
        MapFixture.Row(rig, 1).Skin = 1;
        MapFixture.Row(rig, 11).Skin = 1;
        MapFixture.SetUpAgain(rig, rig.Game.buildings);
        var hidden = MapFixture.Building(rig, 1);
        Assert.False(hidden.GameObject.ActiveSelf);

        // Passing false asks for the pop, but the house is inactive. The skin must change and be
        // saved all the same, with the scale left at one and the slot still held by 11.
        hidden.SetSkin(2, false);
        hidden.SaveSkin(-1);
        rig.Host.StepSeconds(0.5);
        Assert.Equal(2, MapFixture.SavedInt(rig, "skin_1"));
        Assert.Equal(2, MapFixture.Shown(hidden));
        Assert.Equal(Vector3.One, hidden.currentSkin!.LocalScale);
        Assert.False(hidden.GameObject.ActiveSelf);
        Assert.Same(MapFixture.Building(rig, 11), rig.Game.currentHouse);
        Assert.Empty(rig.Errors());
    }

    [Fact]
    public void CancellingRestoresTheSavedSkinAndApplyingSavesTheShownOne()
    {
        using var rig = new GameRig().Open();
        var tractor = MapFixture.Building(rig, 7);
        // Skin 1 is the stored state and skin 2 only a preview, so rolling back has to return to
        // 1.
        MapFixture.Row(rig, 7).Skin = 1;
        tractor.SetSkin(1, true);
        tractor.SetSkin(2, false);
        rig.Host.StepSeconds(0.5);
        tractor.RollBackSkin();
        Assert.Equal(1, MapFixture.Shown(tractor));
        rig.Host.Step(2);
        Assert.True(tractor.currentSkin!.LocalScale.Y < 1f, "the saved skin pops back");

        tractor.SetSkin(2, false);
        // With -1, SaveSkin stores whichever skin is shown, here 2.
        tractor.SaveSkin(-1);
        Assert.Equal(2, MapFixture.SavedInt(rig, "skin_7"));
    }

    [Fact]
    public void BuildingsSavedAsBuiltStandAfterARestart()
    {
        // Both rigs use this folder, so the second one reads what the first saved. The random name
        // keeps parallel or repeated runs from sharing data.
        var folder = Path.Combine(Path.GetTempPath(), "lettertown-map-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var rig = new GameRig(dataFolder: folder).Open())
            {
                MapFixture.Row(rig, 1).Skin = 1;
                MapFixture.Row(rig, 11).Skin = 2;
                MapFixture.Row(rig, 43).Skin = 2;
                rig.Host.Step();
            }
            // The first rig is disposed before this one opens, so the state can only come from the
            // folder. House 1 is hidden again because 11 is also built.
            using (var rig = new GameRig(dataFolder: folder).Open())
            {
                Assert.False(MapFixture.Building(rig, 1).GameObject.ActiveSelf);
                Assert.Equal(2, MapFixture.Shown(MapFixture.Building(rig, 11)));
                Assert.Same(MapFixture.Building(rig, 11), rig.Game.currentHouse);
                Assert.True(MapFixture.AddOn(rig, "43_2").ActiveSelf);
            }
        }
        finally
        {
            // The folder may be missing if the first rig failed early, and deleting it then would
            // throw and cover the real error.
            if (Directory.Exists(folder)) Directory.Delete(folder, true);
        }
    }
}
