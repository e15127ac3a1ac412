namespace Vireo;

/// <summary>
/// The handler of one state of a <see cref="CStateMachine{TObject, TState}"/>: <see cref="OnInit"/> once when the
/// machine is built, <see cref="OnEnter"/> and <see cref="OnExit"/> at changes, <see cref="OnBreathe"/> at every
/// advance while its state is current.
/// </summary>
public abstract class CState<TObject>
{
    /// <summary>The state value this handler handles (a value of the machine's enumeration).</summary>
    public abstract Enum ToState { get; }

    public abstract void OnInit();

    public abstract void OnEnter();

    public abstract void OnExit();

    public abstract void OnBreathe();
}
