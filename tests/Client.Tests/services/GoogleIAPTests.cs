/*
 * Tests the store bridges between native billing and Lua with a fake plugin that records calls and
 * lets a test raise listener events. Listener events are queued and take effect in a later frame,
 * so tests invoke the listener, pump frames and then read Lua globals, analytics events or remote
 * log lines. Products must be registered through Initialize first, because a purchase's type comes
 * from that list. The last test covers the App Store bridge, which receives its messages by object
 * name.
 */
using Ext;
using Platform.Services;

namespace Client.Tests.services;

[Collection(ClientCollection.Name)]
public sealed class GoogleIAPTests : IDisposable
{
    private readonly StoreRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Products_are_registered_once_by_kind_across_two_initialisations()
    {
        _rig.Initialize(("c", "coin"), ("r", "remove_ads"), ("p", "pack"), ("s", "subscription"));
        // The second call changes nothing: c is not added twice, x is not registered and the
        // plugin sees no further Initialize.
        _rig.Initialize(("c", "coin"), ("x", "coin"));

        // Coins are added as kind 0, remove_ads and pack as kind 1. The subscription is not passed
        // to AddProduct, yet it counts among the four stores.
        Assert.Equal(["AddProduct c 0", "AddProduct r 1", "AddProduct p 1", "Initialize"], _rig.Calls);
        Assert.Equal(4, GoogleIAP.stores.Count);
        Assert.Equal("pack", GoogleIAP.GetConfigByProductId("p")!.type);
        Assert.Null(GoogleIAP.GetConfigByProductId("x"));
        Assert.True(_rig.Iap.initialized);
    }

    /// <summary>
    /// In the first row the bridge is not initialised, so its own message is expected whatever the
    /// result. Result 0 shows no box, 1 means an unknown product, and 2 and 3 share one text.
    /// </summary>
    [Theory]
    [InlineData(false, 0, null)]
    [InlineData(true, 0, null)]
    [InlineData(true, 1, "Product not found.")]
    [InlineData(true, 2, "Billing service not ready.\nPlease try again later.")]
    [InlineData(true, 3, "Billing service not ready.\nPlease try again later.")]
    public void Buying_shows_the_message_box_for_purchases_that_cannot_start(bool initialize, int result, string? box)
    {
        if (initialize)
            _rig.Initialize(("c", "coin"));
        _rig.PurchaseResult = result;

        _rig.Iap.BuyProduct("c");
        // Each outcome, failure included, has to close the loading display, or this wait would not
        // end.
        _rig.Run.RunUntil(() => Vireo.UI.UIModule.Instance.LoadingUICount == 0);

        string? expected = initialize ? box : "Google play not Initialize...";
        Assert.Equal(expected is null ? [] : [expected], _rig.Boxes);
        // The event carries the plugin's result, so it is expected only when the bridge was
        // initialised and the plugin was asked.
        if (initialize)
            Assert.Contains($"buy_product_ret ret={result} product_id=c", _rig.Events.Names);
    }

    [Fact]
    public void Listener_calls_from_a_worker_thread_reach_Lua_only_on_the_main_thread_in_a_later_frame()
    {
        _rig.Run.Run("Validated = {}; function validateBuyCoin(...) Validated[#Validated + 1] = table.concat({ ... }, ' ') end");
        _rig.Initialize(("c", "coin"));
        int mainThread = Environment.CurrentManagedThreadId;

        object? answer = null;
        var plugin = new Thread(() => answer = _rig.Listener!.Invoke("OnProcessPurchase", "c", "sig", "{}", "tok"));
        plugin.Start();
        // Joining proves that the listener call returned without waiting for the main thread,
        // which is blocked here and could not have served it.
        plugin.Join();

        Assert.Equal(0, answer);
        // Nothing has reached Lua yet; the call was only queued, and the next frame delivers it.
        Assert.Equal(0, ((Platform.Lua.LuaTable)_rig.Run.Global("Validated")!).Length);
        _rig.Run.Frames(1);
        Assert.Equal(mainThread, Environment.CurrentManagedThreadId);
        // The order differs from the listener's: the channel comes first, then signature, receipt,
        // product id and token, and last the type looked up from the registered products.
        Assert.Equal(["GoogleIAP sig {} c tok coin"], ((Platform.Lua.LuaTable)_rig.Run.Global("Validated")!).ToArray());
        Assert.Contains("IAP|validateBuyCoin", _rig.RemoteLines);
    }

    [Fact]
    public void Every_registered_product_goes_to_validation_with_its_type_and_unregistered_ones_stay_pending()
    {
        _rig.Run.Run("Validated = {}; function validateBuyCoin(ch, sig, receipt, id, token, kind) Validated[#Validated + 1] = id .. ':' .. kind end");
        _rig.Initialize(("c", "coin"), ("r", "remove_ads"), ("p", "pack"));

        // The id "unknown" was never registered, so it has no type: it must neither reach
        // validation nor raise a purchase event, which leaves three of each.
        foreach (var id in new[] { "c", "r", "p", "unknown" })
            _rig.Listener!.Invoke("OnProcessPurchase", id, "sig", "{}", "tok-" + id);
        _rig.Run.Frames(1);

        Assert.Equal(["c:coin", "r:remove_ads", "p:pack"], ((Platform.Lua.LuaTable)_rig.Run.Global("Validated")!).ToArray());
        Assert.Equal(3, _rig.Events.Names.Count(n => n.StartsWith("IAP_on_proc_purchase", StringComparison.Ordinal)));
    }

    [Fact]
    public void Restored_purchases_go_through_the_same_validation()
    {
        _rig.Run.Run("Validated = {}; function validateBuyCoin(ch, sig, receipt, id, token) Validated[#Validated + 1] = id .. ':' .. token end");
        _rig.Initialize(("c", "coin"));
        // Restored purchases arrive as a list of Java objects, so the bridge reads each field
        // through its getter and not from call arguments.
        var purchase = new JavaObjectStandIn("Purchase").Method("getSku", _ => "c").Method("getSignature", _ => "s")
            .Method("getOriginalJson", _ => "{}").Method("getPurchaseToken", _ => "t1");

        _rig.Listener!.Invoke("OnRestorePurchases", JavaObjectStandIn.ListOf([purchase]));
        _rig.Run.Frames(1);

        Assert.Equal(["c:t1"], ((Platform.Lua.LuaTable)_rig.Run.Global("Validated")!).ToArray());
        Assert.Contains("IAP|GoogleIAP_OnRestorePurchases", _rig.RemoteLines);
    }

    /// <summary>
    /// Code 0 is success and 8 stands for the failures; the code is appended to the event and to
    /// the remote line.
    /// </summary>
    [Theory]
    [InlineData(0, "IAP_on_consume_ok")]
    [InlineData(8, "IAP_on_consume_failed")]
    public void A_consume_result_is_named_by_its_outcome(int code, string name)
    {
        _rig.Initialize(("c", "coin"));

        _rig.Listener!.Invoke("OnConsumeResult", code);
        _rig.Run.Frames(1);

        Assert.Contains($"{name} name={code}", _rig.Events.Names);
        Assert.Contains($"IAP|{name}_{code}", _rig.RemoteLines);
    }

    [Fact]
    public void Repeated_disconnects_keep_one_pending_reconnect_with_a_growing_delay()
    {
        _rig.Initialize(("c", "coin"));

        _rig.Listener!.Invoke("OnServiceDisconnected");
        // The second disconnect arrives before any frame has run and must not queue a second
        // reconnect.
        _rig.Listener.Invoke("OnServiceDisconnected");
        _rig.Run.Frames(1);
        Assert.True(_rig.Iap.ReconnectPending);
        // 182 frames are three seconds at 60 frames a second plus two to spare, enough for the
        // first reconnect: Initialize goes from one call to two.
        _rig.Run.Frames(60 * 3 + 2);
        Assert.Equal(2, _rig.Calls.Count(c => c == "Initialize"));

        _rig.Listener.Invoke("OnServiceDisconnected");
        _rig.Run.Frames(60 * 3 + 2);
        // The same wait is now too short, so the delay has grown; after another 182 frames the
        // third Initialize has happened.
        Assert.Equal(2, _rig.Calls.Count(c => c == "Initialize"));
        _rig.Run.Frames(60 * 3 + 2);
        Assert.Equal(3, _rig.Calls.Count(c => c == "Initialize"));
        Assert.False(_rig.Iap.ReconnectPending);
    }

    [Fact]
    public void Product_details_are_read_from_the_initialised_list_and_later_entries_replace_earlier_ones()
    {
        _rig.Initialize(("c", "coin"));
        static JavaObjectStandIn Detail(string id, long micros) => new JavaObjectStandIn("SkuDetails")
            .Method("getSku", _ => id).Method("getPriceAmountMicros", _ => micros).Method("getPriceCurrencyCode", _ => "USD");

        // Two entries share the id c. The later one wins, with 990,000 micros or 0.99 USD, while
        // the reported size counts both entries.
        _rig.Listener!.Invoke("OnInitialized", JavaObjectStandIn.ListOf([Detail("c", 1), Detail("c", 990_000)]));
        _rig.Run.Frames(1);

        Assert.Equal((990_000L, "USD"), (_rig.Iap.GetProductDetail("c")!.priceMicro, _rig.Iap.GetProductDetail("c")!.priceCurrencyCode));
        Assert.Null(_rig.Iap.GetProductDetail("other"));
        Assert.Contains("IAP_init_ok size=2", _rig.Events.Names);
        Assert.Contains("IAP|IAP_init_ok_szie_2", _rig.RemoteLines);
    }

    /// <summary>
    /// -4 and 9 lie just outside the named codes, which run from -3 to 8, and must fall back to
    /// Unknown.
    /// </summary>
    [Theory]
    [InlineData(-4, "Unknown")]
    [InlineData(-3, "SERVICE_TIMEOUT")]
    [InlineData(0, "OK")]
    [InlineData(8, "ITEM_NOT_OWNED")]
    [InlineData(9, "Unknown")]
    public void Response_codes_have_their_texts(int code, string text) =>
        Assert.Equal(text, GoogleIAP.BillingResponseCodeToString(code));

    [Fact]
    public void A_second_bridge_destroys_its_own_object()
    {
        // The first bridge, made by the rig, stays the instance; the newcomer is gone after one
        // frame.
        var second = new Platform.Scene.SceneObject("Second").AddComponent<GoogleIAP>();
        _rig.Run.Frames(1);

        Assert.True(second.IsDestroyed);
        Assert.Same(_rig.Iap, GoogleIAP.Instance);
    }

    [Fact]
    public void App_store_messages_sent_by_name_reach_the_receivers_and_the_receipt_stays_out_of_the_log()
    {
        _rig.Run.Run("Got = nil; function validateIOSBuyCoin(trans, receipt, id, kind) Got = trans .. ' ' .. receipt .. ' ' .. kind end");
        // Messages find their receiver by object name, so this name must match the one passed to
        // Send below.
        var store = new Platform.Scene.SceneObject("AppStoreIAP").AddComponent<AppStoreIAP>();
        store.Initialize([new ConfigStore("coins_small", "coin")]);

        NativeMessages.Send("AppStoreIAP", "OnProcessPurchase", """{"transId": "T-9", "receipt": "SECRET-RECEIPT", "productId": "coins_small"}""");
        // The message argument is text, so the error code arrives as a string.
        NativeMessages.Send("AppStoreIAP", "OnPurchaseFailed", "2");
        _rig.Run.Frames(2);

        // The message holds no type; coin comes from the list given to Initialize, matched by
        // product id.
        Assert.Equal("T-9 SECRET-RECEIPT coin", _rig.Run.Global("Got"));
        Assert.True(_rig.Run.Logged("AppStoreIAP_OnProcessPurchase:::coins_small T-9"));
        Assert.True(_rig.Run.Logged("AppStoreIAP: OnPurchaseFailed. ErrCode: 2"));
        Assert.Contains("AppStoreIAP_on_purchase_failed name=2", _rig.Events.Names);
        // Searches all log lines, since the receipt has to reach Lua whole but must not be written
        // out on the way.
        Assert.DoesNotContain(_rig.Run.Env.Lines, l => l.Message.Contains("SECRET-RECEIPT", StringComparison.Ordinal));
    }
}
