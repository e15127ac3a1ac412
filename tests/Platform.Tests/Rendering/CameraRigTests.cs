/*
 * Checks that CameraRig puts the camera where the enabled virtual camera of highest priority is,
 * takes over its lens, and holds the view inside a confiner. Each test builds a rigged camera and
 * its virtual cameras, runs frames on the headless host and reads the camera back. The host has to
 * exist first, because creating one resets the screen size that RiggedCamera sets.
 */
using System.Numerics;
using Platform.Hosting;
using Platform.Physics2D;
using Platform.Rendering;
using Platform.Scene;

namespace Platform.Tests.Rendering;

public sealed class CameraRigTests
{
    /// <summary>
    /// Target has to be assigned before the first frame runs, because LateUpdate dereferences it.
    /// </summary>
    private sealed class LensCutter : Behaviour
    {
        public VirtualCamera? Target;
        protected override void LateUpdate() => Target!.lens.orthographicSize = 2f;
    }

    private readonly HeadlessHost _host = new();

    /// <summary>
    /// The 1600 × 900 screen fixes the 16:9 aspect that the confiner numbers rest on. The virtual
    /// cameras sit at z = 0, so an unchanged z of -10 shows that the rig keeps the camera's own
    /// depth.
    /// </summary>
    private static Camera RiggedCamera()
    {
        Screen.SetResolution(1600, 900);
        var o = new SceneObject("camera");
        o.transform.position = new Vector3(0f, 0f, -10f);
        var camera = o.AddComponent<Camera>();
        o.AddComponent<CameraRig>();
        return camera;
    }

    private static VirtualCamera Virtual(string name, int priority, Vector2 at)
    {
        var v = new SceneObject(name).AddComponent<VirtualCamera>();
        v.priority = priority;
        v.transform.position = new Vector3(at, 0f);
        return v;
    }

    [Fact]
    public void The_camera_takes_the_lens_a_late_update_set_in_the_same_frame_from_the_highest_priority()
    {
        var camera = RiggedCamera();
        Virtual("low", 5, new Vector2(9f, 9f));
        var high = Virtual("high", 20, new Vector2(3f, 1f));
        // The cutter is enabled first, so a rig working in the late updates would come after it only by luck.
        new SceneObject("cutter").AddComponent<LensCutter>().Target = high;

        _host.RunFrame(0.02f);

        Assert.Equal(2f, camera.orthographicSize);
        Assert.Equal(new Vector3(3f, 1f, -10f), camera.transform.position);
        // Disabling the winner hands the camera to "low", whose lens still has size 5 because the
        // cutter writes only to "high".
        high.enabled = false;
        _host.RunFrame(0.02f);
        Assert.Equal((5f, new Vector3(9f, 9f, -10f)), (camera.orthographicSize, camera.transform.position));
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]        // inside: kept
    [InlineData(30f, 0f, 11.1111f, 0f)] // the view's right edge stops at the area's (20 − 5 × 16/9)
    [InlineData(0f, -30f, 0f, -5f)]     // the bottom edge stops at the area's (−10 + 5)
    public void A_confiner_keeps_the_view_inside_the_area(float x, float y, float expectedX, float expectedY)
    {
        var camera = RiggedCamera();
        // The area is centred on the origin, so its edges lie at x = ±20 and y = ±10.
        var area = new SceneObject("area").AddComponent<BoxCollider2D>();
        area.size = new Vector2(40f, 20f);
        var target = new SceneObject("target");
        target.transform.position = new Vector3(x, y, 0f);
        var v = Virtual("v", 10, Vector2.Zero);
        v.follow = target.transform;
        v.confiner = area;

        _host.RunFrame(0.02f);

        Assert.Equal(expectedX, camera.transform.position.X, 3);
        Assert.Equal(expectedY, camera.transform.position.Y, 3);
    }
}
