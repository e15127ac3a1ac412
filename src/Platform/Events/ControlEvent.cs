using Platform.Hosting;

namespace Platform.Events;

/// <summary>
/// An event of a UI control with no argument. Scripts add and remove listeners at any time, also
/// from inside a listener: a call goes to the listeners present when it started. A listener that
/// throws is reported and the others still run. Main thread only.
/// </summary>
public class ControlEvent
{
    private Action[] _listeners = [];

    public int listenerCount => _listeners.Length;

    public void AddListener(Action call)
    {
        ArgumentNullException.ThrowIfNull(call);
        _listeners = [.. _listeners, call];
    }

    /// <summary>Removes every registration of <paramref name="call"/>.</summary>
    public void RemoveListener(Action call)
    {
        if (call is null || Array.IndexOf(_listeners, call) < 0)
            return;
        _listeners = Array.FindAll(_listeners, l => !l.Equals(call));
    }

    public void RemoveAllListeners() => _listeners = [];

    public void Invoke()
    {
        foreach (var l in _listeners)
        {
            try
            {
                l();
            }
            catch (Exception e)
            {
                EngineErrors.Report(e, $"{GetType().Name} listener");
            }
        }
    }
}
