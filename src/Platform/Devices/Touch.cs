using System.Numerics;

namespace Platform.Devices;

/// <summary>
/// One finger on the screen as this frame sees it. Positions are screen pixels, origin at the bottom-left, y up.
/// </summary>
public readonly record struct Touch(int fingerId, Vector2 position, Vector2 deltaPosition, TouchPhase phase);
