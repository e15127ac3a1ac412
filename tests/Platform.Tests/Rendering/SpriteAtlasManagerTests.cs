/*
 * Checks how a sprite request is matched with an atlas that may arrive later. The tests subscribe
 * to the manager's static event, ask for a sprite or an atlas by tag, and watch the callbacks, the
 * log or the return value. xUnit constructs the class anew for each test, so each one runs with
 * its own host.
 */
using System.Numerics;
using Platform.Hosting;
using Platform.Mathematics;
using Platform.Rendering;

namespace Platform.Tests.Rendering;

/// <summary>Sprites bound by atlas tag: at once when the atlas was handed over before, else when a request is answered.</summary>
public class SpriteAtlasManagerTests
{
    private readonly HeadlessHost _host = new();

    [Fact]
    public void A_sprite_waits_for_its_atlas_and_later_bindings_find_the_atlas_at_once()
    {
        Action<SpriteAtlas>? answer = null;
        var requests = 0;
        // The handler stores the reply instead of calling it, which keeps the first binding
        // pending until the test answers it.
        SpriteAtlasManager.atlasRequested += (tag, reply) => { requests++; answer = reply; };
        Sprite? first = null, second = null;

        SpriteAtlasManager.BindSprite("icons", "coin", s => first = s);
        Assert.Null(first);
        var atlas = new SpriteAtlas("icons", [Sprite.Create(new Texture2D(2, 2), new Rect(0, 0, 2, 2), new Vector2(0.5f, 0.5f), 100f, default, "coin")]);
        answer!(atlas);
        SpriteAtlasManager.BindSprite("icons", "coin", s => second = s);

        Assert.Equal("coin", first?.Name);
        Assert.Same(first, second);
        // The count stays at one because the second binding was served from the delivered atlas
        // without raising the event again.
        Assert.Equal(1, requests);
        Assert.Same(atlas, SpriteAtlasManager.FindLoaded("icons"));
    }

    [Fact]
    public void A_sprite_missing_from_its_atlas_is_logged_by_both_names_and_left_unset()
    {
        var logged = new List<string>();
        Platform.Services.PlatformLog.MessageLogged += OnLog;
        try
        {
            // The reply comes from inside the event with an empty atlas, so the request succeeds
            // and only the sprite lookup fails.
            SpriteAtlasManager.atlasRequested += (_, reply) => reply(new SpriteAtlas("icons", []));
            Sprite? bound = null;

            SpriteAtlasManager.BindSprite("icons", "gem", s => bound = s);

            Assert.Null(bound);
            Assert.Contains("The atlas 'icons' has no sprite 'gem'.", logged);
        }
        finally
        {
            Platform.Services.PlatformLog.MessageLogged -= OnLog;
        }

        void OnLog(string message, string stack, Platform.Services.LogType type) => logged.Add(message);
    }

    [Fact]
    public void Without_a_listener_the_request_is_refused()
    {
        Assert.False(SpriteAtlasManager.RequestAtlas("none", _ => { }));
        Assert.Null(SpriteAtlasManager.FindLoaded("none"));
        Assert.NotNull(_host);
    }
}
