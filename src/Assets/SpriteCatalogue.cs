using LetterTown.Assets.Art;
using LetterTown.Assets.Town;

namespace LetterTown.Assets;

/// <summary>Every sprite the game can ask for, by name. Bump <see cref="Version"/> whenever a drawing changes, so caches are redrawn.</summary>
public static class SpriteCatalogue
{
    public const int Version = 5;

    public static IReadOnlyList<SpriteDef> Build()
    {
        var all = new List<SpriteDef>();
        all.AddRange(PanelArt.Sprites());
        all.AddRange(ButtonArt.Sprites());
        all.AddRange(CellArt.Sprites());
        all.AddRange(IconArt.Sprites());
        all.AddRange(HudArt.Sprites());
        all.AddRange(RankArt.Sprites());
        all.AddRange(TitleArt.Sprites());
        all.AddRange(EffectArt.Sprites());
        all.AddRange(TownSprites.Sprites());
        all.AddRange(CropFieldArt.Sprites());
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var def in all)
            if (!seen.Add(def.Name)) throw new InvalidOperationException($"The sprite name '{def.Name}' is drawn twice.");
        return all;
    }
}
