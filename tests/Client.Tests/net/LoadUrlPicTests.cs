/*
 * Runs LoadUrlPic and LoadUrlSelfHead against the fixture's local HTTP server. A test writes a PNG
 * into the served folder, assigns its URL to a component, then pumps the headless host until the
 * RawImage beside it has a texture. The self-head hook and head list are static and outlive a
 * test, so Dispose clears the hook and the test that fills the list disables its heads again.
 */
using Ext;
using Platform.Hosting;
using Platform.Scene;
using Platform.UI;

namespace Client.Tests.Net;

public sealed class LoadUrlPicTests : IClassFixture<DemoServerFixture>, IDisposable
{
    private readonly DemoServerFixture _server;
    private readonly TempRoot _root = new();
    private readonly HeadlessHost _host = new();

    public LoadUrlPicTests(DemoServerFixture server) => _server = server;

    public void Dispose()
    {
        // The hook is static: a lambda left in it would go on supplying this test's URL to heads
        // created later.
        LoadUrlSelfHead.ReadPlayerHead = null;
        _root.Dispose();
    }

    /// <summary>
    /// The active state is set before components are added, so with active false the picture
    /// component starts on an inactive object. RawImage goes on first and is already present when T
    /// is added.
    /// </summary>
    private static T Picture<T>(bool active = true) where T : LoadUrlPic
    {
        var o = new SceneObject("avatar", typeof(RectTransform));
        o.SetActive(active);
        o.AddComponent<RawImage>();
        return o.AddComponent<T>();
    }

    /// <summary>
    /// Puts the PNG under the given name in the served folder and appends that name to the content
    /// URL. The server is shared by the tests here, so they use different names.
    /// </summary>
    private string Serve(string name)
    {
        File.WriteAllBytes(Path.Combine(_server.ContentFolder, name), HelperHttpTests.Png);
        return _server.Server.Urls.Content + name;
    }

    [Fact]
    public void A_picture_is_downloaded_into_the_cache_and_later_read_from_it()
    {
        string url = Serve("face.png");
        var first = Picture<LoadUrlPic>();
        Assert.True(Directory.Exists(first.path));

        first.url = url;
        var image = first.GetComponent<RawImage>()!;
        Pump.Until(() => image.texture is not null, _host, what: "the picture");
        string cached = first.CacheFileOf(url);
        Assert.Equal(HelperHttpTests.Png, File.ReadAllBytes(cached));

        // With the served file gone, a texture on the second picture can come only from the cache.
        File.Delete(Path.Combine(_server.ContentFolder, "face.png"));
        var second = Picture<LoadUrlPic>();
        second.url = url;
        var secondImage = second.GetComponent<RawImage>()!;
        Pump.Until(() => secondImage.texture is not null, _host, what: "the cached picture");
        Assert.Equal(1, secondImage.texture!.width);
    }

    [Fact]
    public void A_url_set_while_inactive_loads_when_enabled()
    {
        var pic = Picture<LoadUrlPic>(active: false);
        pic.url = Serve("late.png");
        Assert.True(pic.asyncImage);
        // An empty URL does not cancel the waiting load: the flag stays true, and the picture
        // still arrives after activation.
        pic.url = "";
        Assert.True(pic.asyncImage);

        pic.sceneObject.SetActive(true);

        Assert.False(pic.asyncImage);
        Pump.Until(() => pic.GetComponent<RawImage>()!.texture is not null, _host, what: "the picture");
    }

    [Fact]
    public void A_failed_download_writes_no_cache_file()
    {
        var pic = Picture<LoadUrlPic>();
        string url = _server.Server.Urls.Content + "absent.png";
        pic.url = url;

        // A failed download leaves no texture to wait for, so the loop runs for a fixed span
        // before the checks.
        Pump.For(30, _host);
        Assert.Null(pic.GetComponent<RawImage>()!.texture);
        Assert.False(File.Exists(pic.CacheFileOf(url)));
    }

    /// <summary>
    /// An existing PlayerData without a head gives a result whose Head is null; a missing
    /// PlayerData or g_App gives no result.
    /// </summary>
    [Theory]
    [InlineData("g_App = { PlayerData = { head = 'http://h/1.png' } }", true, "http://h/1.png")]
    [InlineData("g_App = { PlayerData = {} }", true, null)]
    [InlineData("g_App = {}", false, null)]
    [InlineData("", false, null)]
    public void The_player_head_is_read_from_the_scripts_data(string script, bool found, string? head)
    {
        using var lua = new LuaFixture();
        lua.Env.DoString(script);

        var player = LoadUrlSelfHead.PlayerHeadOf(lua.Env);

        Assert.Equal(found, player is not null);
        Assert.Equal(head, player?.Head);
    }

    [Fact]
    public void Self_heads_follow_the_player_data_and_refresh_together()
    {
        string url = Serve("head.png");
        LoadUrlSelfHead.ReadPlayerHead = () => new PlayerHead(url);
        var a = Picture<LoadUrlSelfHead>();
        var b = Picture<LoadUrlSelfHead>();
        Assert.Equal(url, a.url);
        Assert.Equal(2, LoadUrlSelfHead.AllHead.Count);

        string other = Serve("head2.png");
        LoadUrlSelfHead.RefreshAllHead(other);
        Assert.Equal(other, b.url);

        // Disabling b takes it out of the static list, so the refresh below meets a alone. With
        // neither an argument nor player data, a keeps its previous URL.
        b.enabled = false;
        LoadUrlSelfHead.ReadPlayerHead = () => null;
        LoadUrlSelfHead.RefreshAllHead(null);
        Assert.Equal(other, a.url);
        Assert.Single(LoadUrlSelfHead.AllHead);
        // Leaves the static list without this test's heads, as the count of 2 above would fail if
        // earlier heads were still in it.
        a.enabled = false;
    }
}
