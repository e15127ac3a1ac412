using System.Runtime.InteropServices;

namespace Client.Desktop;

/// <summary>
/// SIGINT (Ctrl+C) and SIGTERM: the first asks the frame loop to stop the way closing the window does (quit calls,
/// logs flushed, exit code 0); a second one ends the process at once, for a program stuck where the loop cannot see
/// the request. The handlers run on a runtime thread; the loop reads <see cref="Requested"/> once per frame.
/// </summary>
internal sealed class StopSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private readonly TextWriter _log;
    private int _count;

    private StopSignals(TextWriter log)
    {
        _log = log;
        _registrations = [PosixSignalRegistration.Create(PosixSignal.SIGINT, Handle), PosixSignalRegistration.Create(PosixSignal.SIGTERM, Handle)];
    }

    /// <summary>The signals of this run; the program installs them once, before it opens anything.</summary>
    public static StopSignals? Current { get; private set; }

    /// <summary>True once a stop signal arrived.</summary>
    public static bool Requested => Current is { _count: > 0 };

    public static StopSignals Install(TextWriter log) => Current = new StopSignals(log);

    private void Handle(PosixSignalContext context)
    {
        // The runtime's own handling would end the process before the quit calls run.
        context.Cancel = true;
        var name = context.Signal == PosixSignal.SIGINT ? "SIGINT" : "SIGTERM";
        if (Interlocked.Increment(ref _count) == 1)
        {
            _log.WriteLine($"vireo: {name}: stopping (a second signal ends the program at once)");
            return;
        }
        _log.WriteLine($"vireo: {name} again: ending now");
        _log.Flush();
        // 128 + signal number, as a shell reports a process ended by a signal.
        Environment.Exit(context.Signal == PosixSignal.SIGINT ? 130 : 143);
    }

    public void Dispose()
    {
        foreach (var registration in _registrations)
            registration.Dispose();
        if (Current == this)
            Current = null;
    }
}
