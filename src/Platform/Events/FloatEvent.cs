namespace Platform.Events;

/// <summary>A control event that passes a value.</summary>
public class FloatEvent : ControlEvent<float>;
