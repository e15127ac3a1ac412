namespace Platform.Skeletal;

/// <summary>
/// One play of an animation on a track of an <see cref="AnimationState"/>: current, queued behind the current, or
/// being mixed out. Its handlers run before the state's; they are dropped once the entry is disposed.
/// </summary>
public sealed class TrackEntry
{
    internal TrackEntry(int trackIndex, Animation animation, bool loop, float mixDuration)
    {
        TrackIndex = trackIndex;
        Animation = animation;
        Loop = loop;
        MixDuration = mixDuration;
    }

    public int TrackIndex { get; }
    public Animation Animation { get; }
    public bool Loop { get; set; }

    /// <summary>For a queued entry: seconds of the previous entry's track time after which this one starts.</summary>
    public float Delay { get; internal set; }

    /// <summary>Seconds played since the entry became current, scaled by both time scales.</summary>
    public float TrackTime { get; internal set; }

    /// <summary>Multiplies the state's time scale for this entry.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>How long the entry blends in over the one it replaced; 0 switches at once.</summary>
    public float MixDuration { get; set; }

    public float MixTime { get; internal set; }

    /// <summary>The entry this one is blending in over, until the mix is done.</summary>
    public TrackEntry? MixingFrom { get; internal set; }

    /// <summary>The entry queued to follow this one.</summary>
    public TrackEntry? Next { get; internal set; }

    /// <summary>The time the animation is posed at: the track time wrapped when looping, else held at the end.</summary>
    public float AnimationTime
    {
        get
        {
            var duration = Animation.Duration;
            if (Loop && duration > 0f)
                return TrackTime % duration;
            return Math.Min(TrackTime, duration);
        }
    }

    public bool IsEmpty => ReferenceEquals(Animation, AnimationState.EmptyAnimation);

    public event Action<TrackEntry>? Start;
    public event Action<TrackEntry>? Interrupt;
    public event Action<TrackEntry>? End;
    public event Action<TrackEntry>? Dispose;
    public event Action<TrackEntry>? Complete;
    public event Action<TrackEntry, SkeletonEvent>? Event;

    /// <summary>False until the entry's first update; its events at time 0 are raised by that update.</summary>
    internal bool Updated { get; set; }

    internal bool Disposed { get; set; }

    internal void Raise(TrackNotification kind, SkeletonEvent? e)
    {
        switch (kind)
        {
            case TrackNotification.Start: Start?.Invoke(this); break;
            case TrackNotification.Interrupt: Interrupt?.Invoke(this); break;
            case TrackNotification.End: End?.Invoke(this); break;
            case TrackNotification.Dispose: Dispose?.Invoke(this); break;
            case TrackNotification.Complete: Complete?.Invoke(this); break;
            case TrackNotification.Event: Event?.Invoke(this, e!); break;
        }
    }

    internal void ClearHandlers()
    {
        Start = null;
        Interrupt = null;
        End = null;
        Dispose = null;
        Complete = null;
        Event = null;
    }

    public override string ToString() => $"{TrackIndex}:{Animation.Name}";
}
