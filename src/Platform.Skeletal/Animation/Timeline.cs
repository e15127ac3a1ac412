namespace Platform.Skeletal;

/// <summary>
/// Keys of one property over time, sorted by time. <see cref="Apply"/> sets the property to its keyed value at
/// <c>time</c> (before the first key: the first key's value; after the last: the last's) and, for events,
/// collects the keys passed in (<c>lastTime</c>, <c>time</c>].
/// </summary>
public abstract class Timeline
{
    protected Timeline(float[] times, Curve[] curves)
    {
        Times = times;
        Curves = curves;
    }

    /// <summary>Key times in seconds, ascending.</summary>
    public float[] Times { get; }

    /// <summary>The curve from each key to the next (the last key's is unused).</summary>
    public Curve[] Curves { get; }

    public float Duration => Times.Length == 0 ? 0f : Times[^1];

    public abstract void Apply(Skeleton skeleton, float lastTime, float time, List<SkeletonEvent>? events);

    /// <summary>The key at or before <paramref name="time"/> (0 before the first) and the curve fraction towards the next.</summary>
    protected (int Key, float Fraction) Locate(float time)
    {
        var times = Times;
        if (time <= times[0])
            return (0, 0f);
        if (time >= times[^1])
            return (times.Length - 1, 0f);
        var key = Array.BinarySearch(times, time);
        if (key >= 0)
            return (key, 0f);
        key = ~key - 1;
        var span = times[key + 1] - times[key];
        var t = span <= 0f ? 1f : (time - times[key]) / span;
        return (key, Curves[key].Evaluate(t));
    }

    /// <summary>The value of <paramref name="values"/> at a key and fraction from <see cref="Locate"/>.</summary>
    protected static float Sample(float[] values, int key, float fraction) =>
        fraction == 0f ? values[key] : values[key] + (values[key + 1] - values[key]) * fraction;

    /// <summary>The index of the last key at or before <paramref name="time"/>, or -1 before the first.</summary>
    protected int KeyAtOrBefore(float time)
    {
        var key = Array.BinarySearch(Times, time);
        if (key >= 0)
        {
            while (key + 1 < Times.Length && Times[key + 1] == time)
                key++;
            return key;
        }

        return ~key - 1;
    }
}
