/*
 * Checks the UI graphic that draws a skeleton on a canvas, from its setup pose through playback to
 * a change of asset. Each test builds a graphic under the canvas, runs frames on a headless host
 * with a fixed time step, and reads the resulting mesh and animation state. xUnit makes a new
 * instance of the class per test, so each has its own host and canvas, and Dispose quits the host.
 * The host must exist before scene objects are made.
 */
using System.Numerics;
using Platform.Hosting;
using Platform.Mathematics;
using Platform.Scene;
using Platform.UI;

namespace Platform.Skeletal.Tests.Rendering;

public sealed class SkeletonGraphicTests : IDisposable
{
    private const float Dt = 0.25f;
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Field initialisers run in the order they are written, so this must stay below the host.
    /// </summary>
    private readonly Canvas _canvas = new SceneObject("Canvas", typeof(RectTransform)).AddComponent<Canvas>();

    public void Dispose() => _host.Quit();

    private SkeletonGraphic Graphic(SkeletonDataAsset? asset, string start = "", bool loop = false)
    {
        var o = new SceneObject("arm", typeof(RectTransform));
        // Kept inactive while the fields are set, so the graphic first becomes active with its
        // asset, animation and loop flag all in place.
        o.SetActive(false);
        o.transform.SetParent(_canvas.transform, false);
        var graphic = o.AddComponent<SkeletonGraphic>();
        graphic.startingAnimation = start;
        graphic.startingLoop = loop;
        graphic.skeletonDataAsset = asset;
        o.SetActive(true);
        return graphic;
    }

    [Fact]
    public void The_setup_pose_is_a_quad_per_shown_attachment_placed_by_its_bone_with_its_picture_and_colours()
    {
        var asset = ArmAsset.Create();
        var graphic = Graphic(asset);
        _host.RunFrame(Dt);

        var mesh = graphic.mesh;
        // "plate" (20 × 10) on the root at (10, 20) turned a right angle; "arm" on "upper"; the glove shows nothing.
        Assert.Equal(12, mesh.Length);
        // The lower left corner is (-10, -5) from the centre; a right angle turns it to (5, -10),
        // and adding (10, 20) gives (15, 10). The other corners follow in the same way, and the
        // two triangles repeat the first and third corners.
        var plate = new[] { (15f, 10f), (15f, 30f), (5f, 30f), (5f, 30f), (5f, 10f), (15f, 10f) };
        for (var i = 0; i < 6; i++)
        {
            Assert.Equal(plate[i].Item1, mesh[i].position.X, 3);
            Assert.Equal(plate[i].Item2, mesh[i].position.Y, 3);
        }

        // X and Y of the outer UV belong to the first corner, Z and W to the opposite one, which
        // is vertex 2.
        var uv = asset.Atlas.GetSprite("plate")!.outerUV;
        Assert.Equal(new Vector2(uv.X, uv.Y), new Vector2(mesh[0].uv0.X, mesh[0].uv0.Y));
        Assert.Equal(new Vector2(uv.Z, uv.W), new Vector2(mesh[2].uv0.X, mesh[2].uv0.Y));
        Assert.Equal(new Color32(255, 255, 255, 255), mesh[0].color);
        // Vertex 6 is the first of the arm's quad and carries the slot's colour, where the plate
        // stays white.
        Assert.Equal(new Color32(255, 128, 128, 255), mesh[6].color);
        Assert.Same(asset.Texture, graphic.mainTexture);
    }

    [Fact]
    public void The_starting_animation_plays_at_the_graphic_time_scale_and_the_mesh_follows_each_frame()
    {
        var graphic = Graphic(ArmAsset.Create(), "jump", loop: true);
        graphic.timeScale = 2f;
        // Read before the first frame, so that the two frames below account for exactly two
        // rebuilds.
        var rebuilds = graphic.meshRebuildCount;
        _host.RunFrame(Dt);

        var entry = graphic.AnimationState!.GetCurrent(0)!;
        // One frame of 0.25 s at a time scale of 2 moves the track to 0.5 s.
        Assert.Equal(("jump", true, 0.5f), (entry.Animation.Name, entry.Loop, entry.TrackTime));
        // "jump" swaps the arm to "arm-bent" and reverses the draw order at 0.5 s: the glove has no attachment.
        Assert.Equal("arm-bent", graphic.Skeleton!.FindSlot("arm")!.Attachment!.Name);
        Assert.Equal("arm", graphic.Skeleton.DrawOrder[1].Data.Name);
        _host.RunFrame(Dt);
        Assert.Equal(rebuilds + 2, graphic.meshRebuildCount);
    }

    [Fact]
    public void A_new_asset_rebuilds_the_skeleton_and_state_and_says_so_and_no_asset_draws_nothing()
    {
        var graphic = Graphic(null);
        _host.RunFrame(Dt);
        Assert.Equal((false, 0), (graphic.IsValid, graphic.mesh.Length));

        var rebuilt = new List<AnimationState?>();
        graphic.OnRebuild += g => rebuilt.Add(g.AnimationState);
        // Set before the asset, because assigning the asset builds the state at once and starts
        // this animation.
        graphic.startingAnimation = "wave";
        graphic.skeletonDataAsset = ArmAsset.Create();
        var first = graphic.AnimationState;
        // Initialize(false) leaves a graphic that is already built alone, while true forces a new
        // state. With the build from the asset that makes two notices, not three.
        graphic.Initialize(false);
        graphic.Initialize(true);

        Assert.Equal(2, rebuilt.Count);
        Assert.Same(first, rebuilt[0]);
        Assert.NotSame(first, graphic.AnimationState);
        Assert.Equal("wave", graphic.AnimationState!.GetCurrent(0)!.Animation.Name);

        _host.RunFrame(Dt);
        Assert.NotEqual(0, graphic.mesh.Length);
        graphic.skeletonDataAsset = null;
        // The mesh is read after another frame, when the graphic has had its chance to drop the
        // old vertices.
        _host.RunFrame(Dt);
        Assert.Equal((false, 0), (graphic.IsValid, graphic.mesh.Length));
    }

    [Fact]
    public void An_atlas_without_an_attachment_picture_is_a_load_error_naming_the_file_and_the_attachment_path()
    {
        // The atlas holds five of the six pictures. The asset must fail in its constructor, before
        // anything tries to draw the bent arm.
        var error = Assert.Throws<SkeletonLoadException>(() => new SkeletonDataAsset(Fixture.Arm(), ArmAsset.Atlas("plate", "shadow", "parts/arm", "sleeve", "fist")));

        Assert.Equal("$.attachments.arm.arm-bent.path", error.JsonPath);
        Assert.EndsWith("arm.json", error.FilePath, StringComparison.Ordinal);
        Assert.Contains("'parts/arm-bent'", error.Message, StringComparison.Ordinal);
    }
}
