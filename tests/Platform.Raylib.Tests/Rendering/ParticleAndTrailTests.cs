/*
 * Checks that particles and a trail appear at the pixels where they are placed, both in world
 * space and on the canvas. Sparks sets up a motionless burst, which the test uses once under a
 * world renderer and once under a canvas element, while the trail is laid down by moving an object
 * and running a frame at each stop. A final Draw captures the picture, and the last frame's draw
 * calls are held to a limit.
 */
using System.Numerics;
using Platform.Mathematics;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace Platform.Raylib.Tests.Rendering;

/// <summary>Particles in the world and on a canvas, and a trail ribbon, drawn in the window and read back.</summary>
[Collection(WindowCollection.Name)]
public sealed class ParticleAndTrailTests(WindowFixture fixture)
{
    private static readonly Color32 Red = new(230, 20, 20, 255);
    private static readonly Color32 Green = new(20, 200, 40, 255);
    private static readonly Color32 Yellow = new(240, 220, 20, 255);

    // Still particles that live long: what they show does not depend on the real frame times.
    private static ParticleSystem Sparks(SceneObject o, Color32 color, float size)
    {
        // The system is stopped while it is set up and started at the end, so the burst at time 0
        // is emitted with these settings. The rate is zero, which leaves the burst of 50 as the
        // source of particles.
        var ps = o.AddComponent<ParticleSystem>();
        ps.Stop();
        ps.useAutoRandomSeed = false;
        ps.main.startLifetime = 100f;
        ps.main.startSpeed = 0f;
        ps.main.startSize = size;
        ps.main.startColor = (Color)color;
        ps.shape.shapeType = ParticleSystemShapeType.Box;
        // A box 40 wide and 0 high puts particle centres on a line up to 20 either side of the
        // origin. At size 12 they reach 6 above and below it, so around (100, 100) the point (85,
        // 100) is covered and (100, 120) is clear.
        ps.shape.boxSize = new Vector2(40f, 0f);
        ps.emission.rateOverTime = 0f;
        ps.emission.bursts = [new ParticleBurst(0f, 50)];
        ps.Play();
        return ps;
    }

    [SkippableFact]
    public void Particles_in_the_world_and_on_a_canvas_and_a_trail_ribbon_land_where_placed()
    {
        var window = fixture.Window;
        var scene = new TestScene(window);
        // World (0, 0) is the middle of the window, so subtracting half the size turns a window
        // pixel into a world position.
        var halfW = WindowFixture.Width / 2f;
        var halfH = WindowFixture.Height / 2f;

        var world = new SceneObject("world sparks");
        world.transform.position = new Vector3(100 - halfW, 100 - halfH, 0);
        world.AddComponent<ParticleSystemRenderer>();
        Sparks(world, Red, 12f);

        // AddUI puts the bottom-left pivot at (280, 90). Moving the pivot to the middle further
        // down keeps that point in place and shifts the rectangle around it, so the particles
        // centre on (280, 90).
        var ui = scene.AddUI<RectTransform>("ui sparks", 280, 90, 40, 20);
        ui.sceneObject.AddComponent<ParticleSystemRenderer>();
        ui.sceneObject.AddComponent<UIRenderer>();
        Sparks(ui.sceneObject, Green, 12f);
        // Particles start around the element's pivot: its middle.
        ui.pivot = new Vector2(0.5f, 0.5f);

        var ribbon = new SceneObject("ribbon");
        var trail = ribbon.AddComponent<TrailRenderer>();
        // A long lifetime keeps the first points alive until the capture, however long the frames
        // take.
        trail.time = 100f;
        trail.minVertexDistance = 1f;
        trail.widthMultiplier = 10f;
        var yellow = new Gradient();
        yellow.SetKeys([new GradientColorKey((Color)Yellow, 0f)], [new GradientAlphaKey(1f, 0f)]);
        trail.colorGradient = yellow;
        // A frame runs after each move so that the trail can pick up the five stops from x = 100
        // to 300. At width 10 the ribbon reaches 5 above and below y = 200: 203 is on it and 212
        // is not.
        for (var x = 100; x <= 300; x += 50)
        {
            ribbon.transform.position = new Vector3(x - halfW, 200 - halfH, 0);
            window.RunFrame(scene.Host);
        }

        var capture = scene.Draw(2);

        ColorAssert.Near(Red, TestScene.Pixel(capture, 100, 100), where: "world particles");
        ColorAssert.Near(Red, TestScene.Pixel(capture, 85, 100), where: "world particles, left end of the box");
        ColorAssert.Near(TestScene.Background, TestScene.Pixel(capture, 100, 120), where: "above the world particles");
        ColorAssert.Near(Green, TestScene.Pixel(capture, 280, 90), where: "canvas particles");
        ColorAssert.Near(TestScene.Background, TestScene.Pixel(capture, 280, 110), where: "above the canvas particles");
        ColorAssert.Near(Yellow, TestScene.Pixel(capture, 130, 200), where: "the trail");
        ColorAssert.Near(Yellow, TestScene.Pixel(capture, 275, 203), where: "the trail near its head");
        ColorAssert.Near(TestScene.Background, TestScene.Pixel(capture, 200, 212), where: "beside the trail");
        // A hundred particles and a ribbon in at most four draw calls means that particles are
        // batched, not drawn one by one.
        Assert.True(window.Renderer.LastFrame.DrawCalls <= 4, $"{window.Renderer.LastFrame.DrawCalls} draw calls");
    }
}
