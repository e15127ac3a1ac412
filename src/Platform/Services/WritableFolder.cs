namespace Platform.Services;

/// <summary>
/// A folder the program writes to, created the first time its path is read after it was set.
/// Thread-safe: the log and other threads may ask for the path.
/// </summary>
internal sealed class WritableFolder(string description, string path)
{
    private readonly Lock _lock = new();
    private string _path = path;
    private bool _created;

    public string Path
    {
        get
        {
            lock (_lock)
            {
                if (!_created)
                {
                    try
                    {
                        Directory.CreateDirectory(_path);
                    }
                    catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                    {
                        throw new IOException($"The {description} '{_path}' could not be created: {e.Message}", e);
                    }
                    _created = true;
                }
                return _path;
            }
        }
        set
        {
            var path = ApplicationPaths.CheckFolder(value, description);
            lock (_lock)
            {
                _path = path;
                _created = false;
            }
        }
    }

    /// <summary>The path without creating the folder.</summary>
    public string PathAsSet
    {
        get
        {
            lock (_lock)
                return _path;
        }
    }
}
