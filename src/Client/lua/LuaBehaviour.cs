using Platform.Lua;
using Platform.Scene;
using Vireo;

namespace Verso;

/// <summary>
/// Forwards its object's life cycle to a Lua table: the table comes from a script (<see cref="LuaPath"/>, run
/// again on every <see cref="Reload"/>) or is given by Lua (<see cref="SetLuaEnv"/>).
/// <para>
/// Call order (main thread, frame loop): Awake (reload, then "Awake") → OnEnable → Start → Update and LateUpdate
/// every frame → OnDisable → OnDestroy (then the table and the cached functions are dropped). A behaviour made by
/// <see cref="Create(SceneObject, string)"/> gets its table after Awake and its first OnEnable have run.
/// </para>
/// </summary>
[LuaExport]
public sealed class LuaBehaviour : Behaviour
{
    private LuaTable? _luaEnv;
    private LuaFunction? _luaStart;
    private LuaFunction? _luaOnEnable;
    private LuaFunction? _luaOnDisable;
    private LuaFunction? _luaUpdate;
    private LuaFunction? _luaLateUpdate;
    private LuaFunction? _luaOnDestroy;

    /// <summary>The script whose returned table drives this behaviour; empty when the table was given directly.</summary>
    [TemplateField]
    public string LuaPath = "";

    /// <summary>The Lua table, absent until a script or <see cref="SetLuaEnv"/> gives one.</summary>
    [LuaHide]
    public LuaTable? luaEnv => _luaEnv;

    /// <summary>The behaviour of <paramref name="obj"/> running <paramref name="luaPath"/>, added and loaded when there is none.</summary>
    public static LuaBehaviour Create(SceneObject obj, string luaPath)
    {
        ArgumentNullException.ThrowIfNull(obj);
        foreach (var existing in obj.GetComponents<LuaBehaviour>())
        {
            if (existing.LuaPath == luaPath)
                return existing;
        }
        var behaviour = obj.AddComponent<LuaBehaviour>();
        behaviour.LuaPath = luaPath ?? "";
        behaviour.Reload();
        return behaviour;
    }

    /// <summary>Always a new behaviour of <paramref name="obj"/> driven by <paramref name="table"/>.</summary>
    public static LuaBehaviour Create(SceneObject obj, LuaTable table)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var behaviour = obj.AddComponent<LuaBehaviour>();
        behaviour.LuaPath = "";
        behaviour._luaEnv = table;
        behaviour.Reload();
        return behaviour;
    }

    /// <summary>Drops the script path and drives this behaviour with <paramref name="table"/>.</summary>
    public void SetLuaEnv(LuaTable? table)
    {
        LuaPath = "";
        _luaEnv = table;
        Reload();
    }

    /// <summary>Runs the script again (when there is a path) and caches the table's life-cycle functions.</summary>
    /// <exception cref="AssertFailedException">The script did not return a table.</exception>
    public void Reload()
    {
        if (!string.IsNullOrEmpty(LuaPath))
        {
            _luaEnv = null;
            var result = LuaModule.Instance.CallScript(LuaPath, null);
            _luaEnv = result as LuaTable;
            if (_luaEnv is null)
            {
                CacheFunctions();
                Debuger.Assert(false, "{0} Script Must Return Lua Table with functions!", LuaPath);
            }
        }
        CacheFunctions();
    }

    /// <summary>
    /// Calls the table's function <paramref name="funcName"/> with <paramref name="args"/> (after a reload unless the
    /// Lua module caches); its results, or absent without a path and table or without such a function.
    /// </summary>
    /// <exception cref="LuaException">There is a path but no table.</exception>
    public object?[]? CallLuaFunction(string funcName, params object?[] args)
    {
        if (string.IsNullOrEmpty(LuaPath) && _luaEnv is null)
            return null;
        if (!LuaModule.CacheMode)
            Reload();
        if (_luaEnv is null)
            throw new LuaException($"{LuaPath}: cannot get table!");
        return _luaEnv.CallFunc(funcName, args);
    }

    protected override void Awake()
    {
        Reload();
        if (_luaEnv?["Awake"] is LuaFunction awake)
        {
            using (awake)
                awake.Call(_luaEnv, this);
        }
    }

    protected override void Start() => _luaStart?.Call(_luaEnv);

    protected override void OnEnable() => _luaOnEnable?.Call(_luaEnv);

    protected override void OnDisable() => _luaOnDisable?.Call(_luaEnv);

    protected override void Update() => _luaUpdate?.Call(_luaEnv, (double)Platform.Timing.Time.deltaTime);

    protected override void LateUpdate() => _luaLateUpdate?.Call(_luaEnv);

    protected override void OnDestroy()
    {
        _luaOnDestroy?.Call(_luaEnv);
        LuaPath = "";
        _luaEnv = null;
        Reload();
    }

    private void CacheFunctions()
    {
        ReplaceFunction(ref _luaStart, "Start");
        ReplaceFunction(ref _luaOnEnable, "OnEnable");
        ReplaceFunction(ref _luaOnDisable, "OnDisable");
        ReplaceFunction(ref _luaUpdate, "Update");
        ReplaceFunction(ref _luaLateUpdate, "LateUpdate");
        ReplaceFunction(ref _luaOnDestroy, "OnDestroy");
    }

    private void ReplaceFunction(ref LuaFunction? slot, string name)
    {
        slot?.Dispose();
        slot = _luaEnv?[name] as LuaFunction;
    }
}
