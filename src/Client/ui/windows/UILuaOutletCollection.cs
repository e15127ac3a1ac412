using Platform.Scene;

namespace Vireo.UI;

/// <summary>Several outlet records of one window; when present it replaces the single <see cref="UILuaOutlet"/>.</summary>
public sealed class UILuaOutletCollection : Component
{
    public UILuaOutlet?[] UILuaOutlets = [];
}
