/*
 * Tests three controls for effects made of skeleton graphics: SkeletonControl,
 * SkeletonControlManual and MultipleSkeletonControl. The fixtures build graphics from named
 * animations with set lengths, and Track turns the state of a graphic into a short text such as
 * "win:loop". The tests switch the root off and on to see what enabling starts, then check the
 * durations and speeds. SetTimeScale takes the seconds the effect should last, so the resulting
 * speed is GetDuration divided by that time.
 */
using Client.Tests.actions;
using Client.Tests.update;
using Platform.Rendering;
using Platform.Scene;
using Vireo;
using static Client.Tests.presentation.SkeletonFixtures;

namespace Client.Tests.presentation;

[Collection(nameof(CipherSettingsCollection))]
public sealed class SkeletonControlTests : IDisposable
{
    private readonly ActionWorld _world = new(withManager: false);

    public void Dispose() => _world.Dispose();

    // An effect root whose child shows "win" (1 s) of a skeleton that also has "idle" (2 s), and a child of sparks.
    private static (SceneObject Root, Platform.Skeletal.SkeletonGraphic Graphic, ParticleSystem Sparks) Effect()
    {
        var root = new SceneObject("effect", typeof(RectTransform));
        var graphic = Graphic(root, Asset(("win", 1f), ("idle", 2f)), "win");
        var sparks = new SceneObject("sparks");
        sparks.transform.SetParent(root.transform, false);
        return (root, graphic, sparks.AddComponent<ParticleSystem>());
    }

    [Fact]
    public void The_control_restarts_its_starting_animation_when_enabled_and_times_it_and_its_particles_by_duration()
    {
        var (root, graphic, sparks) = Effect();
        var control = root.AddComponent<SkeletonControl>();
        // Puts another animation on the track, so that "win" after re-enabling must come from a
        // restart.
        graphic.AnimationState!.SetAnimation(0, "idle", true);

        control.SetLoop(true);
        root.SetActive(false);
        root.SetActive(true);
        Assert.Equal("win:loop", Track(graphic.AnimationState));

        Assert.Equal(1f, control.GetDuration());
        control.SetTimeScale(2f);
        // "win" lasts 1 s, so spreading it over 2 s gives a speed of 0.5, for the particles too.
        Assert.Equal((0.5f, 0.5f), (graphic.timeScale, sparks.main.simulationSpeed));
    }

    /// <summary>
    /// NaN has its own case because a comparison such as time &lt;= 0 is false for it.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_time_of_zero_or_less_is_refused_with_a_log_and_the_speed_is_kept(float time)
    {
        var (root, graphic, sparks) = Effect();
        var control = root.AddComponent<SkeletonControl>();
        // Sets a speed of 1 ÷ 4 = 0.25 first, so that a kept speed differs from the default.
        control.SetTimeScale(4f);

        control.SetTimeScale(time);

        Assert.Equal((0.25f, 0.25f), (graphic.timeScale, sparks.main.simulationSpeed));
        Assert.Contains(_world.Run.Logs, l => l.Contains("SkeletonControl on 'effect': SetTimeScale needs a time > 0", StringComparison.Ordinal));
    }

    /// <summary>
    /// Only the flag "0" turns looping off; "1", "yes" and a missing flag all loop. With an empty
    /// name the track shows "win" unlooped, even though the flag is 1. The log repeats the text,
    /// then name and flag, except when the comma is missing.
    /// </summary>
    [Theory]
    [InlineData("idle,1", "idle:loop", "idle,1:idle:1")]
    [InlineData("idle,0", "idle", "idle,0:idle:0")]
    [InlineData("idle,yes", "idle:loop", "idle,yes:idle:yes")]
    [InlineData(",1", "win", ",1::1")]
    [InlineData("idle", "idle:loop", "PalyByAniName(\"idle\") has no \",flag\"; it loops")]
    public void Playing_by_name_and_flag(string text, string track, string logged)
    {
        var (root, graphic, _) = Effect();
        var control = root.AddComponent<SkeletonControl>();

        control.PalyByAniName(text);

        Assert.Equal(track, Track(graphic.AnimationState!));
        Assert.Contains(_world.Run.Logs, l => l.Contains(logged, StringComparison.Ordinal));
    }

    [Fact]
    public void Playing_before_the_graphic_has_a_state_is_ignored()
    {
        var root = new SceneObject("effect", typeof(RectTransform));
        // Without an asset the graphic has no AnimationState. Both play calls must then pass
        // without an exception, and the duration falls back to 1.
        var graphic = Graphic(root, null, "win");
        var control = root.AddComponent<SkeletonControl>();

        control.PalyByAniName("win", true);
        control.RestartPlayAni();

        Assert.Null(graphic.AnimationState);
        Assert.Equal(1f, control.GetDuration());
    }

    [Fact]
    public void The_manual_control_drives_every_graphic_and_starts_nothing_when_enabled()
    {
        var root = new SceneObject("effect", typeof(RectTransform));
        root.SetActive(false);
        var manual = root.AddComponent<SkeletonControlManual>();
        // The root has no graphics yet, so Reset only logs and the duration is the fallback of 1.
        manual.Reset();
        Assert.Contains("skeletonGraphic == null", _world.Run.Logs);
        Assert.Equal(1f, manual.GetDuration());

        var asset = Asset(("win", 1f), ("idle", 2f));
        var a = Graphic(root, asset, "idle", name: "a");
        var b = Graphic(root, asset, "win", name: "b");
        root.SetActive(true);
        // Empties both tracks, so that anything started by the off and on below would show.
        a.AnimationState!.ClearTracks();
        b.AnimationState!.ClearTracks();
        root.SetActive(false);
        root.SetActive(true);
        Assert.Equal(("", ""), (Track(a.AnimationState), Track(b.AnimationState)));

        manual.SetLoop(true);
        manual.RestartPlayAni();
        Assert.Equal(("idle:loop", "win:loop"), (Track(a.AnimationState), Track(b.AnimationState)));
        // 2 s is the length of "idle". SetTimeScale(4) then gives 2 ÷ 4 = 0.5 to both graphics,
        // including the one whose "win" lasts only 1 s.
        Assert.Equal(2f, manual.GetDuration());
        manual.SetTimeScale(4f);
        Assert.Equal((0.5f, 0.5f), (a.timeScale, b.timeScale));

        // Reset clears the tracks and also takes back the loop set through SetLoop.
        manual.Reset();
        Assert.Equal((false, false, "", ""), (a.startingLoop, b.startingLoop, Track(a.AnimationState), Track(b.AnimationState)));
    }

    [Fact]
    public void The_multiple_control_chains_every_starting_animation_on_the_first_graphic_and_sums_their_durations()
    {
        var root = new SceneObject("effect", typeof(RectTransform));
        root.SetActive(false);
        var asset = Asset(("win", 1f), ("idle", 2f));
        var first = Graphic(root, asset, "win", name: "first");
        var second = Graphic(root, asset, "idle", loop: true, name: "second");
        var control = root.AddComponent<MultipleSkeletonControl>();
        root.SetActive(true);
        _world.Frames(1);

        // The first graphic plays the whole chain, so the second is switched off and only lends
        // its animation and loop setting.
        Assert.Equal((true, false), (first.sceneObject.activeSelf, second.sceneObject.activeSelf));
        Assert.Equal(3f, control.GetDuration());
        // "idle" is queued to begin at 1 s, when "win" ends, and it loops because the second
        // graphic was set to loop. The duration above is 1 + 2 = 3 s.
        Assert.Equal("win idle:loop@1", Track(first.AnimationState!));
        _world.Frames(4);
        Assert.Equal("idle", first.AnimationState!.GetCurrent(0)!.Animation.Name);
        root.SetActive(false);
        root.SetActive(true);
        // Re-enabling starts the chain from "win" again, although "idle" was already playing.
        Assert.Equal("win idle:loop@1", Track(first.AnimationState!));
        control.SetTimeScale(6f);
        // 3 s of animation in 6 s is a speed of 0.5.
        Assert.Equal(0.5f, first.timeScale);
        Assert.Equal([("win", false), ("idle", true)], control.temp);
    }
}
