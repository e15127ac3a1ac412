namespace Platform.Events;

/// <summary>A control event that passes a toggle's state.</summary>
public class BoolEvent : ControlEvent<bool>;
