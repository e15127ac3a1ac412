/*
 * Imitates push messaging by turning event subscriptions into requests to the demo server.
 * Subscribing to the token starts one background request for that handler, while the first message
 * subscription starts a single polling loop that serves all message handlers. Both share one
 * cancellation source, which Dispose cancels to end the loop and any request in flight.
 */
using Vireo;

namespace Ext;

/// <summary>
/// The desktop stand-in of the push messaging service: once subscribed, it collects the player's messages from the
/// demo server every few seconds on a worker thread and raises them there, as the real service does; the first
/// subscription to the token gets a token the server issued. Thread-safe.
/// </summary>
public sealed class DesktopMessaging : IMessagingService, IDisposable
{
    public const string PROVIDER = "FirebaseMessaging";

    private readonly StoreServerClient _store;
    private readonly Func<string> _account;
    private readonly TimeSpan _interval;
    private readonly CancellationTokenSource _stop = new();
    private EventHandler<MessageReceivedEventArgs>? _messageReceived;
    /// <summary>
    /// 0 until the first message subscription, then 1 for good.
    /// </summary>
    private int _polling;

    /// <param name="account">The player; read on the subscribing (main) thread.</param>
    public DesktopMessaging(StoreServerClient store, Func<string> account, TimeSpan? interval = null)
    {
        _store = store;
        _account = account;
        _interval = interval ?? TimeSpan.FromSeconds(2);
    }

    public event EventHandler<TokenReceivedEventArgs>? TokenReceived
    {
        // The handler is not stored: each subscription makes its own request and calls just that
        // handler, so removal has nothing to undo.
        add
        {
            string account = _account();
            _ = Task.Run(async () =>
            {
                try
                {
                    string token = await _store.LoginTokenAsync(PROVIDER, account, _stop.Token).ConfigureAwait(false);
                    value?.Invoke(this, new TokenReceivedEventArgs(token));
                }
                catch (Exception e) when (e is HttpRequestException or OperationCanceledException)
                {
                    Log.Warning("DesktopMessaging: no token from the demo server: {0}", e.Message);
                }
            });
        }
        remove => _ = value;
    }

    public event EventHandler<MessageReceivedEventArgs>? MessageReceived
    {
        add
        {
            _messageReceived += value;
            // Exchange returns the old value, so even with simultaneous subscribers just one sees
            // 0 and starts the loop. Removing handlers does not stop it; Dispose does.
            if (Interlocked.Exchange(ref _polling, 1) == 0)
            {
                string account = _account();
                _ = Task.Run(() => PollAsync(account));
            }
        }
        remove => _messageReceived -= value;
    }

    public void Dispose()
    {
        _stop.Cancel();
        _stop.Dispose();
    }

    private async Task PollAsync(string account)
    {
        // Taken once, because reading Token from the source after Dispose would throw.
        var token = _stop.Token;
        while (!token.IsCancellationRequested)
        {
            try
            {
                foreach (var (title, body, data) in await _store.PushAsync(account, token).ConfigureAwait(false))
                {
                    var message = new FirebaseMessage
                    {
                        From = "/topics/demo",
                        Notification = new FirebaseNotification { Title = title, Body = body },
                        Data = data,
                    };
                    _messageReceived?.Invoke(this, new MessageReceivedEventArgs(message));
                }
                await Task.Delay(_interval, token).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                return;
            }
            catch (HttpRequestException e)
            {
                Log.Warning("DesktopMessaging: the demo server's push messages could not be collected: {0}", e.Message);
                // The empty continuation absorbs a cancelled delay, which would otherwise throw
                // out of this catch block; the loop condition then ends the polling.
                await Task.Delay(_interval, token).ContinueWith(_ => { }, TaskScheduler.Default).ConfigureAwait(false);
            }
        }
    }
}
