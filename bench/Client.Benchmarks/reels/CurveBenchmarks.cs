using BenchmarkDotNet.Attributes;
using MathNet.Numerics.Integration;
using Vireo;

namespace Client.Benchmarks.Reels;

/// <summary>
/// A tabled curve's area over one frame's span and a stop's step, beside the numeric integration of the same
/// span by MathNet.Numerics (Gauss–Legendre, 16 points) that a mover would need without the table. The setup
/// fails when any analytic curve's area over [0, 1] or a sub-span differs from the integration by 1e-5 or more.
/// </summary>
[MemoryDiagnoser]
public class CurveBenchmarks
{
    private const int Spans = 64;

    private readonly Hermite _table = new(x => x * x * (3f - 2f * x), 7);
    private readonly float[] _from = new float[Spans];
    private FixDistanceMove _move = null!;
    private int _i;

    [GlobalSetup]
    public void Setup()
    {
        var random = new Random(7);
        for (var i = 0; i < Spans; i++)
            _from[i] = (float)(random.NextDouble() * 0.98);
        ICurve[] analytic = [new CurveLine(), new CurvePower(2.5f), CurveCircle.instance, new CurveOut(new CurvePower(3f)), new CurveBack(), new ReverseCurve(new CurvePower(2f))];
        foreach (var curve in analytic)
        {
            foreach (var (a, b) in new[] { (0f, 1f), (0.1f, 0.35f), (0.5f, 0.99f) })
            {
                var reference = GaussLegendreRule.Integrate(x => curve.GetY((float)x), a, b, 64);
                if (Math.Abs(reference - curve.GetDeltaArea(a, b)) >= 1e-5)
                    throw new InvalidOperationException($"{curve.GetType().Name} over [{a}, {b}]: {curve.GetDeltaArea(a, b)} against {reference}");
            }
        }
        _move = new FixDistanceMove(new ReverseCurve(_table), 3f, static (min, max) => (min + max) * 0.5f);
        _move.Ready();
    }

    [Benchmark(Baseline = true)]
    public float HermiteGetDeltaArea()
    {
        var a = _from[_i++ & (Spans - 1)];
        return _table.GetDeltaArea(a, a + 0.0123f);
    }

    [Benchmark]
    public double MathNetIntegrate()
    {
        var a = _from[_i++ & (Spans - 1)];
        return GaussLegendreRule.Integrate(static x => x * x * (3 - 2 * x), a, a + 0.0123, 16);
    }

    [Benchmark]
    public float GetNextDistance()
    {
        if (_move.Done)
            _move.Ready();
        return _move.GetNextDistance(1f / 60f);
    }
}
