/*
 * Checks how FishController colours a fish and sets its animation speed. Colour is read back
 * twice, from the controller and from the renderer's property block, because the two could drift
 * apart. Blends advance with the frames that the shared ActionWorld runs, so each test starts a
 * tint and then steps time by hand. The speed tests cover a fish with no animation, with a legacy
 * one, and with a skeletal one beside it.
 */
using Client.Tests.actions;
using Client.Tests.update;
using FishGame;
using Platform.Animation;
using Platform.Mathematics;
using Platform.Rendering;
using Platform.Scene;

namespace Client.Tests.presentation;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other.
/// </summary>
[Collection(nameof(CipherSettingsCollection))]
public sealed class FishControllerTests : IDisposable
{
    private readonly ActionWorld _world = new(withManager: false);

    public void Dispose() => _world.Dispose();

    // A fish whose sprite renderer sits on a child, as a character's body does.
    private static (FishController Fish, SpriteRenderer Body) Fish()
    {
        var fish = new SceneObject("fish");
        var body = new SceneObject("body", typeof(SpriteRenderer));
        body.transform.SetParent(fish.transform, false);
        return (fish.AddComponent<FishController>(), body.GetComponent<SpriteRenderer>()!);
    }

    /// <summary>
    /// Copies the renderer's block into a fresh one, so the colour comes from the renderer and not
    /// from the controller's own record.
    /// </summary>
    private static Color BlockColor(IPropertyBlockRenderer renderer)
    {
        var block = new MaterialPropertyBlock();
        renderer.GetPropertyBlock(block);
        return block.GetColor(FishController.COLOR_PROPERTY);
    }

    [Fact]
    public void SetColor_goes_to_the_renderers_own_block_keeping_its_other_values_and_leaving_the_material_alone()
    {
        var (fish, body) = Fish();
        var other = new MaterialPropertyBlock();
        // An unrelated value put in beforehand shows whether SetColor merges into the existing
        // block or replaces it.
        other.SetFloat("_Glow", 0.7f);
        body.SetPropertyBlock(other);
        // A write to the shared material would change this version and recolour whatever else uses
        // that material.
        var version = body.sharedMaterial.version;

        fish.SetColor(new Color(0.2f, 0.4f, 0.6f, 1f));

        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 1f), fish.GetColor());
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 1f), BlockColor(body));
        var block = new MaterialPropertyBlock();
        body.GetPropertyBlock(block);
        Assert.Equal(0.7f, block.GetFloat("_Glow"));
        Assert.Equal(version, body.sharedMaterial.version);
    }

    [Fact]
    public void TintTo_blends_over_game_time_and_ends_on_the_colour_and_FadeTo_changes_only_alpha()
    {
        var (fish, body) = Fish();
        fish.SetColor(Color.white);

        Assert.True(fish.TintTo(1f, new Color(1f, 0f, 0f, 1f)));
        // Two frames of 0.25 s are half of the one-second blend, so green and blue fall from 1 to
        // 0.5.
        _world.Frames(2, 0.25f);
        Assert.Equal(new Color(1f, 0.5f, 0.5f, 1f), BlockColor(body));
        Assert.True(fish.isTinting);
        // Brings the total to 1.25 s, past the end, so an overshoot would show as a colour beyond
        // red.
        _world.Frames(3, 0.25f);
        Assert.Equal((new Color(1f, 0f, 0f, 1f), false), (fish.GetColor(), fish.isTinting));

        Assert.True(fish.FadeTo(0.5f, 0f));
        // Half of the 0.5 s fade: alpha is 0.5 while red, green and blue stay put.
        _world.Frames(1, 0.25f);
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), fish.GetColor());
        fish.StopTint();
        // One second is more than the fade had left, so alpha would reach 0 here if StopTint had
        // not ended it.
        _world.Frames(4, 0.25f);
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), BlockColor(body));
    }

    [Fact]
    public void A_zero_duration_sets_at_once_even_without_a_renderer_but_a_blend_needs_one()
    {
        var bare = new SceneObject("bare").AddComponent<FishController>();

        // Without a renderer a timed blend is refused and the stored colour stays white, whereas a
        // zero duration is accepted and stored.
        Assert.False(bare.TintTo(1f, Color.red));
        Assert.Equal(Color.white, bare.GetColor());
        Assert.True(bare.TintTo(0f, Color.red));
        Assert.Equal(Color.red, bare.GetColor());
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => bare.TintTo(float.NaN, Color.red));
        Assert.Contains("FishController on 'bare'", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void SetAnimationSpeed_sets_every_legacy_state_and_is_false_without_an_animation()
    {
        var (fish, _) = Fish();
        Assert.False(fish.SetAnimationSpeed(2f));

        var swimmer = new SceneObject("swimmer");
        var animation = swimmer.AddComponent<Platform.Animation.Animation>();
        animation.AddClip(new AnimationClip("swim") { length = 1f }, "swim");
        animation.AddClip(new AnimationClip("turn") { length = 1f }, "turn");
        var controller = swimmer.AddComponent<FishController>();

        Assert.True(controller.SetAnimationSpeed(0.5f));
        Assert.All(animation.states, s => Assert.Equal(0.5f, s.speed));
        // A negative speed throws, and the message names the state at which it was refused.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => controller.SetAnimationSpeed(-1f));
        Assert.Contains("AnimationState 'swim'", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void SetAnimationSpeed_sets_the_skeletal_animations_time_scale_first()
    {
        var swimmer = new SceneObject("skeletal swimmer");
        var legacy = swimmer.AddComponent<Platform.Animation.Animation>();
        legacy.AddClip(new AnimationClip("swim") { length = 1f }, "swim");
        var skeleton = swimmer.AddComponent<Platform.Skeletal.SkeletonRenderer>();
        var controller = swimmer.AddComponent<FishController>();

        Assert.True(controller.SetAnimationSpeed(0.25f));

        Assert.Equal(0.25f, skeleton.timeScale);
        // The legacy states keep speed 1: once a skeleton is found, the call sets its time scale
        // and leaves the legacy animation alone.
        Assert.All(legacy.states, s => Assert.Equal(1f, s.speed));
    }
}
