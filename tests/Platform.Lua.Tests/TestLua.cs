using Platform.Lua.Tests.LuaGenerated;

namespace Platform.Lua.Tests;

/// <summary>A fresh environment with the test bindings registered and every hooked error recorded.</summary>
internal sealed class TestLua : IDisposable
{
    public TestLua()
    {
        Env = new LuaEnvironment();
        LuaExports.Register(Env);
        Env.ErrorRaised += (_, e) => Errors.Add(e);
    }

    public LuaEnvironment Env { get; }

    public List<LuaErrorEventArgs> Errors { get; } = [];

    public object?[] Run(string code) => Env.DoString(code, "test");

    public object? Eval(string expression) => Env.DoString("return " + expression, "test").FirstOrDefault();

    public void Dispose() => Env.Dispose();
}
