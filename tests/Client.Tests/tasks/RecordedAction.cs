namespace Client.Tests.tasks;

/// <summary>Player actions the record tests count.</summary>
public enum RecordedAction
{
    Spin,
    Win,
}
