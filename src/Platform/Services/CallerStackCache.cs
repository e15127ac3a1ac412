using System.Diagnostics;
using System.Reflection;

namespace Platform.Services;

/// <summary>
/// The log's caller stack traces, with file and line, rendered once per call path. Reading the line tables is most of
/// a trace's cost (about half a millisecond for a script's call), and a path's text depends only on its methods and
/// IL offsets, so a walk without file information finds the text a full walk gave before. Any thread.
/// </summary>
[StackTraceHidden]
internal static class CallerStackCache
{
    // Call paths are few in a running game; a flood of new ones (a generated caller) starts the cache again.
    private const int MaxPaths = 1024;

    private static readonly Dictionary<PathKey, string> s_texts = [];
    private static readonly Lock s_lock = new();

    /// <summary>The stack trace of the caller of the logging classes (empty when every frame is theirs).</summary>
    public static string Capture(Func<StackFrame, bool> isLoggerFrame)
    {
        var frames = new StackTrace(fNeedFileInfo: false).GetFrames();
        var first = FirstCallerFrame(frames, isLoggerFrame);
        if (first >= frames.Length)
            return "";
        var key = new PathKey(frames, first);
        lock (s_lock)
        {
            if (s_texts.TryGetValue(key, out var known))
                return known;
        }
        var full = new StackTrace(fNeedFileInfo: true).GetFrames();
        var fullFirst = FirstCallerFrame(full, isLoggerFrame);
        var text = fullFirst >= full.Length ? "" : new StackTrace(full[fullFirst..]).ToString().TrimEnd();
        // Both walks start in this method; their callers' frames are the same unless inlining differed between them.
        if (!key.Equals(new PathKey(full, fullFirst)))
            return text;
        lock (s_lock)
        {
            if (s_texts.Count >= MaxPaths)
                s_texts.Clear();
            s_texts[key] = text;
        }
        return text;
    }

    private static int FirstCallerFrame(StackFrame[] frames, Func<StackFrame, bool> isLoggerFrame)
    {
        var first = 0;
        while (first < frames.Length && isLoggerFrame(frames[first]))
            first++;
        return first;
    }

    /// <summary>The methods and IL offsets of a call path, from its first caller frame out.</summary>
    private readonly struct PathKey : IEquatable<PathKey>
    {
        private readonly (MethodBase? Method, int Offset)[] _frames;
        private readonly int _hash;

        public PathKey(StackFrame[] frames, int first)
        {
            _frames = new (MethodBase?, int)[frames.Length - first];
            var hash = new HashCode();
            for (var i = 0; i < _frames.Length; i++)
            {
                var frame = frames[first + i];
                _frames[i] = (frame.GetMethod(), frame.GetILOffset());
                hash.Add(_frames[i].Method);
                hash.Add(_frames[i].Offset);
            }
            _hash = hash.ToHashCode();
        }

        public bool Equals(PathKey other)
        {
            if (_hash != other._hash || _frames.Length != other._frames.Length)
                return false;
            for (var i = 0; i < _frames.Length; i++)
            {
                if (!ReferenceEquals(_frames[i].Method, other._frames[i].Method) || _frames[i].Offset != other._frames[i].Offset)
                    return false;
            }
            return true;
        }

        public override bool Equals(object? obj) => obj is PathKey other && Equals(other);

        public override int GetHashCode() => _hash;
    }
}
