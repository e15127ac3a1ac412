using System.Collections;
using System.Globalization;
using System.Text;
using Platform.Lua;
using Platform.Lua.Json;
using Platform.Services;
using Platform.Timing;
using Vireo;

namespace Verso;

/// <summary>
/// The Lua runtime module: owns the one Lua environment, finds scripts by name (editor folder, plain package
/// files in SDK debug mode, text assets in content bundles), unpacks and runs them, keeps the import cache,
/// runs "Main" at start-up and delivers the per-frame, background and foreground calls. Every Lua error that
/// reaches native code goes to the scripts' "OnLuaException" and to the crash reporter.
/// <para>
/// Call order (main thread only): <see cref="Instance"/> (creates the environment) → <see cref="Init"/> routine
/// (one frame, then "Main") → <see cref="Update"/> once per frame (from frame 0 on) →
/// <see cref="OnApplicationPause"/> on app-state changes.
/// </para>
/// </summary>
[LuaExport]
public sealed partial class LuaModule : IModuleInitable
{
    public const string ENTRY_SCRIPT = "Main";
    public const string LUA_SECTION = "Verso.Lua";
    public const string LUA_PATH_KEY = "LuaPath";

    private const string UPDATE_CHUNK = "local dt = ... if OnApplicationUpdate then OnApplicationUpdate(dt) end";
    private const string BACKGROUND_CHUNK = "if OnApplicationEnterBackground then OnApplicationEnterBackground() end";
    private const string FOREGROUND_CHUNK = "if OnApplicationEnterForeground then OnApplicationEnterForeground() end";
    private const string CHUNK_NAME = "chunk";

    private static LuaModule? s_instance;

    private readonly LuaEnvironment _luaEnv;
    private readonly Dictionary<string, object?> _importCache = new(StringComparer.Ordinal);
    private readonly LuaFunction _updateChunk;
    private readonly LuaFunction _backgroundChunk;
    private readonly LuaFunction _foregroundChunk;
#pragma warning disable CS0649 // start-up reports no progress
    private double _initProgress;
#pragma warning restore CS0649

    private LuaModule()
    {
        _luaEnv = new LuaEnvironment();
        ScriptLimits.Apply(_luaEnv, AppEngine.PreloadConfigs());
        Client.LuaGenerated.LuaExports.Register(_luaEnv);
        _luaEnv.AddBuiltInModule("rapidjson", env => luaopen_rapidjson(env));
        _luaEnv.ScriptLoader = FindRequiredScript;
        _luaEnv.ErrorRaised += OnLuaError;
        // The avatar components read the player's head from these scripts' g_App.PlayerData.
        var scripts = _luaEnv;
        Ext.LoadUrlSelfHead.ReadPlayerHead = () => Ext.LoadUrlSelfHead.PlayerHeadOf(scripts);
        // Compiled once: the per-frame and app-state calls must not compile or allocate every frame.
        _updateChunk = _luaEnv.LoadChunk(Encoding.UTF8.GetBytes(UPDATE_CHUNK), CHUNK_NAME);
        _backgroundChunk = _luaEnv.LoadChunk(Encoding.UTF8.GetBytes(BACKGROUND_CHUNK), CHUNK_NAME);
        _foregroundChunk = _luaEnv.LoadChunk(Encoding.UTF8.GetBytes(FOREGROUND_CHUNK), CHUNK_NAME);
    }

    /// <summary>The runtime module, created with its environment on first use.</summary>
    public static LuaModule Instance => s_instance ??= new LuaModule();

    /// <summary>Whether <see cref="Import"/> keeps results. Off unless the scripts turn it on.</summary>
    public static bool CacheMode { get; set; }

    /// <summary>Where scripts outside the editor folder are read from.</summary>
    [LuaHide]
    public static ILuaScriptReader ScriptReader { get; set; } = new ResourceScriptReader();

    /// <summary>The Lua environment.</summary>
    public LuaEnvironment ENV => _luaEnv;

    /// <summary>True once "Main" has run.</summary>
    public bool IsInited { get; private set; }

    public double InitProgress => _initProgress;

    /// <summary>Waits one frame, runs "Main" in the global environment, marks the module initialised.</summary>
    public IEnumerator Init()
    {
        yield return null;
        CallScript(ENTRY_SCRIPT, null);
        IsInited = true;
    }

    /// <summary>
    /// The per-frame call: the scripts' "OnApplicationUpdate" with the frame's delta time, then <see cref="Tick"/>.
    /// </summary>
    public void Update()
    {
        RunUpdateChunk();
        Tick();
    }

    internal void RunUpdateChunk()
    {
        var top = _updateChunk.BeginCall(out _);
        try
        {
            _luaEnv.State.PushNumber(DeltaAsWritten(Time.deltaTime));
            _updateChunk.EndCall(1, 0);
        }
        finally
        {
            _luaEnv.State.SetTop(top);
        }
    }

    /// <summary>Releases what Lua no longer references.</summary>
    public void Tick() => _luaEnv.Tick();

    /// <summary>With true the scripts' "OnApplicationEnterBackground", with false "OnApplicationEnterForeground".</summary>
    public void OnApplicationPause(bool paused)
    {
        var chunk = paused ? _backgroundChunk : _foregroundChunk;
        var top = chunk.BeginCall(out _);
        try
        {
            chunk.EndCall(0, 0);
        }
        finally
        {
            _luaEnv.State.SetTop(top);
        }
    }

    // The scripts see the delta time as its shortest decimal text reads back (0.016666668 rather than the
    // binary float widened to double), without building that text on the heap.
    private static double DeltaAsWritten(float delta)
    {
        Span<char> text = stackalloc char[32];
        return delta.TryFormat(text, out var written, default, CultureInfo.InvariantCulture)
            ? double.Parse(text[..written], NumberStyles.Float, CultureInfo.InvariantCulture)
            : delta;
    }

    /// <summary>The "rapidjson" module table, as a Lua <c>require "rapidjson"</c> gives it (opened anew).</summary>
    public static LuaTable LoadRapidJson() => luaopen_rapidjson();

    /// <summary>Opens the "rapidjson" module in the module's environment.</summary>
    public static LuaTable luaopen_rapidjson() => luaopen_rapidjson(Instance.ENV);

    /// <summary>Opens the "rapidjson" module, whose load and dump see only the writable-data folder.</summary>
    [LuaHide]
    public static LuaTable luaopen_rapidjson(LuaEnvironment env) =>
        RapidJsonModule.luaopen_rapidjson(env, RapidJsonModule.DataFolderResolver(ApplicationPaths.PersistentDataPath));

    /// <summary>Closes the environment and forgets the instance and the cache, for tests that need a fresh one.</summary>
    internal static void ResetForTests()
    {
        s_instance?._luaEnv.Dispose();
        s_instance = null;
        Ext.LoadUrlSelfHead.ReadPlayerHead = null;
        CacheMode = false;
        ScriptReader = new ResourceScriptReader();
    }
}
