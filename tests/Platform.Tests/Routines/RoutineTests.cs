/*
 * Checks when routines start, resume and end relative to the frame's update phases. A shared
 * iterator writes its progress with the frame number into one log, and the owner component can
 * write its own updates there too, so comparing the log checks order and timing together. Frames
 * advance only when a test runs them on the host. Other tests cover waiting on time, conditions
 * and child routines, and the ways a routine is stopped.
 */
using System.Collections;
using Platform.Hosting;
using Platform.Routines;
using Platform.Scene;
using Platform.Timing;

namespace Platform.Tests.Routines;

public class RoutineTests
{
    private readonly HeadlessHost _host = new();
    private readonly Owner _owner;
    private readonly List<string> _log = [];

    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists before this first
    /// scene object is created.
    /// </summary>
    public RoutineTests() => _owner = new SceneObject("owner").AddComponent<Owner>();

    private sealed class Owner : Behaviour
    {
        /// <summary>
        /// Stays null unless a test wants the update phases in the log; then the owner and the
        /// routines write into the same list.
        /// </summary>
        public List<string>? Log;
        protected override void Update() => Log?.Add($"update {Time.frameCount}");
        protected override void LateUpdate() => Log?.Add($"late {Time.frameCount}");
    }

    /// <summary>
    /// Yields the given values one by one, logging before the first, after each resumption and at
    /// the end. As an iterator it runs no code until first advanced, so merely calling it logs
    /// nothing.
    /// </summary>
    private IEnumerator Steps(string name, params object?[] yields)
    {
        _log.Add($"{name} start {Time.frameCount}");
        foreach (var y in yields)
        {
            yield return y;
            _log.Add($"{name} resumed {Time.frameCount}");
        }
        _log.Add($"{name} end {Time.frameCount}");
    }

    [Fact]
    public void Starting_runs_to_the_first_yield_and_null_resumes_after_the_next_frames_updates()
    {
        _owner.Log = _log;
        var r = _owner.StartRoutine(Steps("r", null, null));
        Assert.Equal(["r start 0"], _log);
        _host.RunFrame(0.01f);
        _host.RunFrame(0.01f);
        // The start is logged in frame 0, before any frame runs. Each null then resumes between
        // Update and LateUpdate, and the end follows in the same frame as the last resumption.
        Assert.Equal(["r start 0", "update 1", "r resumed 1", "late 1", "update 2", "r resumed 2", "r end 2", "late 2"], _log);
        Assert.True(r.IsDone);
    }

    /// <summary>
    /// Frames are seconds / (timeScale / 60): 1 / (2 / 60) = 30, and 0.5 / (0.5 / 60) = 60.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.0f, 60)]
    [InlineData(2f, 1.0f, 30)] // twice as fast: a second of game time in half the frames
    [InlineData(0.5f, 0.5f, 60)]
    public void Seconds_are_scaled_game_time(float timeScale, float seconds, int framesExpected)
    {
        Time.timeScale = timeScale;
        var r = _owner.StartRoutine(Steps("r", new WaitForSeconds(seconds)));
        var frames = 0;
        // The cap turns a routine that never finishes into a failed assertion instead of an
        // endless loop.
        while (!r.IsDone && frames < 1000)
        {
            _host.RunFrame(1f / 60f);
            frames++;
        }
        Assert.Equal(framesExpected, frames);
    }

    [Fact]
    public void Realtime_wait_ignores_time_scale()
    {
        Time.timeScale = 0f;
        var r = _owner.StartRoutine(Steps("r", new WaitForSecondsRealtime(0.1f)));
        // Five frames of 0.02 add up to the 0.1 seconds of real time, while game time stands still
        // at scale 0.
        _host.RunFrames(5, 0.02f);
        Assert.True(r.IsDone);
        Assert.Equal(0f, Time.time);
    }

    [Fact]
    public void End_of_frame_resumes_after_late_update_of_the_same_frame()
    {
        _owner.Log = _log;
        _host.RunFrame(0.01f);
        _log.Clear();
        var driver = new SceneObject("d").AddComponent<Starter>();
        // Starting from inside Update puts the first yield in the middle of a frame, which shows
        // that the wait ends later in that same frame, after LateUpdate.
        driver.Body = () => _owner.StartRoutine(Steps("r", WaitForEndOfFrame.Instance));
        _host.RunFrame(0.01f); // driver starts in this frame's start phase
        Assert.Equal(["update 2", "r start 2", "late 2", "r resumed 2", "r end 2"], _log);
    }

    private sealed class Starter : Behaviour
    {
        public Action? Body;
        protected override void Update()
        {
            Body?.Invoke();
            // Clearing the action makes it run once; otherwise each further frame would start
            // another routine.
            Body = null;
        }
    }

    [Fact]
    public void Waiting_on_another_routine_resumes_when_it_ends()
    {
        var child = _owner.StartRoutine(Steps("child", null, null));
        var parent = _owner.StartRoutine(Steps("parent", child));
        _host.RunFrames(3, 0.01f);
        // The parent resumes in frame 2, the very frame in which the child ends, and the third
        // frame adds nothing.
        Assert.Equal(["child start 0", "parent start 0", "child resumed 1", "child resumed 2", "child end 2", "parent resumed 2", "parent end 2"], _log);
        Assert.True(parent.IsDone);
    }

    [Fact]
    public void Yielding_an_enumerator_runs_it_as_a_child_and_waits()
    {
        // The cast matters: a bare null would be taken as the whole params array, and the loop
        // over it would throw. The parent logs first because the child's body waits until it is
        // yielded.
        var parent = _owner.StartRoutine(Steps("parent", Steps("child", (object?)null)));
        _host.RunFrames(2, 0.01f);
        Assert.Equal(["parent start 0", "child start 0", "child resumed 1", "child end 1", "parent resumed 1", "parent end 1"], _log);
        Assert.True(parent.IsDone);
    }

    [Fact]
    public void Deactivating_or_destroying_the_object_ends_its_routines()
    {
        var r = _owner.StartRoutine(Steps("r", null, null, null));
        _host.RunFrame(0.01f);
        _owner.sceneObject.SetActive(false);
        Assert.True(r.IsDone);
        _owner.sceneObject.SetActive(true);
        _host.RunFrames(3, 0.01f);
        // Activating the object again does not revive the routine: three more frames add nothing
        // to the log.
        Assert.Equal(["r start 0", "r resumed 1"], _log);

        var again = _owner.StartRoutine(Steps("s", (object?)null));
        EngineObject.DestroyImmediate(_owner.sceneObject);
        Assert.True(again.IsDone);
    }

    [Fact]
    public void Stop_one_or_all_and_disabling_the_component_keeps_them_running()
    {
        var a = _owner.StartRoutine(Steps("a", null, null));
        var b = _owner.StartRoutine(Steps("b", null, null));
        // Disabling the component leaves its routines running, unlike deactivating the object, so
        // b still resumes in the next frame while the stopped a does not.
        _owner.enabled = false;
        _owner.StopRoutine(a);
        _host.RunFrame(0.01f);
        Assert.True(a.IsDone);
        Assert.Contains("b resumed 1", _log);
        _owner.StopAllRoutines();
        Assert.True(b.IsDone);
    }

    [Fact]
    public void Starting_on_an_inactive_object_is_a_clear_error()
    {
        _owner.sceneObject.SetActive(false);
        var e = Assert.Throws<InvalidOperationException>(() => _owner.StartRoutine(Steps("r")));
        Assert.Contains("inactive", e.Message);
    }

    [Fact]
    public void Wait_until_checks_once_per_frame()
    {
        var flag = false;
        var r = _owner.StartRoutine(Steps("r", new WaitUntil(() => flag)));
        _host.RunFrames(3, 0.01f);
        Assert.False(r.IsDone);
        // Setting the flag resumes nothing by itself; the condition is evaluated again when the
        // next frame runs.
        flag = true;
        _host.RunFrame(0.01f);
        Assert.True(r.IsDone);
    }
}
