namespace Platform.Skeletal;

/// <summary>An event key of an animation, as raised when the track time passes it.</summary>
public sealed class SkeletonEvent
{
    public SkeletonEvent(EventData data, float time)
    {
        Data = data;
        Time = time;
        Int = data.Int;
        Float = data.Float;
        String = data.String;
    }

    public EventData Data { get; }

    /// <summary>The key's time within its animation, in seconds.</summary>
    public float Time { get; }

    public int Int { get; init; }
    public float Float { get; init; }
    public string? String { get; init; }

    public override string ToString() => Data.Name;
}
