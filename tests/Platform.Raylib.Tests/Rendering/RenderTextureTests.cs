/*
 * Renders a second camera into a texture, shows that texture on a sprite in the main view, and
 * checks the same picture both by reading the texture back and in the window capture. Layers and a
 * distant position keep the two views apart. The end of the test checks that releasing the texture
 * lowers the renderer's count of targets.
 */
using System.Numerics;
using Platform.Mathematics;
using Platform.Rendering;
using Platform.Scene;

namespace Platform.Raylib.Tests.Rendering;

[Collection(WindowCollection.Name)]
public sealed class RenderTextureTests(WindowFixture fixture)
{
    private const int OffscreenLayer = 8;

    [SkippableFact]
    public void A_camera_draws_into_a_render_texture_that_others_sample_and_that_reads_back()
    {
        var scene = new TestScene(fixture.Window);
        // Bit 0 limits the main camera to layer 0, so the object on layer 8 can reach the window
        // through the texture but not directly.
        scene.Camera.cullingMask = 1;
        var target = new RenderTexture(64, 64) { Name = "offscreen" };
        var offscreen = new SceneObject("Offscreen camera", typeof(Camera));
        offscreen.transform.position = new Vector3(1000, 0, -10);
        var camera = offscreen.GetComponent<Camera>()!;
        // Half the height of the view: 64 units over 64 pixels, so one unit is one pixel here too.
        camera.orthographicSize = 32;
        // The negative depth orders this camera ahead of the main one, so the texture is filled
        // before the sprite samples it.
        camera.depth = -1;
        camera.cullingMask = 1 << OffscreenLayer;
        camera.targetTexture = target;
        camera.backgroundColor = new Color(0f, 0f, 1f, 1f);
        var white = Texture2D.FromPixels(1, 1, [new Color32(255, 255, 255, 255)], "white");
        var drawn = new SceneObject("drawn offscreen", typeof(SpriteRenderer));
        drawn.layer = OffscreenLayer;
        // The camera sees x from 968 to 1032. A 32-unit sprite centred on 984 covers 968 to 1000,
        // the left half, and leaves the blue background on the right.
        drawn.transform.position = new Vector3(1000 - 16, 0, 0);
        var renderer = drawn.GetComponent<SpriteRenderer>()!;
        renderer.sprite = Sprite.Create(white, new Rect(0, 0, 1, 1), new Vector2(0.5f, 0.5f), 1f / 32f);
        renderer.color = new Color(1f, 0f, 0f, 1f);
        var shown = scene.AddSprite(Sprite.Create(target.texture, new Rect(0, 0, 64, 64), new Vector2(0.5f, 0.5f), 1f), 160, 120);

        var capture = scene.Draw();
        // Must come before the GetPixel calls on the target, which check the pixels it brings
        // back.
        fixture.Window.Renderer.ReadBack(target);

        ColorAssert.Near(new Color32(255, 0, 0, 255), target.texture.GetPixel(16, 32), where: "read back, left half");
        ColorAssert.Near(new Color32(0, 0, 255, 255), target.texture.GetPixel(48, 32), where: "read back, right half");
        ColorAssert.Near(new Color32(255, 0, 0, 255), TestScene.Pixel(capture, 160 - 16, 120), where: "on screen, left half");
        ColorAssert.Near(new Color32(0, 0, 255, 255), TestScene.Pixel(capture, 160 + 16, 120), where: "on screen, right half");
        var targets = fixture.Window.Renderer.RenderTargets;

        target.Release();
        // The sprite samples the released texture, so it is removed before the next frame, after
        // which the count is compared.
        EngineObject.Destroy(shown.sceneObject);
        scene.Draw(1);
        Assert.Equal(targets - 1, fixture.Window.Renderer.RenderTargets);
    }
}
