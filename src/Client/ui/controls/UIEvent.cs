using Platform.Scene;

namespace Vireo.UI;

/// <summary>A pointer callback of <see cref="UIEventListener"/>: the listener's object and the event.</summary>
public delegate void UIEvent(SceneObject go, UIEventData eventData);
