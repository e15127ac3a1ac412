namespace Platform.Scene;

/// <summary>
/// A scene load or unload that runs over several frames (see <see cref="SceneManager.LoadSceneAsync"/>): each frame
/// it takes one step, at the fixed point just before routines resume, and <see cref="progress"/> rises to 1 when
/// <see cref="isDone"/>. A failure ends it with <see cref="error"/> set. Main thread only.
/// </summary>
public sealed class SceneOperation
{
    private IEnumerator<float>? _steps;

    internal SceneOperation()
    {
    }

    public bool isDone { get; private set; }

    public float progress { get; private set; }

    /// <summary>Why the operation failed, or null.</summary>
    public string? error { get; private set; }

    /// <summary>The scene loaded or unloaded; null while a load has not built it, or when it failed.</summary>
    public Scene? scene { get; internal set; }

    /// <summary>Raised once, when the operation is done (also when it failed).</summary>
    public event Action<SceneOperation>? completed;

    internal void Begin(IEnumerator<float> steps) => _steps = steps;

    /// <summary>Takes one step; false once done.</summary>
    internal bool Step()
    {
        if (isDone || _steps is null)
            return false;
        bool more;
        try
        {
            more = _steps.MoveNext();
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            error = ex.Message;
            more = false;
        }
        if (more)
        {
            progress = Math.Clamp(_steps.Current, progress, 0.99f);
            return true;
        }
        _steps.Dispose();
        progress = 1f;
        isDone = true;
        completed?.Invoke(this);
        return false;
    }
}
