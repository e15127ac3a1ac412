using System.Text;
using Platform.Lua.Binding;
using static Platform.Lua.Binding.LuaNative;

namespace Platform.Lua;

/// <summary>
/// Cuts the standard libraries down to what scripts need. Removed: everything that runs programs,
/// touches files or the process, loads native code or bytecode, or reaches the VM's internals
/// (see <see cref="Removed"/>). Also wraps pcall/xpcall/coroutine.close so the bridge's error raise
/// (a one-shot return hook) is cleared wherever an error is caught; pcall, xpcall and the coroutine
/// functions so a call over its time budget cannot be caught and its watchdog knows the running
/// coroutine; and rawset so bound class and namespace tables take no new keys.
/// </summary>
internal static unsafe class LuaSandbox
{
    /// <summary>The standard-library names scripts no longer see.</summary>
    internal static readonly string[] Removed =
    [
        "dofile", "loadfile",
        "io (the whole library)",
        "os.execute", "os.exit", "os.remove", "os.rename", "os.tmpname", "os.getenv", "os.setlocale",
        "package.loadlib", "package.searchpath", "package.cpath", "package.path",
        "the Lua-file and C searchers of package.searchers",
        "debug (all but debug.traceback and debug.getinfo)",
        "binary chunks in load (text only)",
    ];

    private const string Setup = """
        local disarm, disarmThread, searcher, boundName, overBudget, running = ...
        local rawxpcall, rawload, select, error = xpcall, load, select, error

        local rawrawset = rawset
        rawset = function(t, k, v)
          local name = boundName(t)
          if name then error(name .. " takes no new keys, also not through rawset", 2) end
          return rawrawset(t, k, v)
        end

        -- A call over its time budget is ended, not caught: once the budget is spent, a failed
        -- pcall, xpcall or resume passes the error on.
        local function relay(ok, ...)
          if not ok and overBudget() then error((...), 0) end
          return ok, ...
        end
        pcall = function(f, ...) return relay(rawxpcall(f, disarm, ...)) end
        xpcall = function(f, handler, ...)
          return relay(rawxpcall(f, function(e) return handler(disarm(e)) end, ...))
        end
        -- The budget's watchdog stops the coroutine that runs, so resumes say which one that is.
        local rawclose, rawresume, create = coroutine.close, coroutine.resume, coroutine.create
        local current = nil
        local function resumed(previous, ...)
          current = previous
          running(previous)
          return relay(...)
        end
        local function resume(co, ...)
          local previous = current
          current = co
          running(co)
          return resumed(previous, rawresume(co, ...))
        end
        local function unwrap(ok, ...)
          if ok then return ... end
          error((...), 2)
        end
        coroutine.close = function(co) disarmThread(co) return rawclose(co) end
        coroutine.resume = resume
        coroutine.wrap = function(f)
          local co = create(f)
          return function(...) return unwrap(resume(co, ...)) end
        end

        load = function(chunk, name, mode, ...)
          if select('#', ...) > 0 then return rawload(chunk, name, "t", ...) end
          return rawload(chunk, name, "t")
        end
        dofile, loadfile = nil, nil

        io = nil
        package.loaded.io = nil

        local os = os
        os.execute, os.exit, os.remove, os.rename, os.tmpname, os.getenv, os.setlocale = nil, nil, nil, nil, nil, nil, nil

        package.loadlib, package.searchpath = nil, nil
        package.cpath, package.path = "", ""
        local preload = package.searchers[1]
        package.searchers = { preload, searcher }

        local traceback, getinfo = debug.traceback, debug.getinfo
        debug = { traceback = traceback, getinfo = getinfo }
        package.loaded.debug = debug
        """;

    internal static void Apply(LuaEnvironment env)
    {
        nint L = env.L;
        var code = Encoding.UTF8.GetBytes(Setup);
        var name = "=sandbox\0"u8;
        fixed (byte* p = code)
        fixed (byte* n = name)
        {
            if (luaL_loadbufferx(L, p, (nuint)code.Length, n, null) != LUA_OK)
                throw new InvalidOperationException("The sandbox set-up failed to compile: " + LuaInterop.ReadString(L, -1));
        }
        lua_pushcclosure(L, (nint)(delegate* unmanaged[Cdecl]<nint, int>)&LuaCallbacks.DisarmHandler, 0);
        lua_pushcclosure(L, (nint)(delegate* unmanaged[Cdecl]<nint, int>)&LuaCallbacks.DisarmThread, 0);
        lua_pushcclosure(L, (nint)(delegate* unmanaged[Cdecl]<nint, int>)&LuaCallbacks.Searcher, 0);
        lua_pushcclosure(L, (nint)(delegate* unmanaged[Cdecl]<nint, int>)&LuaCallbacks.BoundTableName, 0);
        lua_pushcclosure(L, (nint)(delegate* unmanaged[Cdecl]<nint, int>)&LuaCallbacks.OverBudget, 0);
        lua_pushcclosure(L, (nint)(delegate* unmanaged[Cdecl]<nint, int>)&LuaCallbacks.RunningThread, 0);
        env.CallOnStack(6, 0);
    }
}
