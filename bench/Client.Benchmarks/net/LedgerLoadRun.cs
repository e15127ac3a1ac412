using System.Diagnostics;
using System.Globalization;
using System.Net.WebSockets;
using DemoServer.Hosting;
using DemoServer.Protocol;

namespace Client.Benchmarks.Net;

/// <summary>
/// The demo server under load, with its ledger in SQLite and in memory side by side: 200 clients at once, each
/// logging in as its own player and playing 1,000 spins one after another over WebSocket on loopback. The two
/// servers run at once and take turns round by round, so a change in the machine's load between rounds falls on
/// both. Reports spins per second (and the SQLite ledger's as a share of the memory ledger's in the same round), the
/// spin round trip's percentiles, how much the managed heap grew over the round (new spin ids each round), which
/// shows whether memory grows with the spins settled, and the size the ledger's log file has reached, which shows
/// whether its checkpoints keep up.
/// </summary>
internal static class LedgerLoadRun
{
    private const int CLIENTS = 200;
    private const int SPINS = 1_000;

    public static void Report()
    {
        Console.WriteLine($"demo server ledger: {CLIENTS} clients x {SPINS} spins per round, two rounds, the ledgers taking turns");
        var data = Directory.CreateTempSubdirectory("vireo-ledger-bench-").FullName;
        try
        {
            StoreOnly(data);
            Console.WriteLine($"{"ledger",-8} {"round",5} {"spins/s",10} {"x memory",9} {"p50 ms",8} {"p99 ms",8} {"heap +MB",9} {"log MB",7}");
            using var inMemory = new LoadedServer(null);
            using var inSqlite = new LoadedServer(data);
            for (var round = 0; round < 2; round++)
            {
                var memoryRate = Round("memory", inMemory, round, peerRate: null);
                Round("sqlite", inSqlite, round, memoryRate);
            }
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }

    // The store alone: what one settlement costs without the network around it, one after another and in groups.
    private static void StoreOnly(string dataFolder)
    {
        const int COUNT = 20_000;
        var folder = Path.Combine(dataFolder, "store-only");
        using var store = new DemoServer.Game.SqliteLedgerStore(folder);
        store.OpenAccountAsync("solo", 1_000_000).AsTask().Wait();
        var outcome = new DemoServer.Game.SpinOutcome(0, 1, 5, 3, [.. Enumerable.Range(1, 15)], [new DemoServer.Game.LineWin(1, 2, 3, 3)]);
        var watch = Stopwatch.StartNew();
        for (var i = 1; i <= COUNT; i++)
        {
            store.TrySettleAsync("solo", outcome with { SpinId = (ulong)i }, (ulong)(1_000_000 - i)).AsTask().Wait();
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"sqlite store alone: {watch.Elapsed.TotalMicroseconds / COUNT:F1} us per settlement (insert, balance, commit)"));
        watch.Restart();
        Task.WhenAll(Enumerable.Range(0, 200).Select(t => Task.Run(async () =>
        {
            await store.OpenAccountAsync("t" + t, 1_000_000);
            for (var i = 1; i <= COUNT / 200; i++)
                await store.TrySettleAsync("t" + t, outcome with { SpinId = (ulong)i }, (ulong)(1_000_000 - i));
        }))).GetAwaiter().GetResult();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"sqlite store alone, 200 players at once: {COUNT / watch.Elapsed.TotalSeconds:F0} settlements/s"));

    }

    private static double Round(string name, LoadedServer loaded, int round, double? peerRate)
    {
        var heapBefore = GC.GetTotalMemory(forceFullCollection: true);
        var watch = Stopwatch.StartNew();
        var (rate, p50, p99) = Play(loaded.Server.Urls.WebSocket, name, round);
        // Measured once the round's own timings are gone, so it shows only what the server keeps.
        var heapGrown = (GC.GetTotalMemory(forceFullCollection: true) - heapBefore) / (1024.0 * 1024.0);
        var log = loaded.DataFolder is { } data ? new FileInfo(Path.Combine(data, DemoServer.Game.SqliteLedgerStore.FILE_NAME + "-wal")).Length / (1024.0 * 1024.0) : 0;
        var share = peerRate is { } peer ? (rate / peer).ToString("F2", CultureInfo.InvariantCulture) : "";
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{name,-8} {round + 1,5} {rate,10:F0} {share,9} {p50,8:F2} {p99,8:F2} {heapGrown,9:F1} {log,7:F1}"));
        return rate;
    }

    // Every client's spins at once: spins per second and the round trip's median and 99th percentile in ms.
    private static (double Rate, double P50, double P99) Play(Uri url, string name, int round)
    {
        var watch = Stopwatch.StartNew();
        var times = Task.WhenAll(Enumerable.Range(0, CLIENTS).Select(c => PlayAsync(url, $"{name}-{c}", (ulong)(round * SPINS)))).GetAwaiter().GetResult();
        watch.Stop();
        var all = times.SelectMany(t => t).Order().ToArray();
        double Ms(double q) => all[(int)(q * (all.Length - 1))] * 1000.0 / Stopwatch.Frequency;
        return (all.Length / watch.Elapsed.TotalSeconds, Ms(0.5), Ms(0.99));
    }

    // A demo server with its ledger in the data folder, or in memory without one.
    private sealed class LoadedServer(string? dataFolder) : IDisposable
    {
        public string? DataFolder { get; } = dataFolder;

        public DemoServerHost Server { get; } = DemoServerHost.StartAsync(
            new DemoServerOptions { Port = 0, Seed = 5, StartBalance = 10_000_000, DataFolder = dataFolder }).GetAwaiter().GetResult();

        public void Dispose() => Server.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }

    private static async Task<long[]> PlayAsync(Uri url, string player, ulong firstSpin)
    {
        using var socket = new ClientWebSocket();
        await socket.ConnectAsync(url, CancellationToken.None);
        var writer = new MessageWriter();
        var reader = new MessageReader();
        var buffer = new byte[64 * 1024];
        async Task<ulong> Ask(byte[] request)
        {
            await socket.SendAsync(request, WebSocketMessageType.Binary, true, CancellationToken.None);
            using var assembled = new MemoryStream();
            ValueWebSocketReceiveResult result;
            do
            {
                result = await socket.ReceiveAsync(buffer.AsMemory(), CancellationToken.None);
                assembled.Write(buffer, 0, result.Count);
            }
            while (!result.EndOfMessage);
            reader.Load(assembled.ToArray());
            return reader.ReadUInt("type");
        }
        if (await Ask(writer.Begin(MessageType.LOGIN).String(player).Bool(false).ToArray()) != MessageType.LOGIN_REPLY)
            throw new InvalidOperationException($"{player} could not log in");
        var times = new long[SPINS];
        for (var i = 0; i < SPINS; i++)
        {
            var start = Stopwatch.GetTimestamp();
            if (await Ask(writer.Begin(MessageType.SPIN).UInt(firstSpin + (ulong)i + 1).UInt(1).ToArray()) != MessageType.SPIN_REPLY)
                throw new InvalidOperationException($"{player}'s spin {i} was refused");
            times[i] = Stopwatch.GetTimestamp() - start;
        }
        await socket.CloseAsync(WebSocketCloseStatus.NormalClosure, "", CancellationToken.None);
        return times;
    }
}
