namespace Platform.Events;

/// <summary>A control event that passes an index.</summary>
public class IntEvent : ControlEvent<int>;
