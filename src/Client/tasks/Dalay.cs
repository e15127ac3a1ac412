using Platform.Lua;
using Platform.Scene;

namespace Vireo;

/// <summary>
/// Runs the delays that <see cref="DelayManager"/> binds to this component's object; destroying or deactivating
/// the object ends them.
/// </summary>
[LuaExport]
public sealed class Dalay : Behaviour
{
}
