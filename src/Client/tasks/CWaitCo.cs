using System.Collections;
using Platform.Routines;
using Platform.Scene;

namespace Vireo;

/// <summary>
/// Small host routines run on the host component (<see cref="AppEngine.EngineInstance"/>, or the
/// <see cref="CFiber"/> scheduler when there is no host): call back after a time, poll waits until none holds,
/// wait for an outside signal, count calls. Main thread only.
/// </summary>
public static class CWaitCo
{
    /// <summary>
    /// Work that calls <c>breakCo</c> when it is done. Nested here: the records listeners' four-argument
    /// <see cref="Vireo.WaitCallbackDelegate"/> has the same name.
    /// </summary>
    public delegate void WaitCallbackDelegate(CWaitCoBreak breakCo);

    /// <summary>Calls <paramref name="func"/> at once with a break callback and waits, a frame at a time, until it is called.</summary>
    public static Routine WaitCallback(WaitCallbackDelegate func)
    {
        ArgumentNullException.ThrowIfNull(func);
        return Runner().StartRoutine(WaitForBreak(func));
    }

    /// <summary>A callback that calls <paramref name="callback"/> from its <paramref name="count"/>-th call on.</summary>
    public static Action After(int count, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var callTimes = 0;
        return () =>
        {
            callTimes++;
            if (callTimes >= count)
                callback();
        };
    }

    /// <summary>Calls <paramref name="okCallback"/> once no element of <paramref name="waits"/> reports <see cref="IWaitable.ShouldWait"/> (at once when none does).</summary>
    public static void Wait(IEnumerable<IWaitable> waits, Action okCallback)
    {
        ArgumentNullException.ThrowIfNull(waits);
        ArgumentNullException.ThrowIfNull(okCallback);
        Runner().StartRoutine(WaitAll(waits, okCallback));
    }

    public static void Wait(IWaitable wait, Action okCallback)
    {
        ArgumentNullException.ThrowIfNull(wait);
        Wait([wait], okCallback);
    }

    /// <summary>Calls <paramref name="callback"/> after <paramref name="time"/> seconds of scaled game time.</summary>
    public static Routine TimeCallback(float time, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return Runner().StartRoutine(AfterTime(time, callback));
    }

    private static Behaviour Runner() =>
        AppEngine.EngineInstance is { IsDestroyed: false } engine ? engine : CFiber.Instance;

    private static IEnumerator WaitForBreak(WaitCallbackDelegate func)
    {
        var wait = true;
        func(() => wait = false);
        while (wait)
            yield return null;
    }

    private static IEnumerator WaitAll(IEnumerable<IWaitable> waits, Action okCallback)
    {
        while (AnyWaits(waits))
            yield return null;
        okCallback();
    }

    private static bool AnyWaits(IEnumerable<IWaitable> waits)
    {
        foreach (var w in waits)
        {
            if (w.ShouldWait)
                return true;
        }
        return false;
    }

    private static IEnumerator AfterTime(float time, Action callback)
    {
        yield return new WaitForSeconds(time);
        callback();
    }
}
