/*
 * Draws small scenes through the real window and compares single pixels of the capture with
 * colours worked out by hand. Most tests load a shader with ContentShaders, put it on a UI image
 * or a camera effect, and call TestScene.Draw; the two-pass test registers its own GLSL built by
 * Half. Positions passed to AddUI and to Pixel share one coordinate system, so an image at 40 with
 * width 100 covers x from 40 to 140. Where a test captures twice, the first picture is the
 * baseline for the change made in between.
 */
using Platform.Mathematics;
using Platform.Raylib.Rendering;
using Platform.Rendering;
using Platform.UI;
using Vireo.UI;

namespace Platform.Raylib.Tests.Effects;

/// <summary>The effects' shaders from content, drawn by the window and read back from its pixels.</summary>
[Collection(WindowCollection.Name)]
public sealed class ContentShaderTests(WindowFixture fixture)
{
    private static Texture2D Solid(Color32 color, string name) => Texture2D.FromPixels(1, 1, [color], name);

    [SkippableFact]
    public void A_grey_button_has_equal_red_green_and_blue()
    {
        var scene = new TestScene(fixture.Window);
        var button = scene.AddUI<Image>("button", 40, 40, 100, 60);
        button.color = new Color(0.9f, 0.3f, 0.1f, 1f);
        var gray = button.sceneObject.AddComponent<ToGray>();
        gray.material = new Material(ContentShaders.Load("ToGray.shader"));

        // Taken with Bright at its initial value, which must leave the image's colour alone: 0.9,
        // 0.3 and 0.1 times 255 round to 230, 77 and 26.
        var bright = TestScene.Pixel(scene.Draw(), 90, 70);
        gray.Bright = false;
        var grey = TestScene.Pixel(scene.Draw(), 90, 70);

        ColorAssert.Near(new Color32(230, 77, 26, 255), bright, where: "bright");
        Assert.True(Math.Abs(grey.r - grey.g) <= 1 && Math.Abs(grey.g - grey.b) <= 1, $"grey pixel {grey}");
        // Weights of 0.299, 0.587 and 0.114 give 0.299 * 230 + 0.587 * 77 + 0.114 * 26, about 117.
        // A plain average would be 111 and fail the tolerance of 3.
        ColorAssert.Near(new Color32(117, 117, 117, 255), grey, where: "the luminance of the colour");
    }

    [SkippableFact]
    public void A_dissolve_at_one_half_leaves_holes_where_the_noise_is_above_it()
    {
        var scene = new TestScene(fixture.Window);
        var noise = Texture2D.FromPixels(2, 1, [new Color32(0, 0, 0, 255), new Color32(255, 255, 255, 255)], "noise");
        // Point sampling keeps the two texels as two hard halves that meet at x = 90. So x = 60
        // reads noise 0, below the intensity of 0.5, and x = 120 reads noise 1, above it.
        noise.filterMode = FilterMode.Point;
        var material = new Material(ContentShaders.Load("Dissolve.shader"));
        material.SetTexture("_NoiseTex", noise);
        material.SetFloat("_dissolve_intensity", 0.5f);
        var image = scene.AddUI<Image>("icon", 40, 40, 100, 60);
        image.color = new Color(1f, 1f, 0f, 1f);
        image.material = material;

        var capture = scene.Draw();

        ColorAssert.Near(new Color32(255, 255, 0, 255), TestScene.Pixel(capture, 60, 70), where: "low noise: shown");
        ColorAssert.Near(TestScene.Background, TestScene.Pixel(capture, 120, 70), where: "high noise: a hole");
    }

    [SkippableFact]
    public void The_sweep_light_brightens_a_band_where_its_time_puts_it()
    {
        var scene = new TestScene(fixture.Window);
        var image = scene.AddUI<Image>("spin", 40, 40, 200, 60);
        image.color = new Color(0.2f, 0.5f, 0.2f, 1f);
        image.material = new Material(ContentShaders.Load("SweepLight.shader"));
        var sweep = image.sceneObject.AddComponent<UIMeshEffect_SweepLight>();
        sweep.width = 0.1f;
        sweep.color = Color.white;

        var off = scene.Draw();
        sweep.time = 0.5f;
        // Marks the mesh for rebuilding, so that the second capture is made with the new time.
        image.SetVerticesDirty();
        var on = scene.Draw();

        ColorAssert.Near(new Color32(51, 128, 51, 255), TestScene.Pixel(off, 140, 70), where: "no band at time -2");
        // The image covers x from 40 to 240, so x = 140 is at 0.5 of its width, where time 0.5
        // puts the band. The wide tolerance accepts a middle that is not fully white. At x = 60
        // the position is 0.1, too far from 0.5 for a band of width 0.1.
        ColorAssert.Near(new Color32(255, 255, 255, 255), TestScene.Pixel(on, 140, 70), tolerance: 40, where: "the band's middle");
        ColorAssert.Near(new Color32(51, 128, 51, 255), TestScene.Pixel(on, 60, 70), where: "away from the band");
    }

    [SkippableFact]
    public void A_two_pass_shader_draws_both_passes_and_a_blit_takes_the_pass_it_is_given()
    {
        var scene = new TestScene(fixture.Window);
        var shader = Shader.Register("Test/TwoPass");
        // Each pass discards the half that the other one fills, so a skipped pass would show as a
        // missing colour on its side.
        shader.SetPasses([new ShaderPass(DefaultShaderSource.Vertex, Half("<", "1.0, 0.0, 0.0")), new ShaderPass(DefaultShaderSource.Vertex, Half(">=", "0.0, 1.0, 0.0"))]);
        var material = new Material(shader);
        var quad = scene.AddUI<SolidGraphic>("quad", 40, 40, 100, 60);
        quad.material = material;

        var both = scene.Draw();
        ColorAssert.Near(new Color32(255, 0, 0, 255), TestScene.Pixel(both, 60, 70), where: "pass 0 on the left");
        ColorAssert.Near(new Color32(0, 255, 0, 255), TestScene.Pixel(both, 120, 70), where: "pass 1 on the right");

        // With the quad hidden, green can only come from the blit.
        quad.enabled = false;
        var effect = scene.Camera.sceneObject.AddComponent<PassBlitEffect>();
        effect.material = material;
        effect.pass = 1;
        var blit = scene.Draw();
        ColorAssert.Near(new Color32(0, 255, 0, 255), TestScene.Pixel(blit, 240, 120), where: "pass 1 blitted on the right");
        // Pass 1 discards this half, so nothing is written here; black instead of the scene's
        // background shows that the source image was not copied first.
        ColorAssert.Near(new Color32(0, 0, 0, 255), TestScene.Pixel(blit, 60, 120), where: "pass 0 not drawn on the left");
    }

    [SkippableFact]
    public void The_blur_of_a_screen_capture_turns_a_sharp_edge_of_the_ui_into_a_ramp()
    {
        var scene = new TestScene(fixture.Window);
        var white = scene.AddUI<Image>("white", 0, 0, WindowFixture.Width / 2, WindowFixture.Height);
        white.color = Color.white;
        var blur = scene.Camera.sceneObject.AddComponent<ScreenBlurEffect>();
        blur.blur_mat = new Material(ContentShaders.Load("Blur.shader"));
        RenderTexture? received = null;
        // The blurred copy arrives through the callback, which has to run within the single frame
        // drawn below.
        blur.EnableBlurRender(new BlurData { blur_down_sample = 1, blur_iteration = 2 }, t => received = t);

        var capture = scene.Draw(frames: 1);

        ColorAssert.Near(new Color32(255, 255, 255, 255), TestScene.Pixel(capture, 150, 120), where: "the screen itself stays sharp");
        ColorAssert.Near(TestScene.Background, TestScene.Pixel(capture, 170, 120), where: "the screen itself stays sharp");
        Assert.NotNull(received);
        Assert.Equal((WindowFixture.Width, WindowFixture.Height), (received!.width, received.height));
        // GetPixel is only meaningful after the rendered pixels have been read back into the
        // texture.
        fixture.Window.Renderer.ReadBack(received);
        // These 80 pixels, x from 120 to 199, straddle the edge of the white image at half the
        // window's width.
        var row = Enumerable.Range(120, 80).Select(x => (int)received.texture.GetPixel(x, 120).r).ToArray();
        Assert.True(row[0] > 245 && row[^1] < TestScene.Background.r + 10, $"ends of the ramp: {string.Join(", ", row)}");
        // An unblurred edge would jump from white to the background with hardly a value in
        // between; six or more intermediate pixels prove a gradual change.
        Assert.True(row.Count(r => r > TestScene.Background.r + 15 && r < 240) >= 6, $"a ramp, not a step: {string.Join(", ", row)}");
        // A rise of 1 between neighbours is allowed for rounding.
        for (var i = 1; i < row.Length; i++)
            Assert.True(row[i] <= row[i - 1] + 1, $"falling across the edge: {string.Join(", ", row)}");
        Assert.All(Enumerable.Range(120, 80), x => Assert.Equal(255, received.texture.GetPixel(x, 120).a));
        received.Release();
    }

    /// <summary>
    /// Builds a fragment shader that fills one half of the texture's width and discards the other;
    /// side is the comparison that keeps a pixel, so "&lt;" keeps the left. The double-dollar raw
    /// string substitutes only doubled braces, which leaves the single braces of the GLSL as they
    /// are.
    /// </summary>
    private static string Half(string side, string rgb) => $$"""
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            if (!(fragTexCoord.x {{side}} 0.5)) discard;
            finalColor = vec4({{rgb}}, 1.0);
        }
        """;
}
