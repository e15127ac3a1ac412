namespace Vireo;

/// <summary>
/// A state machine over the values of an enumeration, one handler per value. <see cref="SetState"/> takes effect
/// at the next <see cref="Advance"/>, which the owner calls once per its own update: the last state's exit and the
/// new state's enter, then the current state's breathe. Main thread only.
/// </summary>
public sealed class CStateMachine<TObject, TState> where TState : struct, Enum
{
    private static readonly TState[] s_states = Enum.GetValues<TState>();

    private CState<TObject> _current;

    /// <summary>Builds the machine at <paramref name="initState"/>; <paramref name="stateMap"/> holds exactly one handler per state, each told <see cref="CState{TObject}.OnInit"/> in array order.</summary>
    /// <exception cref="AssertFailedException">The owner is missing, or the handlers do not cover every state exactly once.</exception>
    public CStateMachine(TObject obj, TState initState, CState<TObject>[] stateMap)
    {
        CurState = initState;
        LastState = initState;
        Object_ = obj;
        Debuger.Assert(obj is not null, "CStateMachine<{0}> needs its owner: obj is missing", typeof(TState).Name);
        Debuger.Assert(stateMap is not null, "CStateMachine<{0}> needs its handlers: stateMap is missing", typeof(TState).Name);
        foreach (var handler in stateMap!)
        {
            Debuger.Assert(handler is not null, "CStateMachine<{0}>: stateMap has an empty entry", typeof(TState).Name);
            Debuger.Assert(handler!.ToState is TState, "CStateMachine<{0}>: stateMap's {1} handles {2}, not a state of {0}",
                typeof(TState).Name, handler.GetType().Name, handler.ToState);
            var state = (TState)handler.ToState;
            Debuger.Assert(StatesHandlers.TryAdd(state, handler), "CStateMachine<{0}>: stateMap has two handlers of {1}",
                typeof(TState).Name, state);
        }
        Debuger.Assert(StatesHandlers.Count == s_states.Length,
            "CStateMachine<{0}>: stateMap has {1} handlers for {2} states; missing: {3}",
            typeof(TState).Name, StatesHandlers.Count, s_states.Length, MissingStates());
        Debuger.Assert(StatesHandlers.ContainsKey(initState), "CStateMachine<{0}>: initState {1} is not a state of {0}",
            typeof(TState).Name, initState);
        foreach (var handler in stateMap)
            handler.OnInit();
        _current = StatesHandlers[initState];
    }

    public TObject Object_ { get; }

    public TState CurState { get; private set; }

    public TState LastState { get; private set; }

    /// <summary>Set by <see cref="SetState"/>, cleared by the next <see cref="Advance"/>.</summary>
    public bool stateChangedFlag { get; private set; }

    public Dictionary<TState, CState<TObject>> StatesHandlers { get; } = [];

    /// <summary>Changes the state at the next <see cref="Advance"/>.</summary>
    public void SetState(TState state)
    {
        if (!StatesHandlers.ContainsKey(state))
            throw new ArgumentOutOfRangeException(nameof(state), state, $"{state} is not a state of {typeof(TState).Name}.");
        LastState = CurState;
        CurState = state;
        stateChangedFlag = true;
    }

    /// <summary>Runs a pending change (exit of the last state, enter of the current one), then the current state's breathe.</summary>
    public void Advance()
    {
        if (stateChangedFlag)
        {
            StatesHandlers[LastState].OnExit();
            _current = StatesHandlers[CurState];
            _current.OnEnter();
            stateChangedFlag = false;
        }
        _current.OnBreathe();
    }

    private string MissingStates() =>
        string.Join(", ", s_states.Where(s => !StatesHandlers.ContainsKey(s)));
}
