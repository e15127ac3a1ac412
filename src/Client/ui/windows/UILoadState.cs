using Platform.Lua;

namespace Vireo.UI;

/// <summary>
/// One open request of a window, from <see cref="UIModule.OpenWindow"/> until it is closed. Closing while it loads
/// is deferred to the end of the load. Main thread only.
/// </summary>
[LuaExport]
public sealed class UILoadState
{
    internal UILoadState(string uiName, string uiResName, string luaName, LuaTable? luaEnv, object?[] openArgs)
    {
        UiName = uiName;
        UiResName = uiResName;
        LuaName = luaName;
        LuaEnv = luaEnv;
        OpenArgs = openArgs;
    }

    /// <summary>The window's name, also the name of its scene object.</summary>
    public string UiName { get; }

    /// <summary>The template's resource name (asset path without the template extension).</summary>
    public string UiResName { get; }

    /// <summary>The dotted name of the window's Lua script.</summary>
    public string LuaName { get; }

    /// <summary>The environment the script runs in; absent for an imported (shared) script.</summary>
    public LuaTable? LuaEnv { get; }

    public object?[] OpenArgs { get; }

    /// <summary>The window's controller, absent until loaded and after closing.</summary>
    public UIController? UIWindow { get; internal set; }

    /// <summary>The name of the scene the window opened in.</summary>
    public string UiScene { get; internal set; } = "";

    /// <summary>The template loader, absent when an existing object was reused and after closing.</summary>
    [LuaHide]
    public AbstractResourceLoader? UIResourceLoader { get; internal set; }

    public bool IsLoading { get; internal set; } = true;

    /// <summary>Set by a close during loading; the load then ends by closing.</summary>
    public bool needClose { get; internal set; }

    public bool hasClose { get; internal set; }

    /// <summary>Closes the window, or marks it to close when its load ends; true on the first call, false after.</summary>
    public bool Close()
    {
        if (hasClose)
            return false;
        hasClose = true;
        if (IsLoading)
            needClose = true;
        else
            UIModule.Instance.CloseWindow(this);
        return true;
    }

    /// <summary>Ends the loading phase; a close asked for meanwhile happens now.</summary>
    internal void CompleteLoad()
    {
        IsLoading = false;
        if (needClose)
            UIModule.Instance.CloseWindow(this);
    }
}
