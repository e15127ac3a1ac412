using System.Net;
using System.Net.Http.Headers;

namespace Ext;

/// <summary>
/// One HTTP GET of a download, optionally of a byte range, run by the HTTP client on the thread pool.
/// The main thread polls <see cref="IsCompleted"/> and <see cref="BytesReceived"/> each frame and reads the
/// outcome once it is complete; nothing here calls back into game code.
/// </summary>
internal sealed class DownloadRequest
{
    private static readonly HttpClient s_client = new(new SocketsHttpHandler
    {
        AutomaticDecompression = DecompressionMethods.None,
        PooledConnectionIdleTimeout = TimeSpan.FromSeconds(30),
    })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    // Received bytes go to the part file in writes of about this size.
    private const int WRITE_SIZE = 1024 * 1024;

    private readonly CancellationTokenSource _cancel = new();
    private readonly PartFile? _part;
    private readonly System.Threading.Tasks.Task _run;
    private long _received;

    private DownloadRequest(string url, long? from, long? to, int timeoutSeconds, PartFile? part)
    {
        Url = url;
        _part = part;
        _cancel.CancelAfter(TimeSpan.FromSeconds(Math.Max(1, timeoutSeconds)));
        _run = System.Threading.Tasks.Task.Run(() => RunAsync(from, to, timeoutSeconds));
    }

    public string Url { get; }

    public bool IsCompleted => _run.IsCompleted;

    /// <summary>Body bytes received so far (any thread).</summary>
    public long BytesReceived => Interlocked.Read(ref _received);

    /// <summary>Set when the request failed: network error, HTTP error status, time-out, bad answer.</summary>
    public string? Error { get; private set; }

    public byte[]? Data { get; private set; }

    /// <summary>The <see cref="CRC32"/> of <see cref="Data"/>, taken as the bytes arrived.</summary>
    public uint DataCrc { get; private set; }

    /// <summary>A range was asked for and the server sent the whole file instead (status 200).</summary>
    public bool WholeFile { get; private set; }

    /// <summary>The file's full length as the server gave it, when it did.</summary>
    public long? FileLength { get; private set; }

    /// <summary>
    /// Starts a GET of <paramref name="url"/>; with <paramref name="from"/> set, of bytes from..to (inclusive).
    /// The body is also written into <paramref name="part"/>, when given, at its place in the file.
    /// </summary>
    public static DownloadRequest Start(string url, long? from, long? to, int timeoutSeconds, PartFile? part) =>
        new(url, from, to, timeoutSeconds, part);

    /// <summary>Abandons the request: its outcome is never read.</summary>
    public void Abandon()
    {
        try
        {
            _cancel.Cancel();
        }
        catch (ObjectDisposedException)
        {
            // already finished
        }
    }

    private async System.Threading.Tasks.Task RunAsync(long? from, long? to, int timeoutSeconds)
    {
        var token = _cancel.Token;
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, Url);
            if (from is { } start)
                request.Headers.Range = new RangeHeaderValue(start, to);
            using var response = await s_client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
            {
                Error = $"HTTP {(int)response.StatusCode} {response.ReasonPhrase} for {Url}";
                return;
            }
            if (from is { } asked)
            {
                if (response.StatusCode == HttpStatusCode.PartialContent)
                {
                    var range = response.Content.Headers.ContentRange;
                    if (range?.From != asked)
                    {
                        Error = $"the answer to a range from byte {asked} of {Url} starts at {range?.From?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "an unknown byte"}";
                        return;
                    }
                    FileLength = range.Length;
                }
                else
                {
                    WholeFile = true;
                }
            }
            if (from is null || WholeFile)
                FileLength = response.Content.Headers.ContentLength;
            long offset = WholeFile ? 0 : from ?? 0;
            Data = await ReadBodyAsync(response, offset, token).ConfigureAwait(false);
            if (offset + Data.Length == FileLength)
                _part?.Complete();
        }
        catch (OperationCanceledException) when (_cancel.IsCancellationRequested)
        {
            Error = $"time-out after {timeoutSeconds} s for {Url}";
        }
        catch (Exception failed) when (failed is HttpRequestException or IOException or InvalidOperationException or UriFormatException)
        {
            Error = $"{failed.Message} ({Url})";
        }
        finally
        {
            _cancel.Dispose();
        }
    }

    /// <summary>Reads the body, taking its checksum and writing it to the part file at <paramref name="offset"/> on.</summary>
    private async Task<byte[]> ReadBodyAsync(HttpResponseMessage response, long offset, CancellationToken token)
    {
        using var body = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
        long? declared = response.Content.Headers.ContentLength;
        if (declared is { } length)
        {
            if (length > Array.MaxLength)
                throw new IOException($"a body of {length} bytes is too large");
            var data = GC.AllocateUninitializedArray<byte>((int)length);
            int at = 0;
            int written = 0;
            while (at < data.Length)
            {
                int read = await body.ReadAsync(data.AsMemory(at), token).ConfigureAwait(false);
                if (read == 0)
                    throw new IOException($"the connection ended after {at} of {length} bytes");
                DataCrc = CRC32.Append(DataCrc, data.AsSpan(at, read));
                at += read;
                if (at - written >= WRITE_SIZE || at == data.Length)
                {
                    _part?.Write(offset + written, data.AsSpan(written, at - written));
                    written = at;
                }
                Interlocked.Add(ref _received, read);
            }
            return data;
        }
        using var collected = new MemoryStream();
        var buffer = new byte[81920];
        int count;
        while ((count = await body.ReadAsync(buffer, token).ConfigureAwait(false)) > 0)
        {
            _part?.Write(offset + collected.Length, buffer.AsSpan(0, count));
            collected.Write(buffer, 0, count);
            DataCrc = CRC32.Append(DataCrc, buffer.AsSpan(0, count));
            Interlocked.Add(ref _received, count);
        }
        return collected.ToArray();
    }
}
