using BenchmarkDotNet.Running;
using Platform.Benchmarks.Net;

if (args is ["kcp-relay-report", ..])
{
    KcpRelayRun.Report(10_000);
    return;
}

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
