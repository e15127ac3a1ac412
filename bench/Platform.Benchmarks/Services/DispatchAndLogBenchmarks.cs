/*
 * Times a batch of queued actions and single log lines. Setup turns console output off and
 * subscribes a counting listener, so the log benchmarks have a listener to deliver to.
 */
using BenchmarkDotNet.Attributes;
using Platform.Services;

namespace Platform.Benchmarks.Services;

/// <summary>The per-frame cost of the dispatch queue, and of one platform log line with and without a stack trace.</summary>
[MemoryDiagnoser]
public class DispatchAndLogBenchmarks
{
    private readonly MainThreadDispatcher _dispatcher = new();
    /// <summary>
    /// One shared delegate, so enqueuing it creates no new delegate to blur the memory figures.
    /// </summary>
    private readonly Action _action = static () => { };
    private int _heard;

    [GlobalSetup]
    public void Setup()
    {
        PlatformLog.ConsoleOutput = false;
        PlatformLog.MessageLogged += (_, _, _) => _heard++;
    }

    [Benchmark]
    public int EnqueueAndRun100()
    {
        for (var i = 0; i < 100; i++)
            _dispatcher.Enqueue(_action);
        return _dispatcher.RunPending();
    }

    [Benchmark]
    public int RunPendingEmpty() => _dispatcher.RunPending();

    [Benchmark]
    public void LogWithStackTrace()
    {
        // Set on every call because the flag is static and the other log benchmark sets it the
        // opposite way.
        PlatformLog.CaptureStackTraces = true;
        PlatformLog.Info("a line of the log");
    }

    [Benchmark]
    public void LogWithoutStackTrace()
    {
        PlatformLog.CaptureStackTraces = false;
        PlatformLog.Info("a line of the log");
    }
}
