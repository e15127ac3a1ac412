using System.Globalization;
using System.Text;
using System.Text.Json;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Primitives;

namespace DemoServer.Endpoints;

/// <summary>
/// The endpoint for the scripts' HTTP requests: GET or POST, answered with a JSON echo of the method,
/// path, query, headers, form fields and body. Two options, from the query or from a posted form:
/// "delay" (milliseconds to wait before answering, to make a client time out) and "status" (the status
/// code of the answer, to make a client see an HTTP error). The echo is the body whatever the status,
/// except for the codes that carry no body (204, 205, 304).
/// </summary>
public sealed class HttpEchoEndpoint
{
    public const int MAX_DELAY_MS = 60_000;

    private readonly CancellationToken _stopping;

    public HttpEchoEndpoint(CancellationToken stopping) => _stopping = stopping;

    public async Task HandleAsync(HttpContext context)
    {
        var request = context.Request;
        IFormCollection? form = request.HasFormContentType ? await request.ReadFormAsync(context.RequestAborted) : null;
        string body = "";
        if (form is null)
        {
            using var reader = new StreamReader(request.Body, Encoding.UTF8);
            body = await reader.ReadToEndAsync(context.RequestAborted);
        }

        if (!TryOption(request.Query, form, "delay", 0, MAX_DELAY_MS, out int delay, out string? problem)
            || !TryOption(request.Query, form, "status", 200, 599, out int status, out problem))
        {
            context.Response.StatusCode = StatusCodes.Status400BadRequest;
            context.Response.ContentType = "text/plain; charset=utf-8";
            await context.Response.WriteAsync(problem + "\n", context.RequestAborted);
            return;
        }
        if (delay > 0)
        {
            using var wait = CancellationTokenSource.CreateLinkedTokenSource(context.RequestAborted, _stopping);
            try
            {
                await Task.Delay(delay, wait.Token);
            }
            catch (OperationCanceledException)
            {
                // the client gave up (its time-out), or the server is stopping and says so
                if (!context.RequestAborted.IsCancellationRequested)
                    context.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
                return;
            }
        }

        context.Response.StatusCode = status == 0 ? StatusCodes.Status200OK : status;
        if (status is StatusCodes.Status204NoContent or StatusCodes.Status205ResetContent or StatusCodes.Status304NotModified)
            return;
        context.Response.ContentType = "application/json; charset=utf-8";
        await context.Response.Body.WriteAsync(Echo(request, form, body), context.RequestAborted);
    }

    private static bool TryOption(IQueryCollection query, IFormCollection? form, string name, int min, int max, out int value, out string? problem)
    {
        value = 0;
        problem = null;
        StringValues text = query[name];
        if (StringValues.IsNullOrEmpty(text) && form is not null)
            text = form[name];
        if (StringValues.IsNullOrEmpty(text))
            return true;
        if (!int.TryParse(text.ToString(), NumberStyles.None, CultureInfo.InvariantCulture, out value) || value < min || value > max)
        {
            problem = $"option '{name}' is a whole number from {min} to {max}, not '{text}'";
            return false;
        }
        return true;
    }

    private static byte[] Echo(HttpRequest request, IFormCollection? form, string body)
    {
        using var output = new MemoryStream();
        using (var json = new Utf8JsonWriter(output, new JsonWriterOptions { Indented = false }))
        {
            json.WriteStartObject();
            json.WriteString("method", request.Method);
            json.WriteString("path", request.Path.Value);
            WriteMap(json, "query", request.Query);
            WriteMap(json, "headers", request.Headers);
            if (form is not null)
                WriteMap(json, "form", form);
            json.WriteString("body", body);
            json.WriteEndObject();
        }
        return output.ToArray();
    }

    private static void WriteMap(Utf8JsonWriter json, string name, IEnumerable<KeyValuePair<string, StringValues>> pairs)
    {
        json.WriteStartObject(name);
        foreach (var (key, values) in pairs.OrderBy(p => p.Key, StringComparer.OrdinalIgnoreCase))
            json.WriteString(key, values.ToString());
        json.WriteEndObject();
    }
}
