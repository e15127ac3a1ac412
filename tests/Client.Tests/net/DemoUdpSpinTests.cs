/*
 * Runs the demo's own Lua network module in a test Lua environment and sends one spin through the
 * KCP address of the shared demo server. The Lua callback only fills a result table, while the
 * test thread pumps host frames until that table reports done. The checks then read both that
 * table and the state the module keeps about itself.
 */
using Client.Tests.Reels;
using Platform.Hosting;
using Platform.Lua;
using Platform.Scene;

namespace Client.Tests.Net;

/// <summary>The demo's own game.Net, switched to UDP, logs in and spins against the demo server's KCP end point.</summary>
public sealed class DemoUdpSpinTests : IClassFixture<DemoServerFixture>, IDisposable
{
    private readonly DemoServerFixture _server;
    private readonly HeadlessHost _host = new();
    private readonly LuaFixture _lua = new();

    public DemoUdpSpinTests(DemoServerFixture server)
    {
        _server = server;
        server.Reset();
    }

    public void Dispose() => _lua.Dispose();

    private LuaTable Module(string name)
    {
        var path = Path.Combine(DemoContent.FindDemoFolder(), "Lua", "game", name + ".lua");
        // Calling the loaded chunk returns the module table as its first value. The leading "@" is
        // Lua's mark for a file name, so script errors name the module's file.
        return (LuaTable)_lua.Env.LoadChunk(File.ReadAllBytes(path), "@" + name + ".lua").Call()[0]!;
    }

    [Fact]
    public void The_use_udp_switch_logs_in_and_spins_over_kcp()
    {
        using var net = Module("Net");
        using var transport = Module("UdpTransport");
        _lua.Env.SetGlobal("Net", net);
        _lua.Env.SetGlobal("UdpTransport", transport);
        var result = (LuaTable)_lua.Env.DoString($$"""
            local result = { done = false }
            Net.playerId = "udp-player"
            Net.UseUdp("{{_server.Server.Urls.Kcp}}", UdpTransport.New())
            Net.Spin(1, 10, function(reply, reason)
              result.done = true
              result.reason = reason
              if reply then
                result.spinId, result.totalBet, result.win, result.balance = reply.spinId, reply.totalBet, reply.win, reply.balance
                result.icons = #reply.icons
              end
            end)
            result.update = function() Net.Update() end
            return result
            """)[0]!;
        // The module makes progress through its Update function, so it is hooked to a scene
        // component before the pump starts running frames.
        new SceneObject("net").AddComponent<LuaUpdater>().OnUpdate = (LuaFunction)result["update"]!;

        Pump.Until(() => result["done"] is true, _host, what: "the spin over UDP");

        // A failed spin sets only the reason, so checking it first shows the cause instead of a
        // missing spin id.
        Assert.Null(result["reason"]);
        Assert.Equal(true, net["loggedIn"]);
        Assert.Equal(1L, result["spinId"]);
        Assert.Equal(50L, result["totalBet"]);
        // The win varies with the spin, so the balance is worked out from the reply: a win of 120
        // must give 100,070.
        Assert.Equal(100_000L - 50 + (long)result["win"]!, result["balance"]);
        Assert.Equal(15L, result["icons"]);
        _lua.Env.DoString("Net.Close()");
        Assert.Equal(false, net["connected"]);
    }
}
