using BenchmarkDotNet.Running;
using Client.Benchmarks.net;
using Client.Benchmarks.update;

switch (args)
{
    case ["udp-session-report", ..]:
        UdpSessionRelayRun.Report(10_000);
        return;
    case ["downloader-report", ..]:
        DownloaderRun.Report();
        return;
}

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
