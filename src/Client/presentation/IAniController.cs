namespace Vireo;

/// <summary>An effect animation timed by duration: <see cref="SetTimeScale"/> makes it last <c>time</c> seconds.</summary>
[Platform.Lua.LuaExport]
public interface IAniController
{
    float GetDuration();

    void SetTimeScale(float time);
}
