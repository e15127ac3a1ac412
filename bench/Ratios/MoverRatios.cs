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
        var area = Measure.Run(() => { for (var i = 0; i < CALLS; i++) curves.HermiteGetDeltaArea(); }, CALLS);
        var integral = Measure.Run(() => { for (var i = 0; i < CALLS; i++) curves.MathNetIntegrate(); }, CALLS);
        var step = Measure.Run(() => { for (var i = 0; i < CALLS; i++) curves.GetNextDistance(); }, CALLS);
        yield return new RatioRow("Movers", "curve area of one frame's span", area.NanosecondsPerOp, integral.NanosecondsPerOp, "MathNet.Numerics", "ns", area.BytesPerOp);
        yield return new RatioRow("Movers", "stop move, one step", step.NanosecondsPerOp, null, "", "ns", step.BytesPerOp);

        var overlaps = new OverlapBenchmarks();
        overlaps.Setup();
        var ours = Measure.Run(() => overlaps.PolygonPairs(), 10_000);
        var peer = Measure.Run(() => overlaps.NetTopologySuitePairs(), 10_000);
        var pass = Measure.Run(() => { for (var i = 0; i < PASSES; i++) overlaps.WheelOverlapPass(); }, PASSES);
        yield return new RatioRow("Movers", "polygon pair overlap", ours.NanosecondsPerOp, peer.NanosecondsPerOp, "NetTopologySuite", "ns", ours.BytesPerOp);
        yield return new RatioRow("Movers", "wheel overlap pass, 24 pegs", pass.NanosecondsPerOp, null, "", "ns", pass.BytesPerOp);
    }
}
