using Platform.Lua;
using Platform.Scene;
using Platform.Timing;

namespace Client.ReelScene;

/// <summary>Calls the script's tick(dt) once per frame (main thread, in the frame update).</summary>
internal sealed class LuaTicker : Behaviour
{
    [NonSerialized] public LuaFunction? tick;

    protected override void Update() => tick?.Call(Time.deltaTime);
}
