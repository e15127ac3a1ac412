using Vireo;
using Vireo.DevTools;
using Vireo.UI;

namespace Verso;

/// <summary>
/// A whole reload of the scripts in the running environment: every open window closes, the import cache and the
/// script modules <c>require</c> kept are forgotten, and the entry script runs again. Main thread.
/// </summary>
public sealed class EntryScriptReload : IScriptReload
{
    // The standard libraries stay loaded; every other entry of package.loaded came from a script or a built-in module.
    private const string FORGET_MODULES = """
        local keep = { _G = true, string = true, table = true, math = true, coroutine = true, utf8 = true,
                       os = true, debug = true, package = true }
        for name in pairs(package.loaded) do
          if not keep[name] then package.loaded[name] = nil end
        end
        """;

    public void ReloadScripts()
    {
        var ui = UIModule.Instance;
        foreach (var window in ui.listStates.ToArray())
        {
            var shown = window.UIWindow?.sceneObject;
            ui.CloseWindow(window);
            // Destroyed only at the end of the frame; hidden now, so the windows "Main" opens again are made afresh.
            shown?.SetActive(false);
        }
        var lua = LuaModule.Instance;
        lua.ClearAllCache();
        lua.ENV.DoString(FORGET_MODULES, "=reload");
        lua.CallScript(LuaModule.ENTRY_SCRIPT, null);
        Log.Info("The scripts were reloaded from " + LuaModule.ENTRY_SCRIPT);
    }
}
