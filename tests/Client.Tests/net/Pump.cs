using Platform.Hosting;

namespace Client.Tests.Net;

/// <summary>Runs frames (and an optional per-frame step) until a condition holds, for work that completes on other threads.</summary>
internal static class Pump
{
    private static readonly TimeSpan s_limit = TimeSpan.FromSeconds(15);

    public static void Until(Func<bool> done, HeadlessHost? host = null, Action? eachFrame = null, string what = "the condition")
    {
        var deadline = Environment.TickCount64 + (long)s_limit.TotalMilliseconds;
        while (true)
        {
            host?.RunFrame(1f / 60f);
            eachFrame?.Invoke();
            if (done())
                return;
            if (Environment.TickCount64 > deadline)
                throw new TimeoutException($"gave up waiting for {what}");
            Thread.Sleep(1);
        }
    }

    /// <summary>Runs frames for a while to show that something does not happen.</summary>
    public static void For(int frames, HeadlessHost? host = null, Action? eachFrame = null)
    {
        for (var i = 0; i < frames; i++)
        {
            host?.RunFrame(1f / 60f);
            eachFrame?.Invoke();
            Thread.Sleep(2);
        }
    }
}
