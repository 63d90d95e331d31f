/*
 * Checks the easing curves as plain functions of progress, and the lookup of a curve by name.
 * Fixed points pin the shape of each listed curve, while a second test runs over every enum value,
 * so a newly added curve is tested at its ends without further work. The name tests cover the
 * accepted spellings and the fallback for names that match nothing.
 */
using LetterTown.Engine.Tweens;

namespace LetterTown.Engine.Tests.Tweens;

/// <summary>
/// Only the input is clamped to 0..1, not the result: InBack dips to -0.0877 and OutBack rises to
/// 1.0877 at the midpoint. As a worked case, OutBounce at 0.2 is still in its first arc, 7.5625 *
/// 0.2^2 = 0.3025.
/// </summary>
public class EasingTests
{
    // Reference values worked out by hand from Robert Penner's equations.
    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3)]
    [InlineData(Ease.InQuad, 0.5f, 0.25)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375)]
    [InlineData(Ease.InOutQuint, 0.25f, 0.015625)]
    [InlineData(Ease.InSine, 0.5f, 0.29289322)]
    [InlineData(Ease.InOutSine, 0.25f, 0.14644661)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125)]
    [InlineData(Ease.InOutExpo, 0.25f, 0.015625)]
    [InlineData(Ease.InCirc, 0.5f, 0.13397460)]
    [InlineData(Ease.OutCirc, 0.5f, 0.86602540)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975)]
    [InlineData(Ease.InOutBack, 0.25f, -0.09968184)]
    [InlineData(Ease.InOutBack, 0.75f, 1.09968184)]
    [InlineData(Ease.InElastic, 0.5f, -0.015625)]
    [InlineData(Ease.OutElastic, 0.5f, 1.015625)]
    [InlineData(Ease.InOutElastic, 0.5f, 0.5)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375)]
    [InlineData(Ease.InOutBounce, 0.25f, 0.1171875)]
    [InlineData(Ease.OutBounce, 0.2f, 0.3025)]
    [InlineData(Ease.OutBounce, 0.9f, 0.988125)]
    public void CurvesMatchReferenceValues(Ease ease, float t, double expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 5);

    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryCurveStartsAtZeroEndsAtOneAndClampsOutside(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 6);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 6);
        Assert.Equal(0f, Easing.Evaluate(ease, -2f), 6);
        Assert.Equal(1f, Easing.Evaluate(ease, 3f), 6);
    }

    [Theory]
    [InlineData("OutExpo", Ease.OutExpo)]
    [InlineData("easeInOutBack", Ease.InOutBack)]
    [InlineData("ease in-out back", Ease.InOutBack)]
    [InlineData("ease_out_cubic", Ease.OutCubic)]
    [InlineData("LINEAR", Ease.Linear)]
    [InlineData("inoutbounce", Ease.InOutBounce)]
    public void CurvesAreFoundByName(string name, Ease expected)
    {
        // Case, spaces, hyphens, underscores and a leading "ease" make no difference to the match.
        Assert.True(Easing.TryParse(name, out var found));
        Assert.Equal(expected, found);
    }

    [Theory]
    [InlineData("wobble")]
    [InlineData("")]
    [InlineData("ease")]
    [InlineData(null)]
    public void UnknownNamesFallBackToEaseOutExpo(string? name)
    {
        // TryParse reports the failure, while Parse hides it behind a default; null and a bare
        // "ease" prefix count as unknown as well.
        Assert.False(Easing.TryParse(name, out _));
        Assert.Equal(Ease.OutExpo, Easing.Parse(name));
    }
}
