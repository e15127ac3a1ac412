/*
 * Checks the vertices that images produce: their order, positions, texture coordinates, colours
 * and covered area, for simple, sliced and filled types. It also covers raw images, mesh effects
 * and material modifiers. Each test sizes an image on the shared canvas, sets its type and fill,
 * runs a frame to build the mesh, and then reads that mesh as a stream of three vertices per
 * triangle. Shape checks that should not depend on how the triangles are cut go through Area and
 * Covers.
 */
using System.Numerics;
using Platform.Hosting;
using Platform.Mathematics;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace Platform.Tests.UI;

public class ImageMeshTests
{
    private readonly HeadlessHost _host = new();
    private readonly Canvas _canvas = UiBuilder.Canvas();

    /// <summary>
    /// The sprite covers its whole texture, so texture coordinates run from 0 to 1. Without a
    /// border argument all four borders are zero and nothing is sliced.
    /// </summary>
    private static Sprite SpriteOf(int w, int h, Vector4 border = default) =>
        Sprite.Create(new Texture2D(w, h) { Name = "tex" }, new Rect(0, 0, w, h), new Vector2(0.5f, 0.5f), 100f, border);

    /// <summary>
    /// A null sprite is allowed and still gives a plain quad, which the shadow and material tests
    /// use.
    /// </summary>
    private Image ImageOf(Sprite? sprite, Vector2 size)
    {
        var image = UiBuilder.Add<Image>(_canvas, "img", Vector2.Zero, size);
        image.sprite = sprite;
        return image;
    }

    private static Vector2 P(UIVertex v) => new(v.position.X, v.position.Y);

    private static Vector2 Uv(UIVertex v) => new(v.uv0.X, v.uv0.Y);

    /// <summary>
    /// Adds up triangle areas as half the absolute cross product, so winding does not matter but
    /// overlapping triangles count twice. The length must be a multiple of three; an empty mesh
    /// gives 0. For (0,0), (0,100), (100,100) the product is -10000 and the area 5000.
    /// </summary>
    private static float Area(ReadOnlySpan<UIVertex> mesh)
    {
        var area = 0f;
        for (var i = 0; i < mesh.Length; i += 3)
        {
            var a = P(mesh[i]);
            var b = P(mesh[i + 1]);
            var c = P(mesh[i + 2]);
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) * 0.5f;
        }
        return area;
    }

    [Fact]
    public void Simple_quad_streams_bottom_left_top_left_top_right_top_right_bottom_right_bottom_left()
    {
        var image = ImageOf(SpriteOf(64, 32), new Vector2(200, 100));
        image.color = new Color(1, 0, 0, 1);
        _host.RunFrame(1 / 60f);

        var mesh = image.mesh.ToArray();
        Assert.Equal(6, mesh.Length);
        // Two triangles share the diagonal, so the top right and bottom left corners appear twice.
        // Positions are relative to the pivot, here the bottom left corner.
        Vector2[] expected = [new(0, 0), new(0, 100), new(200, 100), new(200, 100), new(200, 0), new(0, 0)];
        Assert.Equal(expected, mesh.Select(P));
        Assert.Equal([new(0, 0), new(0, 1), new(1, 1), new(1, 1), new(1, 0), new(0, 0)], mesh.Select(Uv));
        Assert.All(mesh, v => Assert.Equal(new Color32(255, 0, 0, 255), v.color));
    }

    [Fact]
    public void Preserve_aspect_fits_the_sprite_inside_around_the_pivot()
    {
        var image = ImageOf(SpriteOf(64, 32), new Vector2(200, 200));
        image.rectTransform.pivot = new Vector2(0.5f, 0.5f);
        image.preserveAspect = true;
        _host.RunFrame(1 / 60f);
        var xs = image.mesh.ToArray().Select(v => v.position.Y).ToArray();
        // The 2:1 sprite fits a 200 x 200 square as 200 x 100. Around the centred pivot its height
        // runs from -50 to 50.
        Assert.Equal(-50f, xs.Min(), 3);
        Assert.Equal(50f, xs.Max(), 3);
    }

    [Fact]
    public void Sliced_image_makes_nine_quads_with_fixed_borders_or_eight_without_centre()
    {
        // A 30 x 30 sprite with borders 10 on every side, stretched to 200 x 100.
        var image = ImageOf(SpriteOf(30, 30, new Vector4(10, 10, 10, 10)), new Vector2(200, 100));
        image.type = Image.Type.Sliced;
        _host.RunFrame(1 / 60f);

        var mesh = image.mesh.ToArray();
        Assert.Equal(9 * 6, mesh.Length);
        // Distinct reduces the 54 vertices to the grid lines between slices. It compares floats
        // exactly, so neighbouring slices must share identical edge values. The 10 pixel borders
        // stay fixed and the centre stretches to 180.
        var xs = mesh.Select(v => v.position.X).Distinct().Order().ToArray();
        var ys = mesh.Select(v => v.position.Y).Distinct().Order().ToArray();
        Assert.Equal([0f, 10f, 190f, 200f], xs);
        Assert.Equal([0f, 10f, 90f, 100f], ys);
        var us = mesh.Select(v => v.uv0.X).Distinct().Order().ToArray();
        // The same cuts in the sprite lie at 10/30 and 20/30.
        Assert.Equal([0f, 1f / 3f, 2f / 3f, 1f], us);

        image.fillCenter = false;
        _host.RunFrame(1 / 60f);
        Assert.Equal(8 * 6, image.mesh.Length);
    }

    [Fact]
    public void Sliced_borders_shrink_when_the_rectangle_is_smaller_than_both()
    {
        var image = ImageOf(SpriteOf(30, 30, new Vector4(10, 10, 10, 10)), new Vector2(10, 100));
        image.type = Image.Type.Sliced;
        _host.RunFrame(1 / 60f);
        // Both borders need 20 pixels but only 10 are there, so each is halved to 5. The left and
        // right borders meet at 5 and leave the centre no width, which is why only three positions
        // remain.
        Assert.Equal([0f, 5f, 10f], image.mesh.ToArray().Select(v => v.position.X).Distinct().Order().ToArray());
    }

    /// <summary>
    /// Origin 0 fills from the left or bottom, origin 1 from the right or top. A quarter from the
    /// right of 200 pixels covers 150 to 200.
    /// </summary>
    public static TheoryData<Image.FillMethod, int, float, Vector2, Vector2> LinearFillCases => new()
    {
        // method, origin, amount -> covered rectangle min and max of a 200 x 100 image
        { Image.FillMethod.Horizontal, 0, 0.25f, new(0, 0), new(50, 100) },
        { Image.FillMethod.Horizontal, 1, 0.25f, new(150, 0), new(200, 100) },
        { Image.FillMethod.Vertical, 0, 0.5f, new(0, 0), new(200, 50) },
        { Image.FillMethod.Vertical, 1, 0.5f, new(0, 50), new(200, 100) },
    };

    [Theory]
    [MemberData(nameof(LinearFillCases))]
    public void Linear_fill_cuts_position_and_texture_coordinates_together(Image.FillMethod method, int origin, float amount, Vector2 min, Vector2 max)
    {
        var image = ImageOf(SpriteOf(64, 64), new Vector2(200, 100));
        image.type = Image.Type.Filled;
        image.fillMethod = method;
        image.fillOrigin = origin;
        image.fillAmount = amount;
        _host.RunFrame(1 / 60f);

        var mesh = image.mesh.ToArray();
        // A sprite without borders stays a single quad however it is cut.
        Assert.Equal(6, mesh.Length);
        // Position and texture must be cut at the same fraction: when the fill starts at x 150 of
        // 200, U has to start at 0.75, or the picture would be squeezed instead of cropped.
        Assert.Equal(min, new Vector2(mesh.Min(v => v.position.X), mesh.Min(v => v.position.Y)));
        Assert.Equal(max, new Vector2(mesh.Max(v => v.position.X), mesh.Max(v => v.position.Y)));
        // Texture coordinates follow the same fractions of the sprite.
        Assert.Equal(min / new Vector2(200, 100), new Vector2(mesh.Min(v => v.uv0.X), mesh.Min(v => v.uv0.Y)), new Vector2Comparer(1e-5f));
        Assert.Equal(max / new Vector2(200, 100), new Vector2(mesh.Max(v => v.uv0.X), mesh.Max(v => v.uv0.Y)), new Vector2Comparer(1e-5f));
    }

    /// <summary>
    /// The fill ends at amount times the image's size. At 0.5 that is x 100, inside the centre
    /// slice, so the far border disappears. At 0.025 it is x 5, which cuts through the first border
    /// and leaves nothing else.
    /// </summary>
    public static TheoryData<Image.FillMethod, int, float, float[], float[]> SlicedFillCases => new()
    {
        // A 30 x 30 sprite with borders of 10 in a 200 x 100 image: method, origin, amount -> x and y of the vertices.
        { Image.FillMethod.Horizontal, 0, 1f, [0, 10, 190, 200], [0, 10, 90, 100] },
        { Image.FillMethod.Horizontal, 0, 0.5f, [0, 10, 100], [0, 10, 90, 100] },
        { Image.FillMethod.Horizontal, 0, 0.025f, [0, 5], [0, 10, 90, 100] },
        { Image.FillMethod.Horizontal, 1, 0.5f, [100, 190, 200], [0, 10, 90, 100] },
        { Image.FillMethod.Vertical, 0, 0.5f, [0, 10, 190, 200], [0, 10, 50] },
    };

    [Theory]
    [MemberData(nameof(SlicedFillCases))]
    public void A_linear_fill_of_a_sprite_with_borders_keeps_its_slices_and_cuts_them_where_the_fill_ends(
        Image.FillMethod method, int origin, float amount, float[] xs, float[] ys)
    {
        var image = ImageOf(SpriteOf(30, 30, new Vector4(10, 10, 10, 10)), new Vector2(200, 100));
        image.type = Image.Type.Filled;
        image.fillMethod = method;
        image.fillOrigin = origin;
        image.fillAmount = amount;
        _host.RunFrame(1 / 60f);

        var mesh = image.mesh.ToArray();
        Assert.Equal(xs, mesh.Select(v => v.position.X).Distinct().Order().ToArray());
        Assert.Equal(ys, mesh.Select(v => v.position.Y).Distinct().Order().ToArray());
        // The ends keep the sprite's border texels: the fixed-size slices show the same part of the sprite as when full.
        foreach (var v in mesh)
        {
            // Maps a vertex in a side border back to its texel: x 5 gives 5/30, and x 190 gives 1
            // - 10/30 = 2/3. Vertices in the stretched centre get -1 and are skipped, since no
            // fixed scale applies to them.
            var expectedU = v.position.X <= 10 ? v.position.X / 30f : v.position.X >= 190 ? 1f - (200 - v.position.X) / 30f : -1f;
            if (expectedU >= 0)
                Assert.Equal(expectedU, v.uv0.X, 4);
        }
    }

    /// <summary>
    /// The image is a square, so these sweeps cover the same share of area as of angle. Half of
    /// Radial90 is a 45 degree sweep along the diagonal, and a quarter of Radial360 is one 50 x 50
    /// quadrant.
    /// </summary>
    public static TheoryData<Image.FillMethod, float, float> RadialCases => new()
    {
        // method, amount -> covered fraction of the area
        { Image.FillMethod.Radial90, 0.5f, 0.5f },
        { Image.FillMethod.Radial90, 1f, 1f },
        { Image.FillMethod.Radial180, 0.5f, 0.5f },
        { Image.FillMethod.Radial360, 0.25f, 0.25f },
        { Image.FillMethod.Radial360, 0.5f, 0.5f },
        { Image.FillMethod.Radial360, 0.75f, 0.75f },
        { Image.FillMethod.Radial360, 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(RadialCases))]
    public void Radial_fill_covers_the_swept_part(Image.FillMethod method, float amount, float fraction)
    {
        var image = ImageOf(SpriteOf(64, 64), new Vector2(100, 100));
        image.type = Image.Type.Filled;
        image.fillMethod = method;
        image.fillAmount = amount;
        _host.RunFrame(1 / 60f);

        Assert.Equal(fraction * 100 * 100, Area(image.mesh), 1);
    }

    /// <summary>
    /// From the bottom, turning clockwise leads to the left, so a quarter fill covers the bottom
    /// left quadrant with (30, 10); turning the other way covers (70, 10).
    /// </summary>
    public static TheoryData<bool, int, Vector2> Radial360OriginCases => new()
    {
        // clockwise, origin (bottom, right, top, left) -> a point that a quarter fill covers in a 100 x 100 image
        { true, 0, new(30, 10) },
        { false, 0, new(70, 10) },
        { true, 2, new(70, 90) },
        { true, 3, new(10, 70) },
    };

    [Theory]
    [MemberData(nameof(Radial360OriginCases))]
    public void Radial_fill_starts_at_its_origin_and_turns_its_way(bool clockwise, int origin, Vector2 inside)
    {
        var image = ImageOf(SpriteOf(64, 64), new Vector2(100, 100));
        image.type = Image.Type.Filled;
        image.fillMethod = Image.FillMethod.Radial360;
        image.fillOrigin = origin;
        image.fillClockwise = clockwise;
        image.fillAmount = 0.25f;
        _host.RunFrame(1 / 60f);

        Assert.True(Covers(image.mesh, inside), $"{inside} should be covered");
        // Mirrors the point through the centre, so (30, 10) becomes (70, 90), in the quadrant
        // diagonally across from the filled one.
        Assert.False(Covers(image.mesh, new Vector2(100, 100) - inside), "the opposite point should not");
    }

    /// <summary>
    /// Tells whether some triangle contains the point; an empty mesh covers nothing.
    /// </summary>
    private static bool Covers(ReadOnlySpan<UIVertex> mesh, Vector2 p)
    {
        for (var i = 0; i < mesh.Length; i += 3)
        {
            var a = P(mesh[i]);
            var b = P(mesh[i + 1]);
            var c = P(mesh[i + 2]);
            // Each sign says on which side of an edge the point lies. Inside a triangle the signs
            // never mix, whichever way it winds, and a zero means the point is on an edge line and
            // counts as inside.
            var d1 = Cross(p, a, b);
            var d2 = Cross(p, b, c);
            var d3 = Cross(p, c, a);
            // The second condition drops triangles with almost no area. Their three products can
            // all be zero for a point on the same line, which would wrongly count as covered.
            if (!((d1 < 0 || d2 < 0 || d3 < 0) && (d1 > 0 || d2 > 0 || d3 > 0)) && Math.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) > 1e-3f)
                return true;
        }
        return false;
    }

    private static float Cross(Vector2 p, Vector2 a, Vector2 b) => (p.X - b.X) * (a.Y - b.Y) - (a.X - b.X) * (p.Y - b.Y);

    [Fact]
    public void Native_size_is_the_sprite_in_canvas_units()
    {
        var sprite = Sprite.Create(new Texture2D(64, 32), new Rect(0, 0, 64, 32), new Vector2(0.5f, 0.5f), 50f);
        var image = ImageOf(sprite, new Vector2(10, 10));
        image.SetNativeSize();
        // At 50 pixels per unit the sprite comes out at twice its pixel size, so 64 x 32 becomes
        // 128 x 64.
        Assert.Equal(new Vector2(128, 64), image.rectTransform.sizeDelta);
        Assert.Equal(128f, image.preferredWidth);
    }

    [Fact]
    public void Raw_image_maps_its_uv_rectangle()
    {
        var raw = UiBuilder.Add<RawImage>(_canvas, "raw", Vector2.Zero, new Vector2(10, 10));
        raw.texture = new Texture2D(100, 50);
        raw.uvRect = new Rect(0.25f, 0.5f, 0.5f, 0.5f);
        _host.RunFrame(1 / 60f);
        // The rectangle starts at (0.25, 0.5) and is 0.5 wide and high, so it ends at (0.75, 1);
        // the corner order matches that of a simple image.
        Assert.Equal([new(0.25f, 0.5f), new(0.25f, 1f), new(0.75f, 1f), new(0.75f, 1f), new(0.75f, 0.5f), new(0.25f, 0.5f)], raw.mesh.ToArray().Select(Uv));
        raw.SetNativeSize();
        // Only the shown part counts: half of 100 x 50 is 50 x 25.
        Assert.Equal(new Vector2(50, 25), raw.rectTransform.sizeDelta);
    }

    /// <summary>
    /// A mesh effect with a visible result: a quad of six vertices leaves with three. It counts its
    /// calls so that the test can tell when a rebuild happened.
    /// </summary>
    private sealed class DropFirstTriangle : BaseMeshEffect
    {
        public int ModifyCalls;

        public override void ModifyMesh(VertexHelper vh)
        {
            ModifyCalls++;
            var stream = new List<UIVertex>();
            vh.GetUIVertexStream(stream);
            // Needs at least one triangle in the stream, since RemoveRange throws on a shorter
            // list.
            stream.RemoveRange(0, 3);
            // The helper still holds the full mesh, so it must be emptied before the shortened
            // stream is added.
            vh.Clear();
            vh.AddUIVertexTriangleStream(stream);
        }
    }

    [Fact]
    public void Mesh_modifiers_run_on_each_rebuild_and_only_then()
    {
        var image = ImageOf(SpriteOf(8, 8), new Vector2(10, 10));
        var effect = image.sceneObject.AddComponent<DropFirstTriangle>();
        _host.RunFrame(1 / 60f);
        Assert.Equal(3, image.mesh.Length);
        // Later checks compare with this count, so the test does not depend on how many rebuilds
        // the first frame makes.
        var calls = effect.ModifyCalls;

        _host.RunFrames(3, 1 / 60f);
        Assert.Equal(calls, effect.ModifyCalls);

        image.color = Color.black;
        _host.RunFrame(1 / 60f);
        Assert.Equal(calls + 1, effect.ModifyCalls);

        effect.enabled = false;
        _host.RunFrame(1 / 60f);
        Assert.Equal(6, image.mesh.Length);
    }

    [Fact]
    public void Shadow_puts_an_offset_copy_under_the_mesh()
    {
        var image = ImageOf(null, new Vector2(10, 10));
        var shadow = image.sceneObject.AddComponent<Shadow>();
        shadow.effectDistance = new Vector2(2, -3);
        _host.RunFrame(1 / 60f);
        var mesh = image.mesh.ToArray();
        Assert.Equal(12, mesh.Length);
        // The shadow's six vertices come first so that they are drawn beneath; the image's own
        // start at index 6, unmoved. The test sets no shadow colour, so black at alpha 128 is the
        // default.
        Assert.Equal(new Vector2(2, -3), P(mesh[0]));
        Assert.Equal(new Color32(0, 0, 0, 128), mesh[0].color);
        Assert.Equal(Vector2.Zero, P(mesh[6]));
    }

    /// <summary>
    /// Records the material it is offered and returns the replacement, or passes the offered one
    /// through when none is set, so it never returns null for a valid input.
    /// </summary>
    private sealed class SwapMaterial : Behaviour, IMaterialModifier
    {
        public Material? Replacement;
        public Material? Offered;

        public Material GetModifiedMaterial(Material baseMaterial)
        {
            Offered = baseMaterial;
            return Replacement ?? baseMaterial;
        }
    }

    [Fact]
    public void Material_modifiers_are_offered_the_own_material_and_choose_the_one_drawn_with()
    {
        var image = ImageOf(null, new Vector2(10, 10));
        var shader = Shader.Register("Test/Swap");
        var own = new Material(shader);
        var replacement = new Material(shader);
        image.material = own;
        var modifier = image.sceneObject.AddComponent<SwapMaterial>();
        modifier.Replacement = replacement;
        // Replacement is a plain field and setting it notifies nobody, so the image has to be told
        // to work out its material again.
        image.SetMaterialDirty();
        _host.RunFrame(1 / 60f);

        Assert.Same(own, modifier.Offered);
        Assert.Same(replacement, image.materialForRendering);
        Assert.Same(replacement, RenderSystem.LastDrawList.Commands.ToArray().Single(c => c.owner == image).material);

        modifier.enabled = false;
        // A disabled modifier must be left out, which brings the image's own material back even
        // though Replacement is still set.
        image.SetMaterialDirty();
        _host.RunFrame(1 / 60f);
        Assert.Same(own, image.materialForRendering);
    }
}
