namespace Platform.Hosting;

/// <summary>
/// The handlers of one phase of the frame. A handler that throws is reported to <see cref="EngineErrors"/> and the
/// others still run, so one failing system never ends the frame loop. Main thread.
/// </summary>
internal sealed class FramePhase(string name)
{
    private readonly List<Action> _handlers = [];

    public void Add(Action? handler)
    {
        if (handler is not null)
            _handlers.Add(handler);
    }

    public void Remove(Action? handler)
    {
        if (handler is not null)
            _handlers.Remove(handler);
    }

    public void Run()
    {
        for (var i = 0; i < _handlers.Count; i++)
        {
            try
            {
                _handlers[i]();
            }
            catch (Exception e)
            {
                EngineErrors.Report(e, name);
            }
        }
    }
}
