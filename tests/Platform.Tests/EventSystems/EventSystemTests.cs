/*
 * Drives the event system through simulated pointer input on a headless host and checks who
 * receives which event, in what order and with what data. A test builds canvases with `UiBuilder`,
 * runs one frame so that they are laid out, queues input with `PointerInput` and runs another
 * frame to dispatch it. `Target` creates elements that record their events, and `Events` reads one
 * element's share of the static `EventRecorder.Log`, which the constructor clears. Positions are
 * relative to the parent element, while pointer positions are relative to the canvas.
 */
using System.Numerics;
using System.Reflection;
using Platform.EventSystems;
using Platform.Hosting;
using Platform.Scene;
using Platform.Tests.UI;
using Platform.UI;

namespace Platform.Tests.EventSystems;

public class EventSystemTests
{
    private const float Dt = 1 / 60f;
    private readonly HeadlessHost _host = new();

    public EventSystemTests()
    {
        EventRecorder.Log.Clear();
        UiBuilder.EventSystem();
    }

    /// <summary>
    /// The image gives the pointer something to hit and the recorder handles what arrives. Without
    /// `parent` the element goes directly under the canvas; a later sibling lies on top of an
    /// earlier one.
    /// </summary>
    private static EventRecorder Target(Canvas canvas, string name, Vector2 min, Vector2 size, Component? parent = null)
    {
        var image = UiBuilder.Add<Image>(parent ?? canvas, name, min, size);
        return image.sceneObject.AddComponent<EventRecorder>();
    }

    /// <summary>
    /// One frame delivers the move, the press and the release together. Elements must have been
    /// through a frame already when this is called.
    /// </summary>
    private void Click(Vector2 at)
    {
        PointerInput.Click(at);
        _host.RunFrame(Dt);
    }

    /// <summary>
    /// The colon in the prefix keeps names apart that start alike: "low:" does not match
    /// "lowOnly:click". For "low:click" the slice starts at 3 + 1 and leaves "click".
    /// </summary>
    private static string[] Events(string name) => EventRecorder.Log.Where(l => l.StartsWith(name + ":", StringComparison.Ordinal)).Select(l => l[(name.Length + 1)..]).ToArray();

    [Fact]
    public void A_click_goes_to_the_topmost_of_overlapping_elements()
    {
        var canvas = UiBuilder.Canvas();
        Target(canvas, "back", new Vector2(0, 0), new Vector2(200, 200));
        Target(canvas, "front", new Vector2(100, 100), new Vector2(200, 200));
        _host.RunFrame(Dt);

        // The squares overlap from 100 to 200, so (150, 150) hits both and (50, 50) just `back`.
        Click(new Vector2(150, 150));
        Click(new Vector2(50, 50));

        // The exit comes from the second click moving the pointer away. `back` heard nothing of
        // the first click, because it is a sibling of `front` and not its parent.
        Assert.Equal(["enter", "down", "up", "click", "exit"], Events("front"));
        Assert.Equal(["enter", "down", "up", "click"], Events("back"));
    }

    [Fact]
    public void The_pointer_moves_on_after_what_it_was_over_is_destroyed()
    {
        var canvas = UiBuilder.Canvas();
        Target(canvas, "back", new Vector2(0, 0), new Vector2(200, 200));
        // `front` is placed inside `panel`, so it covers 40 to 90 on the canvas and the click at
        // (60, 60) lands on it.
        var front = Target(canvas, "front", new Vector2(0, 0), new Vector2(50, 50), Target(canvas, "panel", new Vector2(40, 40), new Vector2(80, 80)));
        _host.RunFrame(Dt);
        Click(new Vector2(60, 60));

        // Destroying the panel takes `front` with it while the pointer is still over both.
        EngineObject.Destroy(front.transform.parent!.sceneObject);
        _host.RunFrame(Dt);
        PointerInput.MoveTo(new Vector2(20, 20));
        _host.RunFrame(Dt);

        // A destroyed element gets no exit, yet the pointer is free to enter `back`.
        Assert.Equal(["enter", "down", "up", "click"], Events("front"));
        Assert.Equal(["enter"], Events("back"));
    }

    [Fact]
    public void A_later_canvas_order_wins_over_hierarchy()
    {
        // The high canvas is created first, so by hierarchy alone `low` would be on top; order 5
        // against 0 has to reverse that.
        var high = UiBuilder.Canvas("high", sortingOrder: 5);
        var low = UiBuilder.Canvas("low", sortingOrder: 0);
        Target(high, "onHigh", Vector2.Zero, new Vector2(100, 100));
        Target(low, "onLow", Vector2.Zero, new Vector2(100, 100));
        _host.RunFrame(Dt);

        Click(new Vector2(50, 50));

        Assert.Contains("click", Events("onHigh"));
        Assert.Empty(Events("onLow"));
    }

    [Fact]
    public void Events_bubble_to_the_nearest_handler_and_skip_non_targets()
    {
        var canvas = UiBuilder.Canvas();
        var parent = Target(canvas, "parent", Vector2.Zero, new Vector2(200, 200));
        // The child can be hit but handles nothing, so its events climb to `parent`. `cover` lies
        // above both and would swallow the click if it were a raycast target.
        var child = UiBuilder.Add<Image>(parent, "child", new Vector2(10, 10), new Vector2(50, 50));
        var cover = UiBuilder.Add<Image>(canvas, "cover", Vector2.Zero, new Vector2(200, 200));
        cover.raycastTarget = false;
        _host.RunFrame(Dt);

        Click(new Vector2(20, 20));

        Assert.Equal(["enter", "down", "up", "click"], Events("parent"));
        // Bubbling changes the receiver, not the hit: the data still names the child.
        Assert.Same(child.sceneObject, parent.Last!.pointerCurrentRaycast.sceneObject);
    }

    [Fact]
    public void Pointer_data_carries_button_positions_and_click_counts()
    {
        var canvas = UiBuilder.Canvas();
        var target = Target(canvas, "t", Vector2.Zero, new Vector2(100, 100));
        _host.RunFrame(Dt);

        PointerInput.Press(new Vector2(10, 20), PointerEventData.InputButton.Right);
        _host.RunFrame(Dt);
        // Read before the release, since `Last` is replaced by each later event.
        var e = target.Last!;
        Assert.Equal(PointerEventData.InputButton.Right, e.button);
        Assert.Equal(-2, e.pointerId);
        Assert.Equal(new Vector2(10, 20), e.pressPosition);
        PointerInput.Release(new Vector2(12, 24), PointerEventData.InputButton.Right);
        _host.RunFrame(Dt);
        Assert.Equal(new Vector2(12, 24), target.Last!.position);

        // The right click just before does not add to the left button's count. Two left clicks one
        // frame apart count 1 and 2; after half a second of simulated time the count starts again
        // at 1.
        Click(new Vector2(30, 30));
        Assert.Equal(1, target.Last!.clickCount);
        Click(new Vector2(30, 30));
        Assert.Equal(2, target.Last!.clickCount);
        _host.RunFor(0.5, Dt);
        Click(new Vector2(30, 30));
        Assert.Equal(1, target.Last!.clickCount);
    }

    [Fact]
    public void A_drag_past_the_threshold_begins_drags_of_the_pressed_object()
    {
        var canvas = UiBuilder.Canvas();
        var target = Target(canvas, "t", Vector2.Zero, new Vector2(300, 300));
        _host.RunFrame(Dt);

        PointerInput.Press(new Vector2(50, 50));
        // Five units from the press point stay below the drag threshold; the move to x = 70 makes
        // it 20 and begins the drag.
        PointerInput.MoveTo(new Vector2(55, 50));
        _host.RunFrame(Dt);
        Assert.DoesNotContain("begin", Events("t"));

        PointerInput.MoveTo(new Vector2(70, 50));
        PointerInput.MoveTo(new Vector2(90, 60));
        _host.RunFrame(Dt);
        Assert.True(target.Last!.dragging);
        // The delta runs from (70, 50) to (90, 60). Two moves queued in one frame are therefore
        // handled one after the other and not merged, which also explains the two drag entries in
        // the final list.
        Assert.Equal(new Vector2(20, 10), target.Last.delta);

        PointerInput.Release();
        _host.RunFrame(Dt);

        // The pressed object was also the dragged one and the pointer is still on it: the click stands.
        Assert.Equal(["enter", "down", "begin", "drag", "drag", "up", "click", "end"], Events("t"));
    }

    [Fact]
    public void Dragging_from_a_button_hands_the_press_to_the_scroll_parent()
    {
        var canvas = UiBuilder.Canvas();
        var scroll = UiBuilder.Add<Image>(canvas, "scroll", Vector2.Zero, new Vector2(300, 300));
        var dragOnly = scroll.sceneObject.AddComponent<DragOnly>();
        // The button has no drag handler of its own, so the drag goes to `DragOnly` on its parent.
        var button = UiBuilder.Add<Button>(scroll, "button", new Vector2(10, 10), new Vector2(100, 100));
        button.sceneObject.AddComponent<Image>();
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);
        _host.RunFrame(Dt);

        PointerInput.Press(new Vector2(50, 50));
        // The pointer moves 40 units but stays on the button, which covers 10 to 110. The click is
        // lost because another object took over the drag, not because the pointer left.
        PointerInput.MoveTo(new Vector2(50, 90));
        PointerInput.Release();
        _host.RunFrame(Dt);

        Assert.Equal(0, clicks);
        Assert.Equal(1, dragOnly.Begun);
        // Highlighted and not pressed: the button was released from its press while the pointer is
        // still over it.
        Assert.Equal(Selectable.SelectionState.Highlighted, button.currentSelectionState);

        // A plain click afterwards shows that the cancelled press left nothing behind.
        Click(new Vector2(50, 50));
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Has no down, up or click handler, so it can take a drag from the button without competing
    /// for its click.
    /// </summary>
    private sealed class DragOnly : Behaviour, IBeginDragHandler, IDragHandler
    {
        public int Begun;

        public void OnBeginDrag(PointerEventData eventData) => Begun++;

        public void OnDrag(PointerEventData eventData) { }
    }

    [Fact]
    public void Moving_between_nested_elements_sends_exit_and_enter_up_to_the_common_parent()
    {
        var canvas = UiBuilder.Canvas();
        var parent = Target(canvas, "parent", Vector2.Zero, new Vector2(300, 100));
        Target(canvas, "a", Vector2.Zero, new Vector2(100, 100), parent);
        Target(canvas, "b", new Vector2(200, 0), new Vector2(100, 100), parent);
        _host.RunFrame(Dt);

        PointerInput.MoveTo(new Vector2(50, 50));
        PointerInput.MoveTo(new Vector2(250, 50));
        PointerInput.MoveTo(new Vector2(500, 500));
        _host.RunFrame(Dt);

        // Enter and exit both run from the child outwards. Going from `a` to `b` sends the parent
        // nothing, since it contains both; it gets its exit when the pointer leaves for (500,
        // 500). The three moves share a frame and are still told apart.
        Assert.Equal(["a:enter", "parent:enter", "a:exit", "b:enter", "b:exit", "parent:exit"], EventRecorder.Log);
    }

    /// <summary>
    /// `a` never gets an exit, because it is gone by then. The parent was entered before the
    /// destruction and must not be entered twice: at x = 250 the pointer is still inside it, at 500
    /// it is owed an exit.
    /// </summary>
    [Theory]
    [InlineData(250f, new[] { "a:enter", "parent:enter", "b:enter" })]            // onto a sibling
    [InlineData(500f, new[] { "a:enter", "parent:enter", "parent:exit" })]        // off everything
    public void An_element_destroyed_under_the_pointer_leaves_its_parent_an_exit_and_the_pointer_moves_on(float x, string[] expected)
    {
        var canvas = UiBuilder.Canvas();
        var parent = Target(canvas, "parent", Vector2.Zero, new Vector2(300, 100));
        var a = Target(canvas, "a", Vector2.Zero, new Vector2(100, 100), parent);
        Target(canvas, "b", new Vector2(200, 0), new Vector2(100, 100), parent);
        _host.RunFrame(Dt);
        PointerInput.MoveTo(new Vector2(50, 50));
        _host.RunFrame(Dt);

        EngineObject.Destroy(a.sceneObject);
        _host.RunFrame(Dt);
        PointerInput.MoveTo(new Vector2(x, 50));
        _host.RunFrame(Dt);

        Assert.Equal(expected, EventRecorder.Log);
    }

    [Fact]
    public void Masks_stop_hits_outside_their_rectangle()
    {
        var canvas = UiBuilder.Canvas();
        var window = UiBuilder.Add<RectMask2D>(canvas, "window", new Vector2(100, 100), new Vector2(100, 100));
        // On the canvas the icon spans x 50 to 250, but its window shows 100 to 200. A click at x
        // = 80 is thus on the icon and outside the mask, one at 120 inside both.
        var inside = Target(canvas, "icon", new Vector2(-50, 0), new Vector2(200, 100), window);
        var maskImage = UiBuilder.Add<Image>(canvas, "imageMask", new Vector2(400, 100), new Vector2(50, 50));
        maskImage.raycastTarget = false;
        // Hiding the mask's graphic must not switch off the clipping.
        maskImage.sceneObject.AddComponent<Mask>().showMaskGraphic = false;
        // Covers x 400 to 500 under a mask that ends at 450, so 460 misses and 420 hits.
        Target(canvas, "masked", new Vector2(0, 0), new Vector2(100, 100), maskImage);
        _host.RunFrame(Dt);

        Click(new Vector2(80, 150));
        Click(new Vector2(120, 150));
        Click(new Vector2(460, 110));
        Click(new Vector2(420, 110));

        // One set of events shows that the click at x = 80 was stopped. The exit comes from the
        // third click, which moves the pointer to x = 460.
        Assert.Equal(["enter", "down", "up", "click", "exit"], Events("icon"));
        Assert.Equal(["enter", "down", "up", "click"], Events("masked"));
        Assert.NotNull(inside);
    }

    /// <summary>
    /// A group that does not block lets the pointer through to what is behind it, and one such
    /// group in the chain is enough (rows two and three). When the inner group ignores its parents,
    /// it decides alone (row four). The last column stays true because blocking raycasts has no say
    /// in interaction.
    /// </summary>
    public static TheoryData<bool, bool, bool, bool, bool> GroupCases => new()
    {
        // outer blocks, inner blocks, inner ignores parents, expected: button hit, button interactable
        { true, true, false, true, true },
        { false, true, false, false, true },
        { true, false, false, false, true },
        { false, true, true, true, true },
    };

    [Theory]
    [MemberData(nameof(GroupCases))]
    public void Opacity_groups_let_the_pointer_through_and_stop_interaction(bool outerBlocks, bool innerBlocks, bool ignoreParents, bool hit, bool interactable)
    {
        var canvas = UiBuilder.Canvas();
        var outer = UiBuilder.Add<CanvasGroup>(canvas, "outer", Vector2.Zero, new Vector2(200, 200));
        outer.blocksRaycasts = outerBlocks;
        var inner = UiBuilder.Add<CanvasGroup>(outer, "inner", Vector2.Zero, new Vector2(200, 200));
        inner.blocksRaycasts = innerBlocks;
        inner.ignoreParentGroups = ignoreParents;
        Target(canvas, "t", Vector2.Zero, new Vector2(100, 100), inner);
        _host.RunFrame(Dt);

        Click(new Vector2(50, 50));

        Assert.Equal(hit, Events("t").Contains("click"));
        Assert.Equal(interactable, CanvasGroup.AllowsInteraction(inner.transform));
    }

    [Fact]
    public void A_non_interactable_group_disables_its_buttons()
    {
        var canvas = UiBuilder.Canvas();
        var group = UiBuilder.Add<CanvasGroup>(canvas, "g", Vector2.Zero, new Vector2(200, 200));
        var button = UiBuilder.Add<Button>(group, "b", Vector2.Zero, new Vector2(100, 100));
        button.sceneObject.AddComponent<Image>();
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);
        _host.RunFrame(Dt);

        // The group is switched after layout, so the button has to follow a change at run time, in
        // both directions.
        group.interactable = false;
        Click(new Vector2(50, 50));
        _host.RunFrame(Dt);
        Assert.Equal(0, clicks);
        Assert.Equal(Selectable.SelectionState.Disabled, button.currentSelectionState);

        group.interactable = true;
        Click(new Vector2(50, 50));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_default_hit_order_is_in_a_replaceable_private_static_field()
    {
        var canvas = UiBuilder.Canvas();
        Target(canvas, "first", Vector2.Zero, new Vector2(100, 100));
        Target(canvas, "second", Vector2.Zero, new Vector2(100, 100));
        _host.RunFrame(Dt);

        // Reflection finds the field by its name as a string and the next assertion fixes its
        // exact type, so renaming or retyping it breaks this test though the compiler sees nothing
        // wrong.
        var field = typeof(EventSystem).GetField("s_RaycastComparer", BindingFlags.NonPublic | BindingFlags.Static);
        Assert.NotNull(field);
        Assert.Equal(typeof(Comparison<RaycastResult>), field!.FieldType);

        var results = new List<RaycastResult>();
        var data = new PointerEventData(EventSystem.current) { position = new Vector2(50, 50) };
        EventSystem.current!.RaycastAll(data, results);
        Assert.Equal(["second", "first"], results.Select(r => r.sceneObject!.Name));

        // Lowest depth first, the reverse of the default.
        Comparison<RaycastResult> reversed = (a, b) => a.depth.CompareTo(b.depth);
        field.SetValue(null, reversed);
        // The same list is passed again; hits kept from the first call would make the comparison
        // with two names fail.
        EventSystem.current.RaycastAll(data, results);
        Assert.Equal(["first", "second"], results.Select(r => r.sceneObject!.Name));

        // Goes through normal input, which shows that dispatch uses the replaced order too and not
        // just direct calls to `RaycastAll`.
        Click(new Vector2(50, 50));
        Assert.Contains("click", Events("first"));
        Assert.Empty(Events("second"));
    }

    [Fact]
    public void Default_order_compares_sort_priority_then_depth_then_index()
    {
        var a = UiBuilder.Canvas("a", sortingOrder: 1);
        var b = UiBuilder.Canvas("b", sortingOrder: 2);
        Target(a, "onA", Vector2.Zero, new Vector2(100, 100));
        Target(b, "onB1", Vector2.Zero, new Vector2(100, 100));
        Target(b, "onB2", Vector2.Zero, new Vector2(100, 100));
        _host.RunFrame(Dt);

        var results = new List<RaycastResult>();
        EventSystem.current!.RaycastAll(new PointerEventData(EventSystem.current) { position = new Vector2(10, 10) }, results);

        // Canvas order 2 beats 1, which puts `onA` last; within canvas `b` the later sibling is
        // deeper in drawing order and comes first.
        Assert.Equal(["onB2", "onB1", "onA"], results.Select(r => r.sceneObject!.Name));
        Assert.Equal([2, 2, 1], results.Select(r => r.sortingOrder));
    }

    [Fact]
    public void Scrolling_goes_to_the_handler_under_the_pointer()
    {
        var canvas = UiBuilder.Canvas();
        var t = Target(canvas, "t", Vector2.Zero, new Vector2(100, 100));
        _host.RunFrame(Dt);
        // The scroll carries no position, so the pointer has to be moved onto the target first.
        PointerInput.MoveTo(new Vector2(10, 10));
        PointerInput.Scroll(new Vector2(0, 3));
        _host.RunFrame(Dt);
        Assert.Contains("scroll", Events("t"));
    }

    [Fact]
    public void Camera_canvases_are_hit_through_their_camera_and_deeper_cameras_win()
    {
        Platform.Rendering.Camera CameraAt(float depth)
        {
            var cam = new SceneObject($"cam{depth}").AddComponent<Platform.Rendering.Camera>();
            // The camera stands away from the origin, so a hit test that ignored it would look in
            // the wrong place.
            cam.transform.position = new Vector3(50, -20, -10);
            cam.depth = depth;
            return cam;
        }
        Canvas CanvasFor(Platform.Rendering.Camera cam, string name)
        {
            var canvas = UiBuilder.Canvas(name);
            canvas.renderMode = RenderMode.ScreenSpaceCamera;
            canvas.worldCamera = cam;
            return canvas;
        }
        // The names do not tell the winner: `far` has camera depth 1 and is hit before `near` with
        // depth 0.
        var near = CanvasFor(CameraAt(0), "c0");
        var far = CanvasFor(CameraAt(1), "c1");
        Target(near, "low", new Vector2(100, 100), new Vector2(100, 100));
        Target(far, "high", new Vector2(100, 100), new Vector2(100, 100));
        Target(near, "lowOnly", new Vector2(400, 100), new Vector2(100, 100));
        _host.RunFrame(Dt);

        // Both canvases have an element here, whereas the second click finds one on the lower
        // camera alone. That shows that the upper canvas does not block where it is empty.
        Click(new Vector2(150, 150));
        Click(new Vector2(450, 150));

        Assert.Contains("click", Events("high"));
        Assert.Empty(Events("low"));
        Assert.Contains("click", Events("lowOnly"));
    }
}
