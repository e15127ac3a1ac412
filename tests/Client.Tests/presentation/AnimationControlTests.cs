/*
 * Checks the components that start, time and stop effects: a controller for one named state, a
 * manual one driven by triggers, a player for particle systems, and a receiver for clip events.
 * Effect builds a small object tree in code for most of the tests. Calls that set a speed are
 * checked at once, while triggers and clip events need ActionWorld to run frames before they take
 * effect.
 */
using Client.Tests.actions;
using Client.Tests.update;
using Platform.Animation;
using Platform.Events;
using Platform.Rendering;
using Platform.Scene;
using Vireo;

namespace Client.Tests.presentation;

/// <summary>
/// BackgroundMoveTests is in the same collection, so xUnit does not run the two classes in
/// parallel.
/// </summary>
[Collection(nameof(CipherSettingsCollection))]
public sealed class AnimationControlTests : IDisposable
{
    private readonly ActionWorld _world = new(withManager: false);

    public void Dispose() => _world.Dispose();

    // An effect root with a child carrying an animator (states "idle" and "win", trigger "ani_win") and one with sparks.
    private static (SceneObject Root, Animator Animator, ParticleSystem Sparks) Effect()
    {
        var root = new SceneObject("effect");
        var body = new SceneObject("body");
        body.transform.SetParent(root.transform, false);
        var controller = new AnimatorController("win");
        controller.AddParameter("ani_win", AnimatorControllerParameterType.Trigger);
        controller.AddState("idle", new AnimationClip("idle") { length = 2f });
        // The two clips differ in length, so a duration of 1 shows that the "win" clip was
        // measured and not "idle".
        controller.AddState("win", new AnimationClip("win") { length = 1f });
        // The only transition into "win" needs the trigger, so a test that gets there without
        // setting it shows that the state was played directly.
        controller.AddTransition("idle", "win", "ani_win");
        var animator = body.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        var sparks = new SceneObject("sparks");
        sparks.transform.SetParent(root.transform, false);
        return (root, animator, sparks.AddComponent<ParticleSystem>());
    }

    [Fact]
    public void The_controller_plays_its_state_when_enabled_and_times_it_by_its_clip()
    {
        var (root, animator, sparks) = Effect();
        // The root stays inactive until aniName is set, because the controller plays its state on
        // being enabled and would otherwise find no name.
        root.SetActive(false);
        var control = root.AddComponent<AnimationController>();
        control.aniName = "win";
        root.SetActive(true);

        Assert.Equal("win", animator.currentStateName);
        Assert.Equal(1f, control.GetDuration());
        // The argument is the time in seconds the clip should take, not a factor: 1 s of clip in 2
        // s gives a speed of 0.5, for the animator and the particles alike.
        control.SetTimeScale(2f);
        Assert.Equal((0.5f, 0.5f), (animator.speed, sparks.main.simulationSpeed));

        control.SetLoop(true);
        Assert.Equal(WrapMode.Loop, control.clip!.wrapMode);
        // No speed can play a clip in zero time, so 0 is refused, with a message that names the
        // component and its object.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => control.SetTimeScale(0f));
        Assert.Contains("AnimationController on 'effect'", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Speed is clip length divided by asked time: 1 / 4 = 0.25. A negative time gives normal
    /// speed, and a trigger missing from the list still gets 1 / 2 = 0.5, the result for a length
    /// of one second.
    /// </summary>
    [Theory]
    [InlineData("ani_win", 4f, 0.25f)]
    [InlineData("ani_win", -1f, 1f)]
    [InlineData("ani_other", 2f, 0.5f)]
    public void The_manual_controller_times_each_trigger_by_its_own_clip(string trigger, float time, float speed)
    {
        var (root, animator, sparks) = Effect();
        var manual = root.AddComponent<AnimationControllerManual>();
        manual.aniList = [new AnimationControllerManual.Data { anichip = new AnimationClip("win") { length = 1f }, triName = "ani_win" }];

        manual.SetTimeScale(trigger, time);

        Assert.Equal((speed, speed), (animator.speed, sparks.main.simulationSpeed));
    }

    [Fact]
    public void A_manual_trigger_moves_the_animator_at_the_asked_pace()
    {
        var (root, animator, _) = Effect();
        var manual = root.AddComponent<AnimationControllerManual>();
        manual.aniList = [new AnimationControllerManual.Data { anichip = new AnimationClip("win") { length = 1f }, triName = "ani_win" }];

        manual.SetTrigger("ani_win", 2f);
        // The speed is set by the call itself, but the animator takes the transition only when a
        // frame runs.
        _world.Frames(1);

        Assert.Equal("win", animator.currentStateName);
        Assert.Equal(0.5f, animator.speed);
    }

    [Fact]
    public void The_particle_player_plays_and_stops_every_system_below_it()
    {
        var (root, _, sparks) = Effect();
        var player = root.AddComponent<ParticleSystemPlayer>();

        player.Play();
        Assert.True(sparks.isPlaying);
        player.Stop();
        Assert.False(sparks.isPlaying);
        // The root has no particle system of its own, so the single entry is the one found on the
        // child.
        Assert.Single(player.particleSytems);
    }

    [Fact]
    public void A_clip_event_calls_the_trigger_event_at_its_index_and_ignores_one_out_of_range()
    {
        var o = new SceneObject("banner");
        var calls = new List<int>();
        var trigger = o.AddComponent<UIAniTrigger>();
        // The integer parameter of a clip event is an index into this array. With two entries, 1
        // calls the second one, and 7 has to be ignored without an exception.
        trigger.events = [new ControlEvent(), new ControlEvent()];
        trigger.events[1].AddListener(() => calls.Add(1));
        var clip = new AnimationClip("banner") { length = 1f };
        clip.AddEvent(new AnimationEvent { time = 0.5f, functionName = "CallEvent", intParameter = 1 });
        clip.AddEvent(new AnimationEvent { time = 0.6f, functionName = "CallEvent", intParameter = 7 });
        o.AddComponent<Platform.Animation.Animation>().clip = clip;

        // These frames have to carry the clip past 0.5 s, and the event there may fire only once.
        _world.Frames(4);

        Assert.Equal([1], calls);
    }
}
