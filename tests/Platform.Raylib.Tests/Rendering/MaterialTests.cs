/*
 * Draws small scenes in the shared window and compares captured pixels with colours worked out by
 * hand, to check shader parameters, property blocks, a shader that does not compile, a camera
 * image effect and a rectangular mask. Each test builds a TestScene, adds its objects, calls Draw
 * and reads the capture through TestScene.Pixel, whose y counts up from the bottom. The window,
 * its frame statistics and the log come from the fixture and outlive a single test, so the test
 * that counts log entries clears the log first.
 */
using Platform.Mathematics;
using Platform.Rendering;

namespace Platform.Raylib.Tests.Rendering;

[Collection(WindowCollection.Name)]
public sealed class MaterialTests(WindowFixture fixture)
{
    [SkippableFact]
    public void Shader_parameters_reach_the_program_by_name()
    {
        var scene = new TestScene(fixture.Window);
        var material = new Material(Shader.Register(TestShaders.TintName));
        // The shader multiplies the colour by the amount and ignores the quad's own colour: 0.2 ×
        // 0.5 × 255 = 25.5, 0.4 × 0.5 × 255 = 51 and 0.8 × 0.5 × 255 = 102, which gives the (26,
        // 51, 102) expected below. Both names must match the uniforms in the GLSL source.
        material.SetColor("_Tint", new Color(0.2f, 0.4f, 0.8f, 1f));
        material.SetFloat("_Amount", 0.5f);
        var graphic = scene.AddUI<SolidGraphic>("tinted", 40, 40, 60, 60);
        graphic.material = material;

        var capture = scene.Draw();

        ColorAssert.Near(new Color32(26, 51, 102, 255), TestScene.Pixel(capture, 70, 70), where: "inside the tinted quad");
        ColorAssert.Near(TestScene.Background, TestScene.Pixel(capture, 20, 20), where: "outside it");
    }

    [SkippableFact]
    public void Renderers_sharing_a_material_draw_with_their_own_property_blocks_and_the_material_is_not_touched()
    {
        var scene = new TestScene(fixture.Window);
        var white = Texture2D.FromPixels(1, 1, [new Color32(255, 255, 255, 255)], "white");
        // One texel at 1/30 pixels per unit is 30 units wide, so a sprite covers 30 window pixels
        // and the three, 100 apart, do not touch.
        var sprite = Sprite.Create(white, new Rect(0, 0, 1, 1), new System.Numerics.Vector2(0.5f, 0.5f), 1f / 30f);
        var red = scene.AddSprite(sprite, 60, 120);
        var plain = scene.AddSprite(sprite, 160, 120);
        var blue = scene.AddSprite(sprite, 260, 120);
        var properties = new MaterialPropertyBlock();
        properties.SetColor(Material.ColorName, new Color(1f, 0f, 0f, 1f));
        red.SetPropertyBlock(properties);
        // The same block object is refilled for the blue renderer, so the red check below passes
        // only if the first renderer kept the values it was given.
        properties.SetColor(Material.ColorName, new Color(0f, 0f, 1f, 1f));
        blue.SetPropertyBlock(properties);
        var shared = SpriteRenderer.defaultSpriteMaterial;
        // Read just before drawing, so the equality check below shows that drawing with the blocks
        // left the shared material's version alone.
        var version = shared.version;

        var capture = scene.Draw();

        ColorAssert.Near(new Color32(255, 0, 0, 255), TestScene.Pixel(capture, 60, 120), where: "the red block");
        ColorAssert.Near(new Color32(255, 255, 255, 255), TestScene.Pixel(capture, 160, 120), where: "no block");
        ColorAssert.Near(new Color32(0, 0, 255, 255), TestScene.Pixel(capture, 260, 120), where: "the blue block");
        Assert.Same(shared, plain.sharedMaterial);
        Assert.Equal(version, shared.version);

        // With the block gone the renderer must fall back to the material's white, which shows
        // that the red was not stored elsewhere.
        red.SetPropertyBlock(null);
        capture = scene.Draw();
        ColorAssert.Near(new Color32(255, 255, 255, 255), TestScene.Pixel(capture, 60, 120), where: "the block removed");
    }

    [SkippableFact]
    public void A_shader_that_fails_to_compile_is_named_in_an_error_and_drawn_with_the_default_program()
    {
        // The log is shared with other tests, and an earlier entry about this shader would upset
        // the Single check below.
        fixture.Log.Clear();
        var scene = new TestScene(fixture.Window);
        var graphic = scene.AddUI<SolidGraphic>("broken", 40, 40, 60, 60);
        graphic.color = new Color(0f, 1f, 0f, 1f);
        graphic.material = new Material(Shader.Register(TestShaders.BrokenName));

        var capture = scene.Draw();

        Assert.Contains(fixture.Log.Errors, e => e.Contains($"Shader '{TestShaders.BrokenName}' failed to compile", StringComparison.Ordinal));
        // Draw runs two frames by default, so a single entry also means that the error is not
        // repeated per frame.
        Assert.Single(fixture.Log.Errors, e => e.Contains(TestShaders.BrokenName, StringComparison.Ordinal));
        ColorAssert.Near(new Color32(0, 255, 0, 255), TestScene.Pixel(capture, 70, 70), where: "drawn with the default program");
    }

    [SkippableFact]
    public void A_camera_image_effect_runs_on_the_camera_image_through_a_render_texture()
    {
        var scene = new TestScene(fixture.Window);
        scene.Camera.sceneObject.AddComponent<InvertEffect>();
        var white = Texture2D.FromPixels(1, 1, [new Color32(255, 255, 255, 255)], "white");
        var sprite = scene.AddSprite(Sprite.Create(white, new Rect(0, 0, 1, 1), new System.Numerics.Vector2(0.5f, 0.5f), 1f / 40f), 160, 120);
        sprite.color = new Color(1f, 0.2f, 0f, 1f);

        var capture = scene.Draw();

        // Each channel becomes 1 minus itself: (1, 0.2, 0) turns into (0, 0.8, 1), and 0.8 × 255 =
        // 204. The background (20, 30, 40) becomes (235, 225, 215) in the same way.
        ColorAssert.Near(new Color32(0, 204, 255, 255), TestScene.Pixel(capture, 160, 120), where: "the inverted sprite");
        var bg = TestScene.Background;
        ColorAssert.Near(new Color32((byte)(255 - bg.r), (byte)(255 - bg.g), (byte)(255 - bg.b), 255), TestScene.Pixel(capture, 10, 10), where: "the inverted background");
        Assert.True(fixture.Window.Renderer.LastFrame.TargetSwitches >= 2, "the camera drew into a render texture first");
    }

    [SkippableFact]
    public void A_mask_clips_its_children_with_a_scissor_rectangle()
    {
        var scene = new TestScene(fixture.Window);
        var mask = scene.AddUI<Platform.UI.RectMask2D>("mask", 100, 100, 50, 50);
        // The position is given in window pixels; AddUI subtracts the mask's corner, so the child
        // sits at (-50, -50) inside its parent. It spans x 50 to 249 and y 50 to 149, well past
        // the mask's 100 to 149.
        var child = scene.AddUI<SolidGraphic>("child", 50, 50, 200, 100, mask.transform);
        child.color = new Color(1f, 1f, 0f, 1f);

        var capture = scene.Draw();

        ColorAssert.Near(new Color32(255, 255, 0, 255), TestScene.Pixel(capture, 120, 120), where: "inside the mask");
        ColorAssert.Near(new Color32(255, 255, 0, 255), TestScene.Pixel(capture, 100, 100), where: "the mask's first pixel");
        // This point and the two after it lie on the child but outside the mask; x = 150 is the
        // first column past the mask's edge, so an off-by-one clip shows there.
        ColorAssert.Near(TestScene.Background, TestScene.Pixel(capture, 60, 60), where: "below and left of the mask");
        ColorAssert.Near(TestScene.Background, TestScene.Pixel(capture, 150, 120), where: "just right of the mask");
        ColorAssert.Near(TestScene.Background, TestScene.Pixel(capture, 200, 140), where: "far right, on the child");
    }
}
