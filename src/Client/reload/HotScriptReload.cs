using Platform.Lua;
using Verso;
using Vireo.DevTools;

namespace Vireo.Reload;

/// <summary>
/// The error screen's reload while hot reload runs: every running script module reloaded in place, so open windows
/// keep their tables. Until the entry script has run through (its failure is what the screen shows), or without hot
/// reload, the whole reload <paramref name="whole"/> runs it again instead. Main thread.
/// </summary>
/// <param name="entryRan">Whether the entry script has run through (the runtime module's own flag when not given).</param>
public sealed class HotScriptReload(IScriptReload whole, Func<bool>? entryRan = null) : IScriptReload
{
    private readonly Func<bool> _entryRan = entryRan ?? (() => LuaModule.Instance.IsInited);

    public void ReloadScripts()
    {
        if (HotReload.Instance is not { } hot || !_entryRan())
        {
            whole.ReloadScripts();
            return;
        }
        var failed = hot.ReloadScripts().Where(r => !r.Ok).Select(r => r.Text).ToList();
        if (failed.Count > 0)
            throw new LuaException(string.Join("\n", failed));
    }
}
