using Platform.Scene;

namespace Vireo.UI;

/// <summary>One control a window binds into its Lua table, set in the template.</summary>
[Serializable]
public sealed class OutletInfo
{
    /// <summary>The key in the Lua table.</summary>
    public string Name = "";

    /// <summary>Full type name of the control to bind (or the scene-object or transform type).</summary>
    public string ComponentType = "";

    /// <summary>The scene object carrying the control, or any other object bound as it is.</summary>
    public EngineObject? Object;

    /// <summary>Name of the instance table's handler of the control's event; empty wires nothing.</summary>
    public string Event = "";
}
