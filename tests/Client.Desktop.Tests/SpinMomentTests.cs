namespace Client.Desktop.Tests;

/// <summary>The spin event a measured frame is counted under, from the machine's moments before and after it.</summary>
public sealed class SpinMomentTests
{
    private static readonly SpinMoment s_rolling = new(Replied: false, CanStop: false, ColumnsAtRest: 0, State: "rolling");

    // The moment after a frame that began rolling with no reply, no can-stop and no column at rest.
    [Theory]
    // The last column's stop also counts one more column at rest: the end of the spin names it.
    [InlineData(true, true, 5, "idle", false, false, SpinMoment.LAST_STOP)]
    [InlineData(false, false, 0, "bonus", false, false, SpinMoment.LAST_STOP)]
    [InlineData(false, true, 2, "rolling", true, true, SpinMoment.COLUMN_STOP)]
    [InlineData(true, true, 0, "rolling", false, false, SpinMoment.CAN_STOP)]
    [InlineData(true, false, 0, "rolling", true, false, SpinMoment.REPLY)]
    [InlineData(false, false, 0, "rolling", true, true, SpinMoment.CLICK)]
    [InlineData(false, false, 0, "rolling", false, true, SpinMoment.AFTER_PAUSE)]
    [InlineData(false, false, 0, "rolling", false, false, SpinMoment.OTHER)]
    public void A_frame_is_named_by_its_weightiest_event(bool replied, bool canStop, int atRest, string state, bool clicked, bool afterPause, string expected)
    {
        var after = new SpinMoment(replied, canStop, atRest, state);

        Assert.Equal(expected, SpinMoment.EventBetween(s_rolling, after, clicked, afterPause));
    }

    [Fact]
    public void A_flag_already_set_before_the_frame_is_no_event_of_it()
    {
        var replied = s_rolling with { Replied = true, CanStop = true, ColumnsAtRest = 3 };

        Assert.Equal(SpinMoment.OTHER, SpinMoment.EventBetween(replied, replied, clicked: false, afterPause: false));
    }
}
