using Platform.Scene;

namespace Vireo.UI;

/// <summary>Marks a window template for the content tools; no role at run time.</summary>
public sealed class UIWindowAsset : Component
{
    public bool Export = true;

    public string SavePath = "";
}
