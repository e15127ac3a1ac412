using Platform.Lua;

namespace Vireo.Actions;

/// <summary>A <see cref="FadeTo"/> to zero opacity.</summary>
[LuaExport]
public static class FadeOut
{
    public static FadeTo Create(float duration) => FadeTo.Create(duration, 0f);
}
