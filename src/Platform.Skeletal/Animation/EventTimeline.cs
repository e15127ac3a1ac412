namespace Platform.Skeletal;

/// <summary>Event keys. Poses nothing; collects the events whose time lies in (lastTime, time].</summary>
public sealed class EventTimeline(SkeletonEvent[] keys) : Timeline(keys.Select(k => k.Time).ToArray(), new Curve[keys.Length])
{
    public SkeletonEvent[] Keys { get; } = keys;

    public override void Apply(Skeleton skeleton, float lastTime, float time, List<SkeletonEvent>? events)
    {
        if (events is not null)
            Collect(lastTime, time, events);
    }

    /// <summary>Adds the keys whose time lies in (<paramref name="lastTime"/>, <paramref name="time"/>], in key order.</summary>
    public void Collect(float lastTime, float time, List<SkeletonEvent> events)
    {
        foreach (var key in Keys)
        {
            if (key.Time > lastTime && key.Time <= time)
                events.Add(key);
        }
    }
}
