using Platform.Lua;
using Platform.Scene;

namespace Vireo;

/// <summary>
/// Runs a slot machine window's states in a <see cref="CStateMachine{TObject, TState}"/> for its Lua script: the
/// handlers are Lua tables keyed by state name (IDLE, SPINNING, STOPPING, SHOWING_WIN), each with any of
/// OnInit, OnEnter, OnExit and OnBreathe, called with the window's table. The component advances the machine in
/// its update, so a state set by the script takes effect in the next frame. Main thread only.
/// </summary>
[LuaExport]
public sealed class SlotMachineStates : Behaviour
{
    private CStateMachine<LuaTable, SlotMachineState>? _machine;
    private LuaState[] _handlers = [];
    private LuaTable? _owner;

    /// <summary>The current state; IDLE before <see cref="Begin"/>.</summary>
    public SlotMachineState CurState => _machine?.CurState ?? SlotMachineState.IDLE;

    public SlotMachineState LastState => _machine?.LastState ?? SlotMachineState.IDLE;

    /// <summary>Builds the machine at <paramref name="initState"/> with one handler table per state of <paramref name="handlers"/>.</summary>
    /// <exception cref="AssertFailedException">A state has no handler table.</exception>
    public void Begin(LuaTable owner, LuaTable handlers, SlotMachineState initState)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(handlers);
        var built = new List<LuaState>();
        foreach (var state in Enum.GetValues<SlotMachineState>())
        {
            if (handlers[state.ToString()] is LuaTable table)
            {
                using (table)
                    built.Add(new LuaState(state, owner, table));
            }
        }
        try
        {
            _machine = new CStateMachine<LuaTable, SlotMachineState>(owner, initState, [.. built]);
        }
        catch
        {
            built.ForEach(h => h.Dispose());
            throw;
        }
        Release();
        _handlers = [.. built];
        _owner = owner;
    }

    public void SetState(SlotMachineState state)
    {
        if (_machine is null)
            throw new InvalidOperationException("SlotMachineStates.SetState before Begin: the machine has no handlers yet.");
        _machine.SetState(state);
    }

    protected override void Update() => _machine?.Advance();

    protected override void OnDestroy()
    {
        Release();
        _machine = null;
    }

    private void Release()
    {
        foreach (var handler in _handlers)
            handler.Dispose();
        _handlers = [];
        _owner?.Dispose();
        _owner = null;
    }
}
