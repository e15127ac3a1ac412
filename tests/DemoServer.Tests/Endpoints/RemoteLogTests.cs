/*
 * Posts batches of log lines to the demo server and checks what it keeps in _server.RemoteLog. The
 * route decides how a body is read: "log" takes gzip and "log2" plain UTF-8, and entries within a
 * batch are separated by "$". Since the server runs in the test's process, the tests read its
 * stored batches and set its fault switch directly. Each test has its own server, so the counts
 * start from nothing.
 */
using System.IO.Compression;
using System.Net;
using System.Text;
using DemoServer.Endpoints;
using DemoServer.Hosting;

namespace DemoServer.Tests.Endpoints;

public sealed class RemoteLogTests : IAsyncLifetime
{
    private readonly HttpClient _http = new();
    private DemoServerHost _server = null!;

    public async Task InitializeAsync() => _server = await DemoServerHost.StartAsync(new DemoServerOptions());

    public async Task DisposeAsync()
    {
        await _server.DisposeAsync();
        _http.Dispose();
    }

    /// <summary>Posts the way the client does: raw bytes labelled as a form.</summary>
    private async Task<HttpStatusCode> PostAsync(string route, byte[] body)
    {
        using var content = new ByteArrayContent(body);
        // The same label goes on gzip bodies, so the server cannot learn the format from the
        // header.
        content.Headers.ContentType = new("application/x-www-form-urlencoded");
        using var response = await _http.PostAsync(_server.Urls.RemoteLog + "/" + route, content);
        return response.StatusCode;
    }

    private static byte[] Gzip(string text)
    {
        using var output = new MemoryStream();
        // The inner using closes the gzip stream before ToArray, because the last block and the
        // trailer are written only then.
        using (var gzip = new GZipStream(output, CompressionLevel.Optimal))
            gzip.Write(Encoding.UTF8.GetBytes(text));
        return output.ToArray();
    }

    [Fact]
    public async Task Plain_and_gzip_batches_are_kept_whole_and_in_order()
    {
        // Twenty entries; the two-digit suffix keeps the time fields equally long, and the
        // non-ASCII words would show a wrong decoding.
        var big = string.Join('$', Enumerable.Range(0, 20).Select(i => $"G|P|17000000000{i:00}|Cs|line {i} 日志"));

        Assert.Equal(HttpStatusCode.OK, await PostAsync("log2", Encoding.UTF8.GetBytes("G|P|1|a$G|P|2|b")));
        Assert.Equal(HttpStatusCode.OK, await PostAsync("log", Gzip(big)));
        Assert.Equal(HttpStatusCode.OK, await PostAsync("log2", Encoding.UTF8.GetBytes("G|P|3|Lua|c")));

        var batches = _server.RemoteLog.Batches;
        Assert.Equal([("log2", false), ("log", true), ("log2", false)], batches.Select(b => (b.Route, b.Compressed)));
        Assert.Equal(big, batches[1].Text);
        Assert.Equal(["G|P|1|a", "G|P|2|b"], batches[0].Entries);
        // 2 from the first batch, 20 from the gzip one and 1 from the last make 23, counted across
        // batches in order of arrival.
        Assert.Equal(23, _server.RemoteLog.Entries.Count);
        Assert.Equal("G|P|3|Lua|c", _server.RemoteLog.Entries[^1]);
    }

    [Fact]
    public async Task The_fail_switch_answers_500_keeps_nothing_and_the_retried_batch_arrives_after()
    {
        // Takes effect on the running server, so the same host can refuse a batch and then accept
        // it.
        _server.Faults.RemoteLogFails = true;
        Assert.Equal(HttpStatusCode.InternalServerError, await PostAsync("log2", Encoding.UTF8.GetBytes("G|P|1|a")));
        Assert.Empty(_server.RemoteLog.Batches);

        _server.Faults.RemoteLogFails = false;
        // the client sends the failed batch again, unprefixed, ahead of the new line
        Assert.Equal(HttpStatusCode.OK, await PostAsync("log2", Encoding.UTF8.GetBytes("G|P|1|a$G|P|2|b")));

        // The first line appears once although it was sent twice, because the refused batch left
        // nothing behind.
        Assert.Equal(["G|P|1|a", "G|P|2|b"], _server.RemoteLog.Entries);
        // The refused request is still counted, so a test can tell it from one that never arrived.
        Assert.Equal(1, _server.RemoteLog.Refused);
    }

    /// <summary>
    /// The first body lacks a gzip header. In the second, 0xC3 opens a two-byte UTF-8 character
    /// that 0x28 cannot complete, so decoding has to be strict and not put in a replacement
    /// character. An empty body is refused too.
    /// </summary>
    [Theory]
    [InlineData(RemoteLogEndpoint.COMPRESSED_ROUTE, new byte[] { 1, 2, 3 })]
    [InlineData(RemoteLogEndpoint.PLAIN_ROUTE, new byte[] { 0xC3, 0x28 })]
    [InlineData(RemoteLogEndpoint.PLAIN_ROUTE, new byte[0])]
    public async Task A_body_that_does_not_decode_is_400_and_not_kept(string route, byte[] body)
    {
        Assert.Equal(HttpStatusCode.BadRequest, await PostAsync(route, body));
        Assert.Empty(_server.RemoteLog.Batches);
    }
}
