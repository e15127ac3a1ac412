namespace Platform.Timing;

/// <summary>
/// The frame clock scripts and components read. The host advances it once per frame, before
/// any call of that frame; inside a fixed step <see cref="deltaTime"/> is the fixed step length.
/// Main thread only.
/// </summary>
public static class Time
{
    public const float DefaultFixedDeltaTime = 0.02f;
    public const float DefaultMaximumDeltaTime = 0.3333333f;

    private static float s_timeScale = 1f;
    private static float s_fixedDeltaTime = DefaultFixedDeltaTime;
    private static float s_maximumDeltaTime = DefaultMaximumDeltaTime;

    /// <summary>Scaled seconds of this frame (the fixed step inside a fixed step).</summary>
    public static float deltaTime { get; private set; }

    /// <summary>Real seconds of this frame, clamped, unaffected by <see cref="timeScale"/>.</summary>
    public static float unscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start-up, at the start of this frame (the fixed time inside a fixed step).</summary>
    public static float time => (float)timeAsDouble;

    public static double timeAsDouble { get; private set; }

    public static float unscaledTime => (float)unscaledTimeAsDouble;

    public static double unscaledTimeAsDouble { get; private set; }

    /// <summary>Scaled seconds that fixed steps have covered.</summary>
    public static float fixedTime => (float)fixedTimeAsDouble;

    public static double fixedTimeAsDouble { get; private set; }

    /// <summary>Real seconds since the program started (read from the platform clock, never frozen).</summary>
    public static float realtimeSinceStartup => (float)RealTimeClock.SecondsSinceStartup;

    public static double realtimeSinceStartupAsDouble => RealTimeClock.SecondsSinceStartup;

    /// <summary>Frames begun since start-up; the first frame is 1.</summary>
    public static int frameCount { get; private set; }

    public static bool inFixedTimeStep { get; private set; }

    /// <summary>True when the last frame hit the clamp or ran more fixed steps than fit in real time.</summary>
    public static bool isRunningSlowly { get; private set; }

    public static float timeScale
    {
        get => s_timeScale;
        set
        {
            if (value < 0f || float.IsNaN(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "Time scale must be zero or more.");
            s_timeScale = value;
        }
    }

    public static float fixedDeltaTime
    {
        get => s_fixedDeltaTime;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "The fixed step must be a positive number of seconds.");
            s_fixedDeltaTime = value;
        }
    }

    /// <summary>The longest frame the clock accepts; longer frames are clamped so a stall never causes a burst of fixed steps.</summary>
    public static float maximumDeltaTime
    {
        get => s_maximumDeltaTime;
        set
        {
            if (!(value > 0f))
                throw new ArgumentOutOfRangeException(nameof(value), value, "The maximum frame time must be positive.");
            s_maximumDeltaTime = value;
        }
    }

    internal static float FrameDeltaTime { get; private set; }

    internal static void Reset()
    {
        deltaTime = unscaledDeltaTime = FrameDeltaTime = 0f;
        timeAsDouble = unscaledTimeAsDouble = fixedTimeAsDouble = 0d;
        frameCount = 0;
        inFixedTimeStep = isRunningSlowly = false;
        s_timeScale = 1f;
        s_fixedDeltaTime = DefaultFixedDeltaTime;
        s_maximumDeltaTime = DefaultMaximumDeltaTime;
    }

    /// <summary>Starts a frame of <paramref name="realSeconds"/>; returns the scaled seconds it covers.</summary>
    internal static float BeginFrame(float realSeconds)
    {
        if (realSeconds < 0f || float.IsNaN(realSeconds))
            throw new ArgumentOutOfRangeException(nameof(realSeconds), realSeconds, "A frame cannot take negative time.");
        isRunningSlowly = realSeconds > s_maximumDeltaTime;
        var clamped = MathF.Min(realSeconds, s_maximumDeltaTime);
        frameCount++;
        unscaledDeltaTime = clamped;
        unscaledTimeAsDouble += clamped;
        FrameDeltaTime = clamped * s_timeScale;
        deltaTime = FrameDeltaTime;
        timeAsDouble += FrameDeltaTime;
        return FrameDeltaTime;
    }

    internal static void BeginFixedStep()
    {
        inFixedTimeStep = true;
        fixedTimeAsDouble += s_fixedDeltaTime;
        deltaTime = s_fixedDeltaTime;
    }

    internal static void EndFixedSteps()
    {
        inFixedTimeStep = false;
        deltaTime = FrameDeltaTime;
    }
}
