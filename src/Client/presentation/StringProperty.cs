using Platform.Lua;

namespace Vireo;

/// <summary>A named text of a <see cref="Properties"/> component.</summary>
[Serializable]
[LuaExport]
public sealed class StringProperty
{
    public string key = "";
    public string value = "";
}
