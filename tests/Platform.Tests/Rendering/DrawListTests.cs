/*
 * Checks the list of draw commands a frame produces: which objects appear, in what order, and with
 * what texture, clip, colour, transform and target. The tests build cameras, sprites and UI
 * elements, run frames on the headless host, and read the result through Frame and Owners. Names
 * of owners stand for the commands, so an expected order is written as a list of names. The
 * camera's own clear command carries the camera's name, which is why cameras appear in those
 * lists. Camera projection and the host's reset of backend and screen are checked too.
 */
using System.Numerics;
using Platform.Hosting;
using Platform.Mathematics;
using Platform.Rendering;
using Platform.Scene;
using Platform.Tests.UI;
using Platform.UI;

namespace Platform.Tests.Rendering;

public class DrawListTests
{
    private const float Dt = 1 / 60f;
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each one starts with a new
    /// host, and this initialiser runs before any scene object is built.
    /// </summary>
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// Copies the commands of the last frame that ran, so call it after RunFrame.
    /// </summary>
    private static DrawCommand[] Frame() => RenderSystem.LastDrawList.Commands.ToArray();

    /// <summary>
    /// A command without an owner shows as "-", so it still takes its place in a compared order.
    /// </summary>
    private static string[] Owners(IEnumerable<DrawCommand> commands) => commands.Select(c => c.owner?.Name ?? "-").ToArray();

    /// <summary>
    /// An orthographic size of 3.6 is half the view height in world units. On the default 720 pixel
    /// high screen that makes 720 / 7.2 = 100 pixels per unit, which the pixel values below rely
    /// on.
    /// </summary>
    private static Camera CameraAt(string name, float depth, Vector3 position)
    {
        var o = new SceneObject(name);
        o.transform.position = position;
        var cam = o.AddComponent<Camera>();
        cam.depth = depth;
        cam.orthographicSize = 3.6f;
        return cam;
    }

    /// <summary>
    /// The 100 × 50 pixel sprite with a centred pivot covers 1 × 0.5 world units. The renderer is
    /// enabled as soon as it is added, so sprites of equal order start out in the order they are
    /// created.
    /// </summary>
    private static SpriteRenderer SpriteAt(string name, Vector3 position, int order = 0, int layer = 0)
    {
        var o = new SceneObject(name);
        o.transform.position = position;
        var sr = o.AddComponent<SpriteRenderer>();
        sr.sprite = Sprite.Create(new Texture2D(100, 50), new Rect(0, 0, 100, 50), new Vector2(0.5f, 0.5f));
        sr.sortingOrder = order;
        sr.sortingLayerID = layer;
        return sr;
    }

    /// <summary>
    /// Compares the renderer's order with a simple model through 300 random steps. The seed makes
    /// each run repeat the same steps, so a failure can be reproduced.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Sprites_of_one_order_draw_as_last_enabled_through_any_hiding_and_showing(int seed)
    {
        var random = new Random(seed);
        CameraAt("camera", 0, Vector3.Zero);
        var sprites = Enumerable.Range(0, 8).Select(i => SpriteAt("s" + i, Vector3.Zero)).ToArray();
        // The model holds the moment each sprite last became visible, or null while it is hidden.
        // The eight sprites start with 0 to 7, so the next stamp is 8: hiding and showing "s3"
        // once gives it 8 and moves it behind "s7".
        var enabledAt = sprites.Select((_, i) => (long?)i).ToArray();
        var stamp = (long)sprites.Length;

        for (var step = 0; step < 300; step++)
        {
            var i = random.Next(sprites.Length);
            var show = random.Next(2) == 0;
            if (random.Next(2) == 0)
                sprites[i].enabled = show;
            else
                sprites[i].sceneObject.SetActive(show);
            // A sprite is drawn only when both its component and its object are on. Only the
            // change from hidden to shown takes a new stamp; switching on what is already on must
            // leave its place alone.
            var drawn = sprites[i].isActiveAndEnabled;
            if (drawn && enabledAt[i] is null)
                enabledAt[i] = stamp++;
            else if (!drawn)
                enabledAt[i] = null;
            // A frame is drawn after every tenth step only, so sprites may be hidden and shown
            // several times between two frames and the order must still come out right.
            if (step % 10 != 9)
                continue;
            _host.RunFrame(Dt);
            // The filter on 's' leaves out the command of the camera, whose name starts with 'c'.
            var expected = Enumerable.Range(0, sprites.Length).Where(k => enabledAt[k] is not null).OrderBy(k => enabledAt[k]).Select(k => "s" + k);
            Assert.Equal(expected, Owners(Frame()).Where(o => o.StartsWith('s')));
        }
    }

    [Fact]
    public void Cameras_then_overlay_canvases_each_in_their_order()
    {
        var front = SortingLayer.Add("Front");
        // Cameras and canvases are created in the reverse of their expected order, so creation
        // order alone cannot give the right result.
        CameraAt("late camera", 1, Vector3.Zero);
        CameraAt("early camera", -1, Vector3.Zero);
        SpriteAt("b", Vector3.Zero, order: 2);
        SpriteAt("a", Vector3.Zero, order: 5, layer: front);
        SpriteAt("c", Vector3.Zero, order: 1);
        var top = UiBuilder.Canvas("top", sortingOrder: 10);
        var bottom = UiBuilder.Canvas("bottom", sortingOrder: -3);
        UiBuilder.Add<Image>(top, "t1", Vector2.Zero, new Vector2(10, 10));
        var b1 = UiBuilder.Add<Image>(bottom, "b1", Vector2.Zero, new Vector2(10, 10));
        UiBuilder.Add<Image>(b1, "b1child", Vector2.Zero, new Vector2(10, 10));
        UiBuilder.Add<Image>(bottom, "b2", Vector2.Zero, new Vector2(10, 10));

        _host.RunFrame(Dt);

        // The camera with depth -1 comes before the one with depth 1, and each draws all three
        // sprites. Canvas -3 then comes before canvas 10, and within a canvas a child follows its
        // parent before the parent's next sibling, as "b1child" does before "b2".
        Assert.Equal(
            ["early camera", "c", "b", "a", "late camera", "c", "b", "a", "b1", "b1child", "b2", "t1"],
            Owners(Frame()));
        Assert.Equal(DrawCommandKind.Clear, Frame()[0].kind);
    }

    [Fact]
    public void A_nested_canvas_that_overrides_sorting_draws_by_its_own_order()
    {
        var root = UiBuilder.Canvas("root");
        UiBuilder.Add<Image>(root, "first", Vector2.Zero, new Vector2(10, 10));
        var popup = UiBuilder.Add<Canvas>(root, "popup", Vector2.Zero, new Vector2(10, 10));
        popup.overrideSorting = true;
        popup.sortingOrder = 5;
        UiBuilder.Add<Image>(popup, "inPopup", Vector2.Zero, new Vector2(10, 10));
        var plain = UiBuilder.Add<Canvas>(root, "plain", Vector2.Zero, new Vector2(10, 10));
        UiBuilder.Add<Image>(plain, "inPlain", Vector2.Zero, new Vector2(10, 10));
        UiBuilder.Add<Image>(root, "last", Vector2.Zero, new Vector2(10, 10));

        _host.RunFrame(Dt);

        // "popup" leaves the sequence of its root and is drawn after it because of its order 5.
        // "plain" does not override sorting, so its content stays at its place in the hierarchy,
        // between "first" and "last".
        Assert.Equal(["first", "inPlain", "last", "inPopup"], Owners(Frame()));
    }

    [Fact]
    public void Commands_carry_texture_material_transform_clip_and_group_alpha()
    {
        Screen.SetResolution(800, 600);
        var canvas = UiBuilder.Canvas();
        var scaler = canvas.sceneObject.AddComponent<CanvasScaler>();
        // An 800 × 600 screen against a reference of 400 × 300 gives a scale of 2 in both
        // directions.
        scaler.uiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
        scaler.referenceResolution = new Vector2(400, 300);
        var group = UiBuilder.Add<CanvasGroup>(canvas, "group", Vector2.Zero, new Vector2(400, 300));
        group.alpha = 0.5f;
        var window = UiBuilder.Add<RectMask2D>(group, "window", new Vector2(10, 20), new Vector2(100, 50));
        var tex = new Texture2D(4, 4);
        // The icon is 100 units high in a window of 50, so the clip rectangle really cuts it.
        var image = UiBuilder.Add<Image>(window, "icon", new Vector2(50, 0), new Vector2(100, 100));
        image.sprite = Sprite.Create(tex);

        _host.RunFrame(Dt);

        var c = Frame().Single(x => x.owner == image);
        Assert.Same(tex, c.texture);
        Assert.Same(Graphic.defaultGraphicMaterial, c.material);
        Assert.Equal(6, c.vertexCount);
        Assert.Equal(0.5f, c.color.a, 4);
        Assert.True(c.hasClip);
        // Canvas units are doubled on this screen.
        Assert.Equal(new Rect(20, 40, 200, 100), c.clipRect);
        // The icon lies at (50, 0) in a window at (10, 20), so at (60, 20) in canvas units, and
        // the scale of 2 makes that (120, 40) in pixels.
        var screenMin = Vector3.Transform(c.Vertices[0].position, c.transform);
        Assert.Equal(new Vector3(120, 40, 0), screenMin);
    }

    [Fact]
    public void Hidden_mask_graphics_and_fully_clipped_elements_are_not_drawn()
    {
        var canvas = UiBuilder.Canvas();
        var maskImage = UiBuilder.Add<Image>(canvas, "mask", Vector2.Zero, new Vector2(100, 100));
        maskImage.sceneObject.AddComponent<Mask>().showMaskGraphic = false;
        UiBuilder.Add<Image>(maskImage, "inside", new Vector2(10, 10), new Vector2(10, 10));
        // The mask ends at x = 100 and this element starts at x = 200, so nothing of it is left
        // and no command is expected. The mask still clips although its own image is hidden.
        UiBuilder.Add<Image>(maskImage, "outside", new Vector2(200, 10), new Vector2(10, 10));
        _host.RunFrame(Dt);
        Assert.Equal(["inside"], Owners(Frame()));
    }

    [Fact]
    public void Unchanged_frames_rebuild_no_mesh_and_reuse_the_vertex_arrays()
    {
        var canvas = UiBuilder.Canvas();
        var images = Enumerable.Range(0, 20).Select(i => UiBuilder.Add<Image>(canvas, $"i{i}", new Vector2(i, i), new Vector2(10, 10))).ToArray();
        _host.RunFrame(Dt);
        var arrays = Frame().Select(c => c.vertices).ToArray();
        var counts = images.Select(i => i.meshRebuildCount).ToArray();

        // Nothing changes between these frames, so the rebuild count of each image has to stay as
        // it was after the first one.
        _host.RunFrames(5, Dt);

        Assert.Equal(counts, images.Select(i => i.meshRebuildCount));
        Assert.Equal(arrays, Frame().Select(c => c.vertices));
    }

    /// <summary>
    /// The z of a screen point is the distance in front of the camera. In the second row (1, 2)
    /// adds 100 and 200 pixels to the centre (640, 360); in the third the camera at z = -10 sees a
    /// point at z = 0 at depth 10, on the bottom edge.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> CameraCases => new()
    {
        // camera position, world point -> screen point (1280 x 720, orthographic size 3.6: 100 pixels per unit)
        { Vector3.Zero, Vector3.Zero, new(640, 360, 0) },
        { Vector3.Zero, new(1, 2, 5), new(740, 560, 5) },
        { new(2, 0, -10), new(2, -3.6f, 0), new(640, 0, 10) },
    };

    [Theory]
    [MemberData(nameof(CameraCases))]
    public void Camera_maps_world_to_screen_and_back(Vector3 cameraPosition, Vector3 world, Vector3 screen)
    {
        var cam = CameraAt("cam", 0, cameraPosition);
        var s = cam.WorldToScreenPoint(world);
        Assert.Equal(screen.X, s.X, 3);
        Assert.Equal(screen.Y, s.Y, 3);
        Assert.Equal(screen.Z, s.Z, 3);
        // Feeding the depth back in s lets the inverse find the point again; only x and y are
        // compared.
        var back = cam.ScreenToWorldPoint(s);
        Assert.Equal(world.X, back.X, 3);
        Assert.Equal(world.Y, back.Y, 3);
    }

    /// <summary>
    /// The plane distance of 10 puts the canvas at z = -10 + 10 = 0, centred on the camera at (5,
    /// 5). The sprite has order -1 and so comes before the canvas.
    /// </summary>
    [Fact]
    public void A_camera_canvas_is_drawn_by_its_camera_over_the_whole_view()
    {
        var cam = CameraAt("cam", 0, new Vector3(5, 5, -10));
        var canvas = UiBuilder.Canvas("cc");
        canvas.renderMode = RenderMode.ScreenSpaceCamera;
        canvas.worldCamera = cam;
        canvas.planeDistance = 10;
        var full = UiBuilder.Fill<Image>(canvas, "full");
        SpriteAt("behind", new Vector3(5, 5, 0), order: -1);

        _host.RunFrame(Dt);

        Assert.Equal(["cam", "behind", "full"], Owners(Frame()));
        var c = Frame().Single(x => x.owner == full);
        // Vertices 0 and 2 are opposite corners of the quad, which is enough to show that it spans
        // the 1280 × 720 screen.
        var min = Vector3.Transform(c.Vertices[0].position, c.transform);
        var max = Vector3.Transform(c.Vertices[2].position, c.transform);
        Assert.Equal(0f, min.X, 2);
        Assert.Equal(0f, min.Y, 2);
        Assert.Equal(1280f, max.X, 2);
        Assert.Equal(720f, max.Y, 2);
        Assert.Equal(new Vector3(5, 5, 0), canvas.transform.position);
    }

    /// <summary>
    /// Keeps the two textures it was handed so that the test can compare them with the commands,
    /// and passes the image on through pass 0 of its material. A null destination means the screen.
    /// </summary>
    private sealed class Tint : Behaviour, IRenderImageEffect
    {
        public RenderTexture? Source;
        public RenderTexture? Destination;
        public Material? Effect;

        public void OnRenderImage(RenderTexture source, RenderTexture? destination)
        {
            Source = source;
            Destination = destination;
            Graphics.Blit(source, destination, Effect, 0);
        }
    }

    [Fact]
    public void Image_effects_receive_the_camera_image_and_write_the_screen()
    {
        var cam = CameraAt("cam", 0, Vector3.Zero);
        var effect = cam.sceneObject.AddComponent<Tint>();
        effect.Effect = new Material(Shader.Register("Test/Tint"));
        SpriteAt("s", Vector3.Zero);

        _host.RunFrame(Dt);

        var frame = Frame();
        Assert.NotNull(effect.Source);
        Assert.Null(effect.Destination);
        Assert.Equal((1280, 720), (effect.Source!.width, effect.Source.height));
        // The first two commands, the clear and the sprite, are redirected into the texture the
        // effect reads. Only the blit that follows has no target and so reaches the screen.
        Assert.All(frame[..2], c => Assert.Same(effect.Source, c.target));
        Assert.Equal(DrawCommandKind.Blit, frame[2].kind);
        Assert.Same(effect.Source, frame[2].source);
        Assert.Null(frame[2].target);
        Assert.Same(effect.Effect, frame[2].material);
        // Outside a frame there is no draw list to add to, so Blit throws.
        Assert.Throws<InvalidOperationException>(() => Graphics.Blit(effect.Source, null));
    }

    [Fact]
    public void Culling_mask_leaves_out_other_layers()
    {
        var cam = CameraAt("cam", 0, Vector3.Zero);
        // Bit 3 alone lets through layer 3. The camera still clears, so its own command stays in
        // the list.
        cam.cullingMask = 1 << 3;
        var onLayer = SpriteAt("on", Vector3.Zero);
        onLayer.sceneObject.layer = 3;
        SpriteAt("off", Vector3.Zero);
        _host.RunFrame(Dt);
        Assert.Equal(["cam", "on"], Owners(Frame()));
    }

    [Fact]
    public void Sprite_renderer_quads_follow_the_sprite_colour_and_flips()
    {
        CameraAt("cam", 0, Vector3.Zero);
        var sr = SpriteAt("s", new Vector3(1, 0, 0));
        sr.color = new Color(0, 1, 0, 1);
        sr.flipX = true;
        _host.RunFrame(Dt);
        var c = Frame().Single(x => x.owner == sr);
        // Flipping leaves the corner at its place, half of 1 × 0.5 units from the centre, and
        // swaps the texture coordinates instead: the left edge now reads u = 1.
        Assert.Equal(new Vector3(-0.5f, -0.25f, 0), c.Vertices[0].position);
        Assert.Equal(1f, c.Vertices[0].uv0.X);
        Assert.Equal(new Color32(0, 255, 0, 255), c.Vertices[0].color);
        var screen = Vector3.Transform(c.Vertices[0].position, c.transform);
        // The left edge is at world x = 1 - 0.5 = 0.5, and 640 + 0.5 × 100 = 690.
        Assert.Equal(690f, screen.X, 3);
    }

    [Fact]
    public void The_backend_receives_each_frame_and_a_new_host_starts_headless()
    {
        // Read before a second host exists, because creating one replaces the backend. The test
        // needs the old one for both the count and the final comparison.
        var backend = (HeadlessRenderBackend)RenderSystem.Backend;
        _host.RunFrames(3, Dt);
        Assert.Equal(3, backend.FramesRendered);
        Assert.Same(RenderSystem.LastDrawList, backend.LastDrawList);
        Screen.SetResolution(10, 10);

        // The constructor is called for its effect on shared state: it installs another backend
        // and brings the screen back from 10 × 10 to its default width.
        _ = new HeadlessHost();
        Assert.NotSame(backend, RenderSystem.Backend);
        Assert.Equal(Screen.DefaultWidth, Screen.width);
        Assert.Throws<ArgumentOutOfRangeException>(() => Screen.SetResolution(0, 5));
    }
}
