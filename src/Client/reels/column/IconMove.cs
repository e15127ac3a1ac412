using Platform.Scene;

namespace Vireo;

/// <summary>Moves an icon rectangle by <paramref name="distance"/> along its column's axis.</summary>
public delegate void IconMove(RectTransform icon, float distance);
