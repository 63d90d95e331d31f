/*
 * Holds the colours the drawing code shares, plus two helpers that derive variants from them.
 * Shade mixes a colour towards black or white through Mix, and WithAlpha sets its opacity. Both
 * return a new value and leave the palette unchanged, so editing a field here recolours the
 * drawings that use it, along with the shades they derive from it.
 */
using SkiaSharp;

namespace LetterTown.Assets.Art;

/// <summary>The one palette every drawing takes its colours from.</summary>
public static class Palette
{
    /// <summary>
    /// The three-argument constructor gives full opacity; translucent uses go through WithAlpha.
    /// </summary>
    public static readonly SKColor Ink = new(74, 48, 80);
    public static readonly SKColor White = new(255, 255, 255);
    public static readonly SKColor Cream = new(255, 248, 236);
    public static readonly SKColor CreamDeep = new(240, 222, 196);

    public static readonly SKColor Berry = new(226, 62, 140);
    public static readonly SKColor BerryDeep = new(129, 19, 79);
    public static readonly SKColor BerryText = new(178, 34, 112);
    public static readonly SKColor BerryLight = new(255, 214, 232);

    public static readonly SKColor Sky = new(74, 150, 226);
    public static readonly SKColor SkyDeep = new(45, 97, 133);
    public static readonly SKColor SkyLight = new(214, 236, 255);

    public static readonly SKColor Leaf = new(92, 196, 96);
    public static readonly SKColor LeafDeep = new(46, 140, 64);
    public static readonly SKColor LeafLight = new(214, 244, 200);

    public static readonly SKColor Sun = new(255, 204, 58);
    public static readonly SKColor SunDeep = new(232, 150, 20);
    public static readonly SKColor SunLight = new(255, 242, 192);

    public static readonly SKColor Orange = new(255, 140, 66);
    public static readonly SKColor Red = new(236, 76, 76);
    public static readonly SKColor RedDeep = new(176, 40, 48);
    public static readonly SKColor Purple = new(150, 110, 220);
    public static readonly SKColor Teal = new(60, 196, 190);

    public static readonly SKColor Glass = new(96, 214, 244);
    public static readonly SKColor GlassDeep = new(30, 140, 196);

    public static readonly SKColor Gray = new(170, 168, 178);
    public static readonly SKColor GrayLight = new(228, 226, 232);
    public static readonly SKColor GrayDark = new(110, 108, 118);

    public static readonly SKColor Grass = new(140, 204, 98);
    public static readonly SKColor GrassDeep = new(112, 180, 80);
    public static readonly SKColor GrassLight = new(170, 220, 120);
    public static readonly SKColor Dirt = new(206, 160, 106);
    public static readonly SKColor DirtDeep = new(164, 116, 72);
    public static readonly SKColor Road = new(240, 222, 178);
    public static readonly SKColor RoadEdge = new(212, 188, 140);
    public static readonly SKColor Water = new(96, 186, 236);
    public static readonly SKColor WaterDeep = new(64, 150, 214);
    public static readonly SKColor Wood = new(186, 124, 74);
    public static readonly SKColor WoodDeep = new(138, 86, 50);
    public static readonly SKColor Roof = new(228, 92, 72);
    public static readonly SKColor Wall = new(255, 240, 214);

    /// <summary>The colour mixed towards black (amount &lt; 0) or white (amount &gt; 0), alpha kept.</summary>
    public static SKColor Shade(SKColor c, float amount)
    {
        // The sign only picks the target and the size sets the share of it. Shade(Sun, -0.12f)
        // turns (255, 204, 58) into (224, 180, 51). An amount of 0 selects white but mixes none of
        // it in, so the colour comes back unchanged.
        float t = Math.Abs(amount);
        byte target = amount < 0 ? (byte)0 : (byte)255;
        return new SKColor(Mix(c.Red, target, t), Mix(c.Green, target, t), Mix(c.Blue, target, t), c.Alpha);
    }

    /// <summary>
    /// Takes opacity as a fraction and replaces the existing alpha instead of multiplying it. 0.5
    /// gives 128 and 0.35 gives 89; values outside 0 to 1 end at 0 or 255.
    /// </summary>
    public static SKColor WithAlpha(SKColor c, float alpha) => c.WithAlpha((byte)Math.Clamp(alpha * 255f + 0.5f, 0, 255));

    /// <summary>
    /// The bytes widen to int before the subtraction, so b - a may be negative. Adding 0.5 turns
    /// the cast's truncation into rounding, and the clamp keeps a t above 1 from wrapping round in
    /// the byte.
    /// </summary>
    static byte Mix(byte a, byte b, float t) => (byte)Math.Clamp(a + (b - a) * t + 0.5f, 0, 255);
}
