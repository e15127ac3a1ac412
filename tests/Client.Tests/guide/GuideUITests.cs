/*
 * Checks the overlay that presents guide steps: highlight copy, click area, shade, voice, arrow
 * panel and character. Show builds a GuideRig, starts the first step through its manager and runs
 * one frame; ClickAt then sends a pointer click and runs frames so the effect can be asserted.
 * Tests that need an extra control in place before the step starts build the rig by hand. The
 * guide manager and preferences keep static state, so Dispose has to reset them through the rig.
 */
using System.Numerics;
using Client.Tests.lua;
using Ext;
using Platform.Audio;
using Platform.Scene;
using D = Ext.GuideConfig.Data;

namespace Client.Tests.guide;

[Collection(ClientCollection.Name)]
public sealed class GuideUITests : IDisposable
{
    private readonly LuaRun _run = new();
    private GuideRig? _rig;

    public void Dispose()
    {
        // The rig goes first: it resets the guide manager and closes the preferences while the run
        // they were opened under still exists.
        _rig?.Dispose();
        _run.Dispose();
    }

    /// <summary>Shows the first step of <paramref name="steps"/> and lets one frame draw it.</summary>
    private GuideUI Show(params D[] steps)
    {
        _rig = new GuideRig(steps);
        _rig.Manager.CheckID(7);
        // The step's own type and param serve as the trigger, so the first step passed is the one
        // shown.
        _rig.Manager.Check(steps[0].GuideType, [steps[0].Param]);
        _run.Frames(1);
        return _rig.Live;
    }

    private void ClickAt(Vector2 at, int frames = 1)
    {
        GuideRig.Click(at);
        _run.Frames(frames);
    }

    private static Vector3[] Corners(RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        return corners;
    }

    private static AudioClip Voice(float seconds) => AudioClip.Create("voice", (int)(seconds * 8000), 1, 8000);

    [Fact]
    public void The_click_area_covers_the_copy_and_a_click_reaches_the_control_beneath_then_the_chain_goes_on()
    {
        var ui = Show(new D(1, hollowOut: "play", canClick: true, nextID: 2), new D(2, GuideType.PreGuide, preID: 1, hollowOut: "play"));
        var copy = ui.hollowOut.rectTransform!;

        // Control, copy and click area must share the same world corners. The copy itself is
        // inert, with raycasts off, its button disabled and no GuideHollowOut, so it cannot take
        // the click meant for the control.
        Assert.Equal(Corners(_rig!.Play), Corners(copy));
        Assert.Equal(Corners(copy), Corners((RectTransform)ui.button!.transform));
        Assert.Same(ui.shade!.transform, copy.parent);
        Assert.All(copy.sceneObject.GetComponentsInChildren<Platform.UI.Graphic>(true), g => Assert.False(g.raycastTarget));
        Assert.False(copy.sceneObject.GetComponent<Platform.UI.Button>()!.enabled);
        Assert.Null(copy.sceneObject.GetComponent<GuideHollowOut>());

        ClickAt(GuideRig.PlayCentre);
        // One click both presses the real control and ends step 1; nextID then brings step 2,
        // whose copy is the only one left on the shade.
        Assert.Equal((1, 0), (_rig.PlayClicks, _rig.BackdropClicks));
        Assert.Equal(2, _rig.Manager.CurrentData.ID);
        Assert.True(ui.sceneObject.activeSelf);
        Assert.Equal(1, _rig.CopiesOnShade);
    }

    [Fact]
    public void Without_clicks_allowed_a_click_anywhere_closes_the_step_and_nothing_beneath_receives_it()
    {
        var ui = Show(new D(1, hollowOut: "play"), new D(2, GuideType.Params, "again", hollowOut: "play"));
        // With canClick left out, the click area spans the whole 1280 × 720 canvas, so even a
        // click far from the control ends the step.
        Assert.Equal(new Vector2(1280, 720), ((RectTransform)ui.button!.transform).rect.size);

        ClickAt(new Vector2(100, 600));
        Assert.False(ui.sceneObject.activeSelf);
        _rig!.Manager.Check(GuideType.Params, ["again"]);
        _run.Frames(1);
        ClickAt(GuideRig.PlayCentre);
        Assert.False(ui.sceneObject.activeSelf);
        Assert.Equal((0, 0), (_rig.PlayClicks, _rig.BackdropClicks));
        Assert.Equal([0, 1, 2], _rig.Manager.finishID);
    }

    [Theory]
    [InlineData("play", 0.8f)]
    [InlineData("Mask", 0f)]
    public void The_shade_dims_unless_the_step_names_Mask(string hollowOut, float alpha)
    {
        // Built by hand because the "Mask" control must exist before the step starts. The rig's
        // shade begins at alpha 0.5, so both 0.8 and 0 show that the step set the colour.
        _rig = new GuideRig(new D(1, hollowOut: hollowOut));
        _rig.Control("Masked", new Vector2(300, 600), "Mask");
        _rig.Manager.CheckID(7);
        _rig.Manager.Check(GuideType.InitReward, []);

        Assert.False(_rig.Live.hollowOut.IsEmpty);
        Assert.Equal(alpha, _rig.Live.shade!.color.a);
        Assert.Equal(0f, _rig.Live.shade.color.r);
    }

    [Fact]
    public void A_three_second_voice_holds_clicks_for_three_seconds()
    {
        var ui = Show(new D(1, hollowOut: "play", canClick: true, audioClip: Voice(3f)));
        Assert.True(ui.audioSource!.isPlaying);

        // Three seconds are 180 frames at 60 a second. Show ran 1 and this runs 176, so the first
        // click comes after 177 and its own frame makes 178, still within the voice; 4 more make
        // 182, and the second click gets through.
        _run.Frames(60 * 3 - 4);
        ClickAt(GuideRig.PlayCentre);
        Assert.True(ui.sceneObject.activeSelf);
        Assert.Equal(0, _rig!.PlayClicks);
        _run.Frames(4);
        ClickAt(GuideRig.PlayCentre);
        Assert.False(ui.sceneObject.activeSelf);
        Assert.Equal(1, _rig.PlayClicks);
    }

    [Fact]
    public void Closing_during_a_voice_leaves_the_next_step_clickable()
    {
        var ui = Show(new D(1, hollowOut: "play", canClick: true, audioClip: Voice(3f)), new D(2, GuideType.Params, "next", hollowOut: "play", canClick: true));
        Assert.False(ui.button!.enabled);
        // The step closes while its voice still holds the button disabled. The button must be
        // usable as soon as the next step starts, before any frame runs, and the closed step still
        // counts in finishID.
        ui.ForceClose();

        _rig!.Manager.Check(GuideType.Params, ["next"]);
        Assert.True(ui.button.enabled);
        _run.Frames(1);
        ClickAt(GuideRig.PlayCentre);
        Assert.Equal(1, _rig.PlayClicks);
        Assert.Equal([0, 1, 2], _rig.Manager.finishID);
    }

    /// <summary>
    /// The offset is the copy's scaled half height plus 95: 50 × 1 + 95 = 145 and 50 × 2 + 95 =
    /// 195. Down puts the panel above the copy, Up puts it below with the arrow turned over.
    /// </summary>
    [Theory]
    [InlineData(ArrowDir.Down, 1f, false, 145f, 1f)]
    [InlineData(ArrowDir.Up, 1f, false, -145f, -1f)]
    [InlineData(ArrowDir.Down, 2f, true, 195f, 1f)]
    [InlineData(ArrowDir.Up, 2f, true, -195f, -1f)]
    public void The_arrow_panel_sits_beyond_the_copy_by_its_half_height_and_a_gap(ArrowDir dir, float scale, bool flip, float dy, float arrowY)
    {
        _rig = new GuideRig(new D(1, hollowOut: "big", arrowDir: dir, isFlip: flip, arrowTip: "Tap\\nPLAY"));
        var big = _rig.Control("Big", new Vector2(640, 360), "big");
        big.localScale = new Vector3(scale, scale, 1f);
        _rig.Manager.CheckID(7);
        _rig.Manager.Check(GuideType.InitReward, []);
        var ui = _rig.Live;
        var panel = ui.ArrowTipPanel!;

        Assert.True(panel.sceneObject.activeSelf);
        Assert.Equal(ui.hollowOut.rectTransform!.localPosition + new Vector3(0, dy, 0), panel.localPosition);
        Assert.Equal(new Vector3(1, arrowY, 1), ui.imgArrow!.localScale);
        // Panel and text are both mirrored, so the text's net x scale is -1 × -1 = 1 and it stays
        // readable.
        var mirror = flip ? new Vector3(-1, 1, 1) : Vector3.One;
        Assert.Equal((mirror, mirror), (panel.localScale, ui.arrowTip!.transform.localScale));
        Assert.Equal("Tap\nPLAY", ui.arrowTip.text);
    }

    [Fact]
    public void The_character_stands_at_its_place_with_its_bubble_and_goes_with_the_step()
    {
        var figure = new SceneObject("Figure", typeof(RectTransform));
        figure.SetActive(false);
        var ui = Show(new D(1, hollowOut: "play", character: figure, posIndex: 1, describe: "Welcome!\\nHave fun"));
        var holder = ui.character!;

        Assert.True(holder.activeSelf);
        // Index 1 is the right-hand place, which has isFlip: the holder is mirrored, and the tip
        // inside it is mirrored back so its words read correctly.
        Assert.Equal(ui.characterPos[1].point!.position, holder.transform.position);
        Assert.Equal(new Vector3(-1, 1, 1), holder.transform.localScale);
        Assert.Equal(new Vector3(-1, 1, 1), ui.characterTip!.transform.localScale);
        Assert.Equal("Welcome!\nHave fun", ui.characterTip.text);
        Assert.True(ui.characterTip.transform.parent!.sceneObject.activeSelf);
        var live = ui.characterTemplate!;
        Assert.Same(holder.transform, live.transform.parent);
        Assert.True(live.activeSelf);
        ClickAt(new Vector2(10, 10));
        Assert.True(live.IsDestroyed);
        Assert.False(holder.activeSelf);
    }

    [Fact]
    public void A_place_outside_the_list_leaves_the_character_where_it_was_and_an_empty_text_hides_the_bubble()
    {
        var figure = new SceneObject("Figure", typeof(RectTransform));
        var ui = Show(new D(1, hollowOut: "play", character: figure, posIndex: 5));

        // Only places 0 and 1 exist, so index 5 leaves the holder where the rig put it, at (240,
        // 160), and unflipped.
        Assert.Equal(new Vector3(640 - 400, 360 - 200, 0), ui.character!.transform.position);
        Assert.Equal(Vector3.One, ui.character.transform.localScale);
        Assert.False(ui.characterTip!.transform.parent!.sceneObject.activeSelf);
    }

    [Fact]
    public void A_control_that_registers_a_few_frames_late_is_still_highlighted()
    {
        var ui = Show(new D(1, hollowOut: "late", canClick: true));
        Assert.True(ui.hollowOut.IsEmpty);
        // While the control is still being looked for, a click must not end the step.
        ClickAt(new Vector2(10, 10));
        Assert.True(ui.sceneObject.activeSelf);

        _rig!.Control("Late", new Vector2(300, 600), "late");
        _run.Frames(2);
        Assert.False(ui.hollowOut.IsEmpty);
        ClickAt(new Vector2(300, 600));
        Assert.Equal([0, 1], _rig.Manager.finishID);
        Assert.Empty(_run.Errors);
    }

    [Fact]
    public void A_control_that_never_registers_is_logged_and_the_next_click_ends_the_guide()
    {
        var ui = Show(new D(1, hollowOut: "missing", canClick: true), new D(2, preID: 1));
        // Show has already run one frame, so this many more exhaust the lookup. A click anywhere
        // then ends step 1, and step 2, which names it as preID, must not be left waiting.
        _run.Frames(GuideUI.LOOKUP_FRAMES);

        Assert.Contains(_run.Errors, e => e.Contains("guide step 1 highlights \"missing\", which no registered control is", StringComparison.Ordinal));
        ClickAt(new Vector2(10, 10));
        Assert.False(ui.sceneObject.activeSelf);
        Assert.Equal([0, 1], _rig!.Manager.finishID);
        Assert.Empty(_rig.Manager.waitExecuteData);
    }

    [Fact]
    public void The_lua_action_runs_once_at_the_next_click()
    {
        var ui = Show(new D(1, hollowOut: "play", canClick: true, nextID: 2), new D(2, GuideType.PreGuide, preID: 1, hollowOut: "play", canClick: true));
        var calls = 0;
        // Set while step 1 is shown: the first click runs the action and clears it, so the second,
        // which ends step 2, leaves the count at 1.
        _rig!.Manager.luaAction = () => calls++;

        ClickAt(GuideRig.PlayCentre);
        ClickAt(GuideRig.PlayCentre);
        Assert.Equal(1, calls);
        Assert.Null(_rig.Manager.luaAction);
        Assert.False(ui.sceneObject.activeSelf);
    }

    [Fact]
    public void A_trigger_while_a_step_is_shown_closes_it_and_checks_once_it_has_ended()
    {
        var ui = Show(new D(1, hollowOut: "play"), new D(2, GuideType.Params, "shop", preID: 1, hollowOut: "play"));
        var trigger = new SceneObject("ShopButton").AddComponent<GuideTrigger>();
        trigger.guideType = GuideType.Params;
        trigger.param = ["shop"];

        trigger.Trigger();
        // Trigger does not act at once: step 1 is still current here, the first frame closes it,
        // and the second brings up step 2 for "shop".
        Assert.Equal(1, _rig!.Manager.CurrentData.ID);
        _run.Frames(1);
        Assert.False(ui.sceneObject.activeSelf);
        _run.Frames(1);
        Assert.Equal(2, _rig.Manager.CurrentData.ID);
        Assert.True(ui.sceneObject.activeSelf);
    }
}
