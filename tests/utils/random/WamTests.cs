/*
 * Tests WAM, which picks an index with a probability proportional to its weight from a table of
 * thresholds p and aliases a. One test draws many times and measures the fit with a chi-square
 * sum; the others look at the tables themselves and at weights that are all zero.
 */
using Dunmar.DunmarUtils;

namespace Lamplight.Tests.Utils;

public sealed class WamTests : EngineTest
{
    private const int Draws = 200000;

    public static TheoryData<float[]> Weights => new()
    {
        new[] { 1f, 1f, 1f, 1f },
        new[] { 3f, 1f },
        new[] { 1f, 0f, 0f },
        new[] { 0f, 5f, 0.1f, 2.9f, 7f, 0f, 1.3f },
        new[] { 0.1f, 0.2f, 0.3f, 0.1f, 0.1f, 0.1f, 0.1f },
        new[] { 0f, 1f / 3f, 1f / 3f, 1f / 3f },
    };

    [Theory]
    [MemberData(nameof(Weights))]
    public void FrequenciesMatchTheWeights(float[] weights)
    {
        Rand.Seed(11);
        var wam = new WAM(weights);
        var counts = new int[weights.Length];
        for (var i = 0; i < Draws; i++)
            counts[wam.SelectOne()]++;

        var sum = weights.Sum();
        var chiSquare = 0.0;
        var cells = 0;
        for (var i = 0; i < weights.Length; i++)
        {
            var expected = Draws * weights[i] / sum;
            // A zero weight must not be drawn even once, and its expected count of 0 would divide
            // by zero in the sum below.
            if (expected == 0)
            {
                Assert.Equal(0, counts[i]);
                continue;
            }
            chiSquare += (counts[i] - expected) * (counts[i] - expected) / expected;
            cells++;
        }
        // Far above the 99.9th percentile for six degrees of freedom, far below what a wrong table gives.
        Assert.True(chiSquare < 30, $"chi-square {chiSquare:F1} over {cells} cells: {string.Join(", ", counts)}");
    }

    [Fact]
    public void TablesForSmallCases()
    {
        var even = new WAM([1f, 1f, 1f, 1f]);
        Assert.Equal([1f, 1f, 1f, 1f], even.p);
        // Weights 3 and 1 scale to 1.5 and 0.5 around a mean of 1. Column 1 keeps itself half the
        // time and otherwise yields index 0, which is left with exactly 1.
        var twoToOne = new WAM([3f, 1f]);
        Assert.Equal([1f, 0.5f], twoToOne.p);
        Assert.Equal([0, 0], twoToOne.a);
    }

    [Fact]
    public void ColumnsLeftOnAStackDrawThemselves()
    {
        // Thirds do not sum to 1 exactly, so a column can be left just under 1 with alias 0.
        var wam = new WAM([0f, 1f / 3f, 1f / 3f, 1f / 3f, 0f, 0f, 0.3333333f]);
        for (var i = 0; i < wam.p.Length; i++)
            Assert.True(wam.weights[i] == 0 || wam.p[i] >= 1f || wam.a[i] != 0, $"column {i}: p {wam.p[i]}, alias {wam.a[i]}");
    }

    [Fact]
    public void WeightsThatSumToZeroAlwaysGiveZero()
    {
        var wam = new WAM([0f, 0f, 0f]);
        for (var i = 0; i < 100; i++)
            Assert.Equal(0, wam.SelectOne());
    }
}
