using BenchmarkDotNet.Running;
using Client.Benchmarks.Net;

if (args is ["ws-report", ..])
{
    WebSocketRoundTrips.Report(10_000);
    return;
}

BenchmarkSwitcher.FromAssembly(typeof(WebSocketBenchmarks).Assembly).Run(args);
