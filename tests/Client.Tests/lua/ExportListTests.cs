/*
 * Loads a Lua script from the test output folder into a fresh client run and drives the functions
 * in the table it returns. One test calls walk and expects an empty list of unreachable names. The
 * other gives resolve names that must yield false, which shows that the lookup can fail and that
 * the empty list means something.
 */
using Client.Tests.app;
using Client.Tests.update;
using Platform.Lua;

namespace Client.Tests.lua;

/// <summary>Walks Scripts/export_list.lua: every class of a built group resolves under CS.</summary>
[Collection(nameof(CipherSettingsCollection))]
public sealed class ExportListTests
{
    private static readonly string ScriptPath = Path.Combine(AppContext.BaseDirectory, "lua", "Scripts", "export_list.lua");

    private static LuaTable Load(GameFixture run) =>
        (LuaTable)run.Lua.ENV.DoChunk(File.ReadAllBytes(ScriptPath), "@export_list.lua").Single()!;

    [Fact]
    public void Every_class_of_a_built_group_resolves_under_CS()
    {
        using var run = new GameFixture();
        using var list = Load(run);
        using var walk = (LuaFunction)list["walk"]!;
        using var missing = (LuaTable)walk.Call().Single()!;
        // Lua sequences start at 1, hence the range 1 to Length; the names end up in the failure
        // message.
        var names = Enumerable.Range(1, (int)missing.Length).Select(i => (string)missing[i]!).ToList();
        Assert.True(names.Count == 0, "not reachable under CS:\n" + string.Join("\n", names));
    }

    [Theory]
    [InlineData("Ext.NoSuchClass")]
    [InlineData("Vireo.UI.NoSuchClass")]
    [InlineData("NoSuchNamespace.Type")]
    public void A_name_that_is_not_exported_does_not_resolve(string path)
    {
        using var run = new GameFixture();
        using var list = Load(run);
        using var resolve = (LuaFunction)list["resolve"]!;
        Assert.Equal(false, resolve.Call(path).Single());
    }
}
