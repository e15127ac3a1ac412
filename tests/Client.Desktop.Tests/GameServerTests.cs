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

        Assert.Equal(["kcp://127.0.0.1:8080", expected], lua.DoString("return DemoServer.kcp, DemoServer.udp"));
    }

    [Fact]
    public void The_served_content_is_built_again_when_a_source_or_the_built_output_changed()
    {
        var content = Directory.CreateTempSubdirectory("vireo-served-").FullName;
        try
        {
            CopyTree(Path.Combine(DemoProgram.RepositoryRoot, "content", "examples", "counter"), content);
            var main = Path.Combine(content, "Lua", "Main.lua");
            var index = Path.Combine(GameServer.BuildServedContent(content, "Linux", TextWriter.Null), "contentindex.tsv");
            var first = File.ReadAllText(index);

            Assert.Equal(first, File.ReadAllText(Path.Combine(GameServer.BuildServedContent(content, "Linux", TextWriter.Null), "contentindex.tsv")));
            File.AppendAllText(main, "\n-- changed\n");
            GameServer.BuildServedContent(content, "Linux", TextWriter.Null);
            var changed = File.ReadAllText(index);
            Assert.NotEqual(first, changed);

            File.WriteAllText(index, "tampered");
            GameServer.BuildServedContent(content, "Linux", TextWriter.Null);
            Assert.Equal(changed, File.ReadAllText(index));
        }
        finally
        {
            Directory.Delete(content, recursive: true);
        }
    }

    private static void CopyTree(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
