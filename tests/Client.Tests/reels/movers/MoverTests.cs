/*
 * Checks the moves that turn a speed curve into distance per frame, and the RollerMoveTool that
 * chains start, loop and brake. A move is made, readied with Ready and then asked for
 * GetNextDistance until Done. Distances are in seconds at full speed, so a curve over T seconds
 * covers T times its area; the tool scales this by maxSpeed. Travel and FrameTimes drive a move
 * with uneven frames, since the total must not depend on them.
 */
using Client.Tests.net;
using Vireo;

namespace Client.Tests.Reels.Movers;

public sealed class MoverTests
{
    [Fact]
    public void A_line_over_two_seconds_covers_one_full_speed_second_and_a_quarter_of_it_halfway()
    {
        var move = new CurveAndMove(new CurveLine(), 2f);
        move.Ready();

        // Speed rises as t / 2, so the first second covers 2 * 0.125 = 0.25 and the full two
        // seconds cover 1.
        var half = move.GetNextDistance(1f);
        var rest = move.GetNextDistance(1.25f);

        Assert.Equal(0.25f, half, 6);
        Assert.Equal(1f, half + rest, 6);
        Assert.True(move.Done);
        // The steps add up to 2.25 s for a 2 s move; the surplus is kept in LeftTime and adds no
        // distance.
        Assert.Equal(0.25f, move.LeftTime, 6);
        Assert.Equal(1f, move.Speed);
        Assert.Equal(0f, move.GetNextDistance(0.1f));
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 3f)]
    public void A_fixed_distance_stop_asked_for_its_shortest_has_no_keep_phase_and_for_its_longest_keeps_full_speed(bool longest, float keep)
    {
        // The curve's area is 1/3, so braking for the whole 3 s covers 1, the least, while 3 s at
        // full speed covers 3, the most.
        var move = new FixDistanceMove(new CurvePower(2f), 3f, (min, max) => longest ? max : min);
        move.Ready();

        Assert.Equal(keep, move.KeepTime, 5);
        Assert.Equal(3f - keep, move.Time, 5);
        Assert.Equal(longest ? 3f : 1f, Travel(move, FrameTimes(7, 1f / 60f)), 4);
    }

    public static TheoryData<string, int> StopCurveSeeds()
    {
        var data = new TheoryData<string, int>();
        foreach (var c in CurveCases.StopCurves)
        {
            data.Add(c.Key, 1);
            data.Add(c.Key, 2);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(StopCurveSeeds))]
    public void Both_stops_cover_the_asked_distance_whatever_the_frame_times(string name, int seed)
    {
        var curve = CurveCases.All[name];
        var random = new Random(seed);
        // Picks a point between the shortest and the longest distance, the same for a given seed.
        var share = (float)random.NextDouble();
        var fixedTime = new FixDistanceMove(curve, 2f, (min, max) => min + share * (max - min));
        // This variant is not bound by the fixed time, so its distance may go up to 3 beyond the
        // shortest.
        var fixedCurve = new FixDistanceMove2(curve, 2f, (min, _) => min + 3f * share);
        fixedTime.Ready();
        fixedCurve.Ready();
        var area = curve.GetDeltaArea(0f, 1f);

        Assert.Equal(2f * area + share * (2f - 2f * area), Travel(fixedTime, FrameTimes(seed, 0.05f)), 3);
        Assert.Equal(2f * area + 3f * share, Travel(fixedCurve, FrameTimes(seed + 10, 0.05f)), 3);
    }

    /// <summary>
    /// The reachable range is 1 to 3, so 10 becomes 3 and -4 becomes 1, with one log message each.
    /// </summary>
    [Theory]
    [InlineData(10f, 3f)]
    [InlineData(-4f, 1f)]
    public void A_stop_distance_outside_what_the_move_can_cover_is_clamped_and_logged_so_the_move_never_runs_backwards(float asked, float covered)
    {
        using var log = new ClientLogRecorder("FixDistanceMove: the stop distance");
        var move = new FixDistanceMove(new CurvePower(2f), 3f, (_, _) => asked);
        move.Ready();

        Assert.True(move.Time >= 0f);
        Assert.Equal(covered, Travel(move, FrameTimes(3, 1f / 30f)), 4);
        Assert.Single(log.Messages);
    }

    [Fact]
    public void A_curve_at_full_speed_throughout_is_refused_as_a_fixed_distance_stop_curve_by_name()
    {
        var flat = new Hermite(_ => 1f, 7) { Name = "flat" };

        // At full speed throughout, the shortest and longest distances are equal, so no split
        // between keeping and braking could reach another one. CurvePower(0) is just as flat, and
        // its message carries the type name.
        var error = Assert.Throws<ArgumentException>(() => new FixDistanceMove(flat, 2f, (min, _) => min));
        Assert.Contains("'flat'", error.Message);
        Assert.Contains("CurvePower", Assert.Throws<ArgumentException>(() => new FixDistanceMove(new CurvePower(0f), 2f, (min, _) => min)).Message);
    }

    [Fact]
    public void The_tool_moves_only_through_its_phases_and_reports_loop_and_idle()
    {
        var tool = new RollerMoveTool { maxSpeed = -200f, startTime = 0.5f, brakeTime = 1f };
        var events = new List<MoveState>();
        var asked = (Min: 0f, Max: 0f);
        tool.Init((min, max) =>
        {
            asked = (min, max);
            return min - 50f;
        });
        tool.Event.AddListener(events.Add);

        // Stop is refused while idle and while starting, and a second Start is refused too.
        Assert.False(tool.Stop());
        Assert.True(tool.Start());
        Assert.False(tool.Start());
        Assert.False(tool.Stop());
        var travel = 0f;
        for (var i = 0; i < 40; i++)
            travel += tool.GetDistance(0.02f);
        Assert.Equal(MoveState.Loop, tool.CurrentState);
        // The 0.8 s split into a 0.5 s start, worth 0.25 s at full speed, and 0.3 s of loop: -200
        // * 0.55 = -110.
        Assert.Equal(-200f * (0.25f + 0.3f), travel, 2);
        Assert.True(tool.Stop());
        travel = 0f;
        while (tool.CurrentState != MoveState.Idle)
            travel += tool.GetDistance(0.03f);

        // Distances carry the sign of the speed, so the shortest stop is -100 and the longest
        // -200. The callback asks for -150, which lies between them.
        Assert.Equal((-100f, -200f), (MathF.Round(asked.Min, 2), asked.Max));
        Assert.Equal(-150f, travel, 2);
        Assert.Equal([MoveState.Loop, MoveState.Idle], events);
        Assert.Equal(0f, tool.GetDistance(0.1f));
    }

    /// <summary>
    /// Needs a move that has been readied. Frames are drawn until the move is done, and running out
    /// of them fails the test.
    /// </summary>
    internal static float Travel(CurveAndMove move, IEnumerable<float> frames)
    {
        var total = 0f;
        foreach (var dt in frames)
        {
            if (move.Done)
                break;
            total += move.GetNextDistance(dt);
        }
        Assert.True(move.Done, "the move ran out of frames");
        return total;
    }

    /// <summary>
    /// Times lie between 0.2 and 1.8 times the mean and repeat for the same seed; the cap keeps a
    /// move that does not end from looping for good.
    /// </summary>
    internal static IEnumerable<float> FrameTimes(int seed, float mean)
    {
        var random = new Random(seed);
        for (var i = 0; i < 100_000; i++)
            yield return (float)(mean * (0.2 + 1.6 * random.NextDouble()));
    }
}
