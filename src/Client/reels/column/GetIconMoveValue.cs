using Platform.Scene;

namespace Vireo;

/// <summary>Reads an icon rectangle's coordinate along its column's axis.</summary>
public delegate float GetIconMoveValue(RectTransform icon);
