namespace Platform.Skeletal;

/// <summary>A named set of timelines. Its duration is the time of its last key (0 for an empty animation).</summary>
public sealed class Animation
{
    private readonly Timeline[] _timelines;

    public Animation(string name, IReadOnlyList<Timeline> timelines)
    {
        ArgumentNullException.ThrowIfNull(timelines);
        Name = name;
        _timelines = [.. timelines];
        Duration = _timelines.Length == 0 ? 0f : _timelines.Max(t => t.Duration);
    }

    public string Name { get; }
    public IReadOnlyList<Timeline> Timelines => _timelines;

    /// <summary>Length in seconds.</summary>
    public float Duration { get; }

    /// <summary>Poses the skeleton at <paramref name="time"/>; a looping time wraps at the duration.</summary>
    public void Apply(Skeleton skeleton, float time, bool loop)
    {
        if (loop && Duration > 0f)
            time %= Duration;
        foreach (var timeline in _timelines)
        {
            if (timeline is not EventTimeline)
                timeline.Apply(skeleton, time, time, null);
        }
    }

    /// <summary>
    /// Adds to <paramref name="events"/> the event keys passed from animation time <paramref name="lastTime"/>
    /// (exclusive; below 0 for the first update) to <paramref name="time"/> (inclusive), in key order, wrapping
    /// through the end when looping.
    /// </summary>
    public void CollectEvents(float lastTime, float time, bool loop, List<SkeletonEvent> events)
    {
        foreach (var timeline in _timelines)
        {
            if (timeline is not EventTimeline eventTimeline)
                continue;
            if (!loop || Duration <= 0f)
            {
                eventTimeline.Collect(lastTime, time, events);
                continue;
            }

            // Each loop passed is walked in turn, so a long step raises every loop's events.
            var first = lastTime < 0f ? 0f : MathF.Floor(lastTime / Duration);
            var last = MathF.Floor(time / Duration);
            for (var l = first; l <= last; l++)
            {
                var loopStart = l * Duration;
                eventTimeline.Collect(lastTime - loopStart, time - loopStart, events);
            }
        }
    }

    public override string ToString() => Name;
}
