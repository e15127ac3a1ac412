/*
 * Runs the KCP endpoint over real UDP sockets on loopback, first with a dialogue that reverses
 * bytes and then inside the whole demo server. Two tests talk through UdpScriptClient, which moves
 * only when the test thread steps it. The third drives a bare KCP object by hand, so that it can
 * send a first message the script client would not.
 */
using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using DemoServer.Hosting;
using DemoServer.Kcp;
using DemoServer.Protocol;

namespace DemoServer.Tests.Kcp;

public sealed class KcpGameEndpointTests
{
    /// <summary>Answers each request with its bytes reversed, so order and wholeness show in the reply.</summary>
    private sealed class ReversingDialogue : IKcpDialogue
    {
        public byte[]? Handle(byte[] message) => [.. message.Reverse()];
    }

    [Fact]
    public async Task The_handshake_is_answered_and_messages_of_any_size_come_back_whole_and_in_order()
    {
        // Port 0 lets the system choose a free port, so the client must take the real one from
        // endpoint.Port.
        await using var endpoint = KcpGameEndpoint.Start(0, _ => new ReversingDialogue());
        using var client = new UdpScriptClient($"kcp://127.0.0.1:{endpoint.Port}");
        client.Open();
        Assert.Equal(["open"], client.Events);

        var random = new Random(5);
        // The sizes run from a single byte to 65,532 bytes. The larger two do not fit a usual
        // 1,500-byte network packet, so they must be split and joined again. The fixed seed makes
        // the contents the same on each run.
        var messages = new[] { 1, 3000, 65_532 }.Select(size =>
        {
            var bytes = new byte[size];
            random.NextBytes(bytes);
            return bytes;
        }).ToArray();
        // The three messages are queued before any reply is awaited, so the comparison below also
        // checks their order.
        foreach (var message in messages)
            client.Lua.sendMsg(message);
        client.StepUntil(() => client.Messages.Count == 3, "three replies");
        Assert.Equal(messages.Select(m => m.Reverse().ToArray()), client.Messages);
        Assert.Equal(1, endpoint.ConnectionCount);
    }

    [Fact]
    public async Task A_client_whose_first_message_is_not_a_magic_number_is_dropped()
    {
        var lines = new List<string>();
        // The log callback may run on another thread than the test, so the list is locked for each
        // write and read.
        await using var endpoint = KcpGameEndpoint.Start(0, _ => new ReversingDialogue(), line => { lock (lines) lines.Add(line); });
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        socket.Connect(IPAddress.Loopback, endpoint.Port);
        using var kcp = new Platform.Net.Kcp(9, (datagram, length) => socket.Send(datagram.AsSpan(0, length)));
        kcp.StreamMode = true;
        kcp.NoDelay(1, 10, 2, 1);
        var wrong = new byte[8];
        BinaryPrimitives.WriteInt32LittleEndian(wrong, 5);
        kcp.Send(wrong);
        // KCP has no timer of its own: queued data goes out only when Update is called with the
        // current time. The loop ends early once a drop is logged and otherwise gives up after
        // 3,000 steps of at least a millisecond.
        for (int i = 0; i < 3000; i++)
        {
            kcp.Update((uint)Environment.TickCount64);
            lock (lines)
            {
                if (lines.Any(l => l.Contains("dropped", StringComparison.Ordinal)))
                    break;
            }
            Thread.Sleep(1);
        }
        lock (lines)
            Assert.True(lines.Any(l => l.Contains("dropped, the first message is not a 4-byte magic number", StringComparison.Ordinal)), string.Join(" / ", lines));
    }

    [Fact]
    public async Task The_demo_server_plays_the_game_dialogue_over_kcp_on_its_port()
    {
        await using var server = await DemoServerHost.StartAsync(new DemoServerOptions { Seed = 3, StartBalance = 500 });
        Assert.Equal(server.Urls.Port, server.Urls.KcpPort);
        using var client = new UdpScriptClient(server.Urls.Kcp);
        client.Open();
        var writer = new MessageWriter();
        var reader = new MessageReader();

        reader.Load(client.Ask(writer.Begin(MessageType.LOGIN).String("kim").Bool(false).ToArray()));
        Assert.Equal(MessageType.LOGIN_REPLY, reader.ReadUInt("type"));
        Assert.Equal("kim", reader.ReadString("playerId"));
        Assert.Equal(500UL, reader.ReadUInt("balance"));

        reader.Load(client.Ask(writer.Begin(MessageType.SPIN).UInt(1).UInt(2).ToArray()));
        Assert.Equal(MessageType.SPIN_REPLY, reader.ReadUInt("type"));
        // A bet of 2 on each of the five lines makes a total bet of 10. The tuple reads its fields
        // from left to right, which must match their order in the reply.
        Assert.Equal((1UL, 2UL, 10UL), (reader.ReadUInt("spinId"), reader.ReadUInt("bet"), reader.ReadUInt("totalBet")));

        // a blob too large for one KCP message is refused with an error reply, not sent cut
        reader.Load(client.Ask(writer.Begin(MessageType.BLOB).UInt(100_000).ToArray()));
        Assert.Equal(MessageType.ERROR, reader.ReadUInt("type"));
        Assert.Equal((MessageType.BLOB, ErrorCode.BAD_REQUEST), (reader.ReadUInt("requestType"), reader.ReadUInt("code")));
    }
}
