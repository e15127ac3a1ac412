using Platform.Lua;
using Platform.Services;
using Vireo;

namespace Ext;

/// <summary>
/// Receives push messages and the registration token, and hands them to the handlers the scripts registered.
/// The first handler that runs <see cref="OnInit"/> subscribes to the messaging service and stays subscribed until
/// destroyed. The service notifies on its own threads; the work runs on the main thread in a later frame.
/// The token is stored as "FirebaseToken" before any handler sees it, and never logged.
/// </summary>
public sealed class FirebaseMessageHandler : VBehaviour
{
    public const string TOKEN_KEY = "FirebaseToken";

    private readonly List<LuaFunction> _tokenHandlers = [];
    private readonly List<LuaFunction> _messageHandlers = [];
    private IMessagingService? _service;

    public static FirebaseMessageHandler? Instance { get; private set; }

    [LuaHide]
    public IReadOnlyList<LuaFunction> OnTokenReceivedLua => _tokenHandlers;

    [LuaHide]
    public IReadOnlyList<LuaFunction> OnMessageReceivedLua => _messageHandlers;

    public void OnInit()
    {
        if (Instance is { IsDestroyed: false })
            return;
        Instance = this;
        _service = SdkServices.Messaging;
        if (_service is null)
            return;
        _service.TokenReceived += QueueToken;
        _service.MessageReceived += QueueMessage;
    }

    public void RegisterTokenReceived(LuaFunction handler) => Add(_tokenHandlers, handler);

    public void UnRegisterTokenReceived(LuaFunction handler) => Remove(_tokenHandlers, handler);

    public void RegisterMessageReceived(LuaFunction handler) => Add(_messageHandlers, handler);

    public void UnRegisterMessageReceived(LuaFunction handler) => Remove(_messageHandlers, handler);

    public void OnTokenReceived(object? sender, TokenReceivedEventArgs token)
    {
        ArgumentNullException.ThrowIfNull(token);
        Preferences.SetString(TOKEN_KEY, token.Token);
        foreach (var handler in _tokenHandlers.ToArray())
            handler.Call(sender, token);
    }

    public void OnMessageReceived(object? sender, MessageReceivedEventArgs message)
    {
        ArgumentNullException.ThrowIfNull(message);
        var m = message.Message;
        Log.Info("Received a new message");
        if (m.Notification is { } notification)
        {
            Log.Info("title: " + notification.Title);
            Log.Info("body: " + notification.Body);
            if (notification.ChannelId.Length > 0)
                Log.Info("android channel_id: " + notification.ChannelId);
        }
        if (m.From.Length > 0)
            Log.Info("from: " + m.From);
        if (m.Link.Length > 0)
            Log.Info("link: " + m.Link);
        if (m.Data.Count > 0)
        {
            // The keys only: values may carry personal data, and the log is pushed out.
            Log.Info("data:");
            foreach (var key in m.Data.Keys)
                Log.Info("  " + key);
        }
        foreach (var handler in _messageHandlers.ToArray())
            handler.Call(sender, message);
    }

    protected override void OnDestroy()
    {
        if (_service is not null)
        {
            _service.TokenReceived -= QueueToken;
            _service.MessageReceived -= QueueMessage;
            _service = null;
        }
        if (Instance == this)
            Instance = null;
        foreach (var handler in _tokenHandlers.Concat(_messageHandlers))
            handler.Dispose();
        _tokenHandlers.Clear();
        _messageHandlers.Clear();
        base.OnDestroy();
    }

    private void QueueToken(object? sender, TokenReceivedEventArgs e) =>
        MainThreadDispatcher.Default.Enqueue(() => { if (!IsDestroyed) OnTokenReceived(sender, e); });

    private void QueueMessage(object? sender, MessageReceivedEventArgs e) =>
        MainThreadDispatcher.Default.Enqueue(() => { if (!IsDestroyed) OnMessageReceived(sender, e); });

    private static void Add(List<LuaFunction> list, LuaFunction handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        list.Add(handler);
    }

    private static void Remove(List<LuaFunction> list, LuaFunction handler)
    {
        int index = handler is null ? -1 : list.FindIndex(h => h.Equals(handler));
        if (index < 0)
            return;
        list[index].Dispose();
        list.RemoveAt(index);
    }
}
