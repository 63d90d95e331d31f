using System.Globalization;
using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.World;

namespace LetterTown.Game;

/// <summary>
/// What keeps the map alive by itself: the pigeons' holder and the flock template the game manager sends across the
/// map, and the plants of the crop fields, each one pulsing while its field is built.
/// </summary>
public static class MainSceneMapAmbient
{
    public const string pigeonTemplate = "Prefabs/PigeonFlock";
    /// <summary>A crop field's built look without its plants; the plants stand on it one by one.</summary>
    public const string fieldSprite = "crop_field";
    /// <summary>Drawn over the buildings' ground level, so a field's plants stand on it rather than behind it.</summary>
    public const int plantSortingOrder = 1;
    /// <summary>Flocks fly over everything on the map.</summary>
    public const int pigeonSortingOrder = 100;

    /// <summary>The crops constructions of the town, whose fields grow pulsing plants.</summary>
    public static readonly int[] cropFields = [3, 8, 13, 18, 25, 34, 49, 56];

    /// <summary>Where the birds fly in a flock heading left: the leader first, the others fanning out behind it.</summary>
    private static readonly Vector3[] formation =
        [new(0f, 0f, 0f), new(0.85f, 0.55f, 0f), new(0.9f, -0.5f, 0f), new(1.7f, 1.05f, 0f), new(1.8f, -0.95f, 0f)];
    private static readonly Vector2 birdSize = new(1f, 0.93f);
    private const float flapFps = 6f;
    private static readonly string[] directions = ["Ld", "Lu", "Rd", "Ru"];

    // a field's plants as its picture has them: three rows of four, the middle row shifted; 100 art pixels a unit
    private const int plantRows = 3, plantColumns = 4;
    private const float fieldArtWidth = 260f, plantArtSize = 50f;
    /// <summary>The plant sprite is 80 pixels square with its plant (56 pixels tall) centred 36 pixels from the top.</summary>
    private const float plantSpriteSize = 80f, plantSpritePlant = 56f, plantSpriteCentreY = 36f;

    public static void Build(GameMgr game, GameObject map)
    {
        game.pigeonParent = new GameObject("Pigeons", null, map);
        game.pigeonPrefab = pigeonTemplate;
        Runtime.Current.Templates.Register(pigeonTemplate, BuildFlock);
        foreach (int id in cropFields) PlantField(game.buildingParent, id);
    }

    private static GameObject BuildFlock()
    {
        var flock = new GameObject("PigeonFlock");
        var ctrl = flock.AddComponent<PigeonCtrl>();
        var states = new SpriteAnimation[directions.Length];
        for (int d = 0; d < directions.Length; d++)
            states[d] = new SpriteAnimation([$"pigeon_{directions[d]}_0", $"pigeon_{directions[d]}_1"], flapFps);
        var birds = new SpriteAnimator[formation.Length];
        for (int i = 0; i < formation.Length; i++)
        {
            var bird = new GameObject("Pigeon_" + i.ToString(CultureInfo.InvariantCulture), null, flock);
            bird.Transform.LocalPosition = formation[i];
            var renderer = bird.AddComponent<SpriteRenderer>();
            renderer.Sprite = states[0].Frames[0];
            renderer.Size = birdSize;
            renderer.SortingOrder = pigeonSortingOrder;
            var animator = bird.AddComponent<SpriteAnimator>();
            animator.ParameterName = PigeonCtrl.directionParameter;
            animator.States = states;
            // the birds of a flock flap out of step
            animator.Speed = 1f + 0.07f * i;
            birds[i] = animator;
        }
        ctrl._anim = birds;
        ctrl.formation = formation;
        return flock;
    }

    /// <summary>Gives a crop field's standard design its plants, each pulsing with a <see cref="Cropsctrl"/>.</summary>
    private static void PlantField(GameObject buildingParent, int id)
    {
        var standard = buildingParent.Find(id.ToString(CultureInfo.InvariantCulture) + "/1");
        var field = standard?.GetComponent<SpriteRenderer>();
        if (standard == null || field == null)
        {
            Log.Warning($"MainSceneMapAmbient: the map has no built look for crop field {id}");
            return;
        }
        field.Sprite = fieldSprite;
        float unitsPerPixel = (field.Size?.X ?? fieldArtWidth / 100f) / fieldArtWidth;
        float size = plantSpriteSize * plantArtSize / plantSpritePlant * unitsPerPixel;
        var pivot = new Vector2(0.5f, 1f - plantSpriteCentreY / plantSpriteSize);
        string sprite = $"crop_{id:000}";
        for (int row = 0; row < plantRows; row++)
            for (int column = 0; column < plantColumns; column++)
            {
                float x = 46f + column * (fieldArtWidth - 92f) / 3f + (row % 2 == 1 ? 10f : 0f);
                float up = 130f - row * 34f;
                var plant = new GameObject($"Crop_{row}_{column}", null, standard);
                plant.Transform.LocalPosition = new Vector3((x - fieldArtWidth / 2f) * unitsPerPixel, up * unitsPerPixel, 0f);
                var renderer = plant.AddComponent<SpriteRenderer>();
                renderer.Sprite = sprite;
                renderer.Size = new Vector2(size, size);
                renderer.Pivot = pivot;
                renderer.SortByY = true;
                renderer.SortingOrder = plantSortingOrder;
                plant.AddComponent<Cropsctrl>();
            }
    }
}
