using Platform.Lua;

namespace Vireo.Actions;

/// <summary>A <see cref="Fade2dSpriteTo"/> to full opacity.</summary>
[LuaExport]
public static class Fade2dSpriteIn
{
    public static Fade2dSpriteTo Create(float duration) => Fade2dSpriteTo.Create(duration, 1f);
}
