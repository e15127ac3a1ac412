using Client.Benchmarks.Reels;
using Platform.Benchmarks.Physics2D;

namespace Ratios;

/// <summary>
/// The movers' tabled curve area against MathNet.Numerics' integration of one frame's span, and the 2D polygon
/// overlap against NetTopologySuite's on 10,000 random pairs (their setups check that the answers agree);
/// the wheel's overlap pass has no peer and is listed on its own.
/// </summary>
internal static class MoverRatios
{
    private const int CALLS = 1_000_000;
    // Enough passes that the warm-up run leaves the pass fully compiled.
    private const int PASSES = 200_000;

    public static IEnumerable<RatioRow> Run()
    {
        var curves = new CurveBenchmarks();
        curves.Setup();
        var curveRounds = Measure.SideBySide(
            calls => { for (var i = 0; i < calls; i++) curves.HermiteGetDeltaArea(); },
            calls => { for (var i = 0; i < calls; i++) curves.MathNetIntegrate(); });
        var (area, integral) = (curveRounds[0], curveRounds[1]);
        var step = Measure.Run(() => { for (var i = 0; i < CALLS; i++) curves.GetNextDistance(); }, CALLS);
        yield return new RatioRow("Movers", "curve area of one frame's span", area.NanosecondsPerOp, integral.NanosecondsPerOp, "MathNet.Numerics", "ns", area.BytesPerOp, curveRounds.Ratio(0, 1));
        yield return new RatioRow("Movers", "stop move, one step", step.NanosecondsPerOp, null, "", "ns", step.BytesPerOp);

        var overlaps = new OverlapBenchmarks();
        overlaps.Setup();
        var overlapRounds = Measure.SideBySide(10_000, () => overlaps.PolygonPairs(), () => overlaps.NetTopologySuitePairs());
        var (ours, peer) = (overlapRounds[0], overlapRounds[1]);
        var pass = Measure.Run(() => { for (var i = 0; i < PASSES; i++) overlaps.WheelOverlapPass(); }, PASSES);
        yield return new RatioRow("Movers", "polygon pair overlap", ours.NanosecondsPerOp, peer.NanosecondsPerOp, "NetTopologySuite", "ns", ours.BytesPerOp, overlapRounds.Ratio(0, 1));
        yield return new RatioRow("Movers", "wheel overlap pass, 24 pegs", pass.NanosecondsPerOp, null, "", "ns", pass.BytesPerOp);
    }
}
