using Platform.Scene;

namespace Platform.Hosting;

/// <summary>
/// Keeps the per-call lists of live behaviours and runs the start phase. A behaviour enabled for the
/// first time waits in the start queue; the start phase of the next frame calls Start and moves it
/// onto the update lists, so a component added during an update starts and updates on the next frame.
/// </summary>
internal sealed class BehaviourRunner
{
    private const int UpdateSlot = 0, LateSlot = 1, FixedSlot = 2, AppSlot = 3, GuiSlot = 4;

    private readonly BehaviourList _update = new(UpdateSlot);
    private readonly BehaviourList _late = new(LateSlot);
    private readonly BehaviourList _fixed = new(FixedSlot);
    private readonly BehaviourList _app = new(AppSlot);
    private readonly BehaviourList _gui = new(GuiSlot);
    private List<Behaviour> _startQueue = [];
    private List<Behaviour> _starting = [];

    public int UpdateCount => _update.Count;

    public int GuiCount => _gui.Count;

    public void Register(Behaviour b)
    {
        if (!b.Started)
        {
            _startQueue.Add(b);
            return;
        }
        AddToLists(b);
    }

    public void Unregister(Behaviour b)
    {
        _update.Remove(b);
        _late.Remove(b);
        _fixed.Remove(b);
        _app.Remove(b);
        _gui.Remove(b);
    }

    /// <summary>Calls Start for every behaviour queued before this phase began.</summary>
    public void RunStarts()
    {
        if (_startQueue.Count == 0)
            return;
        (_starting, _startQueue) = (_startQueue, _starting);
        try
        {
            foreach (var b in _starting)
            {
                if (!b.Live || b.Started || b.IsDestroyed)
                    continue;
                b.Started = true;
                if ((b.Calls & LifecycleCalls.Start) != 0)
                {
                    try
                    {
                        b.InvokeStart();
                    }
                    catch (Exception e)
                    {
                        EngineErrors.Report(e, $"{b.GetType().Name}.Start on '{b.Name}'");
                    }
                }
                if (b.Live)
                    AddToLists(b);
            }
        }
        finally
        {
            _starting.Clear();
        }
    }

    public void RunUpdates() => _update.Walk(new UpdateCall());
    public void RunLateUpdates() => _late.Walk(new LateUpdateCall());
    public void RunFixedUpdates() => _fixed.Walk(new FixedUpdateCall());
    public void RunGui() => _gui.Walk(new GuiCall());
    public void RunFocus(bool hasFocus) => RunAppCall(new FocusCall(hasFocus));
    public void RunPause(bool paused) => RunAppCall(new PauseCall(paused));
    public void RunQuit() => RunAppCall(new QuitCall());

    // Application calls reach every live behaviour, also those enabled this frame and not yet started.
    private void RunAppCall<TCall>(TCall call) where TCall : struct, IBehaviourCall
    {
        _app.Walk(call);
        if (_startQueue.Count == 0)
            return;
        foreach (var b in _startQueue.ToArray())
        {
            if (!b.Live || b.Started || b.IsDestroyed)
                continue;
            try
            {
                call.Invoke(b);
            }
            catch (Exception e)
            {
                EngineErrors.Report(e, $"{b.GetType().Name}.{call.Name} on '{b.Name}'");
            }
        }
    }

    private void AddToLists(Behaviour b)
    {
        var calls = b.Calls;
        if ((calls & LifecycleCalls.Update) != 0) _update.Add(b);
        if ((calls & LifecycleCalls.LateUpdate) != 0) _late.Add(b);
        if ((calls & LifecycleCalls.FixedUpdate) != 0) _fixed.Add(b);
        if ((calls & LifecycleCalls.Gui) != 0) _gui.Add(b);
        if ((calls & (LifecycleCalls.Focus | LifecycleCalls.Pause | LifecycleCalls.Quit)) != 0) _app.Add(b);
    }

    public void Clear()
    {
        _update.Clear();
        _late.Clear();
        _fixed.Clear();
        _app.Clear();
        _gui.Clear();
        _startQueue.Clear();
    }
}
