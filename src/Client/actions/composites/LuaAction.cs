using Platform.Lua;
using Platform.Lua.Binding;

namespace Vireo.Actions;

/// <summary>
/// Calls a Lua function once per frame for its duration with (progress, target), the last time with progress 1.
/// The function handle is released when the action is collected, so an action can be reset and run again.
/// </summary>
[LuaExport]
public sealed class LuaAction : ActionInterval
{
    private readonly LuaFunction _function;

    public LuaAction(float duration, LuaFunction function)
    {
        ArgumentNullException.ThrowIfNull(function);
        Duration = duration;
        _function = function;
    }

    public static LuaAction Create(float duration, LuaFunction function) => new(duration, function);

    public override void Update(float progress)
    {
        // Pushed by hand: a params call would allocate every frame.
        var top = _function.BeginCall(out var L);
        try
        {
            LuaNative.lua_pushnumber(L, progress);
            LuaInterop.PushObject(L, _target);
            _function.EndCall(2, 0);
        }
        finally
        {
            LuaNative.lua_settop(L, top);
        }
    }
}
