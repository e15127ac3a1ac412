/*
 * Builds a small content bundle for each test and loads it through Helper, once directly from C#
 * and once from Lua with a callback. The source is lua/Main.lua, but it is asked for as
 * lua/main.txt.
 */
using Client.Tests.resources;
using Ext;
using Platform.Content;
using Platform.Lua;

namespace Client.Tests.Net;

[Collection(ClientCollection.Name)]
public sealed class HelperBundleTests : IDisposable
{
    private readonly ClientEnvironment _env = new();
    private readonly LuaFixture _lua = new();

    public HelperBundleTests()
    {
        new ContentFixture(_env.Root).With("lua/Main.lua", "print('main')\n").BuildInto(_env.ContentFolder, "Linux");
    }

    public void Dispose()
    {
        _lua.Dispose();
        _env.Dispose();
    }

    [Fact]
    public void LoadBundle_gives_the_asset_at_once()
    {
        var text = Assert.IsType<TextAsset>(Helper.LoadBundle("lua/main.txt"));
        Assert.Equal("print('main')\n", text.text);
    }

    [Fact]
    public void LoadBundleAsync_calls_back_from_lua_with_the_flag_and_the_asset()
    {
        var seen = (LuaTable)_lua.Env.DoString("""
            local seen = {}
            local loader = CS.Ext.Helper.LoadBundleAsync("lua/main.txt", function(ok, asset) seen.ok = ok; seen.asset = asset end)
            seen.loader = loader
            return seen
            """)[0]!;

        // The callback sets the flag and the asset in the same call, so the asset can be checked
        // as soon as the flag is there.
        _env.RunUntil(() => seen["ok"] is not null);

        Assert.Equal(true, seen["ok"]);
        Assert.IsType<TextAsset>(seen["asset"]);
    }

    [Fact]
    public void A_missing_bundle_gives_none()
    {
        // An absent bundle is reported by a null result, not by an exception.
        Assert.Null(Helper.LoadBundle("lua/absent.txt"));
    }
}
