using System.Diagnostics;
using DemoServer.Hosting;
using Ext;
using HdrHistogram;
using Platform.Hosting;
using Platform.Scene;
using Platform.Services;
using Verso;
using Vireo;

namespace Client.Benchmarks.Services;

/// <summary>
/// Purchase round trips on loopback, as the game makes them: BuyProduct → the billing stand-in (sheet confirmed at
/// once, the demo store makes the signed record) → the listener → the main-thread queue → "validateBuyCoin" in Lua
/// → VALIDATE_PURCHASE over the WebSocket bridge → the server credits → PURCHASE_REPLY read in Lua, balance
/// updated, purchase consumed. The headless host runs frames back to back (no frame pacing), so the figure is the
/// work and the threads' hand-offs, not a display's frame time. Percentiles from an HdrHistogram; it also counts
/// the frames from a listener call on a worker thread to its Lua call.
/// </summary>
internal static class PurchaseRoundTrips
{
    /// <summary>
    /// Takes the socket address as its argument and returns the state table, the socket pump and a
    /// setter for the billing bridge. The setter must run before the first reply 107, whose handler
    /// calls ConsumeProduct on the bridge. The fields of a reply are unpacked in wire order: id,
    /// token, coins, balance. The credited counter rises after ConsumeProduct, so a waiting C# loop
    /// sees the purchase as done only then. validateBuyCoin is global because the bridge calls it
    /// by name.
    /// </summary>
    private const string SCRIPT = """
        local socket, url = CS.Ext.WebSocketLua(), ...
        local pack = CS.Ext.MsgPack()
        local state = { open = false, balance = 0, credited = 0, validations = 0 }
        local iap
        local function str(s) pack:packString(s) end
        socket:connect(url, function(kind, bytes)
          if kind == "open" then
            state.open = true
            pack:clear(); pack:packUInt64(1); str("bench-buyer"); pack:packBool(false)
            socket:sendMsg(pack:getData())
          elseif kind == "msg" then
            pack:setBuffer(bytes); pack:clear()
            local _, kind = pack:unpackUInt64(0, 0)
            if kind == 107 then
              local _, id = pack:unpackRawBuffer(nil, 0, 0)
              local _, token = pack:unpackRawBuffer(nil, 0, 0)
              local _, coins = pack:unpackUInt64(0, 0)
              local _, balance = pack:unpackUInt64(0, 0)
              iap:ConsumeProduct(id, token)
              state.balance, state.credited = balance, state.credited + 1
            end
          end
        end, false)
        function validateBuyCoin(channel, signature, receipt, id, token)
          state.validations = state.validations + 1
          pack:clear(); pack:packUInt64(6); str(receipt); str(signature); str(id); str(token)
          socket:sendMsg(pack:getData())
        end
        return state, function() socket:procEvent() end, function(bridge) iap = bridge end
        """;

    /// <summary>
    /// Answers with a completed task, so no time spent waiting for a user enters the figures.
    /// </summary>
    private sealed class Confirm : IStoreSheet
    {
        public Task<bool> ConfirmAsync(string productId, string price, CancellationToken cancel) => Task.FromResult(true);
    }

    public static void Report(int count)
    {
        const int warmUp = 50;
        PlatformLog.ConsoleOutput = false;
        Log.LogLevel = LogLevel.Warning;
        var root = Directory.CreateTempSubdirectory("vireo-bench-store-").FullName;
        using var paths = ApplicationPaths.UseRoot(root);
        // Port 0 lets the system pick a free port, so the addresses below are read from the
        // started server.
        var server = DemoServerHost.StartAsync(new DemoServerOptions { Port = 0 }).GetAwaiter().GetResult();
        var host = new HeadlessHost();
        using var billing = new BillingStandIn(new StoreServerClient(server.Urls.Http), new Confirm(), () => "bench-buyer");
        using var chunk = LuaModule.Instance.ENV.LoadChunk(System.Text.Encoding.UTF8.GetBytes(SCRIPT), "@purchase_bench");
        var made = chunk.Call(server.Urls.WebSocket.ToString());
        using var state = (Platform.Lua.LuaTable)made[0]!;
        using var pump = (Platform.Lua.LuaFunction)made[1]!;
        using var setBridge = (Platform.Lua.LuaFunction)made[2]!;
        var iap = new SceneObject("GoogleIAP").AddComponent<GoogleIAP>();
        setBridge.Call(iap);
        iap.Initialize([new ConfigStore("coins_small", "coin")]);
        // The host frame goes first and runs the main-thread queue; the pump then handles socket
        // events in Lua.
        void Frame()
        {
            host.RunFrame(1f / 60f);
            pump.Call();
        }
        long Read(string key) => Convert.ToInt64(state[key], System.Globalization.CultureInfo.InvariantCulture);
        var limit = Stopwatch.StartNew();
        // Both the socket and the product details must be ready before the first purchase; ten
        // seconds is the limit for the two together.
        while (state["open"] is not true || iap.GetProductDetail("coins_small") is null)
        {
            Frame();
            if (limit.Elapsed > TimeSpan.FromSeconds(10))
                throw new TimeoutException("the store did not answer");
        }

        // Holds raw Stopwatch ticks up to ten seconds with three significant digits; Ms converts
        // them for printing.
        var histogram = new LongHistogram(Stopwatch.Frequency * 10, 3);
        for (var i = 0; i < warmUp + count; i++)
        {
            // Read before buying, so that the change is seen however fast the reply comes. One
            // purchase is in flight at a time.
            long before = Read("credited");
            long start = Stopwatch.GetTimestamp();
            iap.BuyProduct("coins_small");
            var spin = new SpinWait();
            while (Read("credited") == before)
            {
                Frame();
                // The value -1 turns off Sleep(1), which would add a millisecond or more to the
                // measured latency.
                spin.SpinOnce(sleep1Threshold: -1);
            }
            if (i >= warmUp)
                histogram.RecordValue(Stopwatch.GetTimestamp() - start);
        }
        // Read before the listener loop below sends its own records. Warm-up purchases count here
        // although the histogram skips them: with count 1,000 the expected sum is 100,000 + 1,050
        // × 5,000 = 5,350,000.
        ulong ledger = server.Players.Find("bench-buyer")!.Balance;

        // Listener → Lua: a purchase reported on a plug-in thread reaches validateBuyCoin in the next frame.
        var frames = new LongHistogram(1000, 3);
        for (var i = 0; i < 1000; i++)
        {
            long before = Read("validations");
            // The lambda captures the loop variable itself; Join ends the thread before i moves
            // on, so each token is distinct, and no frame is counted before the call is queued.
            var plugin = new Thread(() => iap.purchaseListener!.Invoke("OnProcessPurchase", "coins_small", "sig", "{}", "t" + i));
            plugin.Start();
            plugin.Join();
            var n = 0;
            while (Read("validations") == before)
            {
                Frame();
                n++;
            }
            frames.RecordValue(n);
        }

        double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
        Console.WriteLine($"{count} purchases (buy → server validation → balance updated in Lua) on loopback, headless frames back to back");
        Console.WriteLine($"  p50 {Ms(histogram.GetValueAtPercentile(50)):F3} ms, p99 {Ms(histogram.GetValueAtPercentile(99)):F3} ms, max {Ms(histogram.GetMaxValue()):F3} ms (target p99 < 100 ms)");
        Console.WriteLine($"  server ledger {ledger} = 100000 + {warmUp + count} × 5000: {(ledger == 100_000UL + (ulong)(warmUp + count) * 5_000UL ? "exact" : "WRONG")}");
        Console.WriteLine($"  listener → Lua: frames p50 {frames.GetValueAtPercentile(50)}, max {frames.GetMaxValue()} (target 1)");
        EngineObject.DestroyImmediate(iap.sceneObject);
        server.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }
}
