using Platform.Lua;
using Platform.Scene;
using Platform.Services;
using Verso;
using Vireo;

namespace Ext;

/// <summary>
/// A Lua behaviour that calls the app's Java helper <see cref="PLUGIN_CLASS"/> by function name and receives its
/// answers: the helper calls <see cref="PlatformCallBack"/> on this object through the native message path, on the
/// main thread, with "function|argument".
/// <para>
/// Call order (main thread): creation (the script's table is loaded) → start (the Java objects are obtained once,
/// then the table's "Start") → calls and answers. Logs name functions and argument counts, never the data.
/// </para>
/// </summary>
public sealed class SDKLuaBehaviour : Behaviour, INativeMessageReceiver
{
    public const string PLUGIN_CLASS = "PlatUtilsForLua";
    /// <summary>The app's player activity class, whose class method getContext answers the current activity.</summary>
    public const string ACTIVITY_CLASS = "com.halden.vireo.PlayerActivity";

    private LuaTable? _table;

    /// <summary>The script whose returned table this behaviour drives.</summary>
    [TemplateField]
    public string LuaPath = "";

    [LuaHide]
    public AndroidJavaObject? plugin { get; private set; }

    [LuaHide]
    public AndroidJavaObject? activity { get; private set; }

    /// <summary>The object's behaviour running <paramref name="luaPath"/>, or a new one added with it.</summary>
    public static SDKLuaBehaviour Create(SceneObject obj, string luaPath)
    {
        ArgumentNullException.ThrowIfNull(obj);
        foreach (var existing in obj.GetComponents<SDKLuaBehaviour>())
        {
            if (existing.LuaPath == luaPath)
                return existing;
        }
        var behaviour = obj.AddComponent<SDKLuaBehaviour>();
        behaviour.LuaPath = luaPath ?? "";
        behaviour.LoadTable();
        return behaviour;
    }

    public LuaTable? GetTable() => _table;

    public string GetOSType() => "Android";

    /// <summary>Calls the helper's method; with the return type "true" answers its text, otherwise "".</summary>
    public string CallPlatformFun(string funcName, string returnType, object?[]? args)
    {
        args ??= [];
        Log.Info("CallPlatformFun: {0} with {1} argument(s)", funcName, args.Length);
        if (plugin is null && !ObtainPlugin())
            return "";
        try
        {
            if (returnType == "true")
            {
                string answer = plugin!.Call<string>(funcName, args) ?? "";
                Log.Info("CallPlatformFun: {0} answered {1} character(s)", funcName, answer.Length);
                return answer;
            }
            plugin!.Call(funcName, args);
        }
        catch (JavaBridgeException e)
        {
            Log.Error("CallPlatformFun: the platform helper cannot run '{0}': {1}", funcName, e.Message);
        }
        return "";
    }

    /// <summary>An answer of the helper: "function|argument", split at the first "|" so the argument may hold more.</summary>
    public void PlatformCallBack(string? text)
    {
        if (text is null)
            return;
        int bar = text.IndexOf('|', StringComparison.Ordinal);
        Log.Info("PlatformCallBack>>" + (bar < 0 ? "" : text[..bar]));
        if (bar < 0)
        {
            Log.Error("jsonArgs error!!!");
            return;
        }
        string function = text[..bar];
        if (_table is null || _table[function] is not LuaFunction callback)
        {
            Log.Error("PlatformCallBack: the script {0} has no function '{1}'", LuaPath, function);
            return;
        }
        using (callback)
            callback.Call(_table, text[(bar + 1)..]);
    }

    public void DebugInfo(string? text) => Log.Info("DebugInfo : " + (text ?? "null"));

    [LuaHide]
    public bool ReceiveNativeMessage(string methodName, string message)
    {
        if (methodName != nameof(PlatformCallBack))
            return false;
        PlatformCallBack(message);
        return true;
    }

    protected override void Awake()
    {
        if (_table is null && LuaPath.Length > 0)
            LoadTable();
    }

    protected override void Start()
    {
        Initialize();
        _table?.CallFunc("Start", _table);
    }

    protected override void OnDestroy()
    {
        _table?.Dispose();
        _table = null;
    }

    private void LoadTable()
    {
        _table?.Dispose();
        _table = LuaModule.Instance.CallScript(LuaPath, null) as LuaTable;
        Debuger.Assert(_table is not null, "{0} Script Must Return Lua Table with functions!", LuaPath);
    }

    private void Initialize()
    {
        if (plugin is null && !ObtainPlugin())
            return;
        if (activity is null)
        {
            try
            {
                using var player = new AndroidJavaClass(ACTIVITY_CLASS);
                activity = player.CallStatic<AndroidJavaObject>("getContext");
            }
            catch (JavaBridgeException)
            {
                return;
            }
            if (activity is null)
                return;
        }
        Log.Info("Android GameSDK Init Sucess!");
    }

    private bool ObtainPlugin()
    {
        try
        {
            using var helper = new AndroidJavaClass(PLUGIN_CLASS);
            plugin = helper.CallStatic<AndroidJavaObject>("getInstance");
        }
        catch (JavaBridgeException)
        {
            plugin = null;
        }
        return plugin is not null;
    }
}
