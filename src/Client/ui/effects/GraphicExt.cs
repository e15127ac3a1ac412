using Platform.Lua;
using Platform.UI;

namespace Vireo.UI;

/// <summary>The script entry of greying: brightness of a UI graphic through a <see cref="ToGray"/> on its object.</summary>
[LuaExport]
public static class GraphicExt
{
    /// <summary>Adds a <see cref="ToGray"/> when greying one that has none; with true and none, nothing happens.</summary>
    public static Graphic SetBright(Graphic graphic, bool bright)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        var gray = graphic.GetComponent<ToGray>();
        if (gray is null && bright)
            return graphic;
        gray ??= graphic.sceneObject.AddComponent<ToGray>();
        gray.Bright = bright;
        return graphic;
    }

    /// <summary>True when the graphic's object has no <see cref="ToGray"/> or it is bright.</summary>
    public static bool IsBright(Graphic graphic)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        return graphic.GetComponent<ToGray>() is not { Bright: false };
    }
}
