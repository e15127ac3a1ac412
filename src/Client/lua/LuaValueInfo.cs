using Platform.Lua;

namespace Verso;

/// <summary>One inspectable member or element of a native object, for a debugger written in Lua.</summary>
[LuaExport]
public sealed class LuaValueInfo
{
    public LuaValueInfo(string name, string valueType, string valueStr, bool isValue)
    {
        this.name = name;
        this.valueType = valueType;
        this.valueStr = valueStr;
        this.isValue = isValue;
    }

    public string name { get; }

    public string valueType { get; }

    public string valueStr { get; }

    public bool isValue { get; }
}
