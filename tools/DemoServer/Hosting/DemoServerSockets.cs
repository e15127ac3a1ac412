using System.Net;
using System.Net.Sockets;

namespace DemoServer.Hosting;

/// <summary>
/// The server's loopback sockets, bound and listening before the server itself starts: its addresses are known at
/// once, and a client that connects meanwhile waits in the socket's queue instead of being refused. The TCP socket
/// serves HTTP and WebSocket, the UDP socket KCP (the same port number when it is free).
/// </summary>
public sealed class DemoServerSockets : IDisposable
{
    private const int BACKLOG = 512;

    private bool _httpTaken;
    private bool _kcpTaken;

    private DemoServerSockets(Socket http, Socket kcp)
    {
        Http = http;
        Kcp = kcp;
    }

    public Socket Http { get; }
    public Socket Kcp { get; }

    public int HttpPort => ((IPEndPoint)Http.LocalEndPoint!).Port;
    public int KcpPort => ((IPEndPoint)Kcp.LocalEndPoint!).Port;

    /// <summary>The addresses a server on these sockets has.</summary>
    public DemoServerUrls Urls => new(HttpPort) { KcpPort = KcpPort };

    /// <summary>Binds TCP <paramref name="port"/> on 127.0.0.1 (0: any free one), then UDP on the same number or any free one.</summary>
    /// <exception cref="SocketException">The port cannot be bound.</exception>
    public static DemoServerSockets Bind(int port = 0)
    {
        var http = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        var kcp = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        try
        {
            http.Bind(new IPEndPoint(IPAddress.Loopback, port));
            http.Listen(BACKLOG);
            try
            {
                kcp.Bind(new IPEndPoint(IPAddress.Loopback, ((IPEndPoint)http.LocalEndPoint!).Port));
            }
            catch (SocketException taken) when (taken.SocketErrorCode == SocketError.AddressAlreadyInUse)
            {
                kcp.Bind(new IPEndPoint(IPAddress.Loopback, 0));
            }
            return new DemoServerSockets(http, kcp);
        }
        catch
        {
            http.Dispose();
            kcp.Dispose();
            throw;
        }
    }

    /// <summary>Gives the TCP socket's handle to the web server, which closes it from then on.</summary>
    internal ulong TakeHttpHandle()
    {
        ObjectDisposedException.ThrowIf(_httpTaken, this);
        _httpTaken = true;
        var handle = (ulong)Http.SafeHandle.DangerousGetHandle();
        Http.SafeHandle.SetHandleAsInvalid();
        return handle;
    }

    /// <summary>Gives the UDP socket to the KCP end point, which disposes it from then on.</summary>
    internal Socket TakeKcp()
    {
        ObjectDisposedException.ThrowIf(_kcpTaken, this);
        _kcpTaken = true;
        return Kcp;
    }

    /// <summary>Closes what was not given to the server.</summary>
    public void Dispose()
    {
        if (!_httpTaken)
            Http.Dispose();
        if (!_kcpTaken)
            Kcp.Dispose();
    }
}
