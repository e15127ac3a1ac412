/*
 * Exercises the demo server's content endpoint over real HTTP: byte ranges, entity tags,
 * conditional requests and paths that must not be found. For each test a 1000-byte file is written
 * to a temporary folder and a server is started on that folder, then both are taken down again.
 * The expected offsets in the test data all follow from that length, so changing LENGTH means
 * changing them as well.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Text;
using DemoServer.Hosting;

namespace DemoServer.Tests.Endpoints;

public sealed class ContentTests : IAsyncLifetime
{
    private const int LENGTH = 1000;

    private readonly TempFolder _folder = new();
    private readonly HttpClient _http = new();
    /// <summary>
    /// The cast keeps the low byte, so offset 100 holds 700 - 512 = 188. As 7 is odd, the pattern
    /// repeats only after 256 bytes, and a range shifted by a few bytes would not match.
    /// </summary>
    private readonly byte[] _data = [.. Enumerable.Range(0, LENGTH).Select(i => (byte)(i * 7))];
    private DemoServerHost _server = null!;

    public async Task InitializeAsync()
    {
        // The file is in place before the server starts, so every test can ask for it at once.
        _folder.Write("bundles/main.k", _data);
        _server = await DemoServerHost.StartAsync(new DemoServerOptions { ContentFolder = _folder.Path });
    }

    public async Task DisposeAsync()
    {
        await _server.DisposeAsync();
        _http.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// Resolves the path against the content address. That address has to end in a slash, or its
    /// last segment would be replaced.
    /// </summary>
    private Uri File(string path) => new(_server.Urls.Content, path);

    /// <summary>
    /// Offsets are inclusive and the last one is 999. "-100" asks for the final 100 bytes, 1000 -
    /// 100 = 900 to 999, and "990-5000" is cut at the end of the file, leaving ten bytes.
    /// </summary>
    [Theory]
    [InlineData("bytes=0-99", 0, 99)]
    [InlineData("bytes=400-499", 400, 499)]
    [InlineData("bytes=-100", 900, 999)]
    [InlineData("bytes=950-", 950, 999)]
    [InlineData("bytes=990-5000", 990, 999)]
    public async Task A_range_is_answered_with_206_and_exactly_its_bytes(string range, int from, int to)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, File("bundles/main.k"));
        request.Headers.Add("Range", range);

        using var response = await _http.SendAsync(request);

        Assert.Equal(HttpStatusCode.PartialContent, response.StatusCode);
        Assert.Equal(new ContentRangeHeaderValue(from, to, LENGTH), response.Content.Headers.ContentRange);
        // A C# range leaves out its end, hence the + 1: 0 to 99 becomes 0..100.
        Assert.Equal(_data[from..(to + 1)], await response.Content.ReadAsByteArrayAsync());
    }

    /// <summary>
    /// Offset 1000 is the first one past the end, so even an open range from there has no byte to
    /// give.
    /// </summary>
    [Theory]
    [InlineData("bytes=1000-")]
    [InlineData("bytes=5000-6000")]
    public async Task A_range_past_the_end_is_416_with_the_length(string range)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, File("bundles/main.k"));
        request.Headers.Add("Range", range);

        using var response = await _http.SendAsync(request);

        Assert.Equal(HttpStatusCode.RequestedRangeNotSatisfiable, response.StatusCode);
        Assert.Equal("bytes */1000", response.Content.Headers.GetValues("Content-Range").Single());
    }

    [Fact]
    public async Task The_whole_file_has_an_etag_and_if_none_match_gives_304()
    {
        using var whole = await _http.GetAsync(File("bundles/main.k"));
        Assert.Equal(HttpStatusCode.OK, whole.StatusCode);
        Assert.Equal(_data, await whole.Content.ReadAsByteArrayAsync());
        var etag = whole.Headers.ETag;
        Assert.NotNull(etag);
        // If-Range works only with a strong tag, so a weak one here would defeat resumed
        // downloads.
        Assert.False(etag.IsWeak);

        using var again = new HttpRequestMessage(HttpMethod.Get, File("bundles/main.k"));
        again.Headers.IfNoneMatch.Add(etag);
        using var notModified = await _http.SendAsync(again);

        Assert.Equal(HttpStatusCode.NotModified, notModified.StatusCode);
        Assert.Empty(await notModified.Content.ReadAsByteArrayAsync());
    }

    /// <summary>
    /// With the matching tag the client gets the 100 bytes it asked for. With another tag the file
    /// counts as changed and is sent whole with 200, so that a client never joins pieces of two
    /// versions.
    /// </summary>
    [Theory]
    [InlineData(true, HttpStatusCode.PartialContent, 100)]
    [InlineData(false, HttpStatusCode.OK, LENGTH)]
    public async Task If_range_keeps_the_range_only_while_the_etag_matches(bool sameEtag, HttpStatusCode status, int length)
    {
        using var head = await _http.GetAsync(File("bundles/main.k"));
        // The quotes are part of an entity tag; the constructor throws without them.
        var etag = sameEtag ? head.Headers.ETag! : new EntityTagHeaderValue("\"changed\"");
        using var request = new HttpRequestMessage(HttpMethod.Get, File("bundles/main.k"));
        request.Headers.Add("Range", "bytes=0-99");
        request.Headers.IfRange = new RangeConditionHeaderValue(etag);

        using var response = await _http.SendAsync(request);

        Assert.Equal(status, response.StatusCode);
        Assert.Equal(length, (await response.Content.ReadAsByteArrayAsync()).Length);
    }

    [Fact]
    public async Task The_content_index_is_served_as_it_is()
    {
        var index = Encoding.UTF8.GetBytes("path\tsize\tcrc\nbundles/main.k\t1000\t123456\n");
        // Written after the server has started, so the folder must be read when the request comes
        // in.
        _folder.Write("contentindex.tsv", index);

        Assert.Equal(index, await _http.GetByteArrayAsync(File("contentindex.tsv")));
    }

    /// <summary>
    /// The slashes are escaped as %2F so that the client does not resolve the ".." steps itself and
    /// the server has to deal with them.
    /// </summary>
    [Theory]
    [InlineData("missing.k")]
    [InlineData("..%2F..%2Fetc%2Fpasswd")]
    [InlineData("bundles/..%2F..%2F..%2Fetc%2Fhostname")]
    public async Task Files_outside_the_folder_or_missing_are_not_found(string path)
    {
        using var response = await _http.GetAsync(_server.Urls.Content + path);
        Assert.Equal(HttpStatusCode.NotFound, response.StatusCode);
    }
}
