/*
 * Collects short tests for small controls: the fill run, the slider that snaps to points, the
 * message tip, the drag reporter, the button relation and the count down. Each builds its control
 * on an element from the rig, acts on it directly or lets frames pass, and reads the outcome from
 * public members. The tip test also builds a manager outside the rig and destroys it itself.
 */
using System.Numerics;
using Platform.EventSystems;
using Platform.Scene;
using Platform.UI;
using Vireo.UI;

namespace Client.Tests.ui.controls;

[Collection(ClientCollection.Name)]
public sealed class SmallControlTests : IDisposable
{
    private readonly UiRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_fill_run_of_no_time_sets_the_fill_at_once_and_ends()
    {
        var rt = _rig.Element("Bar", Vector2.Zero, new Vector2(100, 20));
        rt.sceneObject.AddComponent<Image>();
        var change = rt.sceneObject.AddComponent<ProcessChange>();
        var ends = new List<float>();
        // The arguments are the time, the target fill, the function for each update and the one
        // for the end. The update function may be null.
        change.StartRun(0f, 0.7f, null, (fill, _) => ends.Add(fill));
        _rig.Frames(3);
        Assert.Equal(0.7f, change.GetFillAmount());
        // Three frames have passed and the list holds one entry, so the end function is not called
        // again once the run is over.
        Assert.Equal([0.7f], ends);
        Assert.False(change.run);
    }

    [Fact]
    public void A_fill_run_reaches_its_value_in_its_time()
    {
        var rt = _rig.Element("Bar", Vector2.Zero, new Vector2(100, 20));
        rt.sceneObject.AddComponent<Image>().fillAmount = 1f;
        var change = rt.sceneObject.AddComponent<ProcessChange>();
        var updates = 0;
        var ended = false;
        change.StartRun(1f, 0.5f, (_, _) => updates++, (_, _) => ended = true);
        // The run of one second is unfinished after three frames and ends in the fourth. That last
        // frame counts as an update too, which makes 4.
        _rig.Frames(3);
        Assert.False(ended);
        _rig.Frames(1);
        Assert.True(ended);
        Assert.Equal(4, updates);
        Assert.Equal(0.5f, change.GetFillAmount());
    }

    /// <summary>
    /// Nests the points in a layout group inside an area as wide as the slider, 400. The spacing of
    /// the group is the distance that Snap works with. The slider is added first, so it cannot have
    /// seen the points at that moment.
    /// </summary>
    private UISlider Slider(float spacing, int points)
    {
        var rt = _rig.Element("Bet", Vector2.Zero, new Vector2(400, 40));
        var slider = rt.sceneObject.AddComponent<UISlider>();
        var area = UiRig.Element(rt, "Handle Slide Area", Vector2.Zero, new Vector2(400, 40));
        var list = UiRig.Element(area, "point_list", Vector2.Zero, new Vector2(400, 40));
        list.sceneObject.AddComponent<HorizontalLayoutGroup>().spacing = spacing;
        for (var i = 0; i < points; i++)
            UiRig.Element(list, "p" + i, Vector2.Zero, new Vector2(4, 4));
        return slider;
    }

    /// <summary>
    /// A spacing of 100 on a width of 400 makes steps of 0.25. 0.3 is 1.2 steps and goes to point
    /// 1; 0.625 is exactly 2.5 steps and goes to the even point 2; 0.9 is 3.6 steps and goes to
    /// point 4. With a spacing of 0 there is no step to divide by, so the value stays and the index
    /// is 0.
    /// </summary>
    public static TheoryData<float, float, float, float> Snaps() => new()
    {
        // spacing of 400 wide points, value before, value after, index
        { 100f, 0.3f, 0.25f, 1f },
        { 100f, 0.625f, 0.5f, 2f },
        { 100f, 0.9f, 1f, 4f },
        { 0f, 0.3f, 0.3f, 0f },
    };

    [Theory]
    [MemberData(nameof(Snaps))]
    public void A_slider_snaps_to_the_nearest_point_halves_to_even_and_a_zero_spacing_does_not_snap(float spacing, float before, float after, float index)
    {
        var slider = Slider(spacing, 5);
        slider.value = before;
        slider.Snap();
        Assert.Equal(after, slider.value, 4);
        Assert.Equal(index, slider.cur_idx);
    }

    [Fact]
    public void Either_answer_of_a_message_tip_runs_its_action_then_closes_the_tip_and_the_overlay()
    {
        var managerObject = new SceneObject("Tips", typeof(RectTransform));
        // Kept inactive while the buttons, the UID and the tip list are filled in. Switching it on
        // then makes it the Instance, after which it hides itself until a tip is shown.
        managerObject.SetActive(false);
        var template = UiRig.Element(managerObject.transform, "LeaveTemplate", Vector2.Zero, new Vector2(400, 200), active: false);
        var tip = template.sceneObject.AddComponent<MsgTip>();
        tip.btnSure = UiRig.Element(template, "Sure", Vector2.Zero, new Vector2(100, 50)).sceneObject.AddComponent<Button>();
        tip.btnCancel = UiRig.Element(template, "Cancel", new Vector2(200, 0), new Vector2(100, 50)).sceneObject.AddComponent<Button>();
        var manager = managerObject.AddComponent<MsgTipManager>();
        manager.UID = "machine";
        manager.msgTipDatas.Add(new MsgTipData { name = "leave", msgTip = tip });
        managerObject.SetActive(true);
        Assert.Same(manager, MsgTipManager.Instance);
        Assert.False(managerObject.activeSelf);

        var answers = new List<string>();
        Assert.True(manager.Show("machine", "leave", "Leave now?", () => answers.Add("sure"), () => answers.Add("cancel")));
        Assert.True(managerObject.activeSelf);
        // The tip on show is named from the UID and the tip's name joined by an underscore, and
        // msgTipInsDic uses the same key.
        var live = manager.transform.Find("machine_leave")!.GetComponent<MsgTip>()!;
        live.btnSure!.onClick.Invoke();
        Assert.Equal(["sure"], answers);
        Assert.False(live.sceneObject.activeSelf);
        Assert.False(managerObject.activeSelf);
        // An answered tip is hidden and kept in the dictionary under its key, ready to be shown
        // again.
        Assert.Same(live, manager.msgTipInsDic["machine_leave"]);

        Assert.True(manager.Show("machine", "leave", "Again?", null, () => answers.Add("cancel")));
        // The second Show takes the kept tip out of the dictionary while it is in use. The click
        // below goes to the same object and reaches the new cancel action, so no second copy was
        // made.
        Assert.Empty(manager.msgTipInsDic);
        live.btnCancel!.onClick.Invoke();
        Assert.Equal(["sure", "cancel"], answers);
        Assert.False(managerObject.activeSelf);
        // Made directly and not through the rig, so the test removes it itself.
        EngineObject.DestroyImmediate(managerObject);
    }

    [Fact]
    public void A_tip_with_no_buttons_or_no_template_is_refused_with_an_error()
    {
        var rt = _rig.Element("Bare", Vector2.Zero, new Vector2(10, 10), active: false);
        var tip = rt.sceneObject.AddComponent<MsgTip>();
        // Neither btnSure nor btnCancel is set, so nobody could close such a tip. Show returns
        // false and leaves the object inactive.
        Assert.False(tip.Show("?", null, null, null));
        Assert.False(rt.sceneObject.activeSelf);
        Assert.Contains(_rig.Errors, e => e.Contains("neither a sure nor a cancel button", StringComparison.Ordinal));
    }

    [Fact]
    public void A_drag_is_reported_in_the_objects_turned_frame_and_one_without_a_press_is_refused()
    {
        var rt = _rig.Element("Wheel", new Vector2(0, 0), new Vector2(200, 200));
        rt.sceneObject.AddComponent<Image>();
        // Turned a quarter so that the object's axes and the screen's differ; without the turn
        // both would give the same numbers.
        rt.localEulerAngles = new Vector3(0, 0, 90);
        var drag = rt.sceneObject.AddComponent<DragController>();
        var moves = new List<Vector2>();
        drag.handler = (x, y) => moves.Add(new Vector2(x, y));
        var data = new PointerEventData(null) { position = new Vector2(100, 100) };
        // Without OnPointerDown there is no starting point to measure from, so the handler is not
        // called and an error is logged.
        drag.OnDrag(data);
        Assert.Empty(moves);
        Assert.Contains(_rig.Errors, e => e.Contains("a drag with no press", StringComparison.Ordinal));

        drag.OnPointerDown(data);
        data.position = new Vector2(110, 100);
        drag.OnDrag(data);
        var move = Assert.Single(moves);
        // The pointer moved by (10, 0) on the screen. Seen from an object turned 90 degrees
        // anticlockwise, the screen's right is its own down, which gives (0, -10).
        Assert.Equal(0f, move.X, 3);
        Assert.Equal(-10f, move.Y, 3);
    }

    [Fact]
    public void A_relation_shows_one_object_while_its_button_can_be_pressed_and_the_other_while_not()
    {
        var rt = _rig.Element("Buy", Vector2.Zero, new Vector2(50, 50));
        var button = rt.sceneObject.AddComponent<Button>();
        var relation = rt.sceneObject.AddComponent<ButtonRelation>();
        relation.enableObj = new SceneObject("On");
        relation.disableObj = new SceneObject("Off");
        // The relation follows the button as frames run, so a frame has to pass after each change
        // before the two objects are compared.
        _rig.Frames(1);
        Assert.Equal((true, false), (relation.enableObj.activeSelf, relation.disableObj.activeSelf));
        button.interactable = false;
        _rig.Frames(1);
        Assert.Equal((false, true), (relation.enableObj.activeSelf, relation.disableObj.activeSelf));
    }

    [Fact]
    public void A_count_down_empties_its_fill_over_its_time()
    {
        var rt = _rig.Element("Timer", Vector2.Zero, new Vector2(50, 50));
        var image = rt.sceneObject.AddComponent<Image>();
        var countDown = rt.sceneObject.AddComponent<ProcessCountDown>();
        countDown.StartRun(1f, 0.5f);
        _rig.Frames(1);
        // A reading part way, so a fill that jumped straight to empty would fail. The later one,
        // after three more frames, shows that it does reach zero.
        Assert.Equal(0.25f, image.fillAmount, 3);
        _rig.Frames(3);
        Assert.Equal(0f, image.fillAmount, 3);
    }
}
