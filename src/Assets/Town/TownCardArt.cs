using LetterTown.Assets.Art;
using SkiaSharp;
using K = LetterTown.Assets.Town.ConstructionKind;

namespace LetterTown.Assets.Town;

/// <summary>The construction list's quest icons (colour and grey) and the skin menu's design cards.</summary>
public static class TownCardArt
{
    public const float IconSize = 100f;
    public const float CardSize = 180f;

    public static void QuestIcon(SKCanvas c, ArtContext a, ConstructionLook look, bool gray)
    {
        void Draw()
        {
            var back = Palette.Shade(look.Theme == Palette.White ? Palette.SkyLight : look.Theme, 0.7f);
            Shapes.RoundBox(c, SKRect.Create(0, 0, IconSize, IconSize), Style.RadiusMedium + 4, back, lipColour: Palette.Shade(back, -0.15f), gloss: false);
            Glyph(c, a, look, 50, 50, 66);
        }
        if (gray) Shapes.Filtered(c, Shapes.Grayscale(0.35f), 1f, Draw);
        else Draw();
    }

    /// <summary>The one picture that stands for a construction: its animal, its person, its plant or its main glyph.</summary>
    static void Glyph(SKCanvas c, ArtContext a, ConstructionLook look, float cx, float cy, float size)
    {
        switch (look.Kind)
        {
            case K.Animal:
                CreatureArt.Animal(c, a, look.Id, cx, cy + size * 0.5f, size);
                break;
            case K.Man:
                c.Save(); c.Translate(cx, cy + size * 0.5f); c.Scale(size / 130f);
                CreatureArt.Person(c, a, look.Id, 0, 0, initial: look.Initial);
                c.Restore();
                break;
            case K.Crops:
                BuildingArt.CropPlant(c, a, look, cx, cy - 4, size * 0.9f);
                break;
            default:
                a.Emoji(c, look.Emoji, cx, cy, size, look.Theme, look.Initial);
                break;
        }
    }

    /// <summary>A design card: the skin's picture (with its animals or person) on a sky-and-grass card.</summary>
    public static void Card(SKCanvas c, ArtContext a, ConstructionLook look, int skin)
    {
        var rect = SKRect.Create(0, 0, CardSize, CardSize);
        using var clip = new SKPath();
        clip.AddRoundRect(SKRect.Inflate(rect, -2, -2), Style.RadiusLarge, Style.RadiusLarge);
        c.Save();
        c.ClipPath(clip, antialias: true);
        using var sky = Shapes.VerticalGradient(0, CardSize, Palette.SkyLight, Palette.White);
        c.DrawRect(rect, sky);
        using var grass = Shapes.Fill(Palette.GrassLight);
        c.DrawOval(CardSize / 2, CardSize + 20, CardSize * 0.8f, 70, grass);
        var (w, h) = BuildingArt.Size(look);
        float scale = Math.Min(150f / w, 150f / h);
        c.Translate(CardSize / 2 - w * scale / 2, CardSize - 12 - h * scale);
        c.Scale(scale);
        Scene(c, a, look, skin);
        c.Restore();
        using var ink = Shapes.Stroke(Palette.Ink);
        c.DrawRoundRect(SKRect.Inflate(rect, -2, -2), Style.RadiusLarge, Style.RadiusLarge, ink);
    }

    /// <summary>A skin as it stands on the map with its add-ons, in the skin's own units.</summary>
    public static void Scene(SKCanvas c, ArtContext a, ConstructionLook look, int skin)
    {
        BuildingArt.Paint(c, a, look, skin);
        var (w, h) = BuildingArt.Size(look);
        if (look.Kind == K.Animal && TownPlan.AnimalAddOns.TryGetValue(look.Id, out var addOns))
        {
            var shown = addOns.Where(n => AddOnShown(look.Id, n, skin)).ToArray();
            for (int i = 0; i < shown.Length; i++)
            {
                float x = w * (0.45f + 0.3f * (shown.Length == 1 ? 0.5f : i / (float)(shown.Length - 1)));
                AddOn(c, a, look.Id, shown[i], x, h - 40 - (i % 2) * 14);
            }
        }
        else if (look.Kind == K.Man)
            CreatureArt.Person(c, a, look.Id, w * 0.22f, h - 22, initial: look.Initial);
    }

    /// <summary>Whether add-on <paramref name="name"/> of construction <paramref name="id"/> stands while skin <paramref name="skin"/> is shown.</summary>
    public static bool AddOnShown(int id, string name, int skin)
    {
        string plain = id.ToString();
        if (name == plain || name == plain + "_other") return skin > 0;
        return name == $"{plain}_{skin}";
    }

    /// <summary>The variant an add-on uses: 0 as drawn, 1 facing the other way, 2 darker, 3 darker and facing the other way.</summary>
    public static int Variant(string name)
    {
        int cut = name.IndexOf('_');
        return cut > 0 && int.TryParse(name[(cut + 1)..], out var n) ? n : 0;
    }

    public static void AddOn(SKCanvas c, ArtContext a, int id, string name, float cx, float groundY) =>
        CreatureArt.Animal(c, a, id, cx, groundY, CreatureArt.AnimalSize(id), Variant(name), chick: name.EndsWith("_other", StringComparison.Ordinal));
}
