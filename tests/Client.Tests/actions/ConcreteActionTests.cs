/*
 * Checks what the single actions do to a scene object: moving, scaling, turning, jumping, fading,
 * tinting, counting and switching visibility or activity. Most tests start actions with RunAction
 * in an ActionWorld and step 0.25 s frames, so a 1 s action is half done after two frames and ends
 * on the fourth. Where one exact progress matters, the test calls StartWithTarget and then Update
 * itself, without the manager. Relative actions are expected to add their share to the present
 * value, while absolute ones blend from a captured start to a fixed end.
 */
using System.Numerics;
using Client.Tests.update;
using Platform.Mathematics;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;
using Vireo.Actions;

namespace Client.Tests.actions;

[Collection(nameof(CipherSettingsCollection))]
public sealed class ConcreteActionTests
{
    [Fact]
    public void Relative_moves_add_up_and_an_absolute_move_overrides_them()
    {
        using var world = new ActionWorld();
        var stacked = ActionWorld.NewObject();
        stacked.transform.localPosition = new Vector3(5, 5, 5);
        stacked.RunAction(MoveBy.Create(1f, new Vector3(1, 0, 0)));
        stacked.RunAction(MoveBy.Create(1f, new Vector3(0, 1, 0)));
        var overridden = ActionWorld.NewObject();
        overridden.RunAction(MoveBy.Create(1f, new Vector3(1, 0, 0)));
        overridden.RunAction(MoveBy.Create(1f, new Vector3(0, 1, 0)));
        // Started last, after both relative moves. The expected end is exactly -2 with no trace of
        // the two units they add, so the absolute position has to be the last one written in a
        // frame.
        overridden.RunAction(MoveTo.Create(1f, new Vector3(-2, 0, 0)));
        world.Frames(2);
        // Halfway through, each move has added 0.5 on its own axis to the start of 5.
        Assert.Equal(new Vector3(5.5f, 5.5f, 5), stacked.transform.localPosition);
        world.Frames(2);
        Assert.Equal(new Vector3(6, 6, 5), stacked.transform.localPosition);
        Assert.Equal(new Vector3(-2, 0, 0), overridden.transform.localPosition);
    }

    [Fact]
    public void A_relative_move_keeps_an_outside_change_made_while_it_runs()
    {
        using var world = new ActionWorld();
        var target = ActionWorld.NewObject();
        target.RunAction(MoveBy.Create(1f, new Vector3(4, 0, 0)));
        world.Frames(2);
        // The change comes from outside, between two steps. The move adds only its own share per
        // step, so Y keeps the 10; writing start plus progress would put Y back to 0.
        target.transform.localPosition += new Vector3(0, 10, 0);
        world.Frames(2);
        Assert.Equal(new Vector3(4, 10, 0), target.transform.localPosition);
    }

    [Fact]
    public void ScaleBy_adds_its_delta_and_ScaleTo_blends_to_the_target()
    {
        using var world = new ActionWorld();
        var added = ActionWorld.NewObject();
        added.transform.localScale = new Vector3(2, 2, 2);
        // The delta is added, not multiplied: 2 + 1 gives 3, where a factor of one would leave 2.
        added.RunAction(ScaleBy.Create(0.5f, Vector3.One));
        var blended = ActionWorld.NewObject();
        blended.RunAction(ScaleTo.Create(0.5f, new Vector3(3, 1, 1)));
        world.Frames(1);
        // Half of the way from 1 to 3 on X; Y and Z already have their target value.
        Assert.Equal(new Vector3(2, 1, 1), blended.transform.localScale);
        world.Frames(1);
        Assert.Equal(new Vector3(3, 3, 3), added.transform.localScale);
        Assert.Equal(new Vector3(3, 1, 1), blended.transform.localScale);
    }

    [Fact]
    public void Rotations_turn_by_euler_degrees_and_to_a_rotation()
    {
        using var world = new ActionWorld();
        var by = ActionWorld.NewObject();
        by.RunAction(RotateBy.Create(1f, new Vector3(0, 0, 90)));
        by.RunAction(RotateBy.Create(1f, new Vector3(0, 0, 30)));
        var to = ActionWorld.NewObject();
        to.RunAction(RotateTo.Create(1f, new Vector3(0, 0, 90)));
        world.Frames(4);
        // The two turns add up, 90 + 30. The angles are compared to three decimals only, as they
        // are read back from the transform's rotation.
        Assert.Equal(120f, by.transform.localEulerAngles.Z, 3);
        Assert.Equal(90f, to.transform.localEulerAngles.Z, 3);
    }

    /// <summary>
    /// Two jumps share the progress from 0 to 1, so each arc spans half of it: the peaks lie at
    /// 0.25 and 0.75, and the object is back on the line at 0.5 and 1. At 0.25 the expected
    /// position is X = 40 * 0.25 = 10 and Y = 20 * 0.25 + 100 = 105.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 100f)]
    [InlineData(0.5f, 0f)]
    [InlineData(0.75f, 100f)]
    [InlineData(1f, 0f)]
    public void JumpBy_makes_arcs_of_its_height_above_the_straight_line(float progress, float aboveLine)
    {
        using var world = new ActionWorld();
        var target = ActionWorld.NewObject();
        var jump = JumpBy.Create(1f, new Vector3(40, 20, 0), 100f, 2);
        // Gives the action its object and its start position, so it has to come before Update.
        jump.StartWithTarget(target);
        jump.Update(progress);
        var position = target.transform.localPosition;
        Assert.Equal(40f * progress, position.X, 3);
        Assert.Equal(20f * progress + aboveLine, position.Y, 3);
    }

    [Fact]
    public void JumpTo_lands_on_its_position_and_BezierTo_follows_the_quadratic_curve()
    {
        using var world = new ActionWorld();
        var jumper = ActionWorld.NewObject();
        jumper.RunAction(JumpTo.Create(1f, new Vector3(8, 0, 0), 50f, 3));
        var curve = ActionWorld.NewObject();
        var bezier = BezierTo.Create(1f, new Vector3(10, 0, 0), new Vector3(5, 10, 0));
        bezier.StartWithTarget(curve);
        bezier.Update(0.5f);
        // At one half, a quadratic curve weighs start, control point and end by 1/4, 1/2 and 1/4.
        // X is 5 * 0.5 + 10 * 0.25 = 5 and Y is 10 * 0.5 = 5.
        Assert.Equal(new Vector3(5, 5, 0), curve.transform.localPosition);
        world.Frames(4);
        Assert.Equal(new Vector3(8, 0, 0), jumper.transform.localPosition);
    }

    /// <summary>
    /// One object for each place a fade can write to, plus a bare one with none of them, whose fade
    /// still has to finish.
    /// </summary>
    [Fact]
    public void FadeTo_writes_to_the_group_first_then_the_graphic_then_the_sprite()
    {
        using var world = new ActionWorld();
        var grouped = ActionWorld.NewUiObject();
        var group = grouped.AddComponent<CanvasGroup>();
        var groupedImage = grouped.AddComponent<Image>();
        var graphic = ActionWorld.NewUiObject();
        var image = graphic.AddComponent<Image>();
        image.color = new Color(0.2f, 0.4f, 0.6f, 1f);
        var sprite = ActionWorld.NewObject().AddComponent<SpriteRenderer>();
        var bare = ActionWorld.NewObject();
        grouped.RunAction(FadeOut.Create(0.5f));
        graphic.RunAction(FadeTo.Create(0.5f, 0.5f));
        sprite.sceneObject.RunAction(FadeOut.Create(0.5f));
        var nothing = bare.RunAction(FadeIn.Create(0.5f));
        world.Frames(2);
        Assert.Equal(0f, group.alpha);
        // The image beside the group keeps its own alpha, so the fade is not applied twice.
        Assert.Equal(1f, groupedImage.color.a);
        // Only alpha moves; the three colour channels stay as they were set.
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.5f), image.color);
        Assert.Equal(0f, sprite.color.a);
        Assert.True(nothing.Done);
    }

    [Fact]
    public void Fade2dSpriteTo_fades_every_sprite_below_and_passes_over_a_text_object()
    {
        using var world = new ActionWorld();
        var root = ActionWorld.NewObject("root");
        var rootSprite = root.AddComponent<SpriteRenderer>();
        // The label has no sprite of its own but sits between the root and the deep sprite, so the
        // search has to go on through it.
        var label = new SceneObject("label", typeof(RectTransform));
        label.transform.SetParent(root.transform);
        var text = label.AddComponent<Text>();
        var deep = new SceneObject("deep");
        deep.transform.SetParent(label.transform);
        var deepSprite = deep.AddComponent<SpriteRenderer>();
        deepSprite.color = new Color(1f, 0f, 0f, 1f);
        root.RunAction(Fade2dSpriteOut.Create(0.5f));
        world.Frames(2);
        Assert.Equal(0f, rootSprite.color.a);
        // The sprite stays red and loses only its alpha.
        Assert.Equal(new Color(1f, 0f, 0f, 0f), deepSprite.color);
        Assert.Equal(1f, text.color.a);

        // Here the target itself has no sprite. The fade then leaves the child alone as well, so a
        // sprite on the target is needed for the ones below to be reached.
        var noSprite = ActionWorld.NewObject();
        var childSprite = new SceneObject("child").AddComponent<SpriteRenderer>();
        childSprite.transform.SetParent(noSprite.transform);
        noSprite.RunAction(Fade2dSpriteOut.Create(0.5f));
        world.Frames(2);
        Assert.Equal(1f, childSprite.color.a);
    }

    [Fact]
    public void TintBy_stacks_on_the_graphic_and_TintTo_falls_back_to_the_sprite()
    {
        using var world = new ActionWorld();
        var graphic = ActionWorld.NewUiObject().AddComponent<Image>();
        graphic.color = new Color(0f, 0f, 0f, 1f);
        graphic.sceneObject.RunAction(TintBy.Create(0.5f, new Color(0.5f, 0f, 0f, 0f)));
        graphic.sceneObject.RunAction(TintBy.Create(0.5f, new Color(0f, 0.25f, 0f, 0f)));
        var sprite = ActionWorld.NewObject().AddComponent<SpriteRenderer>();
        sprite.sceneObject.RunAction(TintTo.Create(0.5f, new Color(0f, 1f, 0f, 0.5f)));
        world.Frames(2);
        // Both deltas are added to black on different channels, and their alpha of 0 leaves the
        // alpha at 1.
        Assert.Equal(new Color(0.5f, 0.25f, 0f, 1f), graphic.color);
        // TintTo, unlike the fades, sets all four channels, so alpha goes to 0.5 too.
        Assert.Equal(new Color(0f, 1f, 0f, 0.5f), sprite.color);
    }

    [Fact]
    public void Numberic_hands_every_value_to_its_callback_ending_on_the_last()
    {
        using var world = new ActionWorld();
        var values = new List<float>();
        ActionWorld.NewObject().RunAction(Numberic.Create(1f, 10f, 20f, values.Add));
        // One frame more than the action lasts, to show that no further value is sent after the
        // end. The start value 10 is not sent either: the first call comes after a quarter of the
        // way, with 12.5.
        world.Frames(5);
        Assert.Equal([12.5f, 15f, 17.5f, 20f], values);
    }

    [Fact]
    public void Visibility_and_activity_switches_act_on_the_renderer_and_the_object()
    {
        using var world = new ActionWorld();
        var sprite = ActionWorld.NewObject().AddComponent<SpriteRenderer>();
        var target = sprite.sceneObject;
        // The switches take no time: the first acts in frame one, which also uses up half of the
        // delay. The delay ends in frame two, and the toggle follows in that same frame.
        target.RunAction(Sequence.Create(Visible.Create(false), DelayTime.Create(0.5f), VisibleToggle.Create()));
        world.Frames(1);
        Assert.False(sprite.enabled);
        world.Frames(1);
        Assert.True(sprite.enabled);

        var other = ActionWorld.NewObject();
        // The object is inactive during the delay, yet the sequence must go on running, or nothing
        // would switch it back on.
        other.RunAction(Sequence.Create(ActiveToggle.Create(), DelayTime.Create(0.5f), Active.Create(true)));
        world.Frames(1);
        Assert.False(other.activeSelf);
        world.Frames(1);
        Assert.True(other.activeSelf);
        // Without a renderer there is nothing to toggle, and the action still finishes.
        var bare = ActionWorld.NewObject().RunAction(VisibleToggle.Create());
        world.Frames(1);
        Assert.True(bare.Done);
    }
}
