using Platform.Lua;
using Platform.Scene;

namespace Vireo;

/// <summary>An item of a prize wheel; subclasses swap in a blurred picture when asked.</summary>
[LuaExport]
public class IconBase : Behaviour
{
    /// <summary>Shows the blurred (true) or the sharp (false) look; the base item has none.</summary>
    public virtual void EnableBlur(bool enabled) { }
}
