/*
 * Checks where a PathWay track comes to rest, how it reuses its items and how it turns down a
 * malformed order. Each case gets its own headless host through the _host field, then builds a
 * track with TrackRig and steps the two frame by frame. RunFrames draws the frame times from a
 * seeded Random, so a case repeats exactly, and hands the travel of each frame to a callback.
 * AssertWindowCovered checks the outer edges of the laid-out items.
 */
using Client.Tests.net;
using Platform.Hosting;
using Vireo;

namespace Client.Tests.Reels.Track;

public sealed class TrackTests
{
    private static readonly float[] Widths = TrackRig.Widths;
    private const float Spacing = TrackRig.Spacing;

    private readonly HeadlessHost _host = new();

    public static TheoryData<float, int, int> Stops()
    {
        // Two directions, three results and two seeds for each make 12 cases.
        var data = new TheoryData<float, int, int>();
        foreach (var speed in new[] { 500f, -500f })
        {
            for (var result = 0; result < Widths.Length; result++)
            {
                data.Add(speed, result, 1 + result);
                data.Add(speed, result, 7 + result);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Stops))]
    public void The_track_stops_with_the_first_item_of_the_result_upstream_of_the_head_centred(float maxSpeed, int result, int seed)
    {
        // Template 1 comes twice in a cycle, so only the first one upstream is right.
        var track = TrackRig.Create(maxSpeed, "0,1,2,1");
        var random = new Random(seed);
        var s = MathF.Sign(maxSpeed);
        // One pass of the order 0,1,2,1 with its gaps: 50 + 2 × 80 + 60 + 4 × 10 = 310.
        var cycle = Widths[0] + 2 * Widths[1] + Widths[2] + 4 * Spacing;
        var events = new List<string>();
        track.SetListener(() => events.Add("loop"), () => events.Add("stop"));

        track.Go();
        // Frames average about 0.0208 s, so even 40 of them last about 0.83 s, beyond the 0.5 s
        // start time; the random count varies where the stop is asked for.
        RunFrames(track, random, 40 + random.Next(40), null);
        Assert.Equal(MoveState.Loop, track.moveTool.CurrentState);
        // From the head upstream, the first item of the result and the travel that centres it.
        var first = track.Items.First(i => i.Template == result);
        var b = -s * first.Pos;
        // Even braking covers half of full speed for the whole brake time: 500 × 0.5 × 2 = 500.
        var min = MathF.Abs(maxSpeed) * 0.5f * 2f;
        var a = min % cycle;
        // Whole cycles are added until b is at least a = 500 % 310 = 190, since a shorter travel
        // than min is not allowed. For an item 100 upstream b goes from 100 to 410, and the travel
        // is 500 − 190 + 410 = 720.
        if (b < 0f) b += cycle;
        if (b < a) b += cycle;
        track.Stop(result);
        var travelled = 0f;
        RunFrames(track, random, 10_000, d => travelled += d);

        Assert.Equal(s * (min - a + b), travelled, 1);
        Assert.True(MathF.Abs(travelled) >= min - 0.1f && MathF.Abs(travelled) < min + cycle, $"travelled {travelled}");
        Assert.Contains(track.Items, i => i.Template == result && MathF.Abs(i.Pos) < 0.05f);
        Assert.Equal(["loop", "stop"], events);
        AssertWindowCovered(track, 400f);
    }

    [Fact]
    public void Items_leaving_the_window_are_reused_and_each_crossing_of_the_centre_clicks()
    {
        var track = TrackRig.Create(-800f, "");
        var random = new Random(3);
        var clicks = 0;
        track.Go();
        // A source that is playing but still at time 0 after a frame counts as a click started in
        // that frame.
        RunFrames(track, random, 300, _ => clicks += track.ClickSource!.isPlaying && track.ClickSource.time == 0f ? 1 : 0);

        // The first 300 frames create the nodes the track needs; the next 300 must add none, which
        // holds only if items that leave are used again.
        var objects = track.transform.childCount;
        RunFrames(track, random, 300, null);

        Assert.True(clicks > 10, $"{clicks} clicks");
        Assert.Equal(objects, track.transform.childCount);
        AssertWindowCovered(track, 400f);
    }

    [Theory]
    [InlineData("0,one,2", "entry 2 'one' is not a number")]
    [InlineData("0,5", "entry 2 names template 5")]
    public void An_order_that_is_not_template_numbers_is_logged_at_set_up_and_nothing_moves(string useIds, string expected)
    {
        // Opened before Create, because the order is checked and logged while the rig sets the
        // track up.
        using var log = new ClientLogRecorder("PathWay 'Track'");
        var track = TrackRig.Create(500f, useIds);

        track.Go();
        _host.RunFrames(30, 0.02f);

        Assert.Empty(track.Items);
        Assert.Contains(log.Messages, m => m.Contains($"useIds \"{useIds}\": {expected}", StringComparison.Ordinal));
        Assert.Contains(log.Messages, m => m.Contains("does not move", StringComparison.Ordinal));
        // A good order later takes effect; a bad one then leaves it in place.
        track.SetUseIds("2,0");
        track.SetUseIds("2,x");
        Assert.Contains(track.Items, i => i.Template == 2 && i.Pos == 0f);
        Assert.All(track.Items, i => Assert.Contains(i.Template, new[] { 0, 2 }));
    }

    private void RunFrames(PathWay track, Random random, int frames, Action<float>? moved)
    {
        for (var i = 0; i < frames; i++)
        {
            var before = track.Items.ToDictionary(x => x.Node, x => x.Pos);
            _host.RunFrame((float)(1.0 / 120 + random.NextDouble() * (1.0 / 30 - 1.0 / 120)));
            // Travel is read from a node present both before and after the frame. If none is left,
            // the default item has a null Node and the frame counts as 0.
            var after = track.Items.FirstOrDefault(x => before.ContainsKey(x.Node));
            moved?.Invoke(after.Node is null ? 0f : after.Pos - before[after.Node]);
            // Only a run of more than 1000 frames with a callback ends early at Idle, after one
            // more frame whose travel is not reported. Shorter runs use all their frames.
            if (moved is not null && i > 0 && track.moveTool.CurrentState == MoveState.Idle && frames > 1000)
            {
                _host.RunFrame(0.01f);
                return;
            }
        }
    }

    private static void AssertWindowCovered(PathWay track, float window)
    {
        // Up to one gap of spacing may show at an edge: an item leaves once it is wholly outside.
        var items = track.Items.OrderBy(i => i.Pos).ToList();
        // Pos is an item's centre, so half its width gives its edge. For a window of 400 the left
        // edge must lie at −190 or below.
        Assert.True(items[0].Pos - Widths[items[0].Template] / 2 <= -window / 2 + Spacing, $"left edge {items[0].Pos}");
        Assert.True(items[^1].Pos + Widths[items[^1].Template] / 2 >= window / 2 - Spacing, $"right edge {items[^1].Pos}");
    }
}
