namespace Platform.Services;

/// <summary>
/// The engine's shared random numbers: a xorshift128 generator, so a seed gives the same sequence
/// on every machine and runtime. Thread-safe (one lock); the sequence is shared by every caller.
/// </summary>
public static class EngineRandom
{
    private static readonly Lock s_lock = new();
    private static uint s_x, s_y, s_z, s_w;

    static EngineRandom() => InitState(System.Random.Shared.Next());

    /// <summary>Restarts the sequence from a seed; the same seed gives the same numbers.</summary>
    public static void InitState(int seed)
    {
        lock (s_lock)
        {
            // Spread the seed over the four words; xorshift needs a state that is not all zero.
            s_x = (uint)seed;
            s_y = s_x * 1812433253u + 1;
            s_z = s_y * 1812433253u + 1;
            s_w = s_z * 1812433253u + 1;
        }
    }

    /// <summary>A float in [0, 1], both ends included.</summary>
    public static float Value => (NextUInt() & 0x7FFFFF) / (float)0x7FFFFF;

    /// <summary>An int in [min, max): the upper bound is excluded; <paramref name="min"/> when max &lt;= min.</summary>
    public static int Range(int min, int max)
    {
        if (max <= min)
            return min;
        var span = (ulong)((long)max - min);
        // Multiply-shift maps 32 random bits onto the span without the bias of a modulo.
        return (int)(min + (long)((NextUInt() * span) >> 32));
    }

    /// <summary>A float between min and max, both ends included (either order).</summary>
    public static float Range(float min, float max)
    {
        var t = Value;
        // This form gives exactly min at 0 and exactly max at 1; the clamp catches rounding in between.
        var value = min * (1f - t) + max * t;
        return min <= max ? Math.Clamp(value, min, max) : Math.Clamp(value, max, min);
    }

    private static uint NextUInt()
    {
        lock (s_lock)
        {
            var t = s_x ^ (s_x << 11);
            s_x = s_y;
            s_y = s_z;
            s_z = s_w;
            s_w = s_w ^ (s_w >> 19) ^ t ^ (t >> 8);
            return s_w;
        }
    }
}
