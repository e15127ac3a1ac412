/*
 * Gives a test its own uniquely named folder, points the application paths at it and gathers
 * logged errors until disposal. Data and Package read the redirected paths, so they are meaningful
 * only before Dispose.
 */
using Platform.Services;

namespace Client.Tests.Net;

/// <summary>A temporary folder that the application paths point into while it lives; collects error log lines too.</summary>
internal sealed class TempRoot : IDisposable
{
    private readonly IDisposable _paths;
    private readonly List<string> _errors = [];

    public TempRoot()
    {
        Folder = Path.Combine(Path.GetTempPath(), "vireo-net-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        _paths = ApplicationPaths.UseRoot(Folder);
        PlatformLog.MessageLogged += Collect;
    }

    public string Folder { get; }

    public string Data => ApplicationPaths.PersistentDataPath;

    public string Package => ApplicationPaths.StreamingAssetsPath;

    public IReadOnlyList<string> Errors
    {
        get
        {
            // Log events may come from other threads, so readers get a copy made under the lock
            // that Collect also takes.
            lock (_errors)
                return [.. _errors];
        }
    }

    public void Dispose()
    {
        // Collecting stops and the path redirection ends before the folder is deleted.
        PlatformLog.MessageLogged -= Collect;
        _paths.Dispose();
        Directory.Delete(Folder, recursive: true);
    }

    private void Collect(string message, string stackTrace, LogType type)
    {
        if (type is LogType.Error or LogType.Exception)
        {
            lock (_errors)
                _errors.Add(message);
        }
    }
}
