using System.Collections.Concurrent;

namespace Vireo.UI;

/// <summary>
/// Remote log lines written by windows ("Button|..."). Until the remote log takes them (<see cref="Sink"/>) they wait
/// here; setting the sink hands over the waiting lines first, in order. Any thread.
/// </summary>
public static class PendingRemoteLog
{
    private static readonly ConcurrentQueue<string> s_lines = new();
    private static readonly Lock s_lock = new();
    private static Action<string>? s_sink;

    /// <summary>Where lines go once the remote log is there; absent keeps them queued.</summary>
    public static Action<string>? Sink
    {
        get => s_sink;
        set
        {
            lock (s_lock)
            {
                s_sink = value;
                if (value is null)
                    return;
                while (s_lines.TryDequeue(out var line))
                    value(line);
            }
        }
    }

    /// <summary>Lines waiting for the sink.</summary>
    public static int Count => s_lines.Count;

    public static void Push(string line)
    {
        ArgumentNullException.ThrowIfNull(line);
        lock (s_lock)
        {
            if (s_sink is { } sink)
                sink(line);
            else
                s_lines.Enqueue(line);
        }
    }

    /// <summary>Takes every waiting line, oldest first.</summary>
    public static List<string> Drain()
    {
        var lines = new List<string>();
        while (s_lines.TryDequeue(out var line))
            lines.Add(line);
        return lines;
    }
}
