using System.Text;
using Client.Tests.app;
using Client.Tests.resources;
using Platform.Lua;
using Verso;
using Vireo;
using Vireo.UI;

namespace Client.Tests.lua;

/// <summary>
/// A client run for script-driven tests: the client environment (folders, headless host, loaders, log), a fresh Lua
/// module whose scripts come from memory, content built by the content tool on demand, and the window, cookie and
/// remote-log globals reset. Dispose puts every global back.
/// </summary>
internal sealed class LuaRun : IDisposable
{
    public const float Dt = 1f / 60f;

    private readonly ClientEnvironment _env = new();

    public LuaRun()
    {
        LuaModule.ResetForTests();
        LuaModule.ScriptReader = Scripts;
        UIModule.ResetForTests();
        ButtonAudio.ResetForTests();
        Cookie.ResetForTests();
        Ext.Helper.ClearQueue();
        Content = new ContentFixture(_env.Root);
    }

    public ClientEnvironment Env => _env;

    public MemoryScripts Scripts { get; } = new();

    public ContentFixture Content { get; }

    public LuaModule Lua => LuaModule.Instance;

    public LuaTable Globals => Lua.ENV.Globals;

    public void AddScript(string name, string source) => Scripts.Add(name, Encoding.UTF8.GetBytes(source));

    /// <summary>Builds the content added so far into the package's bundle folder.</summary>
    public void BuildContent() => Content.BuildInto(_env.ContentFolder, "Linux");

    /// <summary>Runs a chunk in the global environment; its results.</summary>
    public object?[] Run(string code) => Lua.ENV.DoString(code, "test");

    public object? Global(string name) => Globals.RawGet(name);

    public void Frames(int count) => _env.Host.RunFrames(count, Dt);

    public void RunUntil(Func<bool> done) => _env.RunUntil(done);

    public bool Logged(string text) => _env.Logged(text);

    public IEnumerable<string> Errors => _env.Errors;

    public void Dispose()
    {
        UIModule.ResetForTests();
        ButtonAudio.ResetForTests();
        Cookie.ResetForTests();
        Ext.Helper.ClearQueue();
        _env.Host.Quit();
        LuaModule.ResetForTests();
        _env.Dispose();
    }
}
