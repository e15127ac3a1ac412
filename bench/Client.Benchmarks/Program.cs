using BenchmarkDotNet.Running;
using Client.Benchmarks.net;
using Client.Benchmarks.Net;
using Client.Benchmarks.update;

switch (args)
{
    case ["udp-session-report", ..]:
        UdpSessionRelayRun.Report(10_000);
        return;
    case ["downloader-report", ..]:
        DownloaderRun.Report();
        return;
    case ["ws-report", ..]:
        WebSocketRoundTrips.Report(10_000);
        return;
}

BenchmarkSwitcher.FromAssembly(typeof(WebSocketBenchmarks).Assembly).Run(args);
