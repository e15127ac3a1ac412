namespace Vireo;

/// <summary>Animations chosen by trigger name, each timed by duration.</summary>
[Platform.Lua.LuaExport]
public interface IAniControllerManual
{
    float GetDuration(string triName);

    void SetTimeScale(string triName, float time);
}
