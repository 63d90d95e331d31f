/*
 * Yields the town's sprite definitions as a lazy sequence: each pairs a name and a size with a
 * callback that paints it. Most groups come from walking TownPlan, so a construction added there
 * gets its building, quest icon and card sprites with no change here. Enumerating only builds
 * definitions; the painting waits until a callback is invoked, so what a callback captures must
 * still hold its value then.
 */
using LetterTown.Assets.Art;
using K = LetterTown.Assets.Town.ConstructionKind;

namespace LetterTown.Assets.Town;

/// <summary>
/// All town art. Names: "building_{id:000}_{skin}" for every skin of every construction; "quest_icon__no.{id}" and
/// "quest_icon_gray__no.{id}"; "farm_original_{id:000}" (skin 1) and "farm_another_{id:000}" (skin 2, or skin 1 where there is
/// no extra design); "addon_{object name}" for the animals ("addon_43_2") and the people of "man" constructions ("addon_12");
/// "farmer", "farmer_walk"; "pigeon_{Ld|Lu|Rd|Ru}_{0|1}"; "crop_{id:000}" for the plants of each field; the map tiles and decoration.
/// </summary>
public static class TownSprites
{
    public static IEnumerable<SpriteDef> Sprites()
    {
        foreach (var look in TownPlan.All)
        {
            // One size serves all skins of a construction, so changing skin does not change the
            // sprite's dimensions.
            var (w, h) = BuildingArt.Size(look);
            for (int skin = 0; skin < look.SkinCount; skin++)
            {
                // A for loop has one variable for all its turns; without this copy each callback
                // painted later would see skin equal to SkinCount.
                int s = skin;
                yield return SpriteDef.World(TownPlan.BuildingSprite(look.Id, skin), "Town buildings", w, h, (c, a) => BuildingArt.Paint(c, a, look, s), 0f);
            }
        }
        foreach (var look in TownPlan.All)
        {
            yield return SpriteDef.Ui($"quest_icon__no.{look.Id}", "Quest icons", TownCardArt.IconSize, TownCardArt.IconSize, (c, a) => TownCardArt.QuestIcon(c, a, look, gray: false));
            yield return SpriteDef.Ui($"quest_icon_gray__no.{look.Id}", "Quest icons", TownCardArt.IconSize, TownCardArt.IconSize, (c, a) => TownCardArt.QuestIcon(c, a, look, gray: true));
        }
        foreach (var look in TownPlan.All)
        {
            // Padding differs by family: id 7 is farm_original_007 here but quest_icon__no.7
            // above.
            yield return SpriteDef.Ui($"farm_original_{look.Id:000}", "Skin cards", TownCardArt.CardSize, TownCardArt.CardSize, (c, a) => TownCardArt.Card(c, a, look, 1));
            int other = look.HasExtraDesign ? 2 : 1;
            yield return SpriteDef.Ui($"farm_another_{look.Id:000}", "Skin cards", TownCardArt.CardSize, TownCardArt.CardSize, (c, a) => TownCardArt.Card(c, a, look, other));
        }
        foreach (var (id, names) in TownPlan.AnimalAddOns)
            foreach (var name in names)
            {
                // The size goes by id, so animals sharing an id share their dimensions; x 0.625 is
                // half of the 1.25 width, which centres them.
                float size = CreatureArt.AnimalSize(id);
                yield return SpriteDef.World($"addon_{name}", "Town animals", size * 1.25f, size * 1.15f,
                    (c, a) => TownCardArt.AddOn(c, a, id, name, size * 0.625f, size * 1.1f), 0.04f);
            }
        foreach (var look in TownPlan.All.Where(l => l.Kind == K.Man))
            yield return SpriteDef.World($"addon_{look.Id}", "Town people", 90, 140, (c, a) => CreatureArt.Person(c, a, look.Id, 45, 134, initial: look.Initial), 0.04f);
        // The farmer belongs to no construction, so -1 takes the place of the id.
        yield return SpriteDef.World("farmer", "Town people", 90, 140, (c, a) => CreatureArt.Person(c, a, -1, 45, 134, initial: "F"), 0.04f);
        yield return SpriteDef.World("farmer_walk", "Town people", 90, 140, (c, a) => CreatureArt.Person(c, a, -1, 45, 134, walking: true, initial: "F"), 0.04f);
        foreach (var dir in new[] { "Ld", "Lu", "Rd", "Ru" })
            for (int frame = 0; frame < 2; frame++)
            {
                string d = dir;
                // Copied for the same reason as the skin above; dir is already fresh on each
                // foreach turn.
                int f = frame;
                yield return SpriteDef.World($"pigeon_{d}_{f}", "Pigeons", 90, 84, (c, _) =>
                {
                    // Canvas transforms reach the drawing last call first: point (45, 40) moves to
                    // the origin, is tilted, mirrored for R, then lands on (45, 42). Tilting
                    // before mirroring lets one angle serve both sides: -18 lowers the left edge,
                    // which becomes the right edge for Rd.
                    c.Translate(45, 42);
                    if (d[0] == 'R') c.Scale(-1, 1);
                    c.RotateDegrees(d[1] == 'd' ? -18 : 18);
                    c.Translate(-45, -40);
                    CreatureArt.Pigeon(c, f);
                });
            }
        foreach (var look in TownPlan.All.Where(l => l.Kind == K.Crops))
            yield return SpriteDef.World($"crop_{look.Id:000}", "Crops", 80, 80, (c, a) => BuildingArt.CropPlant(c, a, look, 40, 36, 56), 0.1f);
        yield return SpriteDef.World("crop_sprout", "Crops", 60, 50, (c, _) =>
        {
            using var leaf = Shapes.Fill(Palette.Leaf);
            using var ink = Shapes.Stroke(Palette.Ink, 3);
            foreach (var (x, r) in new[] { (20f, -30f), (40f, 30f) })
            {
                // Save and Restore keep one leaf's turn about (30, 40) from adding to the next,
                // and leave the stem upright.
                c.Save(); c.RotateDegrees(r, 30, 40);
                c.DrawOval(x, 26, 12, 7, leaf); c.DrawOval(x, 26, 12, 7, ink);
                c.Restore();
            }
            using var stem = Shapes.Stroke(Palette.LeafDeep, 4);
            c.DrawLine(30, 46, 30, 28, stem);
        }, 0.1f);
        foreach (var def in MapArt.Sprites()) yield return def;
    }
}
