/*
 * Drives a PointerReader from a fake device and checks both what a UI target receives and what
 * polled input reports. A test sets the device's state, calls Frame to pass it through reader,
 * event system and target, and compares the target's recorded Events in order. Device coordinates
 * have y down and scene coordinates y up, hence the 720 - y in MouseAt and in the touch points.
 * PointerInput and Devices.Input are static, so their state is not confined to one test.
 */
using System.Numerics;
using Platform.EventSystems;
using Platform.Hosting;
using Platform.Raylib.Input;
using Platform.Scene;
using Platform.UI;

namespace Platform.Raylib.Tests.Input;

/// <summary>
/// Window mouse and touch state through the pointer feed into a real event system on the headless
/// host: a 100x100 target at (100, 100)..(200, 200) of a 720-pixel-high window (y up).
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class PointerReaderTests
{
    private readonly FakePointerDevice _device = new();
    private readonly PointerReader _reader;
    /// <summary>
    /// As a field initializer it runs before the constructor body, so the host exists before any
    /// scene object is created; nothing hands the objects to it later.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly Target _target;

    public PointerReaderTests()
    {
        _reader = new PointerReader(_device);
        var canvas = new SceneObject("Canvas", typeof(RectTransform), typeof(Canvas), typeof(GraphicRaycaster));
        new SceneObject("EventSystem", typeof(EventSystem));
        var obj = new SceneObject("target", typeof(RectTransform));
        var rt = (RectTransform)obj.transform;
        rt.SetParent(canvas.transform, false);
        // With anchors and pivot at the lower left corner, anchoredPosition is the target's own
        // lower left corner.
        rt.anchorMin = rt.anchorMax = rt.pivot = Vector2.Zero;
        rt.anchoredPosition = new Vector2(100, 100);
        rt.sizeDelta = new Vector2(100, 100);
        obj.AddComponent<SolidGraphic>();
        _target = obj.AddComponent<Target>();
        // Runs one frame before the test's first input. The fake mouse starts at device (0, 0),
        // the top left corner, which is outside the target, so no event is recorded.
        Frame();
    }

    [Fact]
    public void Mouse_moves_and_buttons_become_enter_down_up_click_and_exit()
    {
        MouseAt(150, 150);
        Frame();
        _device.Press(0);
        Frame();
        _device.Release(0);
        Frame();
        MouseAt(400, 400);
        Frame();

        Assert.Equal(["enter", "down Left", "up Left", "click Left", "exit"], _target.Events);
        Assert.Equal(new Vector2(400, 400), PointerInput.position);
    }

    [Fact]
    public void Right_and_middle_buttons_and_the_wheel_reach_the_target()
    {
        MouseAt(150, 150);
        Frame();
        _device.Press(1);
        Frame();
        // Releasing one button and pressing another falls into the same frame; the expected list
        // also fixes the order, with the right button finished before the middle one goes down.
        _device.Release(1);
        _device.Press(2);
        _device.Wheel = new Vector2(0, 2);
        Frame();

        Assert.Equal(["enter", "down Right", "up Right", "click Right", "down Middle", "scroll <0, 2>"], _target.Events);
    }

    [Fact]
    public void A_drag_begins_only_past_the_threshold()
    {
        MouseAt(150, 150);
        Frame();
        _device.Press(0);
        Frame();
        // 5 pixels from the press must not count as a drag; the later move to 180 is 30 pixels
        // away and must.
        MouseAt(155, 150);
        Frame();
        Assert.DoesNotContain("begin drag", _target.Events);

        MouseAt(180, 150);
        Frame();
        _device.Release(0);
        Frame();

        Assert.Contains("begin drag", _target.Events);
        Assert.Contains("drag", _target.Events);
        Assert.Contains("end drag", _target.Events);
    }

    [Fact]
    public void A_touch_presses_and_lifting_it_clicks_while_the_mouse_held_as_touch_stays_the_mouse()
    {
        _device.Touch(new Vector2(120, 720 - 120));
        Frame();
        _device.Touch();
        Frame();
        Assert.Equal(["enter", "down Left", "up Left", "click Left"], _target.Events);

        _target.Events.Clear();
        MouseAt(150, 150);
        _device.Press(0);
        // A touch at the mouse's own position while its button is held stands for the same press,
        // so only one down, up and click may follow.
        _device.Touch(new Vector2(150, 720 - 150));
        Frame();
        _device.Release(0);
        _device.Touch();
        Frame();
        // There is no second enter, just as lifting the finger above gave no exit.
        Assert.Equal(["down Left", "up Left", "click Left"], _target.Events);
    }

    [Fact]
    public void Every_finger_and_the_mouse_reach_the_polled_state_and_the_mouse_held_as_touch_is_no_finger()
    {
        _device.Touch(new Vector2(120, 720 - 120), new Vector2(300, 720 - 300));
        Frame();
        Assert.Equal(2, Devices.Input.touchCount);
        Assert.Equal((1, new Vector2(300, 300), Devices.TouchPhase.Began), Finger(1));

        // The fake numbers fingers by list position, so a single point means finger 0 moved by 10
        // pixels and finger 1 was lifted.
        _device.Touch(new Vector2(130, 720 - 120));
        Frame();
        Assert.Equal((0, new Vector2(130, 120), Devices.TouchPhase.Moved), Finger(0));
        // A lifted finger can still be read for one frame, with phase Ended.
        Assert.Equal(Devices.TouchPhase.Ended, Finger(1).Item3);

        _device.Touch();
        MouseAt(150, 150);
        _device.Press(0);
        _device.Touch(new Vector2(150, 720 - 150));
        Frame();
        Assert.True(Devices.Input.GetMouseButtonDown(0));
        Assert.Equal(new System.Numerics.Vector3(150, 150, 0), Devices.Input.mousePosition);
        Assert.Equal(Devices.TouchPhase.Ended, Finger(0).Item3);
        // The one touch counted is finger 0 ending from the frame before; the new point under the
        // held mouse adds none.
        Assert.Equal(1, Devices.Input.touchCount);
    }

    private static (int, Vector2, Devices.TouchPhase) Finger(int index)
    {
        var t = Devices.Input.GetTouch(index);
        return (t.fingerId, t.position, t.phase);
    }

    private void MouseAt(float x, float y) => _device.MousePosition = new Vector2(x, 720 - y);

    /// <summary>
    /// One input frame. The reader has to see the presses and releases before NextFrame clears
    /// them, and the host runs last so that the event system works on what was just read. Clearing
    /// here means a Press is reported as an edge in one frame only, while the button stays down
    /// until Release.
    /// </summary>
    private void Frame()
    {
        _reader.Read();
        _device.NextFrame();
        _host.RunFrame(1f / 60f);
    }

    /// <summary>
    /// Records each callback as a short text in arrival order, so a test can compare a whole
    /// sequence at once.
    /// </summary>
    private sealed class Target : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
        IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
    {
        public List<string> Events { get; } = [];

        public void OnPointerEnter(PointerEventData eventData) => Events.Add("enter");

        public void OnPointerExit(PointerEventData eventData) => Events.Add("exit");

        public void OnPointerDown(PointerEventData eventData) => Events.Add($"down {eventData.button}");

        public void OnPointerUp(PointerEventData eventData) => Events.Add($"up {eventData.button}");

        public void OnPointerClick(PointerEventData eventData) => Events.Add($"click {eventData.button}");

        public void OnBeginDrag(PointerEventData eventData) => Events.Add("begin drag");

        public void OnDrag(PointerEventData eventData) => Events.Add("drag");

        public void OnEndDrag(PointerEventData eventData) => Events.Add("end drag");

        /// <summary>
        /// Vector2 prints itself in angle brackets, which gives texts such as "scroll &lt;0,
        /// 2&gt;".
        /// </summary>
        public void OnScroll(PointerEventData eventData) => Events.Add($"scroll {eventData.scrollDelta}");
    }
}
