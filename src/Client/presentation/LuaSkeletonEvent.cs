using Platform.Lua;

namespace Vireo;

/// <summary>A script function registered for one kind of skeleton notification, with the tag it is called with.</summary>
[LuaExport]
public sealed class LuaSkeletonEvent(LuaFunction luafun, int tag)
{
    public LuaFunction luafun { get; } = luafun;

    public int tag { get; } = tag;
}
