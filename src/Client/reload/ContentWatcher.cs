using Platform.Timing;

namespace Vireo.Reload;

/// <summary>
/// Watches a folder tree and collects the relative paths of files created, changed, renamed or deleted in it.
/// The file system's threads record events under a lock; the main thread takes the paths with
/// <see cref="TakeSettled"/> once no event came for <see cref="QuietSeconds"/>, so a burst of saves is taken once.
/// Folders whose name starts with "." are not watched. Asking when nothing changed costs one read and no allocation.
/// </summary>
public sealed class ContentWatcher : IDisposable
{
    private readonly FileSystemWatcher _watcher;
    private readonly Lock _lock = new();
    private readonly HashSet<string> _changed = new(StringComparer.Ordinal);
    private int _pending;
    private double _lastEventAt;
    private bool _overflowed;

    /// <exception cref="DirectoryNotFoundException">The folder does not exist.</exception>
    public ContentWatcher(string folder, double quietSeconds = 0.1)
    {
        Folder = Path.GetFullPath(folder);
        if (!Directory.Exists(Folder))
            throw new DirectoryNotFoundException($"The folder to watch '{Folder}' does not exist.");
        QuietSeconds = quietSeconds;
        _watcher = new FileSystemWatcher(Folder)
        {
            IncludeSubdirectories = true,
            NotifyFilter = NotifyFilters.FileName | NotifyFilters.DirectoryName | NotifyFilters.LastWrite | NotifyFilters.Size | NotifyFilters.CreationTime,
            InternalBufferSize = 64 * 1024,
        };
        _watcher.Changed += OnEvent;
        _watcher.Created += OnCreated;
        _watcher.Deleted += OnEvent;
        _watcher.Renamed += OnRenamed;
        _watcher.Error += OnError;
        _watcher.EnableRaisingEvents = true;
    }

    /// <summary>The full path of the watched folder.</summary>
    public string Folder { get; }

    /// <summary>How long the folder must be quiet before its changes are taken.</summary>
    public double QuietSeconds { get; }

    /// <summary>True once when the system dropped events (too many at once): everything may have changed.</summary>
    public bool TakeOverflow()
    {
        lock (_lock)
        {
            var overflowed = _overflowed;
            _overflowed = false;
            return overflowed;
        }
    }

    /// <summary>
    /// Adds the changed relative paths ("/"-separated) to <paramref name="into"/> and forgets them, when there are
    /// some and the folder has been quiet long enough; false otherwise.
    /// </summary>
    public bool TakeSettled(List<string> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        if (Volatile.Read(ref _pending) == 0)
            return false;
        lock (_lock)
        {
            if (RealTimeClock.SecondsSinceStartup - _lastEventAt < QuietSeconds)
                return false;
            into.AddRange(_changed);
            _changed.Clear();
            Volatile.Write(ref _pending, 0);
            return into.Count > 0;
        }
    }

    public void Dispose()
    {
        _watcher.EnableRaisingEvents = false;
        _watcher.Dispose();
    }

    private void OnEvent(object sender, FileSystemEventArgs e) => Record(e.FullPath, false);

    private void OnCreated(object sender, FileSystemEventArgs e) => Record(e.FullPath, true);

    private void OnRenamed(object sender, RenamedEventArgs e)
    {
        // Editors save through a temporary file renamed over the real one: both names count.
        Record(e.OldFullPath, false);
        Record(e.FullPath, true);
    }

    private void OnError(object sender, ErrorEventArgs e)
    {
        lock (_lock)
        {
            _overflowed = true;
            _lastEventAt = RealTimeClock.SecondsSinceStartup;
            Volatile.Write(ref _pending, 1);
        }
    }

    private void Record(string fullPath, bool isNew)
    {
        var relative = Path.GetRelativePath(Folder, fullPath).Replace('\\', '/');
        if (relative.StartsWith("..", StringComparison.Ordinal) || IsHidden(relative))
            return;
        if (Directory.Exists(fullPath))
        {
            if (!isNew)
                return;
            // Files written into a folder just made can come before the folder is watched: take what it holds.
            try
            {
                foreach (var file in Directory.EnumerateFiles(fullPath, "*", SearchOption.AllDirectories))
                    Record(file, false);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Gone again or unreadable: its own events say what happened.
            }
            return;
        }
        lock (_lock)
        {
            _changed.Add(relative);
            _lastEventAt = RealTimeClock.SecondsSinceStartup;
            Volatile.Write(ref _pending, 1);
        }
    }

    private static bool IsHidden(string relative)
    {
        foreach (var part in relative.Split('/'))
        {
            if (part.StartsWith('.'))
                return true;
        }
        return false;
    }
}
