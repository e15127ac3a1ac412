/*
 * Gives scripts HTTP requests, pictures by URL and the desktop's opener for links and mail. Both
 * request methods start the transfer at once through HttpRequests, then hand it to a routine that
 * waits for the outcome and calls the script back with an error text alone, or with nil followed
 * by the result. Pictures that decode are kept in a dictionary shared across calls, which is
 * looked in before anything is sent. Links and mail are checked as URIs first and then meet in
 * Open, which logs a failed start instead of throwing.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text;
using Platform.Lua;
using Platform.Rendering;
using PlatformRect = Platform.Mathematics.Rect;
using Vireo;

namespace Ext;

public static partial class Helper
{
    internal static TimeSpan HttpMsgTimeout { get; set; } = TimeSpan.FromSeconds(10);
    internal static TimeSpan SpriteTimeout { get; set; } = TimeSpan.FromSeconds(5);

    /// <summary>Starts the desktop's opener; replaced in tests so nothing is launched.</summary>
    internal static Func<ProcessStartInfo, bool> StartOpener { get; set; } = info =>
    {
        // Disposing releases only the handle to the process; the opener itself keeps running.
        using var process = Process.Start(info);
        return process is not null;
    };

    /// <summary>
    /// Keyed by the exact URL text, so two spellings of one address are two entries. Only decoded
    /// pictures enter it, so after a failure the next call downloads again.
    /// </summary>
    private static readonly Dictionary<string, Sprite> s_spritDic = new(StringComparer.Ordinal);

    /// <summary>
    /// Sends a GET or POST (method in any case) from the hidden component; the callback later receives
    /// (error text) or (none, response text). Another method sends nothing and calls nothing.
    /// </summary>
    public static void SendHTTPMsg(string url, string method, Dictionary<string, object?>? parameters,
        Dictionary<string, object?>? headers, LuaFunction? callback)
    {
        Log.Info("SendHTTPMsg:" + url);
        Func<HttpRequestMessage> build;
        switch (method?.ToLowerInvariant())
        {
            case "get":
                // The query text is fixed here, before the request is built: q = "a b" and n = 2.0
                // give "?q=a%20b&n=2". Absent or empty parameters add nothing, not even the
                // question mark.
                string query = parameters is { Count: > 0 }
                    ? "?" + string.Join("&", parameters.Select(p => Uri.EscapeDataString(p.Key) + "=" + Uri.EscapeDataString(ValueText(p.Value))))
                    : "";
                // A delegate, because an HttpRequestMessage cannot be sent twice: each invocation
                // makes a new one. The headers are read when it runs, not here.
                build = () => WithHeaders(new HttpRequestMessage(HttpMethod.Get, url + query), headers);
                break;
            case "post":
                // ToList turns the values into text now; left lazy, they would be read only when
                // the delegate runs, after the script may have changed its table.
                var fields = (parameters ?? new Dictionary<string, object?>()).Select(p => new KeyValuePair<string, string>(p.Key, ValueText(p.Value))).ToList();
                build = () => WithHeaders(new HttpRequestMessage(HttpMethod.Post, url) { Content = new FormUrlEncodedContent(fields) }, headers);
                break;
            default:
                // A null method also lands here, and the callback stays silent, so a script must
                // not wait for it.
                Log.Warning($"Helper.SendHTTPMsg: the method '{method}' is neither get nor post; nothing was sent to {url}");
                return;
        }
        var request = HttpRequests.SendAsync(HttpRequests.Pinned, build, HttpMsgTimeout);
        VNewGame.Instance.StartRoutine(HttpRequests.WaitFor(request, outcome =>
        {
            // The body is decoded as UTF-8 whatever charset the response declares.
            if (outcome.Succeeded)
                callback?.Call(null, Encoding.UTF8.GetString(outcome.Body));
            else
                callback?.Call(outcome.Error);
        }));
    }

    /// <summary>A picture from a URL, kept for the whole run; the callback receives (error text) or (none, picture).</summary>
    public static void GetSpriteByUrl(string url, LuaFunction? callback)
    {
        ArgumentNullException.ThrowIfNull(url);
        if (s_spritDic.TryGetValue(url, out var known))
        {
            // A known picture calls back before this method returns, whereas a download calls back
            // later from the routine; callers must cope with both orders.
            callback?.Call(null, known);
            return;
        }
        var request = HttpRequests.SendAsync(HttpRequests.Pinned, () => new HttpRequestMessage(HttpMethod.Get, url), SpriteTimeout);
        GameRunner.StartRoutine(HttpRequests.WaitFor(request, outcome =>
        {
            if (!outcome.Succeeded)
            {
                callback?.Call(outcome.Error);
                return;
            }
            Texture2D texture;
            try
            {
                texture = Texture2D.Decode(outcome.Body, url);
            }
            catch (Exception bad) when (bad is InvalidDataException or ArgumentException or InvalidOperationException or NotSupportedException)
            {
                callback?.Call($"the picture at {url} could not be decoded: {bad.Message}");
                return;
            }
            var sprite = Sprite.Create(texture, new PlatformRect(0, 0, texture.width, texture.height), new Vector2(0.5f, 0.5f));
            // Stored before the callback runs, so a script asking for the same URL inside it
            // already gets the kept sprite.
            s_spritDic[url] = sprite;
            callback?.Call(null, sprite);
        }));
    }

    /// <summary>Opens an http, https or mailto URI with the desktop's opener (no shell is involved).</summary>
    public static void openUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https" or "mailto"))
        {
            Log.Error($"Helper.openUrl: '{url}' is not an absolute http, https or mailto URI; it was not opened");
            return;
        }
        Open(uri.AbsoluteUri);
    }

    public static void sendMail(string address, string subject)
    {
        string text = string.Format(CultureInfo.InvariantCulture, "mailto:{0}?subject={1}", address, subject);
        if (!Uri.TryCreate(text, UriKind.Absolute, out var uri) || uri.Scheme != "mailto")
        {
            Log.Error($"Helper.sendMail: '{text}' is not a mailto URI; no mail was started");
            return;
        }
        Open(uri.AbsoluteUri);
    }

    private static void Open(string uri)
    {
        string opener = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var info = new ProcessStartInfo(opener) { UseShellExecute = false };
        // ArgumentList passes the URI as one argument, so its spaces or ampersands are not split
        // or interpreted by a shell.
        info.ArgumentList.Add(uri);
        try
        {
            if (!StartOpener(info))
                Log.Error($"Helper: {opener} did not start for {uri}");
        }
        catch (Exception failed) when (failed is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            // Reached, for example, when xdg-open is not installed: Process.Start then throws
            // Win32Exception.
            Log.Error($"Helper: {opener} could not open {uri}: {failed.Message}");
        }
    }

    private static HttpRequestMessage WithHeaders(HttpRequestMessage request, IReadOnlyDictionary<string, object?>? headers)
    {
        if (headers is not null)
        {
            foreach (var (name, value) in headers)
                HttpRequests.AddHeader(request, name, ValueText(value));
        }
        return request;
    }

    /// <summary>The text form of a script value: integers without a fraction, booleans as true/false.</summary>
    internal static string ValueText(object? value) => value switch
    {
        null => "",
        string s => s,
        bool b => b ? "true" : "false",
        double d when d == Math.Floor(d) && Math.Abs(d) < 1e15 => ((long)d).ToString(CultureInfo.InvariantCulture),
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
