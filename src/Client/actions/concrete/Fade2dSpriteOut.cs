using Platform.Lua;

namespace Vireo.Actions;

/// <summary>A <see cref="Fade2dSpriteTo"/> to zero opacity.</summary>
[LuaExport]
public static class Fade2dSpriteOut
{
    public static Fade2dSpriteTo Create(float duration) => Fade2dSpriteTo.Create(duration, 0f);
}
