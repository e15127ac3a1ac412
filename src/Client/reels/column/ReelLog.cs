namespace Vireo;

/// <summary>Where the reels write their log lines; start-up points it at the platform log.</summary>
public static class ReelLog
{
    private static Action<string> s_sink = Console.WriteLine;

    public static Action<string> Sink
    {
        get => s_sink;
        set => s_sink = value ?? throw new ArgumentNullException(nameof(value));
    }

    internal static void Info(string line) => s_sink(line);
}
