/*
 * The constructor finds a free port and starts an accept loop, which hands each request to a task
 * of its own, so a held answer does not keep others from being accepted. Requests are recorded
 * before they wait, so a test can count the ones under way. Dispose opens the gate, closes the
 * listener and waits up to five seconds for the loop.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Client.Tests.resources;

/// <summary>
/// A real HTTP server on the loopback interface. Each GET answers its own path as the body ("/missing" answers 404);
/// while <see cref="Hold"/> is set, answers wait until <see cref="ReleaseAll"/>.
/// </summary>
internal sealed class LoopbackHttpServer : IDisposable
{
    private readonly HttpListener _listener = new();
    /// <summary>
    /// Waiting answers continue on other threads and not inside the ReleaseAll call.
    /// </summary>
    private readonly TaskCompletionSource _gate = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly Task _loop;

    public LoopbackHttpServer()
    {
        // Port 0 lets the system choose a free port. The probe has to stop before the listener can
        // take that port over.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        BaseUrl = $"http://127.0.0.1:{port}/";
        _listener.Prefixes.Add(BaseUrl);
        _listener.Start();
        _loop = Task.Run(ServeAsync);
    }

    public string BaseUrl { get; }

    public bool Hold { get; set; }

    public ConcurrentQueue<string> Received { get; } = new();

    /// <summary>
    /// The gate never closes again, so setting Hold afterwards delays nothing. A second call, such
    /// as the one from Dispose, does nothing.
    /// </summary>
    public void ReleaseAll() => _gate.TrySetResult();

    public void Dispose()
    {
        ReleaseAll();
        _listener.Close();
        _loop.Wait(TimeSpan.FromSeconds(5));
    }

    private async Task ServeAsync()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                // Closing the listener makes the pending wait throw, which is the normal end of
                // the loop.
                return;
            }
            _ = Task.Run(() => AnswerAsync(context));
        }
    }

    private async Task AnswerAsync(HttpListenerContext context)
    {
        var path = context.Request.Url!.AbsolutePath;
        Received.Enqueue(path);
        try
        {
            if (Hold)
                await _gate.Task;
            if (path == "/missing")
            {
                context.Response.StatusCode = 404;
                context.Response.Close();
                return;
            }
            var body = Encoding.UTF8.GetBytes("body of " + path);
            context.Response.ContentLength64 = body.Length;
            await context.Response.OutputStream.WriteAsync(body);
            context.Response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
        {
            // The client went away.
        }
    }
}
