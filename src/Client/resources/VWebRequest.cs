/*
 * Fetches the bytes of one URL in the background and exposes the outcome through polled
 * properties. SendWebRequest starts RunAsync on the thread pool; FetchAsync picks the source by
 * URL prefix, and ReadAllAsync copies a file or HTTP stream into memory while it updates the
 * progress counters. Worker and polling thread share only volatile and interlocked fields, so a
 * caller waits for isDone before it reads error or bytes. An instance serves one transfer and
 * cannot be restarted.
 */
using System.Net.Http.Headers;

namespace Vireo;

/// <summary>
/// One GET of a URL: "http(s)://" through HttpClient (certificates validated the standard way), "file://" from
/// the file system, "jar:...!/assets/..." from the package through the Android asset helper. The transfer runs
/// on worker threads; the main thread polls <see cref="isDone"/> once per frame and never waits.
/// </summary>
public sealed class VWebRequest : IDisposable
{
    private const string JAR_ASSETS = "!/assets/";

    private static readonly HttpClient s_http = new();

    private readonly CancellationTokenSource _cancel = new();
    /// <summary>
    /// Both counters go through Interlocked because a plain 64-bit read may be torn in a 32-bit
    /// process.
    /// </summary>
    private long _received;
    private long _length = -1;
    /// <summary>
    /// RunAsync writes this last; being volatile, it guarantees that a thread seeing true also sees
    /// the final _error and _bytes.
    /// </summary>
    private volatile bool _isDone;
    private volatile string _error = "";
    private volatile byte[]? _bytes;
    private int _started;

    public VWebRequest(string url)
    {
        ArgumentNullException.ThrowIfNull(url);
        this.url = url;
    }

    public string url { get; }

    public bool isDone => _isDone;

    /// <summary>Empty on success; the reason otherwise.</summary>
    public string error => _isDone ? _error : "";

    /// <summary>0 to 1; 0 while the length is unknown.</summary>
    public float downloadProgress
    {
        get
        {
            // A failed or cancelled transfer also reports 1, so success has to be read from error.
            if (_isDone)
                return 1f;
            var length = Interlocked.Read(ref _length);
            // With 81920 of 200000 bytes received this gives about 0.41; the clamp caps it at 1 if
            // more arrives than was announced.
            return length > 0 ? Math.Clamp((float)Interlocked.Read(ref _received) / length, 0f, 1f) : 0f;
        }
    }

    public ulong downloadedBytes => (ulong)Math.Max(0, Interlocked.Read(ref _received));

    /// <summary>The downloaded bytes once done without error.</summary>
    public byte[]? bytes => _isDone && _error.Length == 0 ? _bytes : null;

    /// <summary>Starts the transfer; a second call does nothing.</summary>
    public void SendWebRequest()
    {
        if (Interlocked.Exchange(ref _started, 1) == 0)
            _ = Task.Run(RunAsync);
    }

    /// <summary>Cancels a running transfer.</summary>
    public void Dispose()
    {
        try
        {
            // This only signals the token; the worker reacts later and sets isDone itself. The
            // package branch does not look at the token and still finishes with its bytes.
            _cancel.Cancel();
        }
        catch (ObjectDisposedException)
        {
        }
    }

    private async Task RunAsync()
    {
        try
        {
            _bytes = await FetchAsync(_cancel.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            // An expired HttpClient timeout ends here too, because it surfaces as a
            // TaskCanceledException.
            _error = "the request was cancelled";
        }
        catch (Exception e) when (e is HttpRequestException or IOException or UnauthorizedAccessException
                                  or InvalidOperationException or UriFormatException or Platform.Services.JavaBridgeException)
        {
            _error = e.Message;
        }
        finally
        {
            // Set in finally so that a caller looping on isDone also stops after a failure.
            _isDone = true;
        }
    }

    private async Task<byte[]> FetchAsync(CancellationToken cancel)
    {
        if (url.StartsWith("jar:", StringComparison.OrdinalIgnoreCase))
        {
            var at = url.IndexOf(JAR_ASSETS, StringComparison.Ordinal);
            if (at < 0)
                throw new InvalidOperationException($"The package URL '{url}' has no '{JAR_ASSETS}' part.");
            var data = AndroidAssets.GetAssetBytes(url[(at + JAR_ASSETS.Length)..]);
            Interlocked.Exchange(ref _length, data.Length);
            Interlocked.Exchange(ref _received, data.Length);
            return data;
        }
        if (url.StartsWith("file://", StringComparison.OrdinalIgnoreCase))
        {
            var path = VResourceModule.LocalPathOf(url);
            var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 81920, useAsync: true);
            await using (file.ConfigureAwait(false))
                return await ReadAllAsync(file, file.Length, cancel).ConfigureAwait(false);
        }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            throw new InvalidOperationException($"The URL '{url}' is not an http, https, file or package URL.");
        // Returning at the headers lets ReadAllAsync count the body as it arrives, instead of
        // HttpClient buffering it first.
        using var response = await s_http.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cancel).ConfigureAwait(false);
        if (!response.IsSuccessStatusCode)
            throw new HttpRequestException($"HTTP/1.1 {(int)response.StatusCode} {response.ReasonPhrase}", null, response.StatusCode);
        var body = await response.Content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        await using (body.ConfigureAwait(false))
            return await ReadAllAsync(body, LengthOf(response.Content.Headers), cancel).ConfigureAwait(false);
    }

    private async Task<byte[]> ReadAllAsync(Stream source, long length, CancellationToken cancel)
    {
        Interlocked.Exchange(ref _length, length);
        using var buffer = length > 0 ? new MemoryStream(checked((int)length)) : new MemoryStream();
        var chunk = new byte[81920];
        int read;
        while ((read = await source.ReadAsync(chunk, cancel).ConfigureAwait(false)) > 0)
        {
            buffer.Write(chunk, 0, read);
            Interlocked.Add(ref _received, read);
        }
        return buffer.ToArray();
    }

    /// <summary>
    /// Without a Content-Length header the result is -1, which keeps downloadProgress at 0 until
    /// the transfer is done.
    /// </summary>
    private static long LengthOf(HttpContentHeaders headers) => headers.ContentLength ?? -1;
}
