/*
 * Checks the area that each curve reports between two points against a numeric integral of its
 * values, and checks the sampled table Hermite by hand-worked numbers. Movers turn such areas into
 * distances, so the two must agree.
 */
using MathNet.Numerics.Integration;
using Vireo;

namespace Client.Tests.Reels.Movers;

public sealed class CurveAreaTests
{
    /// <summary>
    /// Passes names, not curves, so that a failing case can be read in the test output.
    /// </summary>
    public static TheoryData<string> Curves => [.. CurveCases.All.Keys];

    [Theory]
    [MemberData(nameof(Curves))]
    public void Every_curve_s_area_matches_numeric_integration_of_its_values(string name)
    {
        var curve = CurveCases.All[name];
        (float Min, float Max)[] spans = [(0f, 1f), (0f, 0.5f), (0.25f, 0.75f), (0.3f, 0.31f), (0.6f, 1f), (0.123f, 0.877f)];
        foreach (var (min, max) in spans)
        {
            var expected = Integrate(x => curve.GetY((float)x), min, max);
            // The curves work in float, so the tolerance allows for rounding.
            Assert.True(Math.Abs(expected - curve.GetDeltaArea(min, max)) < 2e-5,
                $"{name} over [{min}, {max}]: area {curve.GetDeltaArea(min, max)}, integral {expected}");
        }
    }

    // Pieces keep a kink (where two mixed curves meet) from spoiling the rule.
    internal static double Integrate(Func<double, double> f, double min, double max, int pieces = 256)
    {
        var sum = 0.0;
        var h = (max - min) / pieces;
        for (var i = 0; i < pieces; i++)
            sum += GaussLegendreRule.Integrate(f, min + i * h, min + (i + 1) * h, 8);
        return sum;
    }

    /// <summary>
    /// The chord from (0, 0) to (0.5, 0.25) gives 0.125 at 0.25, where the parabola would give
    /// 0.0625. Inputs outside 0 to 1 take the value at the nearer end.
    /// </summary>
    [Fact]
    public void A_table_of_the_identity_has_area_one_half_and_interpolates_linearly_between_samples()
    {
        var table = new Hermite(x => x, 7);
        var square = new Hermite(x => x * x, 1);

        Assert.Equal(0.5f, table.GetDeltaArea(0f, 1f), 6);
        Assert.Equal(0.3f, table.GetY(0.3f), 6);
        // Samples at 0, 0.5, 1 of x²: between them the table is the chord, not the parabola.
        Assert.Equal((0f + 0.25f) / 2f, square.GetY(0.25f), 6);
        Assert.Equal((0.25f + 1f) / 2f, square.GetY(0.75f), 6);
        Assert.Equal(1f, square.GetY(2f));
        Assert.Equal(0f, square.GetY(-1f));
    }
}
