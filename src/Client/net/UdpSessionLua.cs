using System.Globalization;
using System.Text;
using Platform.Lua;

namespace Ext;

/// <summary>
/// The scripts' reliable UDP session: connects a <see cref="UDPSession"/> from a URL ("host:port" or
/// "scheme://host:port") and turns its notifications into calls of the scripts' callback.
/// Main thread only: the scripts call <see cref="procEvent"/> every frame, which drives the session.
/// </summary>
[LuaExport]
public sealed class UdpSessionLua
{
    private readonly Func<uint> _clock;
    private UDPSession? _ws;
    private UdpSessionCallback? _callback;
    private string? _url;

    public UdpSessionLua()
        : this(SystemTick)
    {
    }

    /// <param name="clock">The millisecond tick the session runs on (tests give their own).</param>
    internal UdpSessionLua(Func<uint> clock) => _clock = clock;

    /// <summary>The URL of the last <see cref="connect"/>.</summary>
    internal string? Url => _url;

    /// <summary>
    /// Connects a new session to the URL's host and port and sends the handshake; "open" follows on a later
    /// <see cref="procEvent"/>. Throws for a URL without a valid port (before any session is made) and for a
    /// host that cannot be resolved (the new session then has no socket).
    /// </summary>
    public void connect(string url, UdpSessionCallback callback, uint kcpid, uint magicnum)
    {
        ArgumentNullException.ThrowIfNull(url);
        _callback = callback;
        _url = url;
        var (host, port) = SplitUrl(url);
        // The previous session is never driven again; close it quietly rather than leave its socket open.
        _ws?.Close();
        var session = new UDPSession();
        _ws = session;
        session.Connect(host, port, kcpid, magicnum, _clock(), OnNetMsg);
    }

    /// <summary>Closes the session, then calls back ("err", 0) at once; without a session nothing happens.</summary>
    public void close()
    {
        if (_ws is not { } session)
            return;
        session.Close();
        _ws = null;
        _callback?.Invoke("err", UDPSession.REASON_CLOSED);
    }

    /// <summary>Drives the session: engine, received datagrams, time-out, callbacks.</summary>
    public void procEvent() => _ws?.Update(_clock());

    /// <summary>Sends a message when connected (handshake answered); otherwise drops it.</summary>
    public void sendMsg(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        if (_ws is { } session && session.IsConnected())
            session.Send(bytes);
    }

    public void sendString(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        sendMsg(Encoding.UTF8.GetBytes(text));
    }

    public bool isConnected() => _ws?.IsConnected() ?? false;

    /// <summary>"scheme://host:port" (three parts at ':') or "host:port".</summary>
    internal static (string Host, int Port) SplitUrl(string url)
    {
        var parts = url.Split(':');
        string host;
        string port;
        if (parts.Length == 3)
        {
            if (parts[1].Length < 2)
                throw new ArgumentException($"the UDP session URL '{url}' has no host after the scheme", nameof(url));
            host = parts[1][2..];
            port = parts[2];
        }
        else
        {
            if (parts.Length < 2)
                throw new ArgumentException($"the UDP session URL '{url}' has no port (host:port or scheme://host:port)", nameof(url));
            host = parts[0];
            port = parts[1];
        }
        if (!ushort.TryParse(port, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
            throw new ArgumentException($"the UDP session URL '{url}' has the port '{port}', not a number 0..65535", nameof(url));
        return (host, number);
    }

    private void OnNetMsg(NET_MSG_TYPE type, byte[]? data, int reason)
    {
        if (_callback is not { } callback)
            return;
        switch (type)
        {
            case NET_MSG_TYPE.NET_MSG_T_CONNECTED:
                callback("open", null);
                break;
            case NET_MSG_TYPE.NET_MSG_T_DATA:
                callback("msg", data);
                break;
            default:
                callback(reason == UDPSession.REASON_TIMEOUT ? "close" : "err", reason);
                break;
        }
    }

    private static uint SystemTick() => (uint)Environment.TickCount64;
}
