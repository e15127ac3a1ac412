using Platform.Lua;

namespace Vireo.Actions;

/// <summary>A <see cref="FadeTo"/> to full opacity.</summary>
[LuaExport]
public static class FadeIn
{
    public static FadeTo Create(float duration) => FadeTo.Create(duration, 1f);
}
