/*
 * Checks how CameraOrthSizeAdapter limits the zoom of a virtual camera so that the view fits
 * inside a collider's outline, and how it scales an object to the screen's aspect. Rig sets the
 * resolution and builds the camera, outline and adapter, then a test runs a frame on the headless
 * host and reads the results. The capped size is expected on the virtual lens and, through the
 * camera rig, on the real camera as well.
 */
using System.Numerics;
using Client.Tests.net;
using Platform.Hosting;
using Platform.Physics2D;
using Platform.Rendering;
using Platform.Scene;
using Vireo;

namespace Client.Tests.presentation;

public sealed class CameraOrthSizeAdapterTests
{
    private readonly HeadlessHost _host = new();

    // A playing area 38.4 × 10.8 units (3840 × 1080 pixels at 100 per unit), a rig and the adapter.
    private static (CameraOrthSizeAdapter Adapter, VirtualCamera Virtual, Camera Camera) Rig(int screenWidth, int screenHeight, float size,
        params Vector2[] outline)
    {
        Screen.SetResolution(screenWidth, screenHeight);
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.sceneObject.AddComponent<CameraRig>();
        var area = new SceneObject("area").AddComponent<PolygonCollider2D>();
        // An outline can be passed in by a test. Without one the area is centred on the origin.
        area.points = outline.Length > 0 ? outline : [new(-19.2f, -5.4f), new(19.2f, -5.4f), new(19.2f, 5.4f), new(-19.2f, 5.4f)];
        var v = new SceneObject("vcam").AddComponent<VirtualCamera>();
        v.lens.orthographicSize = size;
        var adapter = new SceneObject("adapter").AddComponent<CameraOrthSizeAdapter>();
        adapter.confineCollider = area;
        adapter.adapterCamera = v;
        return (adapter, v, camera);
    }

    /// <summary>
    /// The orthographic size is half the visible height, so the area's height allows 10.8 / 2 = 5.4
    /// and its width allows 19.2 divided by the screen aspect. The smallest of these two and the
    /// size asked for wins, so the adapter never enlarges the lens.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 8f, 5.4f)]  // 16:9: the area's height caps (width allows 10.8)
    [InlineData(1440, 1080, 8f, 5.4f)]  // 4:3: still the height (width allows 14.4)
    [InlineData(2520, 1080, 8f, 5.4f)]  // 21:9: width allows 19.2 × 1080/2520 ≈ 8.23
    [InlineData(1920, 1080, 3f, 3f)]    // already below both caps: kept
    [InlineData(1080, 1920, 8f, 5.4f)]  // portrait: the width allows 19.2 × 16/9 / 2 ≈ 17, the height caps
    public void The_lens_is_capped_to_the_area_in_both_directions(int width, int height, float size, float expected)
    {
        var (_, v, camera) = Rig(width, height, size);

        _host.RunFrame(0.02f);

        Assert.Equal(expected, v.lens.orthographicSize, 4);
        Assert.Equal(expected, camera.orthographicSize, 4);
    }

    [Fact]
    public void A_narrow_area_is_capped_by_its_width_at_the_screen_aspect()
    {
        // 9.6 × 10.8 units: at 16:9 the width allows 9.6 × 9/16 / 2 = 2.7.
        var (_, v, _) = Rig(1920, 1080, 8f, new(0f, 0f), new(9.6f, 0f), new(9.6f, 10.8f), new(0f, 10.8f));

        _host.RunFrame(0.02f);

        Assert.Equal(2.7f, v.lens.orthographicSize, 4);
    }

    /// <summary>
    /// The factor is the screen's height over width, divided by the design's 1080 / 1920 = 0.5625.
    /// For 1440 × 1080 that is 0.75 / 0.5625 ≈ 1.33. It replaces the old scale of 0.5 instead of
    /// multiplying it, and at the design's own aspect nothing is written, so 0.5 remains in z too.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0.5f, 0.5f)]                  // the design's aspect: left alone
    [InlineData(1440, 1080, 0.75f / 0.5625f, 1f)]         // 4:3: k = (1080/1440) / (1080/1920)
    [InlineData(2520, 1080, 1080f / 2520f / 0.5625f, 1f)] // 21:9
    public void The_scaled_object_follows_the_aspect_with_z_kept_at_one(int width, int height, float expectedXY, float expectedZ)
    {
        var (adapter, _, _) = Rig(width, height, 3f);
        var scaled = new SceneObject("frame", typeof(RectTransform));
        scaled.transform.localScale = new Vector3(0.5f, 0.5f, 0.5f);
        adapter.scale = (RectTransform)scaled.transform;

        _host.RunFrame(0.02f);

        var s = scaled.transform.localScale;
        Assert.Equal(expectedXY, s.X, 4);
        Assert.Equal(s.X, s.Y);
        Assert.Equal(expectedZ, s.Z);
        // A scale of zero on any axis would make this matrix singular, which is why z has to keep
        // a usable value.
        Assert.True(Matrix4x4.Invert(scaled.transform.localToWorldMatrix, out _), "the subtree's matrix can be inverted");
    }

    [Fact]
    public void A_collider_with_no_points_leaves_the_camera_alone_and_says_so_once()
    {
        using var log = new ClientLogRecorder("CameraOrthSizeAdapter on 'adapter'");
        var (adapter, v, _) = Rig(1920, 1080, 8f);
        // The points are removed before the first frame, so the adapter never sees a usable
        // outline.
        adapter.confineCollider!.points = [];

        // Three frames meet the same empty outline, yet one message is expected, so the warning
        // must not repeat each frame.
        _host.RunFrames(3, 0.02f);

        Assert.Equal(8f, v.lens.orthographicSize);
        var line = Assert.Single(log.Messages);
        Assert.Contains("CameraOrthSizeAdapter on 'adapter': the outline of 'area' has 0 points and no area; the camera is not capped.", line, StringComparison.Ordinal);
    }
}
