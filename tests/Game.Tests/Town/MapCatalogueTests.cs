/*
 * Checks the construction rows at two levels. Bare ConstructionInfo objects cover the rules that
 * need no game: the state for a given current id, and the skin token lookup. Rows of an opened
 * game cover what a new save holds and what the property writes leave in the user save, read back
 * after a host step.
 */
using LetterTown.Game.Tests.Flow;

namespace LetterTown.Game.Tests.Town;

/// <summary>The construction catalogue: states against the current construction, progress writes and skin tokens.</summary>
public sealed class MapCatalogueTests
{
    [Theory]
    [InlineData(5, 4, Progress.Complete)]
    [InlineData(5, 5, Progress.Ing)]
    [InlineData(5, 6, Progress.Lock)]
    [InlineData(0, 0, Progress.Ing)]      // an old save at 0: the prebuilt row counts as current
    [InlineData(67, 66, Progress.Complete)] // one past the last row: everything is built
    [InlineData(67, 0, Progress.Complete)]
    public void StateFollowsTheCurrentId(int current, int id, Progress expected) =>
        Assert.Equal(expected, new ConstructionInfo { id = id }.GetProgress(current));

    [Fact]
    public void ANewSaveStartsAtOneWithOnlyTheFarmhouseBuilt()
    {
        using var rig = new GameRig().Open();
        Assert.Equal(1, rig.Data.CurrentConstructionId);
        foreach (var row in rig.Data._constructionData)
        {
            Assert.Equal(0, row.UsedStar);
            // Skin is also the index of the picture on the map, so the saved value and the shown
            // one must agree: 1 for the prebuilt row 0, 0 for the rest.
            Assert.Equal(row.id == 0 ? 1 : 0, row.Skin);
            Assert.Equal(row.id == 0 ? 1 : 0, MapFixture.Shown(MapFixture.Building(rig, row.id)));
        }
    }

    [Fact]
    public void ProgressWritesAreSavedUnderTheConstructionsKeys()
    {
        using var rig = new GameRig().Open();
        var twelve = MapFixture.Row(rig, 12);
        twelve.UsedStar = 5;
        twelve.Skin = 2;
        Assert.Equal(5, MapFixture.SavedInt(rig, "usedStar_12"));
        Assert.Equal(2, MapFixture.SavedInt(rig, "skin_12"));

        var seven = MapFixture.Row(rig, 7);
        seven.UnlockAnotherSkin(2);
        seven.UnlockAnotherSkin(3);
        // SavedInt steps the host itself; this string is read directly, so the step that lets the
        // writes reach the save is made here.
        rig.Host.Step();
        Assert.Equal("|2||3|", rig.SavedUser().GetString("anotherSkin_7"));
        Assert.True(seven.IsUnlockedSkin(2));
        Assert.True(seven.IsUnlockedSkin(3));
        Assert.False(seven.IsUnlockedSkin(4));
    }

    [Fact]
    public void ATokenOnlyMatchesWithItsBars()
    {
        var row = new ConstructionInfo { id = 3, unlockAnotherSkin = "|12|" };
        // The digits 1 and 2 both occur in "|12|", so a search without the bars would wrongly
        // report skins 1 and 2 as unlocked.
        Assert.True(row.IsUnlockedSkin(12));
        Assert.False(row.IsUnlockedSkin(1));
        Assert.False(row.IsUnlockedSkin(2));
        Assert.False(new ConstructionInfo().IsUnlockedSkin(2));
    }
}
