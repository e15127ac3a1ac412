using System.Collections;
using Platform.Routines;

namespace Vireo;

/// <summary>
/// A custom wait a <see cref="CFiber"/> task can yield: the task resumes once the routine of <see cref="Wait"/>
/// has ended. That routine's yields follow the task rules, so custom waits nest.
/// </summary>
public abstract class CFiberBase
{
    /// <summary>False while the wait's routine runs; true once it has ended.</summary>
    public bool IsFinish { get; private set; }

    /// <summary>The body of the wait.</summary>
    public abstract IEnumerator Wait();

    /// <summary>The routine the scheduler runs: yields what <see cref="Wait"/> yields, then marks the wait finished.</summary>
    public IEnumerator DoRun()
    {
        IsFinish = false;
        var body = Wait();
        while (body.MoveNext())
            yield return body.Current;
        IsFinish = true;
    }

    /// <summary>Starts <paramref name="routine"/> as a host routine on the scheduler (made if needed).</summary>
    protected Routine StartHostRoutine(IEnumerator routine) => CFiber.Instance.StartRoutine(routine);
}
