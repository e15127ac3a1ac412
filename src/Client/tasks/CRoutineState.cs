using Platform.Lua;

namespace Vireo;

/// <summary>
/// The outcome of a routine or worker step as scripts read it after the step: whether it went well and any value
/// it left. A worker writes it before its done signal; the main thread reads it after the step continued.
/// </summary>
[LuaExport]
public sealed class CRoutineState
{
    public bool IsOk { get; set; } = true;

    public object? Param { get; set; }
}
