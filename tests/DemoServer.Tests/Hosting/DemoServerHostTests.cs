/*
 * Tests the host's life from binding its ports to stopping, and the parsing of its command line.
 * The host tests start real servers on loopback ports and watch them through HTTP, WebSocket or
 * TCP clients. The command line tests start no server and only look at the parsed options or the
 * error text.
 */
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using DemoServer.Endpoints;
using DemoServer.Hosting;

namespace DemoServer.Tests.Hosting;

public sealed class DemoServerHostTests
{
    [Fact]
    public async Task Port_zero_binds_a_free_loopback_port_and_reports_it()
    {
        await using var server = await DemoServerHost.StartAsync(new DemoServerOptions());

        Assert.InRange(server.Urls.Port, 1, 65535);
        Assert.Equal($"ws://127.0.0.1:{server.Urls.Port}/ws", server.Urls.WebSocket.ToString());
        using var http = new HttpClient();
        using var response = await http.GetAsync(server.Urls.HttpEcho);
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
    }

    [Fact]
    public async Task On_sockets_bound_beforehand_a_client_that_connected_before_the_start_is_answered_once_it_has_started()
    {
        // Binding ahead of the start fixes the ports, so the URLs are known and clients can use
        // them before any server runs.
        var sockets = DemoServerSockets.Bind();
        var urls = sockets.Urls;
        var connecting = GameClient.ConnectAsync(urls.WebSocket);
        await Task.Delay(50);
        // The bound socket can take the TCP connection, but nobody answers the WebSocket handshake
        // yet, so the connect stays pending.
        Assert.False(connecting.IsCompleted);

        await using var server = await DemoServerHost.StartAsync(new DemoServerOptions { Sockets = sockets, StartBalance = 700 });

        Assert.Equal((urls.Port, urls.KcpPort), (server.Urls.Port, server.Urls.KcpPort));
        await using var client = await connecting;
        // The balance of 700 comes from this server's options, which shows that the early
        // connection reached it.
        Assert.Equal(700UL, await client.LoginAsync("early"));
    }

    [Fact]
    public async Task Stop_closes_open_connections_with_a_handshake_and_stops_listening()
    {
        var server = await DemoServerHost.StartAsync(new DemoServerOptions());
        var client = await GameClient.ConnectAsync(server.Urls.WebSocket);
        await using (client)
        {
            await client.LoginAsync("sam");
            // The receive is pending before the stop begins, so the client is ready to read the
            // server's Close message.
            var closing = client.ReceiveMessageAsync();

            // Not awaited yet, because the client has to answer the handshake while the stop is
            // under way.
            var stopping = server.StopAsync();
            var (type, _) = await closing;
            Assert.Equal(WebSocketMessageType.Close, type);
            Assert.Equal((WebSocketCloseStatus.EndpointUnavailable, WebSocketEndpoint.STOP_REASON), (client.Socket.CloseStatus, client.Socket.CloseStatusDescription));

            // Sends the client's half of the handshake. With both halves exchanged, the socket
            // state becomes Closed.
            await client.Socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "", client.Timeout);
            await stopping;
            Assert.Equal(WebSocketState.Closed, client.Socket.State);
        }
        using var tcp = new TcpClient();
        await Assert.ThrowsAnyAsync<SocketException>(() => tcp.ConnectAsync(IPAddress.Loopback, server.Urls.Port));
        // Disposing after a stop, and disposing twice, must both pass without an exception.
        await server.DisposeAsync();
        await server.DisposeAsync();
    }

    [Fact]
    public async Task A_port_in_use_or_a_missing_content_folder_fails_the_start()
    {
        await using var first = await DemoServerHost.StartAsync(new DemoServerOptions());
        // The first server still holds its port, so the second cannot bind it and the start fails
        // with an IOException.
        await Assert.ThrowsAsync<IOException>(() => DemoServerHost.StartAsync(new DemoServerOptions { Port = first.Urls.Port }));
        await Assert.ThrowsAsync<DirectoryNotFoundException>(() => DemoServerHost.StartAsync(new DemoServerOptions { ContentFolder = "/no/such/folder" }));
    }

    [Fact]
    public void The_command_line_gives_the_options()
    {
        // The seed of -3 checks that a value starting with a dash is taken as a value and not as
        // another option.
        var line = DemoServerCommandLine.Parse(["--port", "0", "--content", "c", "--seed", "-3", "--ws-fault", "never-answer", "--log-fail"]);

        Assert.Equal((0, "c", -3), (line.Options.Port, line.Options.ContentFolder, line.Options.Seed));
        Assert.Equal(DemoServer.Faults.WebSocketFault.NeverAnswer, line.WebSocketFault);
        Assert.True(line.RemoteLogFails);
        Assert.Equal(ContentTool.ToolOptions.DefaultPlatform, line.Platform);
        Assert.Equal("Android", DemoServerCommandLine.Parse(["--port", "0", "--content", "c", "--platform", "Android"]).Platform);
    }

    [Fact]
    public void The_help_names_every_option_and_a_typo_gets_the_nearest_one()
    {
        Assert.True(DemoServerCommandLine.AsksForHelp(["--help"]));
        // Each name is listed with its placeholder, so the help must also show which options take
        // a value.
        foreach (var name in new[] { "--port <P>", "--content <DIR>", "--platform <NAME>", "--seed <N>", "--balance <N>", "--ws-fault <MODE>", "--log-fail", "--data <DIR>" })
            Assert.Contains(name, DemoServerCommandLine.USAGE, StringComparison.Ordinal);
        var error = Assert.Throws<ArgumentException>(() => DemoServerCommandLine.Parse(["--port", "0", "--content", "c", "--sed", "3"]));
        // "--sed" is one letter short of "--seed", near enough for a suggestion.
        Assert.Equal("unknown option '--sed' (did you mean '--seed'?)", error.Message);
    }

    [Theory]
    [InlineData("--content c", "--port")]
    [InlineData("--port 1", "--content")]
    [InlineData("--port 70000 --content c", "--port")]
    [InlineData("--port 1 --content c --seed x", "--seed")]
    [InlineData("--port 1 --content c --ws-fault sometimes", "--ws-fault")]
    [InlineData("--port 1 --content c --verbose", "--verbose")]
    [InlineData("--port 1 --content", "--content")]
    public void A_bad_command_line_names_the_option(string args, string named)
    {
        // Splitting at spaces gives the arguments as a shell would. The last case ends at
        // "--content", so that option has no value to read.
        var error = Assert.Throws<ArgumentException>(() => DemoServerCommandLine.Parse(args.Split(' ')));
        Assert.Contains(named, error.Message, StringComparison.Ordinal);
    }
}
