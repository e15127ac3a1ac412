using BenchmarkDotNet.Attributes;

namespace Client.Benchmarks.Net;

/// <summary>
/// One round trip of a 100-byte message through the bridge and the demo server on loopback, measured
/// over 10,000 in a row. Messages per second and the 99th percentile come from <c>-- ws-report</c>.
/// </summary>
[MemoryDiagnoser]
public class WebSocketBenchmarks
{
    private const int ROUND_TRIPS = 10_000;

    private WebSocketRoundTrips _run = null!;

    [GlobalSetup]
    public void Setup() => _run = WebSocketRoundTrips.Start();

    [GlobalCleanup]
    public void Cleanup() => _run.DisposeAsync().AsTask().GetAwaiter().GetResult();

    [Benchmark(OperationsPerInvoke = ROUND_TRIPS)]
    public int EchoRoundTrip() => _run.Run(ROUND_TRIPS).Length;
}
