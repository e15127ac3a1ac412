using Client.Tests.app;
using Platform.Hosting;
using Platform.Lua;
using Platform.Scene;
using Platform.Services;
using Vireo;
using Vireo.Actions;

namespace Client.Tests.actions;

/// <summary>
/// A fresh run for action and delay tests: the game fixture (temporary folders, headless host, Lua module), the
/// action manager on an object of its own, and every class-wide instance of these subsystems forgotten.
/// Frames are a quarter second by default, a step that adds up exactly.
/// </summary>
internal sealed class ActionWorld : IDisposable
{
    public const float STEP = 0.25f;

    private readonly GameFixture _run;

    public ActionWorld(bool withManager = true)
    {
        _run = new GameFixture();
        Preferences.Close();
        ForgetInstances();
        if (withManager)
            Manager = new SceneObject("ActionManager").AddComponent<ActionManager>();
    }

    public ActionManager Manager { get; } = null!;

    public HeadlessHost Host => _run.Host;

    public GameFixture Run => _run;

    public List<string> LuaErrors { get; } = [];

    public LuaEnvironment Lua
    {
        get
        {
            var env = _run.Lua.ENV;
            if (!_luaHooked)
            {
                env.ErrorRaised += (_, e) => LuaErrors.Add(e.Message);
                _luaHooked = true;
            }
            return env;
        }
    }

    private bool _luaHooked;

    public void Frames(int count, float step = STEP) => Host.RunFrames(count, step);

    public static SceneObject NewObject(string name = "target") => new(name);

    /// <summary>An object with a UI rectangle, for graphics and opacity groups.</summary>
    public static SceneObject NewUiObject(string name = "ui") => new(name, typeof(RectTransform));

    public void Dispose()
    {
        Preferences.Close();
        _run.Dispose();
        ForgetInstances();
    }

    private static void ForgetInstances()
    {
        ActionManager.ResetForTests();
        DelayManager.ResetForTests();
        VActionRecords.ResetForTests();
        VHook.HookActions.Clear();
        VBehaviour.ResetApplicationQuit();
    }
}
