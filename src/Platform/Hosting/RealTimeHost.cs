using Platform.Timing;

namespace Platform.Hosting;

/// <summary>
/// A host that runs each frame with the real time since the last one. The window backend calls
/// <see cref="Tick"/> once per displayed frame; frame pacing (vsync, target rate) is the window's.
/// </summary>
public sealed class RealTimeHost : Host
{
    private double _last = -1;

    /// <summary>Runs one frame covering the real time since the previous tick.</summary>
    public void Tick()
    {
        var now = RealTimeClock.SecondsSinceStartup;
        var dt = _last < 0 ? 0d : now - _last;
        _last = now;
        RunFrame((float)dt);
    }
}
