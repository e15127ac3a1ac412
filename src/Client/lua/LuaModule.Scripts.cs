using System.Text;
using Platform.Lua;
using Platform.Services;
using Vireo;

namespace Verso;

public sealed partial class LuaModule
{
    /// <summary>Called with the script's name and result after every <see cref="CallScript"/> (the reload tracks module tables).</summary>
    internal event Action<string, object?>? ScriptRan;

    /// <summary>Finds the script <paramref name="name"/> ("/"-separated, no extension), runs it and returns its result; an empty name runs nothing.</summary>
    /// <exception cref="IOException">The script is in none of the places; the message names where it looked.</exception>
    /// <exception cref="LuaException">The script failed (after the error went to "OnLuaException").</exception>
    public object? CallScript(string? name, LuaTable? env)
    {
        if (string.IsNullOrEmpty(name))
            return null;
        var bytes = FindScript(name);
        ExecuteScript(bytes, out var result, name, env);
        ScriptRan?.Invoke(name, result);
        return result;
    }

    /// <summary>Unpacks, decodes and runs one chunk named <paramref name="chunkName"/>; true when it returns.</summary>
    public bool ExecuteScript(byte[] bytes, out object? result, string chunkName, LuaTable? env)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        var text = Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(PackedScript.Unpack(bytes)));
        var results = _luaEnv.DoChunk(text, chunkName, env);
        result = results.Length switch
        {
            0 => null,
            1 => results[0],
            _ => results,
        };
        return true;
    }

    /// <summary>Runs one chunk in the global environment and returns its result.</summary>
    public object? ExecuteScript(byte[] bytes, string chunkName)
    {
        ExecuteScript(bytes, out var result, chunkName, null);
        return result;
    }

    /// <summary>Imports "A.B.C" as the script "A/B/C" through the cache.</summary>
    public object? Import(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var path = name.Replace('.', '/');
        if (_importCache.TryGetValue(path, out var cached))
            return cached;
        var result = CallScript(path, null);
        if (CacheMode)
            _importCache[path] = result;
        return result;
    }

    /// <summary>Runs "A.B.C" anew in <paramref name="env"/>; never reads or writes the cache.</summary>
    public object? ImportNotCache(string name, LuaTable? env)
    {
        ArgumentNullException.ThrowIfNull(name);
        return CallScript(name.Replace('.', '/'), env);
    }

    /// <summary>With an environment as <see cref="ImportNotCache"/>, without one as <see cref="Import"/>.</summary>
    public bool TryImport(string name, out object? result, LuaTable? env)
    {
        result = env is not null ? ImportNotCache(name, env) : Import(name);
        return true;
    }

    /// <summary>Removes the cache entry of the "/" path; true when there was one.</summary>
    public bool ClearCache(string path) => _importCache.Remove(path);

    public void ClearAllCache() => _importCache.Clear();

    private byte[] FindScript(string name)
    {
        var fileName = name + ".lua";
        if (Application.IsEditor)
        {
            var luaPath = AppEngine.GetConfig(LUA_SECTION, LUA_PATH_KEY, true);
            if (luaPath is not null)
            {
                var file = Path.GetFullPath(Path.Combine(ApplicationPaths.DataPath + "/..", string.Format(null, "{0}/{1}", luaPath, fileName)));
                if (File.Exists(file))
                    return File.ReadAllBytes(file);
            }
        }
        if (Game.SDKDebug)
        {
            var relative = string.Format(null, "{0}/{1}", AppEngine.GetConfig(LUA_SECTION, LUA_PATH_KEY, true), fileName);
            Log.Debug("LoadStreamingAssets:" + relative);
            try
            {
                var bytes = ScriptReader.ReadPackageFile(relative);
                if (bytes.Length > 0)
                    return bytes;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
            {
                Log.Debug(e.Message);
            }
        }
        try
        {
            return ScriptReader.ReadBundleText(name + ".txt");
        }
        catch (IOException e)
        {
            throw new IOException($"Cannot find the Lua script \"{name}\": {e.Message}", e);
        }
    }

    // require("a.b") reads the script a/b like Import does, through the same lookup.
    private LuaScript? FindRequiredScript(string moduleName)
    {
        var name = moduleName.Replace('.', '/');
        try
        {
            return new LuaScript(Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(PackedScript.Unpack(FindScript(name)))), name);
        }
        catch (IOException e)
        {
            Log.Debug(e.Message);
            return null;
        }
    }
}
