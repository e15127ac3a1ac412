/*
 * Checks the events that animation clips send to components while a headless host steps time by
 * fixed amounts. Each test puts a clip with events on a scene object, runs frames, and reads what
 * an EventRecorder or the log received. Time reached is frames times step, scaled by the state's
 * speed, and it decides which events must have fired.
 */
using Platform.Animation;
using Platform.Hosting;
using Platform.Scene;
using Platform.Tests.Services;
using static Platform.Tests.Animation.AnimationFixture;

namespace Platform.Tests.Animation;

public sealed class AnimationEventTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so each case has its own host.
    /// </summary>
    private readonly HeadlessHost _host = new();

    // Events at 0, 0.25, 0.5 and 1 of a 1 s clip, played in steps that straddle them.
    [Theory]
    [InlineData(WrapMode.Once, 0.3f, 10, "0 a b end")]
    [InlineData(WrapMode.Once, 0.25f, 4, "0 a b end")]
    [InlineData(WrapMode.Loop, 0.3f, 7, "0 a b end 0 a b end 0")]
    [InlineData(WrapMode.Loop, 0.25f, 8, "0 a b end 0 a b end 0")]
    [InlineData(WrapMode.Loop, 0.25f, 9, "0 a b end 0 a b end 0 a")]
    [InlineData(WrapMode.PingPong, 0.3f, 6, "0 a b end b a")]
    [InlineData(WrapMode.PingPong, 0.3f, 8, "0 a b end b a 0 a")]
    public void Events_fire_once_each_in_order_across_frame_boundaries_and_loop_ends(WrapMode wrap, float step, int frames, string expected)
    {
        var root = new SceneObject("Root");
        var recorder = root.AddComponent<EventRecorder>();
        var clip = Clip("beats", 1f, wrap);
        // The events are added out of time order, so the expected text also proves that they fire
        // by time and not by insertion.
        clip.AddEvent(Event(1f, "end"));
        clip.AddEvent(Event(0.5f, "b"));
        clip.AddEvent(Event(0f, "0"));
        clip.AddEvent(Event(0.25f, "a"));
        var animation = root.AddComponent<Platform.Animation.Animation>();
        animation.clip = clip;

        // Loop with 8 steps of 0.25 s stops exactly on 2 s, where both "end" and the next pass's
        // "0" are due. PingPong with 6 steps of 0.3 s reaches 1.8 s: it passes "end" once at the
        // turn, then b at 1.5 s and a at 1.75 s on the way back.
        _host.RunFrames(frames, step);

        Assert.Equal(expected, string.Join(' ', recorder.Received));
    }

    [Fact]
    public void An_event_naming_a_missing_method_is_logged_once_per_clip_and_name_and_never_throws()
    {
        using var log = new LogRecorder("OnNothing");
        var root = new SceneObject("Looper");
        // The recorder takes only "Record" and returns false for "OnNothing", so having a receiver
        // doesn't make the event handled.
        root.AddComponent<EventRecorder>();
        var clip = Clip("spin", 0.5f, WrapMode.Loop);
        clip.AddEvent(Event(0.1f, "", "OnNothing"));
        clip.AddEvent(Event(0.2f, "", "OnNothing"));
        var other = Clip("spin2", 0.5f, WrapMode.Loop);
        other.AddEvent(Event(0.1f, "", "OnNothing"));
        var second = new SceneObject("Other");
        root.AddComponent<Platform.Animation.Animation>().clip = clip;
        second.AddComponent<Platform.Animation.Animation>().clip = other;

        // Six seconds is about twelve passes of each 0.5 s clip. Both events of spin share one
        // name, so the many misses come down to one message for spin and one for spin2.
        _host.RunFrames(60, 0.1f);

        Assert.Equal(2, log.Messages.Count);
        Assert.Contains(log.Messages, m => m.Message.Contains("AnimationClip 'spin'", StringComparison.Ordinal) && m.Message.Contains("'Looper'", StringComparison.Ordinal));
        Assert.Contains(log.Messages, m => m.Message.Contains("AnimationClip 'spin2'", StringComparison.Ordinal));
    }

    [Fact]
    public void The_state_speed_scales_playback_and_a_negative_speed_is_refused()
    {
        var root = new SceneObject("Root");
        var recorder = root.AddComponent<EventRecorder>();
        var clip = Clip("slow", 1f);
        clip.AddEvent(Event(1f, "end"));
        var animation = root.AddComponent<Platform.Animation.Animation>();
        animation.clip = clip;
        var state = animation["slow"]!;
        state.speed = 0.5f;

        // At half speed 19 frames reach 0.95 s, just short of the event at 1 s. Two more reach
        // 1.05 s, clear of any rounding at the end itself.
        _host.RunFrames(19, 0.1f);
        Assert.Empty(recorder.Received);
        Assert.True(animation.isPlaying);
        _host.RunFrames(2, 0.1f);
        Assert.Equal(["end"], recorder.Received);
        Assert.False(animation.isPlaying);

        var error = Assert.Throws<ArgumentOutOfRangeException>(() => state.speed = -1f);
        Assert.Contains("AnimationState 'slow'", error.Message, StringComparison.Ordinal);
        Assert.Equal(0.5f, state.speed);
    }
}
