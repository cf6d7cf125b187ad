/*
 * Checks the random draws statistically and the quaternion helpers against values known from their
 * mathematics. The draw tests seed the generator, sum many samples and compare mean and spread
 * with theory. The quaternion tests compare with rotations built from an axis and an angle,
 * through AssertClose where rounding may differ.
 */
using Dunmar.DunmarUtils;

namespace Lamplight.Tests.Utils;

public sealed class DrawAndQuaternionTests : EngineTest
{
    private const int Draws = 100000;

    [Theory]
    [InlineData(2f, 0.5)]
    [InlineData(0.5f, 2.0)]
    public void ExponentialDrawsHaveMeanOneOverLambda(float lambda, double mean)
    {
        Rand.Seed(5);
        var sum = 0.0;
        for (var i = 0; i < Draws; i++)
            sum += MyRandom.NextExp(lambda);
        // The standard error of the mean is about 0.3% of it for 100000 draws, so a 2% tolerance
        // leaves some six standard errors.
        Assert.Equal(mean, sum / Draws, mean * 0.02);
    }

    [Fact]
    public void GaussianDrawsHaveTheirMeanAndSpread()
    {
        Rand.Seed(5);
        double sum = 0, squares = 0;
        for (var i = 0; i < Draws; i++)
        {
            var g = MyRandom.NextGaussian(3f, 2f);
            Assert.True(float.IsFinite(g));
            sum += g;
            squares += g * g;
        }
        var mean = sum / Draws;
        Assert.Equal(3.0, mean, 0.03);
        // The spread comes from the mean of the squares minus the square of the mean.
        Assert.Equal(2.0, Math.Sqrt(squares / Draws - mean * mean), 0.03);
    }

    [Fact]
    public void ExponentialAndPowerOfQuaternions()
    {
        // A zero vector part has no direction to normalise, so the result must be exactly e^1.5 in
        // W with no NaN in X, Y or Z.
        var e = new Quaternion(0, 0, 0, 1.5f).Exp();
        Assert.Equal(new Quaternion(0, 0, 0, MathF.Exp(1.5f)), e);
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(new Vector3(1, 2, 3)), 0.8f);
        AssertClose(q, q.Pow(1f));
        AssertClose(Quaternion.Identity, q.Pow(0f));
        // Half the power is half the angle about the same axis: 0.8 becomes 0.4.
        AssertClose(Quaternion.CreateFromAxisAngle(Vector3.Normalize(new Vector3(1, 2, 3)), 0.4f), q.Pow(0.5f));
        Assert.Equal(2f, new Quaternion(1, 1, 1, 1).Magnitude());
        Assert.Equal(new Quaternion(2, 4, 6, 8), new Quaternion(1, 2, 3, 4).ScalarMultiply(2));
    }

    [Fact]
    public void WobbleTurnsAboutXAndYOnly()
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f);
        Assert.Equal(q, q.Wobble(0f));
        var wobbled = Quaternion.Identity.Wobble(10f);
        var angles = EulerAngles.FromRotation(wobbled);
        Assert.Equal(0f, angles.Z, 3);
        Assert.NotEqual(Quaternion.Identity, wobbled);
    }

    private static void AssertClose(Quaternion expected, Quaternion actual)
    {
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
        Assert.Equal(expected.Z, actual.Z, 4);
        Assert.Equal(expected.W, actual.W, 4);
    }
}
