/*
 * Checks the mesh that the renderer makes for a skeleton placed in the world rather than on a
 * canvas. The test sets the renderer up while its object is inactive, activates it, runs one frame
 * on a headless host, and compares positions, colour and texture with the arm's setup pose.
 */
using Platform.Hosting;
using Platform.Mathematics;
using Platform.Scene;

namespace Platform.Skeletal.Tests.Rendering;

public sealed class SkeletonRendererTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Quit();

    [Fact]
    public void The_world_mesh_is_a_triangle_list_of_the_attachments_scaled_to_world_units_on_the_atlas_texture()
    {
        var asset = ArmAsset.Create();
        var o = new SceneObject("arm");
        o.SetActive(false);
        var renderer = o.AddComponent<SkeletonRenderer>();
        // Half scale halves each position: the corner (15, 10) becomes (7.5, 5), and (5, 30)
        // becomes (2.5, 15).
        renderer.scale = 0.5f;
        renderer.color = new Color(1f, 1f, 1f, 0.5f);
        renderer.skeletonDataAsset = asset;
        o.SetActive(true);
        _host.RunFrame(0.25f);

        var count = renderer.Mesh(out var vertices);

        // "plate" at (15, 10) (15, 30) (5, 30) (5, 10) in skeleton units, then "arm": two quads of two triangles.
        Assert.Equal(12, count);
        Assert.Equal(7.5f, vertices[0].position.X, 3);
        Assert.Equal(5f, vertices[0].position.Y, 3);
        Assert.Equal(2.5f, vertices[2].position.X, 3);
        Assert.Equal(15f, vertices[2].position.Y, 3);
        // The slot's colour is multiplied by the renderer's: its alpha of 1 × 0.5 gives 127.5,
        // which rounds up to 128.
        Assert.Equal(new Color32(255, 128, 128, 128), vertices[6].color);
        Assert.Same(asset.Texture, renderer.texture);
    }
}
