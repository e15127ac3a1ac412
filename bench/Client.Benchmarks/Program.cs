/*
 * Picks a run by the first argument: a report name prints its figures and ignores further words,
 * "startup" passes the rest on and returns the timer's exit code, and other input, an empty
 * command line included, goes whole to BenchmarkDotNet's switcher.
 */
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
    case ["ledger-report", ..]:
        LedgerLoadRun.Report();
        return 0;
    case ["purchase-report", ..]:
        Client.Benchmarks.Services.PurchaseRoundTrips.Report(1_000);
        return 0;
    case ["ws-report", ..]:
        WebSocketRoundTrips.Report(10_000);
        return 0;
    case ["startup", .. var rest]:
        // "startup PROGRAM [RUNS]" times the desktop program's start-up.
        return StartupTimer.Run(rest);
}

BenchmarkSwitcher.FromAssembly(typeof(WebSocketBenchmarks).Assembly).Run(args);
return 0;
