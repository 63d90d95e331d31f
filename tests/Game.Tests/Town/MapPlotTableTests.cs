/*
 * Holds the TownPlots tables against the art code they must agree with: TownPlan, MapLayout,
 * BuildingArt, CreatureArt and the sprite catalogue. Art sizes are divided by 100 to reach the
 * tables' units, so a width of 90 becomes 0.9. A change to the art that alters a compared value
 * fails here until the table follows.
 */
using LetterTown.Assets;
using LetterTown.Assets.Town;

namespace LetterTown.Game.Tests.Town;

/// <summary>The game's copy of the town plan matches the art it was taken from: plots, building sizes, skins, animals, decoration.</summary>
public sealed class MapPlotTableTests
{
    /// <summary>
    /// Built once for the class; ToDictionary throws on a repeated key, so two sprites with one
    /// name would fail the tests here.
    /// </summary>
    private static readonly Dictionary<string, SpriteDef> Sprites = SpriteCatalogue.Build().ToDictionary(d => d.Name);

    [Fact]
    public void PlotsSizesAndSkinsMatchTheArt()
    {
        Assert.Equal(TownPlan.Count, TownPlots.plots.Length);
        foreach (var (id, x, y, width, height, skins) in TownPlots.plots)
        {
            var look = TownPlan.Get(id);
            Near(MapLayout.Plot(id).X, x);
            Near(MapLayout.Plot(id).Y, y);
            Assert.Equal(look.SkinCount, skins);
            var (w, h) = BuildingArt.Size(look);
            Near(w / 100f, width);
            Near(h / 100f, height);
            for (int skin = 0; skin < skins; skin++)
            {
                var sprite = Sprites[TownPlan.BuildingSprite(id, skin)];
                Assert.Equal((0.5f, 0f), (sprite.PivotX, sprite.PivotY));
            }
            // Index skins is one past the last: with 3 skins, sprites 0 to 2 must exist and 3 must
            // not, which catches a count that is too low on both sides.
            Assert.False(Sprites.ContainsKey(TownPlan.BuildingSprite(id, skins)));
        }
    }

    [Fact]
    public void AnimalsPeopleAndDecorationMatchTheArt()
    {
        // The plan's entries are sorted by key and the table is taken as it stands, so
        // TownPlots.animals must be listed in ascending id order.
        Assert.Equal(TownPlan.AnimalAddOns.OrderBy(p => p.Key).Select(p => (p.Key, p.Value)),
            TownPlots.animals.Select(a => (a.id, a.names)));
        foreach (var (id, size, names) in TownPlots.animals)
        {
            Assert.Equal(CreatureArt.AnimalSize(id) / 100f, size, 4);
            // An add-on's sprite is a quarter wider than the animal's size: a size of 0.8 needs a
            // sprite 100 wide.
            foreach (var name in names) Assert.Equal(size * 1.25f, Sprites[$"addon_{name}"].Width / 100f, 3);
        }
        Assert.Equal(TownPlan.All.Where(l => l.Kind == ConstructionKind.Man).Select(l => l.Id), TownPlots.people);
        foreach (var id in TownPlots.people) Assert.Equal((90f, 140f), (Sprites[$"addon_{id}"].Width, Sprites[$"addon_{id}"].Height));
        Assert.Equal((90f, 140f), (Sprites["farmer"].Width, Sprites["farmer"].Height));
        foreach (var (sprite, width, height, pivotY) in TownPlots.decorations)
        {
            Near(Sprites[sprite].Width / 100f, width);
            Near(Sprites[sprite].Height / 100f, height);
            Near(Sprites[sprite].PivotY, pivotY);
        }
    }

    private static void Near(float expected, float actual) => Assert.Equal(expected, actual, 0.0005f);
}
