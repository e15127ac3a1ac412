/*
 * Checks the rules the ruler keeps for its machine: which ids may be drawn at random, how a big
 * icon in a result is completed, and which tables, configs and results are refused. Tests of bad
 * set-up go through BuildFails, which expects one logged error and no reels; tests of play build a
 * working rig and call the ruler or machine directly. A bad result given during a spin throws to
 * the caller instead of being logged.
 */
using Client.Tests.net;
using Vireo;

namespace Client.Tests.Reels.Ruler;

public sealed class OlvarisIconRulerTests
{
    // The machine's creation fails as a whole: the error is logged and no reel is made.
    private static string BuildFails(Action<OlvarisRoller, OlvarisIconRuler> prepare, string expected)
    {
        // The recorder must exist before the rig is created, since the error is logged during
        // Create.
        using var log = new ClientLogRecorder(expected);
        var rig = RulerRig.Create(prepare);
        Assert.Single(log.Messages);
        Assert.Equal(0, rig.Machine.content!.childCount);
        return log.Messages.Single();
    }

    [Fact]
    public void The_draw_skips_excluded_entries_evenly_and_never_gives_0()
    {
        var rig = RulerRig.Create();
        rig.Ruler.SetNoIcons([1, 2, 3]);
        var counts = new Dictionary<int, int>();
        for (var i = 0; i < 5_000; i++)
        {
            var id = rig.Ruler.GetRandomIconId(0, false);
            counts[id] = counts.GetValueOrDefault(id) + 1;
        }
        Assert.Equal([4, 5, 6, 7, 8], counts.Keys.Order());
        // Five ids share 5,000 draws, so each should get about 1,000. Were an excluded draw merely
        // moved to the next entry, id 4 would also take the shares of 1, 2 and 3 and reach about
        // 2,500.
        Assert.All(counts.Values, c => Assert.InRange(c, 850, 1150));

        rig.Machine.SetMode(3);
        // The exclusions set above still hold; with big icons barred in mode 3, id 8 drops out as
        // well.
        var noBig = Enumerable.Range(0, 500).Select(_ => rig.Ruler.GetRandomIconId(2, true)).Distinct().Order();
        Assert.Equal([4, 5, 6, 7], noBig);
    }

    [Fact]
    public void A_draw_with_every_entry_excluded_takes_the_whole_list_and_says_so_once()
    {
        var rig = RulerRig.Create();
        using var log = new ClientLogRecorder("every random icon of reel 4 is excluded");
        rig.Ruler.SetNoIcons([1, 2, 3, 4, 5, 6, 7, 8]);
        var ids = Enumerable.Range(0, 400).Select(_ => rig.Ruler.GetRandomIconId(4, false)).Distinct().Order();
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8], ids);
        // 400 draws fall back to the whole list, yet the message appears once and does not flood
        // the log.
        Assert.Single(log.Messages);

        // A spin with nothing left to draw still fills every reel.
        var results = Enumerable.Range(0, RulerRig.Reels).Select(_ => new List<int> { 1, 2, 3, 4 }).ToList();
        rig.Machine.StartRoll();
        rig.RunToFullSpeed();
        for (var r = 0; r < RulerRig.Reels; r++)
            rig.Machine.SetResult(r, results[r]);
        rig.Machine.ImmediatelyStopRoll();
        rig.RunToIdle(() => 1f / 60f);
        Assert.All(Enumerable.Range(0, RulerRig.Reels), r => Assert.Equal([1, 2, 3, 4], rig.Showing(r)));
    }

    /// <summary>
    /// The row argument is the reel's number. In mode 2, id 7 stands two lines high from reel 2, so
    /// 1,2,7 gains one 7; in mode 3, id 8 stands three high, so a lone 8 becomes 8,8,8. A complete
    /// icon, another reel, or an id that is not the mode's big icon leaves the list alone.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 2, new[] { 1, 7, 7 }, new[] { 1, 7, 7 })]
    [InlineData(2, 2, 2, new[] { 1, 2, 7 }, new[] { 1, 2, 7, 7 })]
    [InlineData(3, 2, 8, new[] { 1, 8, 8 }, new[] { 1, 8, 8, 8 })]
    [InlineData(3, 2, 8, new[] { 8 }, new[] { 8, 8, 8 })]
    [InlineData(3, 3, 8, new[] { 1, 8 }, new[] { 1, 8 })]
    [InlineData(2, 2, 8, new[] { 1, 8 }, new[] { 1, 8 })]
    [InlineData(4, 1, 7, new[] { 1, 7 }, new[] { 1, 7 })]
    public void FixResult_completes_only_a_big_icon_of_the_mode_on_its_first_reel(int mode, int row, int _, int[] result, int[] expected)
    {
        var rig = RulerRig.Create((m, _) => m.SetMode(mode));
        var list = result.ToList();
        rig.Ruler.FixResult(list, row);
        Assert.Equal(expected, list);
    }

    /// <summary>
    /// The two tables are laid out differently: randomIcons has a line for each of the six reels,
    /// of any length but not empty, while initIcons has a line for each of the four visible lines,
    /// with six ids. Line and entry numbers in the messages count from 1.
    /// </summary>
    [Theory]
    [InlineData("randomIcons", "1,2\n3\n4\n5,x\n6\n1", "randomIcons: Table line 4 \"5,x\": entry 2 \"x\" is not an integer")]
    [InlineData("randomIcons", "1\n2\n3", "randomIcons has 3 lines, the machine needs 6")]
    [InlineData("randomIcons", "1\n2\n3\n\n5\n6", "randomIcons line 4 has 0 ids")]
    [InlineData("initIcons", "1,2,3,4,5,6\n1,2,3,4,5\n1,2,3,4,5,6\n1,2,3,4,5,6", "initIcons line 2 has 5 ids, the machine needs 6")]
    [InlineData("initIcons", "1,2,3,4,5,6\n1,2,3,4,5,6\n1,2,3,4,5,9\n1,2,3,4,5,6", "initIcons line 3 names id 9, which has no icon config")]
    public void A_malformed_table_names_its_line_and_nothing_is_built(string field, string text, string expected)
    {
        BuildFails((_, r) =>
        {
            if (field == "initIcons")
                r.initIcons = text;
            else
                r.randomIcons = text;
        }, expected);
    }

    /// <summary>
    /// Width counts reels and height counts lines. A width of 1 is refused like one of 5, since a
    /// big icon has to span at least two reels.
    /// </summary>
    [Theory]
    [InlineData(5, 2, "spans 2 to 4 reels")]
    [InlineData(2, 5, "cannot fit the 4 lines of a reel")]
    [InlineData(1, 1, "spans 2 to 4 reels")]
    public void A_big_icon_that_cannot_fit_the_reels_is_refused_by_name(int width, int height, string expected)
    {
        var message = BuildFails((_, r) =>
            r.bigIconConfigs.Add(new BigIconConfig { id = 9, lineCount = width, rowCount = height, templateIndex = 1 }), expected);
        Assert.Contains($"big icon 2 (id 9, {width}×{height})", message);
    }

    [Fact]
    public void Icon_configs_must_have_distinct_ids_and_real_templates()
    {
        // Id 3 is already in the rig's configs, so adding it again makes the pair.
        BuildFails((_, r) => r.iconConfigs = [.. r.iconConfigs, new IconConfig { id = 3 }], "two icon configs have id 3");
        BuildFails((_, r) => r.iconConfigs = [.. r.iconConfigs, new IconConfig { id = 20, templateIndex = 5 }],
            "icon config 20 names template 5, but there are 3 templates");
    }

    [Theory]
    [InlineData(new[] { 1, 2, 3 }, "the result of reel 1 has 3 ids, the reel shows 4")]
    [InlineData(new[] { 1, 2, 3, 4, 5 }, "the result of reel 1 has 5 ids, the reel shows 4")]
    [InlineData(new[] { 1, 2, 99, 4 }, "the result of reel 1 names id 99 on line 2, which has no icon config")]
    public void A_bad_result_is_refused_naming_the_reel_and_the_spin_goes_on(int[] result, string expected)
    {
        var rig = RulerRig.Create();
        rig.Machine.StartRoll();
        rig.RunToFullSpeed();
        var error = Assert.Throws<ArgumentException>(() => rig.Machine.SetResult(1, [.. result]));
        Assert.Contains(expected, error.Message);
        // The refused list must leave no trace: the reel still has no result and the machine keeps
        // turning, so a correct one can follow.
        Assert.Null(rig.Machine.Results[1]);
        // Reels are numbered 0 to 5, so 6 is refused for the reel number, with a different
        // exception, although the ids are fine.
        Assert.Throws<ArgumentOutOfRangeException>(() => rig.Machine.SetResult(6, [1, 2, 3, 4]));
        Assert.Equal(OlvarisRoller.Status.Waite, rig.Machine.CurrentStatus);
    }

    [Fact]
    public void A_machine_that_cannot_spin_is_refused_before_anything_is_built()
    {
        BuildFails((m, _) => m.maxSpeed = 400f, "a full speed of 400");
    }

    [Fact]
    public void SetAllIcons_fills_every_reel_in_a_mode_and_an_empty_list_repeats_the_reel_to_its_left()
    {
        var rig = RulerRig.Create();
        // Reel 1 repeats reel 0, and reels 3 and 4 both end up with the icons of reel 2, as reel 4
        // copies a reel that was itself filled by copying. That also puts the 8s on all three
        // linked reels, which makes the giant whole in mode 3.
        rig.Machine.SetAllIcons([[1, 1, 1, 1], [], [2, 3, 8, 8], [], [], [6, 5, 4, 3]], 3);
        Assert.Equal(3, rig.Ruler.mode);
        Assert.Equal([1, 1, 1, 1], rig.Showing(1));
        Assert.Equal([2, 3, 8, 8], rig.Showing(2));
        Assert.Equal(rig.Showing(2), rig.Showing(4));
        rig.AssertBigIconsWhole();
        // Reel 0 has no reel to its left to repeat, so an empty list there is refused.
        Assert.Throws<ArgumentException>(() => rig.Machine.SetAllIcons([[], [1], [1], [1], [1], [1]], 1));
    }
}
