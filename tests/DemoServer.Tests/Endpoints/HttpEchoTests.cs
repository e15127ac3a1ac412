/*
 * Sends requests to the demo server's echo endpoint and checks the JSON it returns. The answer
 * describes the request by method, query, headers, and form or raw body, so each test reads back
 * what it sent. Two options, status and delay, change the answer instead, which lets client code
 * meet errors and timeouts on demand. Each test starts its own server with default options and
 * stops it afterwards.
 */
using System.Net;
using System.Text.Json;
using DemoServer.Hosting;

namespace DemoServer.Tests.Endpoints;

public sealed class HttpEchoTests : IAsyncLifetime
{
    private readonly HttpClient _http = new();
    private DemoServerHost _server = null!;

    public async Task InitializeAsync() => _server = await DemoServerHost.StartAsync(new DemoServerOptions());

    public async Task DisposeAsync()
    {
        await _server.DisposeAsync();
        _http.Dispose();
    }

    [Fact]
    public async Task Get_echoes_the_query_and_headers()
    {
        // The name is percent-encoded UTF-8, and the echo must hold the decoded character.
        using var request = new HttpRequestMessage(HttpMethod.Get, _server.Urls.HttpEcho + "?name=%E4%BD%A0&n=1");
        request.Headers.Add("X-Token", "abc");

        using var response = await _http.SendAsync(request);
        using var echo = JsonDocument.Parse(await response.Content.ReadAsStringAsync());

        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        var root = echo.RootElement;
        Assert.Equal("GET", root.GetProperty("method").GetString());
        Assert.Equal("你", root.GetProperty("query").GetProperty("name").GetString());
        Assert.Equal("abc", root.GetProperty("headers").GetProperty("X-Token").GetString());
    }

    [Fact]
    public async Task Post_echoes_the_form_fields()
    {
        // The space and the "&" are escaped when the form is encoded. A server that split the
        // fields before decoding them properly would lose the "c" from msg.
        using var form = new FormUrlEncodedContent([new("pid", "42"), new("msg", "a b&c")]);

        using var response = await _http.PostAsync(_server.Urls.HttpEcho, form);
        using var echo = JsonDocument.Parse(await response.Content.ReadAsStringAsync());

        var fields = echo.RootElement.GetProperty("form");
        Assert.Equal(("POST", "42", "a b&c"), (echo.RootElement.GetProperty("method").GetString(), fields.GetProperty("pid").GetString(), fields.GetProperty("msg").GetString()));
    }

    [Fact]
    public async Task Post_echoes_a_raw_body()
    {
        // StringContent is labelled text/plain by default, so the JSON comes back as one string
        // under "body" and not as form fields.
        using var body = new StringContent("{\"a\":1}");
        using var response = await _http.PostAsync(_server.Urls.HttpEcho, body);
        using var echo = JsonDocument.Parse(await response.Content.ReadAsStringAsync());
        // The body is echoed as text: its quotes survive the outer JSON and it is not parsed into
        // an object.
        Assert.Equal("{\"a\":1}", echo.RootElement.GetProperty("body").GetString());
    }

    /// <summary>
    /// 99 is below the three-digit range of HTTP codes and "soon" is not a number. Both are refused
    /// with 400 instead of being ignored, so a mistyped option shows up at once.
    /// </summary>
    [Theory]
    [InlineData("?status=503", HttpStatusCode.ServiceUnavailable)]
    [InlineData("?status=404", HttpStatusCode.NotFound)]
    [InlineData("?status=204", HttpStatusCode.NoContent)]
    [InlineData("?status=99", HttpStatusCode.BadRequest)]
    [InlineData("?delay=soon", HttpStatusCode.BadRequest)]
    public async Task The_status_option_sets_the_answer_and_bad_options_are_400(string query, HttpStatusCode status)
    {
        using var response = await _http.GetAsync(_server.Urls.HttpEcho + query);
        Assert.Equal(status, response.StatusCode);
    }

    [Fact]
    public async Task The_delay_option_makes_a_short_client_time_out()
    {
        // The client gives up after 200 ms, long before the requested delay ends, and HttpClient
        // reports its own timeout as TaskCanceledException.
        using var impatient = new HttpClient { Timeout = TimeSpan.FromMilliseconds(200) };
        await Assert.ThrowsAsync<TaskCanceledException>(() => impatient.GetAsync(_server.Urls.HttpEcho + "?delay=30000"));

        // The same option is read from a form field of a POST. The short delay ends in a normal
        // answer, which also shows that the server goes on serving after a client has left.
        using var form = new FormUrlEncodedContent([new("delay", "1")]);
        using var response = await _http.PostAsync(_server.Urls.HttpEcho, form);
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
    }
}
