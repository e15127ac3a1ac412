/*
 * Fetches over a loopback HTTP server and from a local file path, checking results, errors, the
 * limit on parallel fetches and early release. Loads return at once and move on only while the
 * test pumps frames. Setting Hold on the server keeps replies back until ReleaseAll, which lets a
 * test inspect loaders in mid-fetch.
 */
using System.Text;
using Vireo;

namespace Client.Tests.resources;

[Collection(ClientCollection.Name)]
public sealed class VWWWLoaderTests : IDisposable
{
    private readonly ClientEnvironment _env = new();
    private readonly LoopbackHttpServer _server = new();

    public void Dispose()
    {
        _server.Dispose();
        _env.Dispose();
    }

    [Fact]
    public void An_http_fetch_finishes_with_the_request_holding_the_bytes()
    {
        (bool Ok, object? Result)? seen = null;
        var loader = VWWWLoader.Load(_server.BaseUrl + "tables/item.txt", (ok, r) => seen = (ok, r));

        Assert.False(loader.IsCompleted);
        _env.RunUntil(() => loader.IsCompleted);

        var request = Assert.IsType<VWebRequest>(loader.ResultObject);
        Assert.Equal("body of /tables/item.txt", Encoding.UTF8.GetString(request.bytes!));
        Assert.Equal((true, (object?)request), seen);
        // The body is 24 bytes: 8 for "body of " and 16 for the path. Desc gives that in
        // kilobytes, 24 / 1024 = 0.0234375, followed by K.
        Assert.Equal((ulong)24, loader.Size);
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}K", 24 / 1024f), loader.Desc);
    }

    [Fact]
    public void A_failed_fetch_logs_the_error_and_the_url()
    {
        var missingFile = Path.Combine(_env.Root, "none.bin");
        var http = VWWWLoader.Load(_server.BaseUrl + "missing", null);
        var file = VWWWLoader.Load(VResourceModule.FileProtocol + missingFile, null);

        _env.RunUntil(() => http.IsCompleted && file.IsCompleted);

        Assert.True(http.IsError);
        Assert.True(file.IsError);
        Assert.Contains(_env.Errors, e => e.Contains("[VWWWLoader:Error]HTTP/1.1 404", StringComparison.Ordinal) && e.Contains("/missing", StringComparison.Ordinal));
        Assert.Contains(_env.Errors, e => e.Contains($"File {missingFile} Exist State: False", StringComparison.Ordinal));
    }

    [Fact]
    public void At_most_fifteen_fetches_run_and_the_last_made_waiting_loader_starts_first()
    {
        _server.Hold = true;
        var loaders = Enumerable.Range(0, 20).Select(i => VWWWLoader.Load($"{_server.BaseUrl}file{i}", null)).ToList();

        _env.RunUntil(() => _server.Received.Count == 15);

        Assert.Equal(15, VWWWLoader.WWWLoadingCount);
        // Loaders 19 down to 5 take the fifteen places, so 0 to 4 wait. A stack lists its top
        // first, hence 4, 3, 2, 1, 0.
        Assert.Equal(loaders.Take(5).Reverse(), VWWWLoader.WWWLoadersStack);
        // Both sides are sorted because parallel requests may reach the server in any order.
        Assert.Equal(
            Enumerable.Range(5, 15).Select(i => $"/file{i}").Order(StringComparer.Ordinal),
            _server.Received.Order(StringComparer.Ordinal));

        _server.ReleaseAll();
        _env.RunUntil(() => loaders.All(l => l.IsCompleted));
        Assert.All(loaders, l => Assert.True(l.IsSuccess));
        Assert.Equal(0, VWWWLoader.WWWLoadingCount);
        // The monitor routine must be gone once nothing is loading or waiting.
        Assert.Null(VWWWLoader.CachedWWWLoaderMonitorRoutine);
    }

    [Fact]
    public void A_fetch_released_before_it_ends_finishes_with_no_result()
    {
        _server.Hold = true;
        bool? ok = null;
        var loader = VWWWLoader.Load(_server.BaseUrl + "slow", (isOk, _) => ok = isOk);
        // Waiting for the server to receive the request makes sure that the release hits a fetch
        // under way, not one still in the stack.
        _env.RunUntil(() => _server.Received.Count == 1);

        loader.Release();
        _server.ReleaseAll();
        _env.RunUntil(() => loader.IsCompleted);

        Assert.False(ok);
        Assert.True(_env.Logged("[VWWWLoader]Too early release: " + _server.BaseUrl + "slow"));
    }
}
