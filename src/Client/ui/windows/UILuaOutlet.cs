using Platform.Scene;

namespace Vireo.UI;

/// <summary>The outlets of a window (or of any object), set in the template by its authors.</summary>
public sealed class UILuaOutlet : Component
{
    /// <summary>Authoring aid: names are filled from the objects' names.</summary>
    public bool FillByObjectName;

    public List<OutletInfo> OutletInfos = [];
}
