using System.Buffers.Binary;
using System.IO.Compression;
using System.Net.WebSockets;
using Platform.Lua;
using Vireo;

namespace Ext;

/// <summary>
/// The scripts' one WebSocket connection. Scripts call every member on the main thread. The
/// connection's notifications arrive on thread-pool threads and are only queued, under
/// <c>_eventQueueLock</c>; <see cref="procEvent"/> delivers them to the callback on the main thread,
/// holding the same lock, so no script code ever runs on another thread.
/// </summary>
[LuaExport]
public sealed class WebSocketLua
{
    public enum EVENT_TYPE
    {
        OPEN = 0,
        CLOSE = 1,
        ERROR = 2,
        MSG = 3,
    }

    /// <summary>One queued notification and its argument (nothing, the close reason, the error text, or a <see cref="WebSocketMessage"/>).</summary>
    public sealed record Event(EVENT_TYPE type, object? evt);

    private const int PUB_KEY_LENGTH = 540;
    private const int INFLATE_CAPACITY = 65536;
    private const int ZLIB_MIN_LENGTH = 2 + 2 + 4;

    // Null until read from the configuration (or set).
    private static volatile string? s_pubKeyTest;
    private static volatile string? s_pubKey;

    private readonly Queue<Event> _eventQueue = new();
    private readonly Lock _eventQueueLock = new();
    private volatile WebSocketConnection? _ws;
    private volatile LuaFunction? _callback;
    private string _url = "";
    private bool _inflate;

    public WebSocketLua()
    {
        Instance = this;
    }

    /// <summary>The most recently constructed bridge; closed by the quit path.</summary>
    public static WebSocketLua? Instance { get; private set; }

    /// <summary>Scratch space for inflating messages; main thread only.</summary>
    internal static byte[] Buffer { get; } = new byte[INFLATE_CAPACITY];

    // Reused, so a message costs only its result array; it keeps the size of the largest message inflated.
    private static readonly MemoryStream s_inflated = new(INFLATE_CAPACITY);

    /// <summary>
    /// Pinned public key of the test server: upper-case hexadecimal of its DER RSA public key
    /// (540 characters), or empty for none. A deployment setting: "PUB_KEY_TEST" in section
    /// "Vireo.Net" of the configuration, read on first use; setting it replaces that.
    /// </summary>
    [LuaHide]
    public static string PUB_KEY_TEST
    {
        get => s_pubKeyTest ??= KeyFromSettings(nameof(PUB_KEY_TEST));
        set => s_pubKeyTest = CheckKey(value, nameof(PUB_KEY_TEST));
    }

    /// <summary>Pinned public key of the production server, in the same form; "PUB_KEY" in section "Vireo.Net".</summary>
    [LuaHide]
    public static string PUB_KEY
    {
        get => s_pubKey ??= KeyFromSettings(nameof(PUB_KEY));
        set => s_pubKey = CheckKey(value, nameof(PUB_KEY));
    }

    /// <summary>Reads both pinned keys now, on the main thread, before a certificate check needs them on another.</summary>
    internal static void LoadPinnedKeys()
    {
        _ = PUB_KEY_TEST;
        _ = PUB_KEY;
    }

    /// <summary>Forgets the keys, so the next use reads the configuration again.</summary>
    internal static void ForgetPinnedKeys()
    {
        s_pubKeyTest = null;
        s_pubKey = null;
    }

    /// <summary>Events waiting for <see cref="procEvent"/>; any thread.</summary>
    internal int QueuedEventCount
    {
        get
        {
            lock (_eventQueueLock)
                return _eventQueue.Count;
        }
    }

    internal const string MAX_MESSAGE_SETTING = "WebSocketMaxMessageBytes";

    /// <summary>
    /// Largest message taken from the server, before and after inflating (bytes); a larger one ends the
    /// connection with close code 1009, reported as "err" then "close". Applies to connections started afterwards.
    /// The setting "WebSocketMaxMessageBytes" of section "Vireo.Net" gives it at each connect.
    /// </summary>
    internal int MaxMessageBytes { get; set; } = WebSocketConnection.DEFAULT_MAX_MESSAGE_BYTES;

    /// <summary>The URL given to the last <see cref="connect(string, LuaFunction, bool)"/>.</summary>
    internal string Url => _url;

    public void connect(string url, LuaFunction callback) => connect(url, callback, true);

    /// <summary>Starts connecting and returns at once; failures arrive later as "err" and "close".</summary>
    public void connect(string url, LuaFunction callback, bool inflate)
    {
        ArgumentNullException.ThrowIfNull(callback);
        LoadPinnedKeys();
        _url = url ?? "";
        _callback = callback;
        _inflate = inflate;
        if (int.TryParse(NetSettings.Read(MAX_MESSAGE_SETTING), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var limit) && limit > 0)
            MaxMessageBytes = limit;
        var connection = new WebSocketConnection(Enqueue, MaxMessageBytes, () => (_, certificate, _, errors) => CertificateChecks.PinnedOrStandard(certificate, errors));
        _ws = connection;
        if (Uri.TryCreate(_url, UriKind.Absolute, out var uri) && uri.Scheme is "ws" or "wss")
        {
            connection.Start(uri);
        }
        else
        {
            string error = $"WebSocketLua.connect: '{_url}' is not an absolute ws:// or wss:// URL";
            Log.Error(error);
            _ws = null;
            Enqueue(EVENT_TYPE.ERROR, error);
            Enqueue(EVENT_TYPE.CLOSE, "");
        }
        Helper.PushLogToWeb("Cs|WebSocket_connect");
    }

    /// <summary>Starts closing and forgets the connection at once; "close" arrives on a later <see cref="procEvent"/>.</summary>
    public void close()
    {
        var ws = _ws;
        if (ws is null)
            return;
        string state = StateName(ws.State);
        ws.Close();
        Helper.PushLogToWeb("Cs|WebSocket_close_" + state);
        _ws = null;
    }

    /// <summary>Sends one binary message when open; otherwise drops it.</summary>
    public void sendMsg(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        var ws = _ws;
        if (ws is not null && ws.State == WebSocketState.Open)
            ws.Send(bytes, null);
    }

    /// <summary>Sends one text message when open (queued behind earlier sends); otherwise drops it.</summary>
    public void sendString(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var ws = _ws;
        if (ws is not null && ws.State == WebSocketState.Open)
            ws.Send(null, text);
    }

    public bool isConnected()
    {
        var ws = _ws;
        return ws is not null && ws.State == WebSocketState.Open;
    }

    /// <summary>
    /// Delivers every queued event to the callback, oldest first, holding the queue lock throughout.
    /// A failing inflate or callback leaves this call with its error, the lock released on the way out; the
    /// events behind it stay queued for the next call.
    /// </summary>
    public void procEvent()
    {
        lock (_eventQueueLock)
        {
            if (_callback is null)
            {
                _eventQueue.Clear();
                return;
            }
            while (_eventQueue.TryDequeue(out var next))
                Deliver(next);
        }
    }

    private void Deliver(Event e)
    {
        var callback = _callback;
        if (callback is null)
            return;
        // The remote log lines are written here, on the main thread, where the analytics hooks they feed run.
        switch (e.type)
        {
            case EVENT_TYPE.OPEN:
                Helper.PushLogToWeb("Cs|WebSocket_onOpen");
                callback.Call("open");
                break;
            case EVENT_TYPE.CLOSE:
                Helper.PushLogToWeb("Cs|WebSocket_onClose");
                callback.Call("close", e.evt as string ?? "");
                break;
            case EVENT_TYPE.ERROR:
                Helper.PushLogToWeb("Cs|WebSocket_onError");
                callback.Call("err", e.evt as string ?? "");
                break;
            case EVENT_TYPE.MSG:
                var message = (WebSocketMessage)e.evt!;
                if (!message.IsBinary)
                    callback.Call("msg", message.Text ?? "");
                else
                    callback.Call("msg", _inflate ? Inflate(message.RawData, MaxMessageBytes) : message.RawData);
                break;
        }
    }

    /// <summary>Inflates one zlib stream through <see cref="Buffer"/> (main thread only); a stream that is not zlib, or is cut short, throws InvalidDataException.</summary>
    internal static byte[] Inflate(byte[] data, int maxBytes = WebSocketConnection.DEFAULT_MAX_MESSAGE_BYTES)
    {
        using var input = new MemoryStream(data, writable: false);
        using var inflater = new ZLibStream(input, CompressionMode.Decompress);
        var output = s_inflated;
        output.SetLength(0);
        var buffer = Buffer;
        int read;
        bool tooBig = false;
        try
        {
            while (!tooBig && (read = inflater.Read(buffer, 0, buffer.Length)) > 0)
            {
                tooBig = output.Length + read > maxBytes;
                if (!tooBig)
                    output.Write(buffer, 0, read);
            }
        }
        catch (InvalidDataException bad)
        {
            // The inflater's own text does not say which data it was reading.
            throw new InvalidDataException($"a binary message of {data.Length} bytes is not a zlib stream: {bad.Message}", bad);
        }
        if (tooBig)
            throw new InvalidDataException($"a binary message of {data.Length} bytes inflates past the limit of {maxBytes} bytes");
        // The inflater also stops quietly where the input runs out; only a stream that reached its
        // trailer ends in the Adler-32 of what came out.
        if (data.Length < ZLIB_MIN_LENGTH || BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(data.Length - 4)) != Adler32(output.GetBuffer().AsSpan(0, (int)output.Length)))
            throw new InvalidDataException($"a binary message of {data.Length} bytes is not one whole zlib stream (it ends before the stream's end)");
        return output.ToArray();
    }

    private static uint Adler32(ReadOnlySpan<byte> data)
    {
        const uint MOD = 65521;
        uint a = 1, b = 0;
        while (data.Length > 0)
        {
            // 5552 bytes is the longest run whose sums cannot overflow before the modulo.
            int run = Math.Min(data.Length, 5552);
            foreach (byte x in data[..run])
            {
                a += x;
                b += a;
            }
            a %= MOD;
            b %= MOD;
            data = data[run..];
        }
        return (b << 16) | a;
    }

    private void Enqueue(EVENT_TYPE type, object? evt)
    {
        if (_callback is null)
            return;
        lock (_eventQueueLock)
            _eventQueue.Enqueue(new Event(type, evt));
    }

    internal static string StateName(WebSocketState state) => state switch
    {
        WebSocketState.None or WebSocketState.Connecting => "Connecting",
        WebSocketState.Open => "Open",
        WebSocketState.CloseSent or WebSocketState.CloseReceived => "Closing",
        _ => "Closed",
    };

    private static string KeyFromSettings(string name)
    {
        string value = NetSettings.Read(name);
        try
        {
            return CheckKey(value, name);
        }
        catch (ArgumentException bad)
        {
            Log.Error("The setting {0} of [{1}] is not used: {2}", name, NetSettings.SECTION, bad.Message);
            return "";
        }
    }

    private static string CheckKey(string? value, string name)
    {
        ArgumentNullException.ThrowIfNull(value, name);
        if (value.Length == 0)
            return value;
        if (value.Length != PUB_KEY_LENGTH || !value.All(c => char.IsAsciiHexDigitUpper(c) || char.IsAsciiDigit(c)))
            throw new ArgumentException($"{name} must be empty or {PUB_KEY_LENGTH} upper-case hexadecimal characters (a DER RSA public key), not a text of {value.Length} characters", name);
        return value;
    }
}
