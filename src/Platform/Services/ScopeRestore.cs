namespace Platform.Services;

/// <summary>Runs an undo action once, when disposed.</summary>
internal sealed class ScopeRestore(Action undo) : IDisposable
{
    private Action? _undo = undo;

    public void Dispose() => Interlocked.Exchange(ref _undo, null)?.Invoke();
}
