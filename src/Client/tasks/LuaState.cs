using Platform.Lua;

namespace Vireo;

/// <summary>
/// A state handler whose calls are the functions OnInit, OnEnter, OnExit and OnBreathe of a Lua table, each
/// called with the machine's owner table; a missing function is skipped. Main thread only.
/// </summary>
internal sealed class LuaState : CState<LuaTable>, IDisposable
{
    private readonly LuaTable _owner;
    private readonly LuaFunction? _onInit;
    private readonly LuaFunction? _onEnter;
    private readonly LuaFunction? _onExit;
    private readonly LuaFunction? _onBreathe;

    public LuaState(Enum state, LuaTable owner, LuaTable handler)
    {
        ToState = state;
        _owner = owner;
        _onInit = handler["OnInit"] as LuaFunction;
        _onEnter = handler["OnEnter"] as LuaFunction;
        _onExit = handler["OnExit"] as LuaFunction;
        _onBreathe = handler["OnBreathe"] as LuaFunction;
    }

    public override Enum ToState { get; }

    public override void OnInit() => _onInit?.Call(_owner);

    public override void OnEnter() => _onEnter?.Call(_owner);

    public override void OnExit() => _onExit?.Call(_owner);

    public override void OnBreathe() => _onBreathe?.Call(_owner);

    public void Dispose()
    {
        _onInit?.Dispose();
        _onEnter?.Dispose();
        _onExit?.Dispose();
        _onBreathe?.Dispose();
    }
}
