/*
 * Tests PokerController, the card that is peeled open by dragging, through a CardRig holding its
 * world, image, material, animator and drag handler. A drag or the animated x changes curVector,
 * and the tests compare that vector and the shader vectors derived from it with values worked out
 * from the constants below. Passing the threshold by drag calls the open callback and turns touch
 * off, whereas the animated vector only moves the peel. Animator triggers take effect on the next
 * frame, so state names are read after Frames(1).
 */
using System.Numerics;
using Client.Tests.update;
using Platform.Services;
using Vireo;

namespace Client.Tests.presentation;

/// <summary>
/// The peeled card on a 200 × 200 rectangle with the default aspect 0.7, zoom 0.7 and curl radius 0.1: the full
/// peel is 0.7 + 0.1π along x and 1 + 0.1π along y, and 100 pixels of drag are 0.5 ÷ 0.7 of peel. The card's
/// first frame applies its animated vector (0, 0), which starts the peel at a hair's breadth (0.0014, 0.0013);
/// vectors are compared to 3e-3.
/// </summary>
[Collection(nameof(CipherSettingsCollection))]
public sealed class PokerControllerTests
{
    /// <summary>
    /// Curl radius times π, about 0.314: the extra travel the curl adds to each full peel. FullX is
    /// thus about 1.014 and FullY about 1.314.
    /// </summary>
    private const float Jianxi = 0.1f * 3.1415927f;
    private const float FullX = 0.7f + Jianxi;
    private const float FullY = 1f + Jianxi;
    /// <summary>
    /// 100 pixels are half of the 200-pixel rectangle, divided by the zoom of 0.7: about 0.714.
    /// </summary>
    private const float PerHundred = 0.5f / 0.7f;

    [Fact]
    public void At_creation_the_card_draws_with_its_own_material_its_back_and_effect_and_lists_its_ani_triggers()
    {
        using var rig = new CardRig("ani_flip", "ani_spin").Open();

        Assert.NotEqual("peel", rig.Material.Name);
        Assert.Same(rig.Material, rig.Image.material);
        // Aspect × zoom, zoom, and radius × zoom: 0.7 × 0.7 = 0.49, 0.7, and 0.1 × 0.7 = 0.07.
        AssertNear(new Vector4(0.49f, 0.7f, 0.07f, 0f), rig.Vec("_Vec2"));
        Assert.Same(rig.Back, rig.Material.GetTexture("_BackTex"));
        Assert.Same(rig.Card.Effect[1], rig.Material.GetTexture("_Effect"));
        Assert.Equal(["ani_flip", "ani_spin"], rig.Card.aniTriggerNames);
    }

    /// <summary>
    /// Each row gives a property, the value set and the value kept. Aspect keeps to 0.2–5, zoom to
    /// 0.1–1 and radius to 0.05–0.3, while MAXShow takes what it is given, even a negative number.
    /// </summary>
    public static TheoryData<string, float, float> Clamps => new()
    {
        { nameof(PokerController.AspectRatio), 0.1f, 0.2f },
        { nameof(PokerController.AspectRatio), 9f, 5f },
        { nameof(PokerController.AspectRatio), 1.5f, 1.5f },
        { nameof(PokerController.OverallZoom), 0f, 0.1f },
        { nameof(PokerController.OverallZoom), 2f, 1f },
        { nameof(PokerController.R), 0.01f, 0.05f },
        { nameof(PokerController.R), 1f, 0.3f },
        { nameof(PokerController.MAXShow), 7f, 7f },
        { nameof(PokerController.MAXShow), -1f, -1f },
    };

    [Theory]
    [MemberData(nameof(Clamps))]
    public void The_shape_properties_keep_to_their_ranges_and_reset_the_shader_vector(string property, float given, float kept)
    {
        using var rig = new CardRig().Open();
        var p = typeof(PokerController).GetProperty(property)!;
        p.SetValue(rig.Card, given);

        Assert.Equal(kept, (float)p.GetValue(rig.Card)!);
        var c = rig.Card;
        // Computed from the values kept, not those given: an aspect of 9 is held at 5, so the
        // first component is 5 × 0.7 = 3.5. MAXShow has no part in this vector.
        AssertNear(new Vector4(c.AspectRatio * c.OverallZoom, c.OverallZoom, c.R * c.OverallZoom, 0f), rig.Vec("_Vec2"));
    }

    [Fact]
    public void A_drag_past_the_threshold_opens_the_card_once_clamps_the_peel_and_turns_touch_off()
    {
        using var rig = new CardRig().Open();
        var opened = 0;
        rig.Card.OnCardOpen(() => opened++);

        // 0.714 of peel is short of the 1.014 needed, so the card stays closed and the vector is
        // not clamped.
        rig.DragBy(new Vector2(100, 0));
        Assert.Equal(0, opened);
        AssertNear(new Vector2(PerHundred, 0), rig.Card.curVector);

        rig.DragBy(new Vector2(100, 0), new Vector2(100, 0));
        Assert.Equal(1, opened);
        Assert.False(rig.Drag.canTouch);
        AssertNear(new Vector2(FullX, 0), rig.Card.curVector);
        AssertNear(new Vector4(FullX * 0.7f, 0, 1, 0), rig.Vec("_Vec"));
        // Fully peeled, the face has slid all the way: k = 1.
        AssertNear(new Vector4(FullX / 0.7f, 0, 1, 0), rig.Vec("_Vec3"));

        // Touch is off by now, so dragging back neither closes the card nor calls the callback
        // again.
        rig.DragBy(new Vector2(-300, 0));
        Assert.Equal(1, opened);
        AssertNear(new Vector2(FullX, 0), rig.Card.curVector);
        rig.World.Frames(1);
        Assert.Equal("face", rig.Animator.currentStateName);
    }

    [Fact]
    public void An_open_callback_that_fails_still_turns_touch_off_so_the_card_opens_once()
    {
        using var rig = new CardRig().Open();
        var calls = 0;
        rig.Card.OnCardOpen(() =>
        {
            calls++;
            throw new InvalidOperationException("the script failed");
        });

        // 300 pixels are about 2.14 of peel, well past the threshold. The callback's exception
        // reaches the caller, and the second drag then finds touch off, which keeps the count at
        // 1.
        Assert.Throws<InvalidOperationException>(() => rig.DragBy(new Vector2(300, 0)));
        rig.DragBy(new Vector2(300, 0));

        Assert.Equal(1, calls);
        Assert.False(rig.Drag.canTouch);
    }

    /// <summary>
    /// Covers both axes and both signs. With MAXShow at 0.5 the card opens and is clamped at half
    /// the full peel: about 0.507 along x and 0.657 along y, with the sign of the drag.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, FullX)]
    [InlineData(0f, 1f, FullY)]
    [InlineData(0f, -1f, FullY)]
    [InlineData(-1f, 0f, FullX)]
    public void The_card_opens_at_max_show_times_the_full_peel_along_the_drag(float dx, float dy, float full)
    {
        using var rig = new CardRig().Open();
        rig.Card.MAXShow = 0.5f;
        var opened = false;
        rig.Card.OnCardOpen(() => opened = true);

        rig.DragBy(new Vector2(dx, dy) * 300);

        Assert.True(opened);
        AssertNear(new Vector2(dx, dy) * (full * 0.5f), rig.Card.curVector);
    }

    [Fact]
    public void With_loop_show_a_drag_past_the_full_peel_folds_back_the_other_way_and_never_opens()
    {
        using var rig = new CardRig().Open();
        rig.Card.loopShow = true;
        var opened = false;
        rig.Card.OnCardOpen(() => opened = true);

        rig.DragBy(new Vector2(200, 0));

        Assert.False(opened);
        Assert.True(rig.Drag.canTouch);
        // 200 pixels are about 1.429 of peel. Folding back gives 2 × 1.014 − 1.429 = 0.600 with
        // the sign turned, and the shader gets that times the zoom, about −0.420.
        AssertNear(new Vector2(-(2 * FullX - 2 * PerHundred), 0), rig.Card.curVector);
        AssertNear(new Vector4(-(2 * FullX - 2 * PerHundred) * 0.7f, 0, -1, 0), rig.Vec("_Vec"));
    }

    [Fact]
    public void Below_the_no_move_share_the_face_stays_put()
    {
        using var rig = new CardRig().Open();

        // 20 pixels are about 0.143 of peel, some 14% of the full 1.014. The third component stays
        // 1 because it carries the showPointText flag and not a distance.
        rig.DragBy(new Vector2(20, 0));

        var v3 = rig.Vec("_Vec3");
        Assert.Equal((0f, 0f, 1f), (v3.X, v3.Y, v3.Z));
    }

    [Fact]
    public void The_animated_vector_sets_the_peel_without_opening_and_the_text_flag_follows()
    {
        using var rig = new CardRig().Open();
        var opened = false;
        rig.Card.OnCardOpen(() => opened = true);

        rig.Card.x = 0.4f;
        rig.World.Frames(1);
        // The animated x is taken as a share of 0.7: 0.4 ÷ 0.7 × 1.014 is about 0.580.
        AssertNear(new Vector2(0.4f * FullX / 0.7f, 0), rig.Card.curVector);

        // Far beyond the range, so the peel is clamped to FullX; even fully peeled this way the
        // card does not open and touch stays on.
        rig.Card.x = 5f;
        rig.Card.showPointText = false;
        rig.World.Frames(1);
        Assert.False(opened);
        Assert.True(rig.Drag.canTouch);
        AssertNear(new Vector2(FullX, 0), rig.Card.curVector);
        Assert.Equal(0f, rig.Vec("_Vec3").Z);
    }

    [Fact]
    public void Show_card_with_ani_plays_one_of_the_ani_triggers_and_without_any_falls_back_to_face_with_a_log()
    {
        using (var rig = new CardRig("ani_flip", "ani_spin").Open())
        {
            // Fixes the random choice for repeatable runs; the check still accepts either trigger,
            // so it does not depend on the random sequence.
            EngineRandom.InitState(3);
            rig.Card.ShowCard(true);
            rig.World.Frames(1);
            Assert.Contains(rig.Animator.currentStateName, new[] { "ani_flip", "ani_spin" });
            Assert.False(rig.Drag.canTouch);
        }

        using var plain = new CardRig().Open();
        plain.Card.ShowCard(true);
        plain.World.Frames(1);
        Assert.Equal("face", plain.Animator.currentStateName);
        Assert.Contains(plain.World.Run.Logs, l => l.Contains("no \"ani_\" triggers", StringComparison.Ordinal));
    }

    [Fact]
    public void Reset_card_plays_idle_and_leaves_touch_to_the_script()
    {
        using var rig = new CardRig().Open();
        // Opens the card first, because that is what turns touch off. ResetCard must not turn it
        // on again; whoever resets the card has to set canTouch.
        rig.DragBy(new Vector2(300, 0));
        rig.World.Frames(1);

        rig.Card.ResetCard();
        rig.World.Frames(1);

        Assert.Equal("idle", rig.Animator.currentStateName);
        Assert.False(rig.Drag.canTouch);
    }

    [Fact]
    public void Set_idx_shows_a_face_and_one_beyond_the_faces_is_an_index_error()
    {
        using var rig = new CardRig().Open();

        rig.Card.SetIdx(2);
        Assert.Same(rig.Faces[2], rig.Image.sprite);

        // Indices run from 0 to 2 for three faces. The bad index is refused before the image is
        // touched, so the earlier face stays.
        var error = Assert.Throws<IndexOutOfRangeException>(() => rig.Card.SetIdx(3));
        Assert.Contains("face 3 is outside the 3 card faces", error.Message, StringComparison.Ordinal);
        Assert.Same(rig.Faces[2], rig.Image.sprite);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 3e-3f, $"expected {expected}, got {actual}");

    private static void AssertNear(Vector4 expected, Vector4 actual) =>
        Assert.True(Vector4.Distance(expected, actual) < 3e-3f, $"expected {expected}, got {actual}");
}
