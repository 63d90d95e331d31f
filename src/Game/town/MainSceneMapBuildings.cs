using System.Globalization;
using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.World;

namespace LetterTown.Game;

/// <summary>
/// The buildings of the town: one object per construction, named by its id, at the top centre of its plot, with one
/// child per skin ("building_{id:000}_{skin}", standing on the plot, with a "Building" collider); the animals of the
/// pens and the people by their huts as add-ons; and the farmer by the farmhouse.
/// </summary>
internal static class MainSceneMapBuildings
{
    public const string BuildingTag = "Building", HumanTag = "Human", AnimalTag = "Animal", InteractionLayer = "InteractionObj";
    public const string FarmerName = "farmer";

    /// <summary>The point of a person's or animal's picture on its feet (the art leaves a little room below them).</summary>
    private const float FeetPivot = 0.04f;
    private const float PersonWidth = 0.9f, PersonHeight = 1.4f;
    public static readonly Vector3 FarmerPosition = new(0.35f, -0.45f, 0);

    public static void Build(GameObject buildingParent, GameObject addOnParent)
    {
        foreach (var (id, x, y, width, height, skins) in TownPlots.plots)
        {
            var building = new GameObject(id.ToString(CultureInfo.InvariantCulture), null, buildingParent);
            // the building's origin, near the top of its plot: the spotlight and the build menu are placed around it
            building.Transform.LocalPosition = new Vector3(x, y + height * 0.9f, 0);
            for (int skin = 0; skin < skins; skin++)
            {
                var look = new GameObject(skin.ToString(CultureInfo.InvariantCulture), null, building) { Tag = BuildingTag };
                look.Transform.LocalPosition = new Vector3(0, -height * 0.9f, 0);
                var sprite = look.AddComponent<SpriteRenderer>();
                sprite.Sprite = $"building_{id:000}_{skin}";
                sprite.Size = new Vector2(width, height);
                sprite.Pivot = new Vector2(0.5f, 0f);
                sprite.SortByY = true;
                var box = look.AddComponent<BoxCollider>();
                box.Size = new Vector2(width * 0.85f, height * 0.8f);
                box.Offset = new Vector2(0, height * 0.45f);
            }
            building.AddComponent<BuildingCtrl>();
        }

        foreach (var (id, size, names) in TownPlots.animals)
        {
            var (_, x, y, _, _, _) = TownPlots.plots[id];
            bool hasBase = names[0] == id.ToString(CultureInfo.InvariantCulture);
            GameObject? baseAnimal = null;
            foreach (var name in names)
            {
                if (name.EndsWith("_other", StringComparison.Ordinal))
                {
                    // the second chicken of the coop shows with the first, so it lives under it
                    Creature(baseAnimal ?? addOnParent, name, new Vector3(0.85f, 0.05f, 0), size, 0f, AnimalTag);
                    continue;
                }
                bool isBase = name == names[0] && hasBase;
                // each animal stands on the pen's floor but sorts at the pen's front fence, so the pen never covers it
                var feet = isBase ? new Vector3(x - 0.6f, y - 0.02f, 0) : new Vector3(x + (hasBase ? 0.6f : 0.35f), y - 0.02f, 0);
                var animal = Creature(addOnParent, name, feet, size, isBase ? 0.35f : 0.3f, AnimalTag);
                if (isBase) baseAnimal = animal;
                animal.SetActive(false);
            }
        }

        foreach (var id in TownPlots.people)
        {
            var (_, x, y, width, _, _) = TownPlots.plots[id];
            var person = Person(addOnParent, id.ToString(CultureInfo.InvariantCulture), $"addon_{id}", new Vector3(x + width * 0.5f - 0.05f, y - 0.15f, 0));
            person.SetActive(false);
        }
    }

    public static GameObject Farmer(GameObject map) => Person(map, FarmerName, "farmer", FarmerPosition);

    private static GameObject Person(GameObject parent, string name, string sprite, Vector3 feet)
    {
        var person = new GameObject(name, null, parent) { Tag = HumanTag, Layer = InteractionLayer };
        person.Transform.LocalPosition = feet;
        Picture(person, sprite, PersonWidth, PersonHeight, 0f);
        return person;
    }

    /// <summary>An animal of a pen: <paramref name="lift"/> raises its picture above the point it sorts at.</summary>
    private static GameObject Creature(GameObject parent, string name, Vector3 feet, float size, float lift, string tag)
    {
        var animal = new GameObject(name, null, parent) { Tag = tag, Layer = InteractionLayer };
        animal.Transform.LocalPosition = feet;
        Picture(animal, $"addon_{name}", size * 1.25f, size * 1.15f, lift);
        return animal;
    }

    private static void Picture(GameObject holder, string sprite, float width, float height, float lift)
    {
        var renderer = holder.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Size = new Vector2(width, height);
        float pivotY = FeetPivot - lift / height;
        renderer.Pivot = new Vector2(0.5f, pivotY);
        renderer.SortByY = true;
        var box = holder.AddComponent<BoxCollider>();
        box.Size = new Vector2(width * 0.8f, height * 0.85f);
        box.Offset = new Vector2(0, (0.5f - pivotY) * height);
    }
}
