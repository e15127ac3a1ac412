/*
 * Drives the demo's Lua store scripts through purchases, refusals, crashes and reconnections, and
 * compares what the scripts saw with what the server booked. The server is shared by the class,
 * while each test has its own player and client, so balances and pending purchases do not mix.
 * StartClient loads the scripts and waits for prices; StopClient followed by StartClient acts as
 * an app restart for the same player. Waiting goes through Until, which pumps frames and the
 * scripts' network update together.
 */
using Client.Tests.Net;
using DemoServer.Hosting;
using Ext;
using Platform.Lua;

namespace Client.Tests.services;

/// <summary>
/// The demo's store scripts (game/Net.lua, game/Store.lua) with the desktop billing stand-in and a real demo
/// server on loopback: purchases are credited only by the server, once, and consumed only after its reply.
/// </summary>
[Collection(ClientCollection.Name)]
public sealed class DemoShopTests : IClassFixture<DemoShopTests.Server>, IDisposable
{
    /// <summary>
    /// A fresh id for each test keeps balances and pending purchases apart on the shared server,
    /// and stays the same across a restart within a test.
    /// </summary>
    private readonly string PLAYER = "shop-" + Guid.NewGuid().ToString("N")[..8];
    private readonly DemoServerHost _server;
    private readonly AnswerSheet _sheet = new();
    private StoreRig _rig = null!;
    private BillingStandIn _billing = null!;

    public DemoShopTests(Server server)
    {
        _server = server.Host;
        StartClient();
    }

    public void Dispose() => StopClient();

    /// <summary>One demo server with a store folder for the class.</summary>
    public sealed class Server : IAsyncLifetime
    {
        private readonly string _folder = Path.Combine(Path.GetTempPath(), "vireo-store-" + Guid.NewGuid().ToString("N"));

        public DemoServerHost Host { get; private set; } = null!;

        public async Task InitializeAsync() =>
            Host = await DemoServerHost.StartAsync(new DemoServerOptions { StartBalance = 1_000, StoreFolder = _folder });

        public async Task DisposeAsync()
        {
            // The host is stopped before its store folder is deleted, since it may still be using
            // the files.
            await Host.DisposeAsync();
            Directory.Delete(_folder, recursive: true);
        }
    }

    private StoreServerClient Store => new(_server.Urls.Http);

    /// <summary>
    /// Also called in the middle of a test to restart the client: the rig, Lua state and billing
    /// are new, while the server and player stay.
    /// </summary>
    private void StartClient()
    {
        // The rig's fake plugin is switched off because BillingStandIn takes its place.
        _rig = new StoreRig(fakePlugin: false);
        _billing = new BillingStandIn(Store, _sheet, () => PLAYER);
        // The modules have to be registered before the script below calls require on them.
        foreach (var name in new[] { "Net", "Store" })
            _rig.Run.AddScript("game/" + name, File.ReadAllText(Path.Combine(DemoLua, "game", name + ".lua")));
        // With two dollar signs only double braces insert values, so single braces remain Lua
        // tables.
        _rig.Run.Run($$"""
            g_App = { PlayerData = { playerId = "{{PLAYER}}", balance = 0 } }
            g_App.Net = require("game.Net")
            g_App.Net.url = "{{_server.Urls.WebSocket}}"
            g_App.Net.playerId = "{{PLAYER}}"
            g_App.Store = require("game.Store")
            g_App.Store.Start()
            """);
        // A purchase needs a known product, so a test starts only once the prices have arrived.
        Until(() => GoogleIAP.Instance?.GetProductDetail("coins_small") is not null, "the store's prices");
    }

    private void StopClient()
    {
        // The connection is closed from Lua, so this must come before the rig that owns the Lua
        // state is disposed.
        _rig.Run.Run("g_App.Net.Close()");
        _billing.Dispose();
        _rig.Dispose();
    }

    private static string DemoLua
    {
        get
        {
            // Climbs from the test's output folder through its parents until one contains
            // content/demo/Lua, so the depth of the build folder does not matter.
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "content", "demo", "Lua");
                if (Directory.Exists(candidate))
                    return candidate;
            }
            throw new DirectoryNotFoundException("content/demo/Lua was not found above the test folder");
        }
    }

    private void Until(Func<bool> done, string what) =>
        Pump.Until(done, _rig.Run.Env.Host, () => _rig.Run.Run("g_App.Net.Update()"), what);

    /// <summary>
    /// Turns each entry of the Lua list into text such as "credited coins_medium", in order of
    /// arrival.
    /// </summary>
    private string[] Validated => [.. ((LuaTable)_rig.Run.Run("local out = {} for i, v in ipairs(g_App.Store.validated) do out[i] = v.event .. ' ' .. v.productId end return out")[0]!)
        .ToArray().Cast<string>()];

    /// <summary>
    /// A player the server does not know yet counts as holding the starting balance, so 1_000 must
    /// match StartBalance above.
    /// </summary>
    private ulong Balance => _server.Players.Find(PLAYER)?.Balance ?? 1_000;

    private int Pending => _server.Store.Book.Pending(PLAYER).Count;

    [Fact]
    public void A_confirmed_purchase_is_credited_by_the_server_once_then_consumed()
    {
        _rig.Run.Run("g_App.Store.Buy('coins_medium')");
        // Waits for the consume as well as the validation, because the consume comes later and is
        // checked below.
        Until(() => Validated.Length == 1 && _rig.Events.Names.Any(n => n.StartsWith("IAP_on_consume", StringComparison.Ordinal)), "the purchase and its consume");

        Assert.Equal(["credited coins_medium"], Validated);
        // 1,000 to start with plus 30,000 for coins_medium; a second credit would show as 61,000.
        Assert.Equal(31_000UL, Balance);
        Assert.Contains("IAP_on_consume_ok name=0", _rig.Events.Names);
        Assert.Equal(0, Pending);
        Assert.Equal(31_000L, Convert.ToInt64(_rig.Run.Run("return g_App.PlayerData.balance")[0]));
    }

    [Fact]
    public void A_tampered_receipt_is_refused_credits_nothing_and_stays_pending()
    {
        _billing.Faults.TamperReceipt = true;
        _rig.Run.Run("g_App.Store.Buy('coins_small')");
        Until(() => Validated.Length == 1, "the refusal");

        Assert.Equal(["failed coins_small"], Validated);
        Assert.Equal(1_000UL, Balance);
        Assert.Equal(1, Pending);
        // Consuming a refused purchase would end its pending state, so no consume event of either
        // outcome may appear.
        Assert.DoesNotContain(_rig.Events.Names, n => n.StartsWith("IAP_on_consume", StringComparison.Ordinal));
    }

    [Fact]
    public void A_cancelled_sheet_buys_nothing_and_calls_no_validation()
    {
        _sheet.Confirm = false;
        _rig.Run.Run("g_App.Store.Buy('coins_small')");
        Until(() => _rig.Events.Names.Contains("IAP_on_purchase_failed name=1"), "the cancellation");

        Assert.Empty(Validated);
        Assert.Equal(1_000UL, Balance);
    }

    [Fact]
    public void A_purchase_left_pending_by_a_crash_is_credited_once_after_the_restart()
    {
        // Bought straight in the server's book, so the running client never hears of it, as if the
        // app had died just after paying.
        _server.Store.Book.Buy(PLAYER, DemoServer.Store.StoreCatalog.Find("coins_large")!, DateTimeOffset.UtcNow);
        // Credits are shared by the whole class, so the test compares growth and not a fixed
        // total.
        int credited = _server.Store.Credits.Count;
        StopClient();
        StartClient();
        Until(() => Validated.Length == 1 && _rig.Events.Names.Any(n => n.StartsWith("IAP_on_consume", StringComparison.Ordinal)), "the restored purchase");

        StopClient();
        StartClient();
        // There is no event to wait for when nothing should happen, so this pumps for a set span
        // before checking. The second restart would expose a repeated credit.
        Pump.For(30, _rig.Run.Env.Host, () => _rig.Run.Run("g_App.Net.Update()"));

        Assert.Empty(Validated);
        // 1,000 plus 75,000 for coins_large, credited once over two restarts.
        Assert.Equal(76_000UL, Balance);
        Assert.Equal(0, Pending);
        Assert.Equal(credited + 1, _server.Store.Credits.Count);
    }

    [Fact]
    public void Service_not_ready_shows_the_message_box_and_buys_nothing()
    {
        _billing.Faults.NotReady = true;
        _rig.Run.Run("g_App.Store.Buy('coins_small')");
        // The loading display must have closed too, not just the box opened, or the player would
        // stay blocked behind it.
        _rig.Run.RunUntil(() => Vireo.UI.UIModule.Instance.LoadingUICount == 0 && _rig.Boxes.Length == 1);

        Assert.Equal([GoogleIAP.NOT_READY], _rig.Boxes);
        Assert.Equal(0, _sheet.Asked);
    }

    [Fact]
    public void A_dropped_billing_connection_reconnects_and_the_next_purchase_goes_through()
    {
        _billing.Faults.Disconnect = true;
        _rig.Run.Run("g_App.Store.Buy('coins_small')");
        Until(() => GoogleIAP.Instance!.ReconnectPending, "the disconnect");
        // The first IAP_init_ok came from StartClient, so a count of two means that the
        // reconnection has finished.
        Until(() => _rig.Events.Names.Count(n => n.StartsWith("IAP_init_ok", StringComparison.Ordinal)) == 2, "the reconnection");
        Assert.Equal(0, _sheet.Asked);

        _rig.Run.Run("g_App.Store.Buy('coins_small')");
        Until(() => Validated.Length == 1, "the purchase after the reconnection");

        Assert.Equal(["credited coins_small"], Validated);
        // 1,000 plus 5,000 for a single coins_small: the attempt that met the disconnect bought
        // nothing.
        Assert.Equal(6_000UL, Balance);
    }
}
