using System.Net.Http.Headers;
using System.Text;
using Platform.Timing;
using Vireo;

namespace Ext;

public static partial class Helper
{
    internal const int COMPRESS_FROM_BYTES = 250;
    internal static TimeSpan LogPostTimeout { get; set; } = TimeSpan.FromSeconds(5);

    // A list, not a queue: a failed batch goes back to the front, ahead of lines written since.
    private static readonly LinkedList<string> s_msgQueue = new();
    private static readonly Lock s_msgQueueLock = new();

    /// <summary>Queues a native remote log line (time stamp, "|", text); any thread.</summary>
    public static void PushLogToWeb(string? text)
    {
        if (text is null)
            return;
        Append(TimeStamp() + "|" + text);
        FirebaseInit.LogEvent(getDataProcessing(text), "player_id", s_localPid);
    }

    /// <summary>Queues a script remote log line (time stamp, "|Lua|", text); any thread.</summary>
    public static void PushLuaLogToWeb(string? text)
    {
        if (text is null)
            return;
        Append(TimeStamp() + "|Lua|" + text);
        FirebaseInit.LogEvent("Lua_" + text.Replace('-', '_'), "player_id", s_localPid);
    }

    /// <summary>The analytics event name made from a log text.</summary>
    public static string getDataProcessing(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text.Length >= 40)
        {
            var parts = text.Split('/');
            if (parts.Length > 3)
                text = parts[0] + "_" + parts[1] + "_" + parts[^1];
            else if (parts.Length == 3)
                text = parts[0] + "_" + parts[2];
        }
        return text.Replace('/', '_').Replace('-', '_').Replace("Button|", "", StringComparison.Ordinal).Replace('|', '_');
    }

    /// <summary>
    /// Posts every queued line as one batch from the hidden component; a batch that does not arrive
    /// goes back to the queue, already prefixed, and rides with the next post. Returns the post, or
    /// none when nothing was queued or no remote log address is set (the lines then stay queued).
    /// </summary>
    public static Task? SendHTTPLog()
    {
        string[] lines;
        lock (s_msgQueueLock)
        {
            // No address was ever given: the lines wait for one rather than fail against a relative path.
            if (s_msgQueue.Count == 0 || LocalLogUrl.Length == 0)
                return null;
            lines = [.. s_msgQueue];
            s_msgQueue.Clear();
        }
        string batch = BuildBatch(lines);
        bool compress = Encoding.UTF8.GetByteCount(batch) >= COMPRESS_FROM_BYTES;
        string url = LocalLogUrl + (compress ? "/log" : "/log2");
        // Compressing and starting the request cost the frame a millisecond: a worker does both; the outcome is
        // still observed on the main thread.
        var post = Task.Run(() =>
        {
            var body = compress ? ZlibZipData(batch) : Encoding.UTF8.GetBytes(batch);
            return HttpRequests.SendAsync(HttpRequests.Pinned, () =>
            {
                var request = new HttpRequestMessage(HttpMethod.Post, url) { Content = new ByteArrayContent(body) };
                request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/x-www-form-urlencoded");
                return request;
            }, LogPostTimeout);
        });
        VNewGame.Instance.StartRoutine(HttpRequests.WaitFor(post, outcome =>
        {
            if (outcome.Succeeded)
                return;
            Log.Warning($"Helper.SendHTTPLog: posting {lines.Length} lines to {url} failed ({outcome.Error}); they are sent again with the next batch");
            lock (s_msgQueueLock)
                s_msgQueue.AddFirst("^" + batch);
        }));
        return post;
    }

    /// <summary>The queued lines, oldest first (for diagnostics and tests).</summary>
    internal static string[] QueuedLines()
    {
        lock (s_msgQueueLock)
            return [.. s_msgQueue];
    }

    internal static void ClearQueue()
    {
        lock (s_msgQueueLock)
            s_msgQueue.Clear();
    }

    private static string BuildBatch(string[] lines)
    {
        string prefix = s_localGuid + "|" + s_localPid + "|";
        var batch = new StringBuilder();
        for (var i = 0; i < lines.Length; i++)
        {
            if (i > 0)
                batch.Append('$');
            string line = lines[i];
            if (line.StartsWith('^'))
                batch.Append(line, 1, line.Length - 1);
            else
                batch.Append(prefix).Append(line);
        }
        return batch.ToString();
    }

    private static void Append(string line)
    {
        lock (s_msgQueueLock)
            s_msgQueue.AddLast(line);
    }

    private static string TimeStamp() =>
        new DateTimeOffset(RealTimeClock.UtcNow, TimeSpan.Zero).ToUnixTimeMilliseconds().ToString(System.Globalization.CultureInfo.InvariantCulture);
}
