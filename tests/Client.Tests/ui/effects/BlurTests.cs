/*
 * Checks the handshake between a blur window and the camera effect that captures its background.
 * Each test builds an EffectRig and most add a camera first, because adding the view is what
 * starts the request. The view then hides and waits, one frame runs the capture, and a callback
 * hands the texture over. The other cases follow the ways out: a window destroyed early, no
 * material, no camera, and a down-sample that is refused or too large.
 */
using System.Numerics;
using Client.Tests.update;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;
using Vireo.UI;

namespace Client.Tests.ui.effects;

/// <summary>
/// xUnit runs classes of one collection one after another, so tests sharing this collection's name
/// never overlap.
/// </summary>
[Collection(nameof(CipherSettingsCollection))]
public sealed class BlurTests
{
    /// <summary>
    /// The effect starts switched off, so a later enabled flag shows that something requested a
    /// capture.
    /// </summary>
    private static ScreenBlurEffect BlurCamera(bool withMaterial = true)
    {
        var cameraObject = new SceneObject("Main Camera", typeof(Camera));
        var effect = cameraObject.AddComponent<ScreenBlurEffect>();
        effect.enabled = false;
        if (withMaterial)
            effect.blur_mat = new Material(Shader.Register("Test/Blur"));
        return effect;
    }

    /// <summary>
    /// Needs its camera in place beforehand: the request is already pending when this returns.
    /// </summary>
    private static BlurView Window(EffectRig rig)
    {
        var window = rig.Ui("dialog", new Vector2(400, 300));
        return window.AddComponent<BlurView>();
    }

    [Fact]
    public void The_window_waits_hidden_for_its_capture_then_shows_over_it()
    {
        using var rig = new EffectRig();
        var effect = BlurCamera();
        var view = Window(rig);

        Assert.False(view.sceneObject.activeSelf);
        Assert.True(view.waiting);
        Assert.True(effect.enabled);
        var background = view.transform.GetChild(0);
        Assert.Equal(BlurView.BackgroundName, background.sceneObject.Name);

        rig.Frames();

        // The background child is stretched to the window, 400 by 300, although its texture is a
        // quarter of the screen each way.
        Assert.Equal(new Vector2(400, 300), ((RectTransform)background).rect.size);
        Assert.True(view.sceneObject.activeSelf);
        Assert.False(effect.enabled, "one capture, then the effect switches off");
        var texture = view.background!;
        Assert.Equal((Screen.width / 4, Screen.height / 4), (texture.width, texture.height));
        Assert.Same(texture.texture, background.sceneObject.GetComponent<RawImage>()!.texture);
        Assert.Equal(4, effect.lastIterations);

        // The view owns the captured texture, so destroying the window must release it.
        EngineObject.DestroyImmediate(view.sceneObject);
        Assert.False(texture.IsCreated());
    }

    [Fact]
    public void A_window_destroyed_before_its_capture_cancels_it_and_releases_a_late_one()
    {
        using var rig = new EffectRig();
        var effect = BlurCamera();
        var view = Window(rig);
        // Kept before the window goes, so the test can deliver a capture after the cancellation.
        var pending = effect.blur_callback!;

        EngineObject.DestroyImmediate(view.sceneObject);

        Assert.False(effect.enabled);
        Assert.False(effect.render_blur_screenShot);
        var late = new RenderTexture(8, 8);
        // Nobody is left to show this texture, so the callback itself has to release it.
        pending(late);
        Assert.False(late.IsCreated());
    }

    [Fact]
    public void Without_a_blur_material_the_window_shows_at_once()
    {
        using var rig = new EffectRig();
        BlurCamera(withMaterial: false);
        var view = Window(rig);

        Assert.True(view.sceneObject.activeSelf);
        Assert.False(view.waiting);
        Assert.Equal(0, view.transform.childCount);
    }

    [Fact]
    public void Without_a_camera_of_that_name_the_window_shows_at_once()
    {
        using var rig = new EffectRig();
        var view = Window(rig);
        Assert.True(view.sceneObject.activeSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void A_down_sample_below_one_is_refused(int downSample)
    {
        using var rig = new EffectRig();
        var effect = BlurCamera();
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => effect.EnableBlurRender(new BlurData { blur_down_sample = downSample }, _ => { }));
        Assert.Contains("down-sample must be at least 1", error.Message);
        // The refusal comes before the effect is switched on, so no capture stays pending.
        Assert.False(effect.enabled);
    }

    [Fact]
    public void A_down_sample_larger_than_the_screen_hands_no_texture_and_the_window_still_shows()
    {
        using var rig = new EffectRig();
        var effect = BlurCamera();
        // Starts as a real texture, so the null below proves that the callback ran and handed over
        // null.
        RenderTexture? received = new(1, 1);
        effect.EnableBlurRender(new BlurData { blur_down_sample = 5000 }, t => received = t);

        rig.Frames();

        Assert.Null(received);
        Assert.False(effect.enabled);
        Assert.Contains(rig.World.Run.Logs, l => l.Contains("down-sample 5000 is larger than"));

        // A template may set the field itself: the window is not left waiting.
        effect.blur_down_sample = 0;
        var view = Window(rig);
        // Written on both sides of the window's creation, so the field is zero at the capture
        // whatever the request stored in it.
        effect.blur_down_sample = 0;
        rig.Frames();
        Assert.True(view.sceneObject.activeSelf);
        Assert.Null(view.background);
    }
}
