using System.Collections;
using Platform.Hosting;
using Platform.Routines;
using Platform.Scene;

namespace Platform.Tests.Routines;

public class RoutineWaitTests
{
    private sealed class Owner : Behaviour;

    public static TheoryData<string, object?, bool> Values()
    {
        return new TheoryData<string, object?, bool>
        {
            { "seconds", new WaitForSeconds(1), true },
            { "real seconds", new WaitForSecondsRealtime(1), true },
            { "end of frame", WaitForEndOfFrame.Instance, true },
            { "until", new WaitUntil(() => true), true },
            { "while", new WaitWhile(() => false), true },
            { "null", null, false },
            { "number", 3, false },
            { "text", "wait", false },
            { "plain enumerator", Array.Empty<int>().GetEnumerator(), false },
        };
    }

    [Theory]
    [MemberData(nameof(Values))]
    public void Only_the_runners_waits_are_routine_waits(string what, object? value, bool isWait)
    {
        Assert.True((value is IRoutineWait) == isWait, what);
    }

    [Fact]
    public void A_routine_handle_is_a_routine_wait()
    {
        _ = new HeadlessHost();
        var owner = new SceneObject("owner").AddComponent<Owner>();
        object handle = owner.StartRoutine(Forever());
        Assert.IsAssignableFrom<IRoutineWait>(handle);
    }

    private static IEnumerator Forever()
    {
        while (true)
            yield return null;
    }
}
