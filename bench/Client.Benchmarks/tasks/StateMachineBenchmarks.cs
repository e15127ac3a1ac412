using BenchmarkDotNet.Attributes;
using Stateless;
using Vireo;

namespace Client.Benchmarks.tasks;

/// <summary>
/// A two-state machine toggled back and forth, 1,000 changes per operation count, each change running an exit
/// and an enter action: <see cref="CStateMachine{TObject, TState}"/> (<c>SetState</c> then <c>Advance</c>, which
/// also breathes the new state) beside the peer's <c>Fire</c>; and our per-frame <c>Advance</c> with no change.
/// </summary>
[MemoryDiagnoser]
public class StateMachineBenchmarks
{
    private const int CHANGES = 1000;

    private enum Light { OFF, ON }

    private enum Trigger { TOGGLE }

    private sealed class Owner
    {
        public int Calls;
    }

    private sealed class Handler(Owner owner, Light state) : CState<Owner>
    {
        public override Enum ToState { get; } = state;
        public override void OnInit() { }
        public override void OnEnter() => owner.Calls++;
        public override void OnExit() => owner.Calls++;
        public override void OnBreathe() => owner.Calls++;
    }

    private readonly Owner _owner = new();
    private CStateMachine<Owner, Light> _ours = null!;
    private StateMachine<Light, Trigger> _peer = null!;

    [GlobalSetup]
    public void Build()
    {
        _ours = new CStateMachine<Owner, Light>(_owner, Light.OFF, [new Handler(_owner, Light.OFF), new Handler(_owner, Light.ON)]);
        _peer = new StateMachine<Light, Trigger>(Light.OFF);
        _peer.Configure(Light.OFF).Permit(Trigger.TOGGLE, Light.ON).OnEntry(() => _owner.Calls++).OnExit(() => _owner.Calls++);
        _peer.Configure(Light.ON).Permit(Trigger.TOGGLE, Light.OFF).OnEntry(() => _owner.Calls++).OnExit(() => _owner.Calls++);
    }

    [Benchmark(OperationsPerInvoke = CHANGES)]
    public void CStateMachine_SetState_Advance()
    {
        for (var i = 0; i < CHANGES; i++)
        {
            _ours.SetState(_ours.CurState == Light.OFF ? Light.ON : Light.OFF);
            _ours.Advance();
        }
    }

    [Benchmark(OperationsPerInvoke = CHANGES)]
    public void CStateMachine_Advance_without_change()
    {
        for (var i = 0; i < CHANGES; i++)
            _ours.Advance();
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = CHANGES)]
    public void Stateless_Fire()
    {
        for (var i = 0; i < CHANGES; i++)
            _peer.Fire(Trigger.TOGGLE);
    }
}
