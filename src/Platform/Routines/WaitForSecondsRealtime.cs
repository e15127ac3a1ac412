namespace Platform.Routines;

/// <summary>Yielded by a routine to wait this many seconds of unscaled time (time scale ignored).</summary>
public sealed class WaitForSecondsRealtime(float seconds) : IRoutineWait
{
    public float Seconds { get; } = seconds;
}
