/*
 * Runs the Lua text that a GameServer produces in a real Lua environment and reads the DemoServer
 * table back, so quoting and address building are checked by what a script sees.
 */
using Platform.Lua;

namespace Client.Desktop.Tests;

public sealed class GameServerTests
{
    [Theory]
    [InlineData("demo-tester")]
    [InlineData("a\"b\\c\nd")]
    [InlineData("玩家]] .. os.exit() .. [[")]
    public void The_scripts_get_the_addresses_and_the_player_as_given(string player)
    {
        var server = GameServer.Remote(new Uri("http://127.0.0.1:8080"));
        using var lua = new LuaEnvironment();

        // The player ids hold characters that end a Lua string early unless they are escaped; the
        // third would then call os.exit.
        lua.DoString(server.LuaGlobal(player));

        Assert.Equal(
            ["ws://127.0.0.1:8080/ws", "http://127.0.0.1:8080/content/", "http://127.0.0.1:8080/remotelog", player],
            lua.DoString("return DemoServer.ws, DemoServer.content, DemoServer.log, DemoServer.player"));
    }

    [Theory]
    [InlineData(false, null)]
    [InlineData(true, true)]
    public void The_use_udp_switch_reaches_the_scripts_with_the_kcp_address(bool udp, bool? expected)
    {
        var server = GameServer.Remote(new Uri("http://127.0.0.1:8080"));
        using var lua = new LuaEnvironment();

        lua.DoString(server.LuaGlobal(null, udp));

        // With udp false the field reads back as nil, hence the expected null.
        Assert.Equal(["kcp://127.0.0.1:8080", expected], lua.DoString("return DemoServer.kcp, DemoServer.udp"));
    }
}
