using System.Collections;
using Platform.Lua;
using Platform.Services;
using Vireo;

namespace Verso;

/// <summary>
/// The entry component on an object of the first scene. Its OnBeforeInit sets the Lua global <c>IsFishApp</c>
/// and, on Android, <see cref="SDKDebug"/> from the switch files; its quit handler reports the quit to the
/// remote log and closes the connection instead of calling the scripts. Main thread.
/// </summary>
[LuaExport]
public sealed class Game : VGame
{
    /// <summary>The build constant of the fish-game configuration; false in the shipped build.</summary>
    public const bool IsFishApp = false;

    /// <summary>Switch-file and Lua global name of the fish-game switch.</summary>
    public const string IS_FISH_APP_FILE = "IsFishApp";

    public const string SDK_DEBUG_FILE = "SDKDebug";

    /// <summary>The remote-log line written at quit.</summary>
    public const string QUIT_LOG_LINE = "Cs|OnApplicationQuit";

    /// <summary>Plain script files from the package are tried before bundles.</summary>
    public static bool SDKDebug { get; set; }

    /// <summary>Queues a remote-log line (set by the remote log at start-up).</summary>
    [LuaHide]
    public static Action<string>? PushRemoteLog { get; set; }

    /// <summary>Sends the queued remote log (set by the remote log at start-up).</summary>
    [LuaHide]
    public static Action? SendRemoteLog { get; set; }

    /// <summary>Closes the WebSocket client if one exists (set by the WebSocket bridge).</summary>
    [LuaHide]
    public static Action? CloseWebSocket { get; set; }

    /// <summary>Starts the input-system extension of the fish-game build (set by the UI input layer).</summary>
    [LuaHide]
    public static Action? InitInputExtension { get; set; }

    protected override List<IModuleInitable> CreateModules() => base.CreateModules();

    public override IEnumerator OnBeforeInit()
    {
        var env = LuaModule.ENV;
        env.SetGlobal(IS_FISH_APP_FILE, IsFishApp);
        if (SwitchFile.IsOn(IS_FISH_APP_FILE))
            env.SetGlobal(IS_FISH_APP_FILE, true);
#pragma warning disable CS0162 // the fish-game build flips the constant
        if (IsFishApp)
            InitInputExtension?.Invoke();
#pragma warning restore CS0162
        if (Application.Platform == RuntimePlatform.Android)
            SDKDebug = SwitchFile.IsOn(SDK_DEBUG_FILE);
        yield return null;
    }

    public override IEnumerator OnGameStart()
    {
        yield return null;
    }

    protected override void OnQuit()
    {
        Log.Info(QUIT_LOG_LINE);
        PushRemoteLog?.Invoke(QUIT_LOG_LINE);
        CloseWebSocket?.Invoke();
        SendRemoteLog?.Invoke();
    }
}
