using Platform.Lua;
using Platform.Scene;

namespace Vireo;

/// <summary>Checks on platform objects for scripts, which cannot tell a destroyed object from a live one.</summary>
[LuaExport]
public static class ObjectExt
{
    /// <summary>True when the object is absent or already destroyed.</summary>
    public static bool IsNull(this EngineObject? obj) => !EngineObject.IsAlive(obj);
}
