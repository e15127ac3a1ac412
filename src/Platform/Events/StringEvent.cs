namespace Platform.Events;

/// <summary>A control event that passes a text.</summary>
public class StringEvent : ControlEvent<string>;
