/*
 * Runs a plain report when the first argument names one, and otherwise passes the arguments to
 * BenchmarkDotNet.
 */
using BenchmarkDotNet.Running;
using Platform.Benchmarks.Content;
using Platform.Benchmarks.Net;

if (args is ["kcp-relay-report", ..])
{
    KcpRelayRun.Report(10_000);
    return;
}

if (args is ["sprite-bundle-report", ..])
{
    SpriteBundleRun.Report();
    return;
}

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
