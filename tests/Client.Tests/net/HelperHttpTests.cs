/*
 * Sends requests from Helper to the demo server's echo and content addresses and checks what comes
 * back through a recording Lua callback. A call only starts the request, so the tests pump the
 * host until the callback has run and then look at its arguments. The number of arguments tells
 * the outcome: a success passes null and a result, a failure passes the error text alone.
 */
using System.Text.Json;
using Ext;
using Platform.Hosting;
using Platform.Rendering;

namespace Client.Tests.Net;

public sealed class HelperHttpTests : IClassFixture<DemoServerFixture>, IDisposable
{
    // A 1 x 1 PNG.
    internal static readonly byte[] Png = Convert.FromBase64String("iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mNk+M9QDwADhgGAWjR9awAAAABJRU5ErkJggg==");

    private readonly DemoServerFixture _server;
    private readonly HeadlessHost _host = new();
    private readonly LuaFixture _lua = new();
    private readonly RecordingCallback _callback;

    public HelperHttpTests(DemoServerFixture server)
    {
        _server = server;
        _callback = _lua.Recorder();
        server.Reset();
    }

    public void Dispose()
    {
        // The timeout is static, so a shortened value would carry over into later tests if it were
        // not put back here.
        Helper.HttpMsgTimeout = TimeSpan.FromSeconds(10);
        _lua.Dispose();
    }

    private string Echo => _server.Server.Urls.HttpEcho.ToString();

    private object?[] AwaitCall()
    {
        Pump.Until(() => _callback.Calls.Count > 0, _host, what: "the callback");
        // Single also fails the test if the callback has already run more than once by now.
        return Assert.Single(_callback.Calls);
    }

    private static JsonElement Json(object?[] call)
    {
        // Checking the count and the null first keeps an error text from being parsed as JSON.
        Assert.Equal(2, call.Length);
        Assert.Null(call[0]);
        return JsonDocument.Parse((string)call[1]!).RootElement;
    }

    [Theory]
    [InlineData("get")]
    [InlineData("GET")]
    public void Get_sends_the_parameters_percent_encoded_and_the_headers(string method)
    {
        // Unescaped, the "&" would end the value at "a b" and start another parameter. The double
        // 5.0 must arrive as "5", without a decimal part.
        var parameters = new Dictionary<string, object?> { ["name"] = "a b&c", ["n"] = 5.0, ["ok"] = true };
        var headers = new Dictionary<string, object?> { ["X-Token"] = "t1" };

        Helper.SendHTTPMsg(Echo, method, parameters, headers, _callback.Function);

        var echo = Json(AwaitCall());
        Assert.Equal("GET", echo.GetProperty("method").GetString());
        var query = echo.GetProperty("query");
        Assert.Equal("a b&c", query.GetProperty("name").ToString());
        Assert.Equal("5", query.GetProperty("n").ToString());
        Assert.Equal("true", query.GetProperty("ok").ToString());
        // The raw text is searched so that the check does not depend on how the echo spells header
        // names or nests their values.
        Assert.Contains("t1", echo.GetProperty("headers").GetRawText(), StringComparison.Ordinal);
    }

    [Fact]
    public void Post_sends_a_form_with_one_field_per_parameter()
    {
        var parameters = new Dictionary<string, object?> { ["user"] = "zoë", ["coins"] = 1500L };

        Helper.SendHTTPMsg(Echo, "Post", parameters, null, _callback.Function);

        var echo = Json(AwaitCall());
        Assert.Equal("POST", echo.GetProperty("method").GetString());
        var form = echo.GetProperty("form");
        Assert.Equal("zoë", form.GetProperty("user").ToString());
        Assert.Equal("1500", form.GetProperty("coins").ToString());
    }

    [Fact]
    public void An_http_error_reaches_the_callback_as_its_only_argument()
    {
        // The query asks the echo to answer with this status, which makes an error response
        // available without a server fault.
        Helper.SendHTTPMsg(Echo + "?status=503", "get", null, null, _callback.Function);

        var call = AwaitCall();
        Assert.Contains("503", Assert.IsType<string>(Assert.Single(call)), StringComparison.Ordinal);
    }

    [Fact]
    public void A_server_that_does_not_answer_in_time_gives_a_timeout()
    {
        // The limit of 200 ms is far below the 5000 ms the echo is told to wait, so the timeout
        // has to come first.
        Helper.HttpMsgTimeout = TimeSpan.FromMilliseconds(200);

        Helper.SendHTTPMsg(Echo + "?delay=5000", "get", null, null, _callback.Function);

        Assert.Equal("Request timeout", Assert.Single(AwaitCall()));
    }

    /// <summary>
    /// One address is well formed but has nothing expected to listen on it, the other cannot be
    /// parsed. Both must report through the callback and not by throwing.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:1/nothing")]
    [InlineData("not a url")]
    public void An_unreachable_or_bad_url_gives_an_error_text(string url)
    {
        Helper.SendHTTPMsg(url, "get", null, null, _callback.Function);

        Assert.False(string.IsNullOrEmpty(Assert.IsType<string>(Assert.Single(AwaitCall()))));
    }

    [Fact]
    public void Another_method_sends_nothing_and_calls_nothing()
    {
        Helper.SendHTTPMsg(Echo, "put", null, null, _callback.Function);

        // Silence gives nothing to wait for, so the host is pumped for a bounded while before the
        // check.
        Pump.For(5, _host);
        Assert.Empty(_callback.Calls);
    }

    [Fact]
    public void A_picture_from_a_url_is_made_once_and_kept()
    {
        // The fixture's server serves this folder, so the file must exist before the picture is
        // requested.
        File.WriteAllBytes(Path.Combine(_server.ContentFolder, "dot.png"), Png);
        string url = _server.Server.Urls.Content + "dot.png";

        Helper.GetSpriteByUrl(url, _callback.Function);
        var sprite = Assert.IsType<Sprite>(AwaitCall()[1]);
        Assert.Equal(1, sprite.texture.width);
        Assert.Equal(new System.Numerics.Vector2(0.5f, 0.5f), sprite.pivot);

        var again = _lua.Recorder();
        Helper.GetSpriteByUrl(url, again.Function);
        // There is no pumping after the second request, so a kept picture has to reach the
        // callback before the call returns, and as the very same object.
        Assert.Same(sprite, Assert.Single(again.Calls)[1]);
    }

    [Fact]
    public void A_missing_picture_gives_an_error()
    {
        Helper.GetSpriteByUrl(_server.Server.Urls.Content + "missing.png", _callback.Function);

        Assert.Contains("404", Assert.IsType<string>(Assert.Single(AwaitCall())), StringComparison.Ordinal);
    }
}
