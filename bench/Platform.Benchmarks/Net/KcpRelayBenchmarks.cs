using BenchmarkDotNet.Attributes;

namespace Platform.Benchmarks.Net;

/// <summary>
/// CPU cost of moving 10,000 messages of 1 KB through the lossy relay. The simulated throughput and
/// delivery delays come from <c>-- kcp-relay-report</c> (the clock is simulated, so they do not depend on this machine).
/// </summary>
[MemoryDiagnoser]
public class KcpRelayBenchmarks
{
    [Params(false, true)]
    public bool NoDelay { get; set; }

    [Benchmark]
    public uint TenThousandMessages() => KcpRelayRun.Run(10_000, NoDelay, seed: 1).SimulatedMs;
}
