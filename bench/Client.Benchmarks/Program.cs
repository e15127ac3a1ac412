using BenchmarkDotNet.Running;
using Client.Benchmarks.app;
using Client.Benchmarks.net;
using Client.Benchmarks.Net;
using Client.Benchmarks.update;

switch (args)
{
    case ["udp-session-report", ..]:
        UdpSessionRelayRun.Report(10_000);
        return 0;
    case ["downloader-report", ..]:
        DownloaderRun.Report();
        return 0;
    case ["ws-report", ..]:
        WebSocketRoundTrips.Report(10_000);
        return 0;
}

// "startup PROGRAM [RUNS]" times the desktop program's start-up; anything else goes to BenchmarkDotNet.
if (args.Length > 0 && args[0] == "startup")
    return StartupTimer.Run(args[1..]);
BenchmarkSwitcher.FromAssembly(typeof(WebSocketBenchmarks).Assembly).Run(args);
return 0;
