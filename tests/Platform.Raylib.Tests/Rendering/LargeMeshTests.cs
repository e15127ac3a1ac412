/*
 * Checks that a mesh too large for one draw batch still arrives complete and textured. QuadGrid
 * fills a 300 x 200 area with separate one-pixel quads, and the test compares the renderer's
 * vertex count and then samples the first, a middle and the last quad. Lost or misplaced batches
 * would show as a wrong count or as background in place of the texture's colour.
 */
using System.Numerics;
using Platform.Mathematics;
using Platform.Rendering;
using Platform.UI;

namespace Platform.Raylib.Tests.Rendering;

[Collection(WindowCollection.Name)]
public sealed class LargeMeshTests(WindowFixture fixture)
{
    [SkippableFact]
    public void A_mesh_larger_than_one_batch_is_drawn_whole_with_its_texture()
    {
        var scene = new TestScene(fixture.Window);
        var grid = scene.AddUI<QuadGrid>("grid", 0, 0, 300, 200);
        grid.texture = Texture2D.FromPixels(1, 1, [new Color32(200, 40, 160, 255)], "magenta");

        var capture = scene.Draw();

        // Each quad is two triangles of three vertices: 150 * 100 * 6 = 90,000. The mesh itself
        // holds four per quad, 60,000.
        Assert.Equal(QuadGrid.Columns * QuadGrid.Rows * 6, fixture.Window.Renderer.LastFrame.Vertices);
        ColorAssert.Near(new Color32(200, 40, 160, 255), TestScene.Pixel(capture, 0, 0), where: "the first quad");
        ColorAssert.Near(new Color32(200, 40, 160, 255), TestScene.Pixel(capture, 150, 100), where: "a middle quad");
        // The last quad has column 149 and row 99, so it starts at (298, 198).
        ColorAssert.Near(new Color32(200, 40, 160, 255), TestScene.Pixel(capture, 298, 198), where: "the last quad");
        // Quads cover only even coordinates, so (1, 1) must show the background; a stretched quad
        // would cover it.
        ColorAssert.Near(TestScene.Background, TestScene.Pixel(capture, 1, 1), where: "the gap between quads");
    }

    /// <summary>150 x 100 quads of 1 pixel with 1-pixel gaps: 90,000 vertices.</summary>
    private sealed class QuadGrid : Graphic
    {
        public const int Columns = 150;
        public const int Rows = 100;

        public Texture2D? texture { get; set; }

        public override Texture2D mainTexture => texture ?? base.mainTexture;

        protected override void OnPopulateMesh(VertexHelper vh)
        {
            vh.Clear();
            // White vertices leave the texture's colour unchanged.
            var white = new Color32(255, 255, 255, 255);
            for (var y = 0; y < Rows; y++)
            {
                for (var x = 0; x < Columns; x++)
                {
                    // Index of this quad's first vertex, read before its four are added; both
                    // triangles count from it.
                    var i = vh.currentVertCount;
                    float x0 = x * 2, y0 = y * 2;
                    vh.AddVert(new Vector3(x0, y0, 0), white, new Vector2(0, 0));
                    vh.AddVert(new Vector3(x0, y0 + 1, 0), white, new Vector2(0, 1));
                    vh.AddVert(new Vector3(x0 + 1, y0 + 1, 0), white, new Vector2(1, 1));
                    vh.AddVert(new Vector3(x0 + 1, y0, 0), white, new Vector2(1, 0));
                    vh.AddTriangle(i, i + 1, i + 2);
                    vh.AddTriangle(i + 2, i + 3, i);
                }
            }
        }
    }
}
