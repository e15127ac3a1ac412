/*
 * Checks how a tab-separated play script becomes a queue on animation track 0, first through
 * SkeletonPlayScript directly and then through the SkeletonControlS component that feeds it.
 * Expected queues are written in the notation of SkeletonFixtures.Track. The component tests also
 * cover when a script takes effect: on the first frame if it was given before the skeleton
 * existed, or on enabling if it was set as cfg.
 */
using Client.Tests.actions;
using Client.Tests.update;
using Platform.Scene;
using Platform.Skeletal;
using Vireo;
using static Client.Tests.presentation.SkeletonFixtures;

namespace Client.Tests.presentation;

[Collection(nameof(CipherSettingsCollection))]
public sealed class SkeletonPlayScriptTests : IDisposable
{
    private readonly ActionWorld _world = new(withManager: false);

    /// <summary>
    /// Ends the world that xUnit creates anew for each test case along with the class instance.
    /// </summary>
    public void Dispose() => _world.Dispose();

    // "two" lasts 2 s, "one" 1 s, "none" 0 s. Track 0 reads "name[:loop][@delay]" from the current entry on.
    public static TheoryData<string, string> Scripts() => new()
    {
        { "two", "two:loop" },
        { "\n\ntwo\r\n\n", "two:loop" },
        { "two\none", "two one:loop@2" },
        { "two\t\t5\none", "two two@2 two@2 one:loop@1" },
        { "two\t\t4", "two two@2" },
        { "two\t3", "two two@2 two@2" },
        { "two\t2\none\t1", "two two@2 one@2" },
        { "two\t\t1\none", "two one:loop@1" },
        { "one\t\t3\ntwo\t1\t2", "one one@1 one@1 two@1" },
        { "none\none", "one:loop" },
        { "missing\ttwo", "" },
        { "two\tmany\none", "one:loop" },
        { "two\t1\tsoon\none\t2", "one one@1" },
    };

    /// <summary>
    /// In these rows the second field is a repeat count and the third a time in seconds.
    /// "two\t\t5\none" fills 5 s with runs of 2, 2 and 1 s, so "one" follows with a delay of 1. A
    /// last line with neither field loops, and a line with an unknown name or an unreadable number
    /// is left out while the others still play.
    /// </summary>
    [Theory]
    [MemberData(nameof(Scripts))]
    public void A_play_script_places_its_lines_on_track_0(string script, string track)
    {
        var state = new AnimationState(Asset(("two", 2f), ("one", 1f), ("none", 0f)).Data);

        SkeletonPlayScript.Play(state, script, "test");

        Assert.Equal(track, Track(state));
    }

    [Fact]
    public void A_line_of_zero_length_is_a_logged_content_error_and_is_skipped()
    {
        var state = new AnimationState(Asset(("none", 0f), ("one", 1f)).Data);

        // The result is 1 because only "one" reaches the track, though the script has two lines.
        Assert.Equal(1, SkeletonPlayScript.Play(state, "none\none", "SkeletonControlS on 'hero'"));

        Assert.Contains(_world.Run.Logs, l => l.StartsWith("SkeletonControlS on 'hero': play script line 1 \"none\": the animation 'none' lasts 0 s", StringComparison.Ordinal));
        _world.Frames(8);
        Assert.Equal("one", state.GetCurrent(0)!.Animation.Name);
    }

    [Fact]
    public void The_script_plays_in_time_and_one_given_before_the_graphic_is_built_plays_at_start()
    {
        var root = new SceneObject("hero", typeof(RectTransform));
        var graphic = Graphic(root, null);
        var player = graphic.sceneObject.AddComponent<SkeletonControlS>();
        player.RestartPlayAni("two\t\t3\none");
        graphic.skeletonDataAsset = Asset(("two", 2f), ("one", 1f));
        // Still empty right after the asset arrives: the script is held until the next frame runs.
        Assert.Equal("", Track(graphic.AnimationState!));

        _world.Frames(1);
        Assert.Equal("two two@2 one:loop@1", Track(graphic.AnimationState!));
        var started = new List<string>();
        // The first "two" has already started by now, so the list gets only the repeat at 2 s and
        // "one" at 3 s.
        graphic.AnimationState!.Start += e => started.Add(e.Animation.Name);
        _world.Frames(12);
        Assert.Equal(["two", "one"], started);
    }

    [Fact]
    public void Enabling_plays_the_script_set_on_the_object()
    {
        var root = new SceneObject("hero", typeof(RectTransform));
        var graphic = Graphic(root, Asset(("two", 2f), ("one", 1f)), "one");
        // Inactive while the component is added, so that cfg is in place before enabling reads it.
        // The graphic's own starting "one" leaves no extra entry in the queue.
        graphic.sceneObject.SetActive(false);
        graphic.sceneObject.AddComponent<SkeletonControlS>().cfg = "one\ntwo";
        graphic.sceneObject.SetActive(true);

        Assert.Equal("one two:loop@1", Track(graphic.AnimationState!));
    }
}
