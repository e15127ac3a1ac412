using Platform.Lua;
using Platform.Scene;

namespace Ext;

/// <summary>
/// The scripts' utility library. Everything runs on the main thread except <see cref="PushLogToWeb"/>
/// and <see cref="PushLuaLogToWeb"/>, which any thread may call. Requests run off the main thread;
/// their completions are picked up by routines that look once per frame, and script callbacks run there.
/// </summary>
[LuaExport]
public static partial class Helper
{
    private static volatile string s_localPid = "";
    private static volatile string s_localGuid = "";
    private static volatile string? s_localLogUrl;
    private static Behaviour? s_gameComponent;

    /// <summary>
    /// The game component on which delays and picture requests run; set by the game at creation. Until
    /// then the hidden persistent component serves.
    /// </summary>
    [LuaHide]
    public static Behaviour? GameComponent
    {
        get => s_gameComponent;
        set => s_gameComponent = value;
    }

    internal static Behaviour GameRunner => s_gameComponent is { IsDestroyed: false, isActiveAndEnabled: true } game ? game : VNewGame.Instance;

    public static void setLocaltPid(string pid) => s_localPid = pid ?? "";

    public static string getLocalPid() => s_localPid;

    public static void setLocaltGuid(string guid) => s_localGuid = guid ?? "";

    public static string getLocaltGuid() => s_localGuid;

    /// <summary>Replaces the remote log endpoint's base URL (posts go to it + "/log" and + "/log2").</summary>
    public static void setlocalLogUrl(string url) => s_localLogUrl = (url ?? "").TrimEnd('/');

    /// <summary>The remote log's base URL: "LocalLogUrl" of section "Vireo.Net" until <see cref="setlocalLogUrl"/> replaces it.</summary>
    internal static string LocalLogUrl => s_localLogUrl ??= NetSettings.Read("LocalLogUrl").TrimEnd('/');

    /// <summary>Forgets the log URL, so the next use reads the configuration again.</summary>
    internal static void ForgetLocalLogUrl() => s_localLogUrl = null;

    /// <summary>
    /// The quit path of the game: writes "Cs|OnApplicationQuit", closes the WebSocket if there is one
    /// and posts the remote log. Returns the post, which a program may await before it exits.
    /// </summary>
    [LuaHide]
    public static Task OnApplicationQuit()
    {
        PushLogToWeb("Cs|OnApplicationQuit");
        WebSocketLua.Instance?.close();
        return SendHTTPLog() ?? Task.CompletedTask;
    }
}
