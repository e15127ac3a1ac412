using Platform.Scene;

namespace Platform.Physics2D;

/// <summary>
/// Gathers the colliders on its object and below into one body: their trigger calls go to this object's
/// behaviours, and they never meet each other (the pegs of one wheel).
/// </summary>
public sealed class Rigidbody2D : Component;
