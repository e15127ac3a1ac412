/*
 * Checks how the headless host advances time and runs queued work. Frame lengths are passed in by
 * the tests, so the number of fixed steps and the readings of the static `Time` can be calculated
 * beforehand and do not depend on real time.
 */
using Platform.Hosting;
using Platform.Scene;
using Platform.Services;
using Platform.Timing;

namespace Platform.Tests.Hosting;

public class HostTests
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// With a step of 0.02 s, 60 frames of 1/60 s make one second and 50 steps. A frame of 0.05 s
    /// is worth 2.5 steps, so the rest must carry over for four frames to reach 10.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 10, 10)]
    [InlineData(1f / 60f, 60, 50)]
    [InlineData(0.05f, 4, 10)]
    [InlineData(1f, 3, 50)] // each frame clamped to a third of a second: no burst of steps after a stall
    public void Fixed_steps_follow_the_accumulated_time(float frame, int frames, int expectedSteps)
    {
        var total = 0;
        for (var i = 0; i < frames; i++)
        {
            _host.RunFrame(frame);
            total += _host.FixedStepsLastFrame;
        }
        Assert.Equal(expectedSteps, total);
    }

    [Fact]
    public void Clock_reports_scaled_and_unscaled_time_and_the_slow_flag()
    {
        Time.timeScale = 0.5f;
        _host.RunFrames(10, 0.1f);
        Assert.Equal(0.5, Time.timeAsDouble, 5);
        Assert.Equal(1.0, Time.unscaledTimeAsDouble, 5);
        Assert.Equal(0.05f, Time.deltaTime, 5);
        Assert.Equal(10, Time.frameCount);
        Assert.False(Time.isRunningSlowly);
        // Two seconds exceed the maximum, so the frame is cut to `maximumDeltaTime` and flagged as
        // slow.
        _host.RunFrame(2f);
        Assert.True(Time.isRunningSlowly);
        Assert.Equal(Time.maximumDeltaTime, Time.unscaledDeltaTime);
    }

    /// <summary>
    /// NaN needs its own row because a comparison such as `step &lt;= 0` is false for it. A refused
    /// value must leave the old step in place.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-0.02f)]
    [InlineData(float.NaN)]
    public void A_fixed_step_of_zero_or_less_is_refused(float step)
    {
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => Time.fixedDeltaTime = step);
        Assert.Contains("fixed step", e.Message);
        Assert.Equal(Time.DefaultFixedDeltaTime, Time.fixedDeltaTime);
    }

    [Fact]
    public void Work_queued_from_another_thread_runs_on_the_main_thread_before_the_updates()
    {
        var order = new List<string>();
        var probe = new SceneObject("probe").AddComponent<Probe>();
        probe.Order = order;
        var main = Environment.CurrentManagedThreadId;
        var ranOn = -1;
        var t = new Thread(() => MainThreadDispatcher.Default.Enqueue(() =>
        {
            ranOn = Environment.CurrentManagedThreadId;
            order.Add("queued");
        }));
        t.Start();
        // Joining makes sure that the work is queued before the frame starts, so the order does
        // not depend on thread timing.
        t.Join();
        _host.RunFrame(0.01f);
        Assert.Equal(main, ranOn);
        Assert.Equal(["queued", "update"], order);
    }

    private sealed class Probe : Behaviour
    {
        public List<string>? Order;
        protected override void Update() => Order?.Add("update");
    }
}
