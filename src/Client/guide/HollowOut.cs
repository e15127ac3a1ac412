using Platform.Scene;

namespace Ext;

/// <summary>The highlight copy made for a step: its UI rectangle, or empty when there is none.</summary>
public struct HollowOut
{
    public RectTransform? rectTransform;

    public HollowOut(RectTransform? rectTransform) => this.rectTransform = rectTransform;

    /// <summary>Whether there is a live copy.</summary>
    public readonly bool IsEmpty => !EngineObject.IsAlive(rectTransform);
}
