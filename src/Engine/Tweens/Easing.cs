/*
 * Maps linear progress to eased progress and looks curves up by name. The public Evaluate clamps
 * its input and passes it to the private double overload, whose switch holds a formula per curve;
 * the bounce arms go through OutBounce and the elastic "in" sides through ElasticWave. Parse wraps
 * TryParse, which normalises the text and compares it with the Ease names. No mutable state is
 * kept, so calls need no order.
 */
namespace LetterTown.Engine.Tweens;

/// <summary>Evaluates the easing curves on t in 0..1 (clamped); every curve gives 0 at 0 and 1 at 1.</summary>
public static class Easing
{
    /// <summary>Overshoot of the back curves.</summary>
    public const double BackOvershoot = 1.70158;
    /// <summary>The in-out back curve uses a larger overshoot.</summary>
    public const double InOutBackOvershoot = BackOvershoot * 1.525;
    /// <summary>
    /// Length of one sine cycle in units of t. The waves are shifted by a quarter of it, so
    /// OutElastic's formula starts at sin(-π/2) + 1 = 0.
    /// </summary>
    private const double ElasticPeriod = 0.3;
    private const double InOutElasticPeriod = ElasticPeriod * 1.5;

    public static float Evaluate(Ease ease, float t)
    {
        // The ends become exactly 0.0 and 1.0, which the == tests of the expo and elastic arms
        // rely on.
        double x = t <= 0f ? 0.0 : t >= 1f ? 1.0 : t;
        return (float)Evaluate(ease, x);
    }

    /// <summary>
    /// In-out arms squeeze the "in" shape into the first half and the "out" shape into the second:
    /// InOutQuad gives 0.125 at 0.25 and 0.875 at 0.75. Expo pins its ends because 2^-10 is not 0.
    /// Back and elastic results may leave 0..1: InBack at 0.5 is about -0.088. An undefined Ease
    /// value runs linearly.
    /// </summary>
    private static double Evaluate(Ease ease, double t) => ease switch
    {
        Ease.Linear => t,
        Ease.InSine => 1 - Math.Cos(t * Math.PI / 2),
        Ease.OutSine => Math.Sin(t * Math.PI / 2),
        Ease.InOutSine => -(Math.Cos(Math.PI * t) - 1) / 2,
        Ease.InQuad => t * t,
        Ease.OutQuad => 1 - (1 - t) * (1 - t),
        Ease.InOutQuad => t < 0.5 ? 2 * t * t : 1 - Math.Pow(-2 * t + 2, 2) / 2,
        Ease.InCubic => t * t * t,
        Ease.OutCubic => 1 - Math.Pow(1 - t, 3),
        Ease.InOutCubic => t < 0.5 ? 4 * t * t * t : 1 - Math.Pow(-2 * t + 2, 3) / 2,
        Ease.InQuart => Math.Pow(t, 4),
        Ease.OutQuart => 1 - Math.Pow(1 - t, 4),
        Ease.InOutQuart => t < 0.5 ? 8 * Math.Pow(t, 4) : 1 - Math.Pow(-2 * t + 2, 4) / 2,
        Ease.InQuint => Math.Pow(t, 5),
        Ease.OutQuint => 1 - Math.Pow(1 - t, 5),
        Ease.InOutQuint => t < 0.5 ? 16 * Math.Pow(t, 5) : 1 - Math.Pow(-2 * t + 2, 5) / 2,
        Ease.InExpo => t == 0 ? 0 : Math.Pow(2, 10 * t - 10),
        Ease.OutExpo => t == 1 ? 1 : 1 - Math.Pow(2, -10 * t),
        Ease.InOutExpo => t == 0 ? 0 : t == 1 ? 1
            : t < 0.5 ? Math.Pow(2, 20 * t - 10) / 2 : (2 - Math.Pow(2, -20 * t + 10)) / 2,
        Ease.InCirc => 1 - Math.Sqrt(1 - t * t),
        Ease.OutCirc => Math.Sqrt(1 - (t - 1) * (t - 1)),
        Ease.InOutCirc => t < 0.5
            ? (1 - Math.Sqrt(1 - 4 * t * t)) / 2
            : (Math.Sqrt(1 - Math.Pow(-2 * t + 2, 2)) + 1) / 2,
        Ease.InBack => t * t * ((BackOvershoot + 1) * t - BackOvershoot),
        Ease.OutBack => 1 + (t - 1) * (t - 1) * ((BackOvershoot + 1) * (t - 1) + BackOvershoot),
        Ease.InOutBack => t < 0.5
            ? 2 * t * 2 * t * ((InOutBackOvershoot + 1) * 2 * t - InOutBackOvershoot) / 2
            : ((2 * t - 2) * (2 * t - 2) * ((InOutBackOvershoot + 1) * (2 * t - 2) + InOutBackOvershoot) + 2) / 2,
        Ease.InElastic => t == 0 ? 0 : t == 1 ? 1 : -ElasticWave(t - 1, ElasticPeriod),
        Ease.OutElastic => t == 0 ? 0 : t == 1 ? 1 : Math.Pow(2, -10 * t) * Math.Sin((t - ElasticPeriod / 4) * 2 * Math.PI / ElasticPeriod) + 1,
        Ease.InOutElastic => t == 0 ? 0 : t == 1 ? 1
            : t < 0.5
                ? -0.5 * ElasticWave(2 * t - 1, InOutElasticPeriod)
                : Math.Pow(2, -10 * (2 * t - 1)) * Math.Sin((2 * t - 1 - InOutElasticPeriod / 4) * 2 * Math.PI / InOutElasticPeriod) * 0.5 + 1,
        Ease.InBounce => 1 - OutBounce(1 - t),
        Ease.OutBounce => OutBounce(t),
        Ease.InOutBounce => t < 0.5 ? (1 - OutBounce(1 - 2 * t)) / 2 : (1 + OutBounce(2 * t - 1)) / 2,
        _ => t,
    };

    /// <summary>The growing sine of the elastic "in" side, for u = t - 1 in -1..0.</summary>
    private static double ElasticWave(double u, double period) =>
        Math.Pow(2, 10 * u) * Math.Sin((u - period / 4) * 2 * Math.PI / period);

    /// <summary>
    /// Four parabolas that meet at height 1. The first reaches it at t = 1/2.75, where 7.5625 /
    /// 2.75² = 1.
    /// </summary>
    private static double OutBounce(double t)
    {
        const double n = 7.5625, d = 2.75;
        if (t < 1 / d) return n * t * t;
        // Centres the arc on 1.5/2.75, its low point of 0.75; half a unit of 1/2.75 to either side
        // adds 0.25, back to 1.
        if (t < 2 / d) { t -= 1.5 / d; return n * t * t + 0.75; }
        if (t < 2.5 / d) { t -= 2.25 / d; return n * t * t + 0.9375; }
        t -= 2.625 / d;
        return n * t * t + 0.984375;
    }

    /// <summary>
    /// Finds a curve by name, ignoring case, spaces, dashes, underscores and an "ease" prefix:
    /// "OutExpo", "easeInOutBack", "ease in-out back" and "linear" all work.
    /// </summary>
    public static bool TryParse(string? name, out Ease ease)
    {
        // Assigned before any return, so a failed lookup still hands out OutExpo.
        ease = Ease.OutExpo;
        // The length cap also bounds the stack buffer below.
        if (string.IsNullOrWhiteSpace(name) || name.Length > 64) return false;
        Span<char> buffer = stackalloc char[name.Length];
        int n = 0;
        foreach (char c in name)
            if (c != ' ' && c != '-' && c != '_') buffer[n++] = char.ToLowerInvariant(c);
        ReadOnlySpan<char> key = buffer[..n];
        // The buffer is already lower case, so this plain match finds any casing: "ease in-out
        // back" is "easeinoutback" here and leaves "inoutback". A bare "ease" stays whole and
        // matches no curve.
        if (key.StartsWith("ease") && key.Length > 4) key = key[4..];
        foreach (var candidate in Enum.GetValues<Ease>())
        {
            if (key.Equals(candidate.ToString(), StringComparison.OrdinalIgnoreCase))
            {
                ease = candidate;
                return true;
            }
        }
        return false;
    }

    /// <summary>The curve of that name; an unknown name is logged and gives the default, ease out expo.</summary>
    public static Ease Parse(string? name)
    {
        if (TryParse(name, out var ease)) return ease;
        Log.Warning($"unknown ease '{name}', using OutExpo");
        return Ease.OutExpo;
    }
}
