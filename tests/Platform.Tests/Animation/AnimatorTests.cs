/*
 * Checks the Animator's state machine: triggers, bools, exit times, speeds, clip events, copying
 * and the refusal of bad input. Most tests start from Animator, which gives a new object a fresh
 * controller built by Controller, then step a headless host by 0.1 s and read the current state. A
 * frame that takes a transition leaves the new state at time zero, and the frame counts in the
 * tests depend on that.
 */
using Platform.Animation;
using Platform.Hosting;
using Platform.Scene;
using static Platform.Tests.Animation.AnimationFixture;

namespace Platform.Tests.Animation;

public sealed class AnimatorTests
{
    private readonly HeadlessHost _host = new();

    // idle (loops, 1 s) --Droped--> drop (0.5 s) --exit time 1--> idle; any state --win (bool)--> win.
    private static AnimatorController Controller()
    {
        var controller = new AnimatorController("icon");
        controller.parameters.Add(new AnimatorControllerParameter { name = "Droped", type = AnimatorControllerParameterType.Trigger });
        controller.parameters.Add(new AnimatorControllerParameter { name = "win", type = AnimatorControllerParameterType.Bool });
        // No transition uses power. It is there for reading a default value and for the case that
        // tests a Float with the wrong mode.
        controller.parameters.Add(new AnimatorControllerParameter { name = "power", type = AnimatorControllerParameterType.Float, defaultFloat = 0.5f });
        controller.states.Add(new AnimatorState { name = "idle", clip = Clip("idle", 1f, WrapMode.Loop) });
        controller.states.Add(new AnimatorState { name = "drop", clip = Clip("drop", 0.5f) });
        controller.states.Add(new AnimatorState { name = "win", clip = Clip("win", 1f, WrapMode.Loop), speed = 2f });
        // With no exit time set, this transition waits only for its trigger, whatever the time in
        // idle.
        controller.transitions.Add(new AnimatorStateTransition { from = "idle", to = "drop", conditions = [new AnimatorCondition { parameter = "Droped" }] });
        controller.transitions.Add(new AnimatorStateTransition { from = "drop", to = "idle", hasExitTime = true, exitTime = 1f });
        // With no from, the transition can be taken out of any state.
        controller.transitions.Add(new AnimatorStateTransition { to = "win", conditions = [new AnimatorCondition { parameter = "win" }] });
        return controller;
    }

    /// <summary>
    /// Each call builds its own controller, so a test may change clips or states without touching
    /// another's. The method shares its name with the component type; a call picks the method, and
    /// a type position picks the type.
    /// </summary>
    private Animator Animator()
    {
        var animator = new SceneObject("Icon").AddComponent<Animator>();
        animator.runtimeAnimatorController = Controller();
        return animator;
    }

    [Fact]
    public void A_trigger_takes_its_transition_once_and_the_exit_time_brings_the_state_back()
    {
        var animator = Animator();
        _host.RunFrames(3, 0.1f);
        Assert.Equal("idle", animator.currentStateName);

        animator.SetTrigger("Droped");
        // This frame takes the transition and leaves drop at 0 s. Four more frames reach 0.4 s,
        // still in drop, and the fifth reaches the exit at 0.5 s.
        _host.RunFrame(0.1f);
        Assert.Equal("drop", animator.currentStateName);

        // The trigger was used up: back in idle after the drop's 0.5 s, it stays there.
        _host.RunFrames(4, 0.1f);
        Assert.Equal("drop", animator.currentStateName);
        _host.RunFrame(0.1f);
        Assert.Equal("idle", animator.currentStateName);
        // A whole pass of idle goes by, so a trigger still set would have been noticed.
        _host.RunFrames(10, 0.1f);
        Assert.Equal("idle", animator.currentStateName);
    }

    [Fact]
    public void Speed_and_the_state_speed_scale_time_to_the_exit()
    {
        var animator = Animator();
        animator.speed = 0.5f;
        animator.Play("drop");

        // At speed 0.5 each frame adds 0.05 s, so nine frames reach 0.45 s and the tenth the 0.5 s
        // exit.
        _host.RunFrames(9, 0.1f);
        Assert.Equal("drop", animator.currentStateName);
        _host.RunFrame(0.1f);
        Assert.Equal("idle", animator.currentStateName);

        animator.speed = 1f;
        animator.SetBool("win", true);
        _host.RunFrame(0.1f);
        Assert.Equal("win", animator.currentStateName);
        _host.RunFrames(2, 0.1f);
        // The frame that entered win left it at zero. Two frames of 0.1 s at the state's speed of
        // 2 then give 0.4 of its 1 s clip.
        Assert.Equal(0.4f, animator.normalizedTime, 3);
    }

    [Fact]
    public void Play_restarts_a_state_and_the_parameter_list_is_the_controllers()
    {
        var animator = Animator();
        _host.RunFrames(5, 0.1f);
        // The animator is already in idle, halfway through it, so this proves that playing the
        // current state starts it again.
        animator.Play("idle");
        Assert.Equal(0f, animator.normalizedTime);
        Assert.Equal(["Droped", "win", "power"], animator.parameters.Select(p => p.name));
        Assert.Equal(3, animator.parameterCount);
        Assert.Equal(0.5f, animator.GetFloat("power"));
    }

    /// <summary>
    /// The first value only labels the case in the test's name; the test itself ignores it.
    /// </summary>
    public static TheoryData<string, Action<Animator>, string> BadCalls => new()
    {
        { "unknown state", a => a.Play("jump"), "has no state 'jump'" },
        { "unknown trigger", a => a.SetTrigger("Dropped"), "'Dropped' is not in the parameter list of the controller 'icon'" },
        { "wrong kind", a => a.SetTrigger("win"), "the parameter 'win' is a Bool, not a Trigger" },
        { "negative speed", a => a.speed = -1f, "the speed must be finite and ≥ 0" },
    };

    [Theory]
    [MemberData(nameof(BadCalls))]
    public void Bad_calls_are_refused_naming_what_was_wrong_and_change_nothing(string _, Action<Animator> call, string problem)
    {
        var animator = Animator();
        _host.RunFrames(2, 0.1f);

        // ThrowsAny also accepts types derived from ArgumentException, so the cases needn't all
        // throw the same one.
        var error = Assert.ThrowsAny<ArgumentException>(() => call(animator));

        Assert.Contains(problem, error.Message, StringComparison.Ordinal);
        Assert.Contains("'Icon'", error.Message, StringComparison.Ordinal);
        Assert.Equal("idle", animator.currentStateName);
        Assert.Equal(1f, animator.speed);
        // Two frames of 0.1 s put idle at 0.2, so a refused call may neither restart nor advance
        // it.
        Assert.Equal(0.2f, animator.normalizedTime, 3);
    }

    /// <summary>
    /// Each case spoils a sound controller in one way. The one going to 'fly', for example, has an
    /// exit time, so the missing state is its only problem.
    /// </summary>
    public static TheoryData<Action<AnimatorController>, string> BadControllers => new()
    {
        { c => c.transitions.Add(new AnimatorStateTransition { from = "idle", to = "fly", hasExitTime = true }), "the transition from 'idle' goes to the missing state 'fly'" },
        { c => c.transitions.Add(new AnimatorStateTransition { from = "idle", to = "win", conditions = [new AnimatorCondition { parameter = "spin" }] }), "tests 'spin', which is not in the parameter list" },
        { c => c.states[0].speed = -2f, "the state 'idle' has the speed -2" },
        { c => c.transitions.Add(new AnimatorStateTransition { from = "idle", to = "win" }), "has neither a condition nor an exit time" },
        { c => c.transitions.Add(new AnimatorStateTransition { from = "idle", to = "win", conditions = [new AnimatorCondition { parameter = "power", mode = AnimatorConditionMode.If }] }), "tests the Float 'power' with If" },
    };

    [Theory]
    [MemberData(nameof(BadControllers))]
    public void A_controller_with_problems_is_refused_with_them_and_the_animator_keeps_its_own(Action<AnimatorController> spoil, string problem)
    {
        var animator = Animator();
        var before = animator.runtimeAnimatorController;
        var bad = Controller();
        spoil(bad);

        var error = Assert.Throws<ArgumentException>(() => animator.runtimeAnimatorController = bad);

        Assert.Contains("AnimatorController 'icon'", error.Message, StringComparison.Ordinal);
        Assert.Contains(problem, error.Message, StringComparison.Ordinal);
        // Both controllers are named 'icon', so only comparing references shows which one the
        // animator kept.
        Assert.Same(before, animator.runtimeAnimatorController);
    }

    [Fact]
    public void Events_of_the_state_clips_reach_the_object_and_a_state_change_starts_the_next_clip_at_zero()
    {
        var animator = Animator();
        var recorder = animator.sceneObject.AddComponent<EventRecorder>();
        var drop = animator.runtimeAnimatorController!.FindState("drop")!.clip!;
        // The events are added after the controller was assigned, to the same clip object that the
        // animator plays.
        drop.AddEvent(Event(0f, "landed"));
        drop.AddEvent(Event(0.5f, "settled"));

        animator.SetTrigger("Droped");
        // The first frame enters drop and the sixth brings it to 0.5 s, where "settled" must still
        // fire although that same frame leaves the state. The last two frames run in idle and must
        // add nothing.
        _host.RunFrames(8, 0.1f);

        Assert.Equal(["landed", "settled"], recorder.Received);
        Assert.Equal("idle", animator.currentStateName);
    }

    [Fact]
    public void A_copy_of_an_animated_object_animates_itself_not_the_original()
    {
        var controller = new AnimatorController("mover");
        var clip = Clip("slide", 1f);
        // The empty path binds the curve to the animator's own object. A copy still bound to the
        // original would move the wrong one.
        clip.SetCurve("", "localPosition.x", Line(1f, 0f, 10f));
        controller.AddState("slide", clip);
        var original = new SceneObject("Original");
        original.AddComponent<Animator>().runtimeAnimatorController = controller;
        _host.RunFrames(5, 0.1f);

        var copy = EngineObject.Instantiate(original);
        _host.RunFrames(2, 0.1f);

        Assert.Equal(7f, original.transform.localPosition.X, 3);
        // The original has run 7 frames and the copy 2. The copy starts its state from the
        // beginning instead of going on from the 5 it was copied at.
        Assert.Equal(2f, copy.transform.localPosition.X, 3);
        Assert.Same(controller, copy.GetComponent<Animator>()!.runtimeAnimatorController);
    }
}
