namespace Platform.Skeletal;

/// <summary>What happened to a track entry.</summary>
public enum TrackNotification
{
    Start,
    Interrupt,
    End,
    Dispose,
    Complete,
    Event,
}
