using Platform.Scene;

namespace Vireo.UI;

/// <summary>What a bridge's template load hands back: the inactive window object, or absent.</summary>
public sealed class UILoadRequest
{
    public SceneObject? Asset { get; set; }
}
