namespace Platform.Events;

/// <summary>A control event that passes a position.</summary>
public class Vector2Event : ControlEvent<System.Numerics.Vector2>;
