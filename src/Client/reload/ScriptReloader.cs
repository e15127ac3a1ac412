using System.Text;
using Platform.Lua;
using Verso;
using Vireo.UI;

namespace Vireo.Reload;

/// <summary>
/// Reloads a script module in place: the new code runs once, its functions replace those of every module table
/// the old code made (from <see cref="LuaModule.CallScript"/> or <c>require</c>), the old tables keep their data,
/// and the new functions' upvalues that held the new module table are pointed at the old one. Then each table's
/// <c>OnReload</c> runs, and each open window of the script, and the windows' wired handlers are looked up again.
/// A chunk that fails to compile or raises changes nothing. Main thread only.
/// </summary>
internal sealed class ScriptReloader : IDisposable
{
    // Kept as locals of one chunk: scripts never see the tracking.
    private const string HELPER = """
        local pairs, ipairs, type, rawget, rawset, getmetatable, setmetatable, gsub =
          pairs, ipairs, type, rawget, rawset, getmetatable, setmetatable, string.gsub
        local loaded = package.loaded
        local tracked = {}

        local function track(name, t)
          local set = tracked[name]
          if not set then
            set = setmetatable({}, { __mode = "k" })
            tracked[name] = set
          end
          set[t] = true
        end

        -- The tables made by the script: tracked ones, required ones, and those of the open windows given (the
        -- class table their metatable reads from when they have one, else the window's table itself).
        local function targets(name, windows)
          local list, seen = {}, {}
          for _, t in ipairs(windows) do
            local mt = getmetatable(t)
            local class = type(mt) == "table" and rawget(mt, "__index")
            if type(class) == "table" then t = class end
            if not seen[t] then
              seen[t] = true
              list[#list + 1] = t
            end
          end
          local set = tracked[name]
          if set then
            for t in pairs(set) do
              seen[t] = true
              list[#list + 1] = t
            end
          end
          for key, t in pairs(loaded) do
            if type(key) == "string" and type(t) == "table" and not seen[t] and gsub(key, "%.", "/") == name then
              seen[t] = true
              list[#list + 1] = t
            end
          end
          return list
        end

        -- Functions of new replace those of old; keys old lacks are added; data old has is kept.
        local function merge(old, new, seen, functions, pairsOut)
          if seen[old] then return end
          seen[old] = true
          pairsOut[#pairsOut + 1] = new
          pairsOut[#pairsOut + 1] = old
          for k, v in pairs(new) do
            local o = rawget(old, k)
            if type(v) == "function" then
              functions[#functions + 1] = v
              rawset(old, k, v)
            elseif o == nil then
              rawset(old, k, v)
            elseif type(v) == "table" and type(o) == "table" and v ~= new then
              merge(o, v, seen, functions, pairsOut)
            end
          end
        end

        local function patch(old, new)
          local functions, tables = {}, {}
          merge(old, new, {}, functions, tables)
          return functions, tables
        end

        return track, targets, patch
        """;

    private readonly LuaModule _module;
    private readonly LuaFunction _track;
    private readonly LuaFunction _targets;
    private readonly LuaFunction _patch;

    public ScriptReloader(LuaModule module)
    {
        _module = module;
        var env = module.ENV;
        var helpers = env.DoString(HELPER, "=reload");
        _track = (LuaFunction)helpers[0]!;
        _targets = (LuaFunction)helpers[1]!;
        _patch = (LuaFunction)helpers[2]!;
        module.ScriptRan += Track;
        WiredHandler.Listed = true;
    }

    /// <summary>
    /// Reloads the script <paramref name="name"/> ("/"-separated, no extension) from <paramref name="code"/>.
    /// A script no module table came from yet is only compiled: it takes effect when it next runs.
    /// </summary>
    public ReloadReport Reload(string name, byte[] code)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(code);
        var env = _module.ENV;
        var text = Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(PackedScript.Unpack(code)));
        LuaFunction chunk;
        try
        {
            chunk = env.LoadChunk(text, name);
        }
        catch (LuaException e)
        {
            return ReloadReport.Failed(name, e.Message);
        }
        var targets = Targets(name);
        var fresh = new List<LuaTable>();
        try
        {
            if (targets.Count == 0)
                return ReloadReport.Checked(name);
            // Each old table needs closures of its own, so the chunk runs once per table; all run before any is patched.
            for (var i = 0; i < targets.Count; i++)
            {
                using var run = i == 0 ? null : env.LoadChunk(text, name);
                if ((run ?? chunk).CallSingle() is not LuaTable table)
                    return ReloadReport.Failed(name, "the script returned no module table");
                fresh.Add(table);
            }
            var functions = 0;
            for (var i = 0; i < targets.Count; i++)
                functions = Math.Max(functions, Patch(targets[i], fresh[i]));
            var refreshFailure = Refresh(name, targets);
            LuaUIController.RefreshWiredHandlers();
            return refreshFailure is null
                ? ReloadReport.Reloaded(name, functions)
                : new ReloadReport(name, false, $"Reloaded {name}, but its OnReload failed: {refreshFailure}");
        }
        catch (LuaException e)
        {
            return ReloadReport.Failed(name, e.Message);
        }
        finally
        {
            chunk.Dispose();
            foreach (var table in targets.Concat(fresh))
                table.Dispose();
        }
    }

    public void Dispose()
    {
        _module.ScriptRan -= Track;
        WiredHandler.Listed = false;
        _track.Dispose();
        _targets.Dispose();
        _patch.Dispose();
    }

    private void Track(string name, object? result)
    {
        if (result is LuaTable table)
            _track.Call(name, table);
    }

    private List<LuaTable> Targets(string name)
    {
        var list = new List<LuaTable>();
        var windows = _module.ENV.NewTable();
        var count = 0L;
        foreach (var state in UIModule.Instance.listStates)
        {
            if (state.UIWindow is LuaUIController controller && controller.UILuaPath == name && controller.GetLuaTable() is { } table)
                windows[++count] = table;
        }
        using (windows)
        {
            if (_targets.CallSingle(name, windows) is not LuaTable found)
                return list;
            using (found)
            {
                foreach (var value in found.ToArray())
                {
                    if (value is LuaTable table)
                        list.Add(table);
                }
            }
        }
        return list;
    }

    // Returns the number of functions the new code brought.
    private int Patch(LuaTable old, LuaTable fresh)
    {
        var results = _patch.Call(old, fresh);
        var functions = ((LuaTable)results[0]!).ToArray();
        var tables = ((LuaTable)results[1]!).ToArray();
        try
        {
            foreach (var value in functions)
            {
                var function = (LuaFunction)value!;
                for (var i = 0; i + 1 < tables.Length; i += 2)
                    function.RedirectUpvalues((LuaTable)tables[i]!, (LuaTable)tables[i + 1]!);
            }
            return functions.Length;
        }
        finally
        {
            foreach (var value in functions.Concat(tables))
                (value as LuaHandle)?.Dispose();
            foreach (var value in results)
                (value as LuaHandle)?.Dispose();
        }
    }

    // OnReload of each module table, then of each open window of the script whose table is not one of them.
    private static string? Refresh(string name, List<LuaTable> targets)
    {
        string? failure = null;
        foreach (var target in targets)
            failure ??= CallOnReload(target);
        foreach (var state in UIModule.Instance.listStates)
        {
            if (state.UIWindow is LuaUIController controller && controller.UILuaPath == name
                && controller.GetLuaTable() is { } table && !targets.Contains(table))
                failure ??= CallOnReload(table);
        }
        return failure;
    }

    private static string? CallOnReload(LuaTable table)
    {
        if (table["OnReload"] is not LuaFunction onReload)
            return null;
        using (onReload)
        {
            try
            {
                onReload.Call(table);
                return null;
            }
            catch (LuaException e)
            {
                return e.Message;
            }
        }
    }
}
