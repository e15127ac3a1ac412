using System.Collections;
using System.Net.Security;

namespace Ext;

/// <summary>
/// Sends HTTP requests off the main thread and lets a routine wait for them frame by frame. Two
/// clients: one that accepts only the pinned server keys, one with the standard certificate check.
/// The request tasks never fault: every failure becomes the outcome's error text.
/// </summary>
internal static class HttpRequests
{
    public const string TIMEOUT_ERROR = "Request timeout";

    public static HttpClient Pinned { get; } = new(new SocketsHttpHandler
    {
        SslOptions = new SslClientAuthenticationOptions
        {
            RemoteCertificateValidationCallback = (_, certificate, _, _) => CertificateChecks.PinnedOnly(certificate),
        },
    })
    { Timeout = Timeout.InfiniteTimeSpan };

    public static HttpClient Standard { get; } = new(new SocketsHttpHandler()) { Timeout = Timeout.InfiniteTimeSpan };

    /// <summary>Sends the request made by <paramref name="build"/> (a bad URL is reported like any failure).</summary>
    public static async Task<HttpOutcome> SendAsync(HttpClient client, Func<HttpRequestMessage> build, TimeSpan timeout)
    {
        WebSocketLua.LoadPinnedKeys();
        using var expiry = new CancellationTokenSource(timeout);
        try
        {
            using var request = build();
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseContentRead, expiry.Token).ConfigureAwait(false);
            var body = await response.Content.ReadAsByteArrayAsync(expiry.Token).ConfigureAwait(false);
            int code = (int)response.StatusCode;
            if (!response.IsSuccessStatusCode)
                return new HttpOutcome($"HTTP/{response.Version} {code} {response.ReasonPhrase}", body, code);
            return new HttpOutcome(null, body, code);
        }
        catch (OperationCanceledException) when (expiry.IsCancellationRequested)
        {
            return new HttpOutcome(TIMEOUT_ERROR, [], 0);
        }
        catch (Exception failure) when (failure is HttpRequestException or IOException or InvalidOperationException or UriFormatException or ArgumentException or TaskCanceledException)
        {
            return new HttpOutcome(Describe(failure), [], 0);
        }
    }

    /// <summary>A routine body that waits for the task one frame at a time, then hands its outcome on.</summary>
    public static IEnumerator WaitFor(Task<HttpOutcome> request, Action<HttpOutcome> completed)
    {
        while (!request.IsCompleted)
            yield return null;
        completed(request.GetAwaiter().GetResult());
    }

    public static void AddHeader(HttpRequestMessage request, string name, string value)
    {
        if (request.Headers.TryAddWithoutValidation(name, value))
            return;
        request.Content ??= new ByteArrayContent([]);
        request.Content.Headers.Remove(name);
        if (!request.Content.Headers.TryAddWithoutValidation(name, value))
            throw new ArgumentException($"'{name}' cannot be sent as an HTTP header");
    }

    private static string Describe(Exception failure) => failure switch
    {
        HttpRequestException { InnerException: { } inner } http => $"{http.Message} ({inner.Message})",
        _ => failure.Message,
    };
}
