/*
 * Loads the prize wheel from the demo's content, spins it on a headless host and asks it to stop
 * on a given segment. The wheel must come to rest with that segment at the pointer, and the
 * pointer must have been flicked on the way. The segments have to be added before the wheel
 * starts, and flicks are counted only after the stop is requested.
 */
using Platform.Hosting;
using Platform.Scene;
using Platform.Services;
using Vireo;

namespace Client.Tests.Reels.Track;

/// <summary>The demo's prize wheel template on the headless host: its pegs flick its pointer and it stops on the asked segment.</summary>
public sealed class DemoPrizeWheelTests : IClassFixture<DemoContent>
{
    private readonly DemoContent _content;

    public DemoPrizeWheelTests(DemoContent content) => _content = content;

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(7)]
    public void The_template_s_wheel_flicks_its_pointer_at_every_peg_and_stops_on_the_segment(int segment)
    {
        var host = new HeadlessHost();
        // The wheel picks its stop curve at random: the same picks whatever tests ran before.
        EngineRandom.InitState(2);
        var window = EngineObject.Instantiate(_content.LoadTemplate("ui/prizewheel.template.k", "prizewheel"));
        window.SetActive(true);
        var wheelObject = window.transform.Find("Panel/Wheel")!;
        var wheel = wheelObject.sceneObject.GetComponent<BigTurntable>()!;
        var pointer = window.transform.Find("Panel/Pointer")!;
        // Added from Item0 to Item7, so the index passed to GoStop matches the item's name.
        for (var s = 0; s < 8; s++)
            wheel.AddItem(wheelObject.Find("Item" + s)!.sceneObject.GetComponent<IconBase>()!);
        var flicks = 0;
        var was = 0f;

        wheel.GoStart();
        // Two seconds of free spinning before the stop is asked.
        for (var i = 0; i < 120; i++)
            host.RunFrame(1f / 60f);
        wheel.GoStop(segment);
        for (var i = 0; i < 600 && wheel.CurrentState != State.Idle; i++)
        {
            host.RunFrame(1f / 60f);
            var z = pointer.localEulerAngles.Z;
            // Counts only the change from rest to deflected, so a flick lasting several frames
            // counts once.
            if (z != 0f && was == 0f)
                flicks++;
            was = z;
        }

        Assert.Equal(State.Idle, wheel.CurrentState);
        // Eight segments take 45° each. For segment 5 the wheel should rest at 135°, because 135 +
        // 225 is a full turn and leaves 0.
        var offset = (wheelObject.localEulerAngles.Z + segment * 45f) % 360f;
        // An offset just below 360° is as close as one just above 0°: 359.995 counts as 0.005.
        Assert.True(Math.Min(offset, 360f - offset) < 0.01f, $"segment {segment} stopped {offset}° from the pointer");
        Assert.True(flicks >= 8, $"{flicks} flicks");
    }
}
