namespace Vireo.DevTools;

/// <summary>Reloads the game's scripts while it runs (the error screen's R key). Main thread.</summary>
public interface IScriptReload
{
    /// <summary>Loads the scripts anew; a script error on the way is thrown to the caller.</summary>
    void ReloadScripts();
}
