using System.IO.Compression;
using System.Text;
using DemoServer.Faults;
using Microsoft.AspNetCore.Http;

namespace DemoServer.Endpoints;

/// <summary>
/// Accepts the clients' remote log batches: POST {base}/log with a gzip body, POST {base}/log2 with a
/// plain body. The body is the batch itself (entries joined with "$"), sent raw although labelled as a
/// form, so it is read as bytes, never parsed as a form. With the fail switch on every post gets 500
/// and nothing is kept, so a client's retry can be seen.
/// </summary>
public sealed class RemoteLogEndpoint
{
    public const string COMPRESSED_ROUTE = "log";
    public const string PLAIN_ROUTE = "log2";

    private static readonly UTF8Encoding s_strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly RemoteLogStore _store;
    private readonly FaultSwitches _faults;
    private readonly Action<string> _log;

    public RemoteLogEndpoint(RemoteLogStore store, FaultSwitches faults, Action<string> log)
    {
        _log = log;
        _store = store;
        _faults = faults;
    }

    public Task HandleCompressedAsync(HttpContext context) => HandleAsync(context, COMPRESSED_ROUTE, compressed: true);

    public Task HandlePlainAsync(HttpContext context) => HandleAsync(context, PLAIN_ROUTE, compressed: false);

    private async Task HandleAsync(HttpContext context, string route, bool compressed)
    {
        var cancel = context.RequestAborted;
        using var body = new MemoryStream();
        await context.Request.Body.CopyToAsync(body, cancel);
        if (_faults.RemoteLogFails)
        {
            await RefuseAsync(context, StatusCodes.Status500InternalServerError, "the remote log is switched to fail");
            return;
        }
        string text;
        try
        {
            var bytes = compressed ? Gunzip(body.ToArray()) : body.ToArray();
            text = s_strictUtf8.GetString(bytes);
        }
        catch (Exception bad) when (bad is InvalidDataException or DecoderFallbackException)
        {
            string what = compressed ? "a gzip stream of UTF-8 text" : "UTF-8 text";
            await RefuseAsync(context, StatusCodes.Status400BadRequest, $"the body of /{route} is not {what}: {bad.Message}");
            return;
        }
        if (text.Length == 0)
        {
            await RefuseAsync(context, StatusCodes.Status400BadRequest, $"the body of /{route} is empty");
            return;
        }
        var batch = new RemoteLogBatch(route, compressed, text, text.Split('$'));
        _store.Add(batch);
        _log($"remote log: {batch.Entries.Count} entries on /{route}");
        context.Response.StatusCode = StatusCodes.Status200OK;
        await context.Response.WriteAsync("ok", cancel);
    }

    private async Task RefuseAsync(HttpContext context, int status, string reason)
    {
        _store.CountRefused();
        _log($"remote log: refused with {status}, {reason}");
        context.Response.StatusCode = status;
        context.Response.ContentType = "text/plain; charset=utf-8";
        await context.Response.WriteAsync(reason + "\n", context.RequestAborted);
    }

    private static byte[] Gunzip(byte[] data)
    {
        using var gzip = new GZipStream(new MemoryStream(data), CompressionMode.Decompress);
        using var output = new MemoryStream();
        gzip.CopyTo(output);
        return output.ToArray();
    }
}
