/*
 * Runs Lua scripts through the C# bridge against the demo server. Run loads a script and returns
 * its result table, which the script's callbacks keep filling while the host's frame loop is
 * pumped. The tests therefore wait on an entry of that table first and check the rest afterwards.
 * The delay test needs no server and runs inline Lua instead.
 */
using System.Text.Json;
using Platform.Hosting;
using Platform.Lua;
using Platform.Scene;

namespace Client.Tests.Net;

public sealed class LuaScriptTests : IClassFixture<DemoServerFixture>, IDisposable
{
    private readonly DemoServerFixture _server;
    private readonly HeadlessHost _host = new();
    private readonly LuaFixture _lua = new();

    public LuaScriptTests(DemoServerFixture server)
    {
        _server = server;
        // xUnit builds a new instance for each test while the server fixture is shared, so this
        // reset runs before each test.
        server.Reset();
    }

    public void Dispose() => _lua.Dispose();

    /// <summary>
    /// Reads the script from the test output folder and runs it with the given arguments; its first
    /// return value must be a table. The "@" prefix is Lua's mark for a chunk name that is a file
    /// name, so errors show the script's name.
    /// </summary>
    private LuaTable Run(string script, params object?[] args)
    {
        var code = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "net", "Scripts", script));
        var chunk = _lua.Env.LoadChunk(code, "@" + script);
        return (LuaTable)chunk.Call(args)[0]!;
    }

    [Fact]
    public void A_script_logs_in_and_spins_through_the_bridge_on_the_frame_loop()
    {
        var result = Run("login_and_spin.lua", _server.Server.Urls.WebSocket + "?compress=1", "lua-player", 10L);
        // The script moves forward when its update function is called, so a scene object has to
        // call it on each frame.
        new SceneObject("script").AddComponent<LuaUpdater>().OnUpdate = (LuaFunction)result["update"]!;

        Pump.Until(() => result["done"] is true, _host, what: "the script to finish");

        Assert.Null(result["error"]);
        Assert.Equal("lua-player", result["player"]);
        Assert.Equal(100_000L, Convert.ToInt64(result["balance"]));
        Assert.Equal(1L, Convert.ToInt64(result["spinId"]));
        Assert.Equal(50L, Convert.ToInt64(result["totalBet"]));
        long win = Convert.ToInt64(result["win"]);
        // The win is not known beforehand, so the balance is checked by the sum: a win of 0 must
        // leave 99,950, a win of 200 must leave 100,150.
        Assert.Equal(100_000L - 50 + win, Convert.ToInt64(result["balanceAfter"]));
        Assert.Equal(false, result["replayed"]);
        var icons = ((LuaTable)result["icons"]!).ToArray().Select(Convert.ToInt64).ToArray();
        Assert.Equal(15, icons.Length);
        // Nine line kinds and the scatter (protocol.md).
        Assert.All(icons, id => Assert.InRange(id, 1, 10));
        Assert.Equal(["open", "msg", "msg", "close"], ((LuaTable)result["events"]!).ToArray().Cast<string>());
    }

    [Fact]
    public void Delays_from_lua_fire_after_game_time_and_stop_by_handle()
    {
        var fired = (LuaTable)_lua.Env.DoString("""
            local Helper = CS.Ext.Helper
            local fired = {}
            Helper.InvokeDelay(0.5, function() fired[#fired + 1] = "kept" end)
            local handle = Helper.InvokeNewDelay(0.5, function() fired[#fired + 1] = "stopped" end)
            Helper.StopDelay(handle)
            Helper.InvokeEndOfFrame(function() fired[#fired + 1] = "end of frame" end)
            return fired
            """)[0]!;

        // The run lasts beyond both 0.5 delays, so the second would have fired too had its handle
        // not stopped it. The end-of-frame callback comes first because it does not wait for a
        // delay.
        _host.RunFor(1, 0.1f);

        Assert.Equal(["end of frame", "kept"], fired.ToArray().Cast<string>());
    }

    [Fact]
    public void Http_get_and_post_from_lua()
    {
        var result = Run("http_requests.lua", _server.Server.Urls.HttpEcho.ToString());
        var answers = (LuaTable)result["answers"]!;

        // Answers are stored by name, so the order in which they arrive does not matter.
        Pump.Until(() => answers.Pairs().Count == 3, _host, what: "three answers");

        var get = (LuaTable)answers["get"]!;
        Assert.Null(get["err"]);
        var getEcho = JsonDocument.Parse((string)get["body"]!).RootElement;
        Assert.Equal("a b", getEcho.GetProperty("query").GetProperty("who").ToString());
        // Searching the raw JSON for the value keeps the check independent of the header name's
        // casing.
        Assert.Contains("yes", getEcho.GetProperty("headers").GetRawText(), StringComparison.Ordinal);

        var post = (LuaTable)answers["post"]!;
        var postEcho = JsonDocument.Parse((string)post["body"]!).RootElement;
        Assert.Equal("POST", postEcho.GetProperty("method").GetString());
        Assert.Equal("250", postEcho.GetProperty("form").GetProperty("coins").ToString());

        var missing = (LuaTable)answers["missing"]!;
        Assert.Contains("404", (string)missing["err"]!, StringComparison.Ordinal);
        Assert.Null(missing["body"]);
    }
}
