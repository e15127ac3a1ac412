using Platform.Lua;

namespace Vireo;

/// <summary>A named number of a <see cref="Properties"/> component.</summary>
[Serializable]
[LuaExport]
public sealed class FloatProperty
{
    public string key = "";
    public float value;
}
