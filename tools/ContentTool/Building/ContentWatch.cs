using System.Threading.Channels;

namespace ContentTool.Building;

/// <summary>
/// Calls <c>rebuild</c> whenever something under a content folder changes, once the changes have paused for the
/// debounce time, so a burst of saves gives one build. A change while a build runs gives one more build after it.
/// The watcher's own failures (its buffer overflowing, the folder going away) count as a change, so the build
/// reports what is wrong. <see cref="RunAsync"/> runs the builds on its own task, one at a time.
/// </summary>
public sealed class ContentWatch : IDisposable
{
    private readonly FileSystemWatcher _watcher;
    private readonly TimeSpan _debounce;
    private readonly Action _rebuild;
    private readonly Channel<bool> _changes = Channel.CreateUnbounded<bool>(new UnboundedChannelOptions { SingleReader = true });

    public ContentWatch(string contentFolder, TimeSpan debounce, Action rebuild)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(debounce, TimeSpan.Zero);
        if (!Directory.Exists(contentFolder))
            throw new ContentToolException($"{contentFolder}: the content folder to watch does not exist.");
        _debounce = debounce;
        _rebuild = rebuild ?? throw new ArgumentNullException(nameof(rebuild));
        _watcher = new FileSystemWatcher(Path.GetFullPath(contentFolder))
        {
            IncludeSubdirectories = true,
            NotifyFilter = NotifyFilters.FileName | NotifyFilters.DirectoryName | NotifyFilters.LastWrite | NotifyFilters.Size,
        };
        _watcher.Changed += (_, _) => Touch();
        _watcher.Created += (_, _) => Touch();
        _watcher.Deleted += (_, _) => Touch();
        _watcher.Renamed += (_, _) => Touch();
        _watcher.Error += (_, _) => Touch();
        _watcher.EnableRaisingEvents = true;
    }

    /// <summary>Builds after each pause in the changes until <paramref name="stop"/> is cancelled.</summary>
    public async Task RunAsync(CancellationToken stop)
    {
        try
        {
            while (await _changes.Reader.WaitToReadAsync(stop).ConfigureAwait(false))
            {
                // Wait until a whole debounce time passes without a change.
                do
                {
                    while (_changes.Reader.TryRead(out _))
                    {
                    }
                    await Task.Delay(_debounce, stop).ConfigureAwait(false);
                }
                while (_changes.Reader.TryPeek(out _));
                _rebuild();
            }
        }
        catch (OperationCanceledException) when (stop.IsCancellationRequested)
        {
        }
    }

    public void Dispose() => _watcher.Dispose();

    private void Touch() => _changes.Writer.TryWrite(true);
}
