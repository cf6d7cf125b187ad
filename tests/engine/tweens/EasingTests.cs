/*
 * Checks the maths of easing by itself, with no engine host and no frames. Named curves are tested
 * at both ends for every Ease value and then at points with known results. Authored curves, made
 * of keys with a time, a value and tangents on each side, are tested for shape, for the ends and
 * for the empty curve.
 */
namespace Lamplight.Tests;

public sealed class EasingTests
{
    [Fact]
    public void Every_named_curve_starts_at_nothing_and_ends_at_the_whole()
    {
        // Reads the values from the enum, so a newly added ease is checked without changing the
        // test.
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
            Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
        }
    }

    /// <summary>
    /// The points follow from the formulas: InExpo at 0.5 is 2 to the power of -5, or 0.03125, and
    /// InOutQuad at 0.75 is 1 - 2 × 0.25² = 0.875. Unset must give the same result as OutQuad.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70711f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.14645f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.Unset, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutExpo, 0.25f, 0.015625f)]
    [InlineData(Ease.InOutExpo, 0.5f, 0.5f)]
    [InlineData(Ease.InOutExpo, 0.75f, 0.984375f)]
    public void Named_curves_pass_through_their_known_points(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Fact]
    public void An_authored_curve_follows_its_tangents_and_holds_its_ends()
    {
        var flat = new Curve(new CurveKey(0f, 0f), new CurveKey(1f, 1f));
        // With flat tangents the curve is 3t² - 2t³, which at 0.25 is 0.1875 - 0.03125 = 0.15625.
        Assert.Equal(0.15625f, flat.Evaluate(0.25f), 5);
        Assert.Equal(0.5f, flat.Evaluate(0.5f), 5);
        Assert.Equal(0f, flat.Evaluate(-3f));
        Assert.Equal(1f, flat.Evaluate(7f));

        // The middle key arrives with slope 2 and leaves with slope -1. Its second segment is two
        // units long, so the slopes must be scaled by that length to give 2 - 1 = 1 at time 2.
        var straight = new Curve(
            new CurveKey(0f, 0f, 2f, 2f), new CurveKey(1f, 2f, 2f, -1f), new CurveKey(3f, 0f, -1f, -1f));
        Assert.Equal(0.5f, straight.Evaluate(0.25f), 5);
        Assert.Equal(1f, straight.Evaluate(2f), 5);

        // An infinite outgoing tangent holds the key's value until the next key is reached.
        var stepped = new Curve(new CurveKey(0f, 4f, 0f, float.PositiveInfinity), new CurveKey(1f, 9f));
        Assert.Equal(4f, stepped.Evaluate(0.99f));
        Assert.Equal(9f, stepped.Evaluate(1f));

        Assert.Equal(0f, new Curve().Evaluate(0.5f));
    }
}
