using Platform.Lua;
using Platform.Scene;

namespace Client.Tests.Net;

/// <summary>Calls a Lua function from the frame loop's update phase, as the game's per-frame script hook does.</summary>
internal sealed class LuaUpdater : Behaviour
{
    public LuaFunction? OnUpdate { get; set; }

    protected override void Update() => OnUpdate?.Call();
}
