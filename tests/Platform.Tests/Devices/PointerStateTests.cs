/*
 * Feeds mouse and touch events into the static Input.pointer, runs frames on a headless host and
 * reads the result through Input. Events fed after a frame become visible at the next RunFrame, so
 * each test feeds first, runs a frame and then asserts. Mouse edges and touches are compared as
 * compact strings or pairs, one entry per frame or finger.
 */
using System.Numerics;
using Platform.Devices;
using Platform.Hosting;

namespace Platform.Tests.Devices;

/// <summary>
/// The polled mouse and touches on the headless host: what is fed between two frames is what the next frame reads,
/// from its first line to its last.
/// </summary>
public sealed class PointerStateTests
{
    private const float Dt = 1 / 60f;
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Field initialisers run in written order, so the pointer is fetched after the host has been
    /// created.
    /// </summary>
    private readonly PointerState _pointer = Input.pointer;

    /// <summary>
    /// "du" within one frame reports both edges but not held, because held follows the last event;
    /// "dud" ends pressed and so reports all three. A repeated press makes no second edge, and a
    /// release without a press does nothing.
    /// </summary>
    public static TheoryData<string, string> MouseCases => new()
    {
        // Feeds per frame ("d" press, "u" release, "-" nothing) → per frame: down/held/up as D H U or '.'.
        { "d - u -", "DH. .H. ..U ..." },
        { "du - -", "D.U ... ..." },
        { "d d u u", "DH. .H. ..U ..." },
        { "u - -", "... ... ..." },
        { "dud -", "DHU .H." },
    };

    [Theory]
    [MemberData(nameof(MouseCases))]
    public void Mouse_edges_last_one_frame_and_the_held_state_follows_the_last_feed(string feeds, string expected)
    {
        var seen = new List<string>();
        foreach (var frame in feeds.Split(' '))
        {
            // A '-' matches neither branch, so the frame still runs but receives no event.
            foreach (var c in frame)
            {
                if (c == 'd')
                    _pointer.PressMouse(0);
                else if (c == 'u')
                    _pointer.ReleaseMouse(0);
            }
            _host.RunFrame(Dt);
            seen.Add($"{(Input.GetMouseButtonDown(0) ? 'D' : '.')}{(Input.GetMouseButton(0) ? 'H' : '.')}{(Input.GetMouseButtonUp(0) ? 'U' : '.')}");
        }
        Assert.Equal(expected, string.Join(' ', seen));
    }

    [Fact]
    public void The_mouse_position_and_buttons_read_the_same_all_frame_and_other_buttons_stay_apart()
    {
        _pointer.MoveMouse(new Vector2(30, 40));
        _pointer.PressMouse(1);
        _host.RunFrame(Dt);
        // These events arrive after the frame has begun, so the reads below must still show button
        // 1 down and the pointer at (30, 40).
        _pointer.PressMouse(0);
        _pointer.ReleaseMouse(1);
        _pointer.MoveMouse(new Vector2(90, 90));
        Assert.Equal(new Vector3(30, 40, 0), Input.mousePosition);
        Assert.True(Input.GetMouseButtonDown(1) && Input.GetMouseButton(1));
        Assert.False(Input.GetMouseButtonDown(0) || Input.GetMouseButton(0));
        Assert.False(Input.GetMouseButton(2));
    }

    [Fact]
    public void A_finger_goes_through_began_moved_stationary_and_ended_then_is_gone()
    {
        var phases = new List<string>();
        // Runs one frame and records one entry. The second is "Moved <5, 2>" because (15, 12) -
        // (10, 10) = (5, 2); with no new event, the third is Stationary.
        void Frame()
        {
            _host.RunFrame(Dt);
            phases.Add(Input.touchCount == 0 ? "none" : $"{Input.GetTouch(0).phase} {Input.GetTouch(0).deltaPosition}");
        }

        _pointer.SetTouch(7, new Vector2(10, 10));
        Frame();
        _pointer.SetTouch(7, new Vector2(15, 12));
        Frame();
        Frame();
        _pointer.EndTouch(7);
        Frame();
        Frame();

        Assert.Equal(["Began <0, 0>", "Moved <5, 2>", "Stationary <0, 0>", "Ended <0, 0>", "none"], phases);
    }

    [Fact]
    public void A_tap_between_two_frames_shows_began_then_ended_and_a_second_finger_keeps_its_own_id()
    {
        // Finger 1 touches and lifts before any frame runs. Its end is held back one frame so that
        // Began is not lost, unlike a mouse click, which shows both edges together.
        _pointer.SetTouch(1, new Vector2(5, 5));
        _pointer.EndTouch(1);
        _pointer.SetTouch(2, new Vector2(50, 50));
        _host.RunFrame(Dt);
        Assert.Equal([(1, TouchPhase.Began), (2, TouchPhase.Began)], Touches());

        _pointer.CancelTouch(2);
        _host.RunFrame(Dt);
        Assert.Equal([(1, TouchPhase.Ended), (2, TouchPhase.Canceled)], Touches());

        _host.RunFrame(Dt);
        Assert.Empty(Touches());
    }

    [Fact]
    public void A_touch_index_outside_the_frame_and_a_button_that_does_not_exist_are_refused_by_name()
    {
        // With no touches, index 0 is already out of range. Mouse buttons run from 0 to 2, so 3 is
        // the first one refused.
        _host.RunFrame(Dt);
        var touch = Assert.Throws<IndexOutOfRangeException>(() => Input.GetTouch(0));
        Assert.Contains("no touch 0", touch.Message, StringComparison.Ordinal);
        var button = Assert.Throws<ArgumentOutOfRangeException>(() => Input.GetMouseButton(3));
        Assert.Contains("no mouse button 3", button.Message, StringComparison.Ordinal);
        Assert.Throws<ArgumentOutOfRangeException>(() => _pointer.MoveMouse(new Vector2(float.NaN, 0)));
    }

    [Fact]
    public void A_new_host_starts_with_nothing_pressed_or_touching()
    {
        // Button and finger are deliberately not released, so a clean state afterwards can only
        // come from creating the new host.
        _pointer.PressMouse(0);
        _pointer.SetTouch(1, Vector2.One);
        _host.RunFrame(Dt);

        var next = new HeadlessHost();
        next.RunFrame(Dt);

        Assert.False(Input.GetMouseButton(0));
        Assert.Equal(0, Input.touchCount);
    }

    /// <summary>
    /// Lists id and phase in index order for the current frame; an index is a position, not the
    /// finger's id.
    /// </summary>
    private List<(int, TouchPhase)> Touches()
    {
        var list = new List<(int, TouchPhase)>();
        for (var i = 0; i < Input.touchCount; i++)
            list.Add((Input.GetTouch(i).fingerId, Input.GetTouch(i).phase));
        return list;
    }
}
