using Platform.Hosting;

namespace Platform.Events;

/// <summary>
/// An event of a UI control with one argument (a toggle's bool, a slider's float, a drop-down's
/// index, a scroll view's position, a text). Same rules as <see cref="ControlEvent"/>.
/// </summary>
public class ControlEvent<T>
{
    private Action<T>[] _listeners = [];

    public int listenerCount => _listeners.Length;

    public void AddListener(Action<T> call)
    {
        ArgumentNullException.ThrowIfNull(call);
        _listeners = [.. _listeners, call];
    }

    /// <summary>Removes every registration of <paramref name="call"/>.</summary>
    public void RemoveListener(Action<T> call)
    {
        if (call is null || Array.IndexOf(_listeners, call) < 0)
            return;
        _listeners = Array.FindAll(_listeners, l => !l.Equals(call));
    }

    public void RemoveAllListeners() => _listeners = [];

    public void Invoke(T value)
    {
        foreach (var l in _listeners)
        {
            try
            {
                l(value);
            }
            catch (Exception e)
            {
                EngineErrors.Report(e, $"{GetType().Name} listener");
            }
        }
    }
}
