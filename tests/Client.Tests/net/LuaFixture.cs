using Platform.Lua;

namespace Client.Tests.Net;

/// <summary>A Lua environment with the game's bindings, for one test.</summary>
internal sealed class LuaFixture : IDisposable
{
    public LuaFixture()
    {
        Env = new LuaEnvironment();
        global::Client.LuaGenerated.LuaExports.Register(Env);
    }

    public LuaEnvironment Env { get; }

    public RecordingCallback Recorder(string? failKind = null, int failNth = 0) => new(Env, failKind, failNth);

    public void Dispose() => Env.Dispose();
}
