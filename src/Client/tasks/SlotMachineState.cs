using Platform.Lua;

namespace Vireo;

/// <summary>The states a slot machine window goes through in one spin.</summary>
[LuaExport]
public enum SlotMachineState
{
    IDLE,
    SPINNING,
    STOPPING,
    SHOWING_WIN,
}
