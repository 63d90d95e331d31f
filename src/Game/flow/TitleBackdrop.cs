/*
 * Paints a landscape from back to front: later siblings cover earlier ones, so the order of calls
 * in Build is the depth order. Sky bands come first, then the sun, the clouds and the town strip,
 * in which the skyline, far hills, near hill, ground and front houses follow each other. Sky and
 * town stretch with the canvas, the sun keeps to the upper right corner and the clouds hang from
 * the top centre. Callers put their own widgets on the canvas afterwards, so that these lie above
 * the scenery.
 */
using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// The sunny sky over the town behind the title and the loading scene: a sky gradient, the sun, drifting clouds,
/// the town's skyline as a hazy silhouette on far hills, and a green hill with a few houses and trees in front.
/// Laid out from the bottom centre, with houses far enough out to fill a landscape window.
/// </summary>
internal static class TitleBackdrop
{
    private const int SkyBands = 48;
    private static readonly Color SkyTop = Color.FromRgb(0x4FA6EE);
    private static readonly Color SkyHorizon = Color.FromRgb(0xCFEEFF);
    /// <summary>
    /// Given as the colour of the skyline pictures; the low alpha of 0.22 lets the sky show through
    /// them.
    /// </summary>
    private static readonly Color Haze = new(0.05f, 0.18f, 0.35f, 0.22f);
    private static readonly Color FarHill = Color.FromRgb(0x9BD7B4);
    private static readonly Color NearHill = Color.FromRgb(0x6CC35E);
    private static readonly Color CloudWhite = Color.White;

    // skyline buildings: sprite, x from the centre, width
    private static readonly (string sprite, float x, float size)[] Skyline =
    [
        ("building_029_1", -820, 300), ("building_023_1", -560, 260), ("building_044_1", -330, 280),
        ("building_046_1", -90, 250), ("building_035_1", 150, 270), ("building_030_1", 390, 280),
        ("building_022_1", 620, 250), ("building_014_1", 860, 250),
    ];

    // on the near hill: sprite, x, y of the bottom edge, size; the outer ones show in a landscape window
    private static readonly (string sprite, float x, float y, float size)[] Front =
    [
        ("map_tree_pine", -1080, 262, 190), ("building_022_1", -900, 250, 240), ("map_tree_round", -720, 262, 170),
        ("building_011_1", -540, 250, 230), ("map_tree_round", -305, 262, 150), ("building_000_1", -165, 244, 260),
        ("building_001_1", 160, 248, 225), ("map_tree_pine", 305, 262, 170), ("building_009_1", 520, 250, 230),
        ("map_tree_round", 700, 262, 170), ("building_021_1", 880, 250, 240), ("map_tree_pine", 1070, 262, 190),
    ];

    public static void Build(GameObject canvas)
    {
        var sky = Ui.Create("Sky", canvas);
        sky.Rect().Stretch();
        for (int i = 0; i < SkyBands; i++)
        {
            // Band 0 is the lowest and takes the horizon colour; dividing by SkyBands - 1 lets the
            // last band reach SkyTop exactly. The power of 0.8 brings the blue in sooner: band 12
            // gets about 0.34 of the way instead of 0.26.
            var band = TitleUi.Fill("Band" + i, sky, null, Color.Lerp(SkyHorizon, SkyTop, MathF.Pow(i / (SkyBands - 1f), 0.8f)));
            var rt = band.RectTransform;
            // Each band covers 1/48 of the height by its anchors, so the gradient fills a canvas
            // of any height.
            rt.AnchorMin = new Vector2(0f, (float)i / SkyBands);
            rt.AnchorMax = new Vector2(1f, (float)(i + 1) / SkyBands);
            rt.SizeDelta = new Vector2(0f, 1f); // a hair of overlap so no seam shows between bands
        }

        var sun = Ui.Create("Sun", canvas);
        var srt = sun.Rect();
        srt.AnchorMin = srt.AnchorMax = new Vector2(1f, 1f);
        srt.AnchoredPosition = new Vector2(-130f, -140f);
        // The glow comes before the disc, which is drawn over it. Its radius of 280 reaches past
        // the right edge, only 130 away.
        TitleUi.Picture("Glow", sun, "fx_glow", TitleUi.Centre, Vector2.Zero, new Vector2(560f, 560f), new Color(1f, 0.95f, 0.7f, 0.75f));
        TitleUi.Picture("Disc", sun, "ui_circle", TitleUi.Centre, Vector2.Zero, new Vector2(150f, 150f), Color.FromRgb(0xFFE98A));

        // Each further cloud hangs lower, is smaller and gets a lower speed, which makes it look
        // farther off.
        Cloud(canvas, "Cloud1", new Vector2(-200f, -250f), 1.0f, 9f);
        Cloud(canvas, "Cloud2", new Vector2(260f, -470f), 0.75f, 6f);
        Cloud(canvas, "Cloud3", new Vector2(-40f, -640f), 0.6f, 4f);

        var town = Ui.Create("Town", canvas);
        var trt = town.Rect();
        trt.AnchorMin = new Vector2(0f, 0f);
        trt.AnchorMax = new Vector2(1f, 0f);
        trt.Pivot = new Vector2(0.5f, 0f);
        trt.SizeDelta = new Vector2(0f, 620f);

        foreach (var (sprite, x, size) in Skyline)
        {
            // Pictures are placed by their centre, so half the size is added to put each base at
            // 350: a building of 300 has its centre at 500. The hills drawn next rise above 350
            // and hide the bases.
            var b = TitleUi.Picture("Skyline", town, sprite, TitleUi.Bottom, new Vector2(x, 350f + size / 2f), new Vector2(size, size), Haze);
            b.PreserveAspect = true;
        }
        Hill(town, "FarHillLeft", -560f, 440f, new Vector2(1500f, 200f), FarHill);
        Hill(town, "FarHillRight", 620f, 425f, new Vector2(1600f, 190f), FarHill);
        Hill(town, "FarHillMiddle", 0f, 405f, new Vector2(2600f, 160f), FarHill);
        // The ellipse spans y 50 to 310. It falls away towards the sides, but at x 1080 its edge
        // is still near 276, so the outermost trees, with their feet at 262, stand on it. Check
        // this when moving a front item outwards or lowering the hill.
        Hill(town, "NearHill", 0f, 310f, new Vector2(3200f, 260f), NearHill);
        // Created with no size, then anchored along the bottom edge: full width and 220 high, in
        // the near hill's colour, so that it fills the space under the hill's curving sides.
        var ground = TitleUi.Picture("Ground", town, null, TitleUi.Bottom, Vector2.Zero, Vector2.Zero, NearHill);
        var grt = ground.RectTransform;
        grt.AnchorMin = Vector2.Zero;
        grt.AnchorMax = new Vector2(1f, 0f);
        grt.Pivot = new Vector2(0.5f, 0f);
        grt.SizeDelta = new Vector2(0f, 220f);
        foreach (var (sprite, x, y, size) in Front)
        {
            // Drawn before its house so that it lies beneath; it is 0.9 of the house's width and
            // centred 4 above the base line.
            TitleUi.Picture("Shadow", town, "ui_shadow_soft", TitleUi.Bottom, new Vector2(x, y + 4f), new Vector2(size * 0.9f, 40f), new Color(1, 1, 1, 0.6f));
            var p = TitleUi.Picture("House", town, sprite, TitleUi.Bottom, new Vector2(x, y + size / 2f), new Vector2(size, size), Color.White);
            p.PreserveAspect = true;
        }
    }

    /// <summary>
    /// Takes the height of the hill's crest and works out the centre: a top of 440 with a height of
    /// 200 gives 340.
    /// </summary>
    private static void Hill(GameObject parent, string name, float x, float top, Vector2 size, Color color) =>
        TitleUi.Picture(name, parent, "ui_circle", TitleUi.Bottom, new Vector2(x, top - size.Y / 2f), size, color);

    /// <summary>
    /// The scale multiplies the sizes and inner offsets, so a cloud keeps its shape; the position
    /// and the speed are taken as given. At 0.75 the 300 by 130 frame becomes 225 by 97.5.
    /// </summary>
    private static void Cloud(GameObject canvas, string name, Vector2 fromTop, float scale, float speed)
    {
        var cloud = Ui.Create(name, canvas);
        var rt = cloud.Rect();
        rt.AnchorMin = rt.AnchorMax = TitleUi.Top;
        rt.SizeDelta = new Vector2(300f, 130f) * scale;
        rt.AnchoredPosition = fromTop;
        (float x, float y, float d)[] puffs = [(-85, -12, 100), (-20, 12, 140), (60, -6, 110), (110, -22, 70)];
        foreach (var (x, y, d) in puffs)
            TitleUi.Picture("Puff", cloud, "ui_circle", TitleUi.Centre, new Vector2(x, y) * scale, new Vector2(d, d) * scale, CloudWhite);
        // A wide, flat ellipse over the lower part of the puffs joins them into one cloud with an
        // even underside.
        TitleUi.Picture("Base", cloud, "ui_circle", TitleUi.Centre, new Vector2(12f, -34f) * scale, new Vector2(290f, 70f) * scale, CloudWhite);
        cloud.AddComponent<CloudDrift>().speed = speed;
    }
}
