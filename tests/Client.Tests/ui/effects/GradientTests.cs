/*
 * Pins down how the gradient effect recolours and cuts meshes. Most tests create the effect on an
 * image or a text, feed hand-made quads to ModifyMesh and compare stream colours at known
 * positions. The sliced-image test goes through real frames instead, to compare the rendered mesh
 * before and after. Positions map to gradient time from the top edge down, or from left to right
 * when horizontal. Colours are compared as Color32, after rounding to bytes.
 */
using System.Numerics;
using Platform.Mathematics;
using Platform.Rendering;
using Platform.UI;
using Client.Tests.update;
using Vireo.UI;
using static Client.Tests.ui.effects.EffectRig;

namespace Client.Tests.ui.effects;

[Collection(nameof(CipherSettingsCollection))]
public sealed class GradientTests
{
    private static readonly Color Red = new(1, 0, 0, 1);
    private static readonly Color Green = new(0, 1, 0, 1);
    private static readonly Color Blue = new(0, 0, 1, 1);

    /// <summary>
    /// The graphic goes on before the effect, which takes its graphicType from what it finds on the
    /// object. The object's own 100 by 100 size plays no part in the expected values, which come
    /// from the quads passed in.
    /// </summary>
    private static UIMeshEffect_Gradient Effect(EffectRig rig, GraphicType type, Gradient gradient, bool vertical = true, bool full = true)
    {
        var obj = rig.Ui("gradient", new Vector2(100, 100));
        if (type == GraphicType.Image)
            obj.AddComponent<Image>();
        else
            obj.AddComponent<Text>();
        var effect = obj.AddComponent<UIMeshEffect_Gradient>();
        effect.gradient = gradient;
        effect.isVertical = vertical;
        effect.isFull = full;
        return effect;
    }

    /// <summary>
    /// A key at time t lands at y = 100 × (1 − t), so 0.25 gives an edge at 75. Every pair of
    /// neighbouring keys makes one quad of six vertices: two keys give 6, three give 12.
    /// </summary>
    public static TheoryData<string, int, float[], string[]> ImageBands => new()
    {
        // keys, vertices, y of the band edges from the top, their colours
        { "red@0 blue@1", 6, [100, 0], ["red", "blue"] },
        { "red@0 green@0.5 blue@1", 12, [100, 50, 0], ["red", "green", "blue"] },
        { "red@0 green@0.25 blue@1", 12, [100, 75, 0], ["red", "green", "blue"] },
    };

    [Theory]
    [MemberData(nameof(ImageBands))]
    public void An_image_gets_one_band_per_pair_of_neighbouring_keys(string keys, int vertices, float[] edges, string[] colours)
    {
        using var rig = new EffectRig();
        var effect = Effect(rig, GraphicType.Image, Parse(keys));
        var vh = ImageQuads(new Rect(0, 0, 100, 100));

        effect.ModifyMesh(vh);

        var stream = Stream(vh);
        Assert.Equal(vertices, stream.Count);
        for (var i = 0; i < edges.Length; i++)
        {
            var at = stream.Where(v => v.position.Y == edges[i]).ToList();
            // Assert.All passes on an empty list, so a missing band edge has to be caught here
            // first.
            Assert.NotEmpty(at);
            Assert.All(at, v => Assert.Equal((Color32)Named(colours[i]), v.color));
        }
    }

    [Fact]
    public void A_sliced_image_keeps_its_nine_slices_under_one_gradient()
    {
        using var rig = new EffectRig();
        var texture = Texture2D.FromPixels(30, 30, Enumerable.Repeat(White, 900).ToArray(), "frame");
        // The border of 10 on each side splits the 30 by 30 sprite into three columns and three
        // rows.
        var sprite = Sprite.Create(texture, new Rect(0, 0, 30, 30), new Vector2(0.5f, 0.5f), 100f, new Vector4(10, 10, 10, 10));
        var obj = rig.Ui("sliced", new Vector2(200, 100));
        var image = obj.AddComponent<Image>();
        image.sprite = sprite;
        image.type = Image.Type.Sliced;
        rig.Frames();
        // Copied before the effect exists, as the baseline for positions and texture coordinates.
        var before = image.mesh.ToArray();
        // Nine slices of six vertices each.
        Assert.Equal(54, before.Length);

        var effect = obj.AddComponent<UIMeshEffect_Gradient>();
        effect.gradient = Keys((0, Red), (1, Blue));
        rig.Frames();

        var after = image.mesh.ToArray();
        // With keys at the two ends alone nothing is cut, so positions and their order must match
        // exactly.
        Assert.Equal(before.Select(v => v.position), after.Select(v => v.position));
        Assert.Equal(before.Select(v => v.uv0), after.Select(v => v.uv0));
        Assert.All(after.Where(v => v.position.Y == 50), v => Assert.Equal((Color32)Red, v.color));
        Assert.All(after.Where(v => v.position.Y == -50), v => Assert.Equal((Color32)Blue, v.color));
        // The image spans y 50 to −50. The inner slice edge at 40 lies 10 of 100 units down, hence
        // 0.1.
        Assert.All(after.Where(v => v.position.Y == 40), v => Assert.Equal((Color32)Color.Lerp(Red, Blue, 0.1f), v.color));
    }

    [Fact]
    public void A_horizontal_gradient_runs_from_the_left_edge_to_the_right()
    {
        using var rig = new EffectRig();
        var effect = Effect(rig, GraphicType.Image, Keys((0, Red), (1, Blue)), vertical: false);
        // Two quads side by side share the edge at x = 50, the middle of the 0 to 100 range. The
        // gradient must run over both together and not restart at the second.
        var vh = ImageQuads(new Rect(0, 0, 50, 10), new Rect(50, 0, 50, 10));

        effect.ModifyMesh(vh);

        var stream = Stream(vh);
        Assert.Equal(12, stream.Count);
        Assert.All(stream.Where(v => v.position.X == 0), v => Assert.Equal((Color32)Red, v.color));
        Assert.All(stream.Where(v => v.position.X == 50), v => Assert.Equal((Color32)Color.Lerp(Red, Blue, 0.5f), v.color));
        Assert.All(stream.Where(v => v.position.X == 100), v => Assert.Equal((Color32)Blue, v.color));
    }

    [Fact]
    public void A_whole_text_vertical_gradient_spans_two_lines_from_the_first_glyph_top_to_the_last_glyph_bottom()
    {
        using var rig = new EffectRig();
        var effect = Effect(rig, GraphicType.Text, Keys((0, Color.white), (1, Color.black)));
        // Line one at y 50..70 (two glyphs), line two at y 0..20.
        var vh = GlyphQuads(new Rect(0, 50, 10, 20), new Rect(12, 50, 10, 20), new Rect(0, 0, 10, 20));

        effect.ModifyMesh(vh);

        // Three glyphs of six vertices, uncut because no key lies between the ends.
        var stream = Stream(vh);
        Assert.Equal(18, stream.Count);
        Assert.All(stream.Where(v => v.position.Y == 70), v => Assert.Equal((Color32)Color.white, v.color));
        Assert.All(stream.Where(v => v.position.Y == 0), v => Assert.Equal((Color32)Color.black, v.color));
        // The range runs from 70 down to 0, so the bottom of line one, at 50, is 20 of 70 units
        // along.
        var lineOneBottom = Color.Lerp(Color.white, Color.black, 20f / 70f);
        Assert.All(stream.Where(v => v.position.Y == 50), v => Assert.Equal((Color32)lineOneBottom, v.color));
    }

    [Fact]
    public void A_whole_text_glyph_holding_an_inner_key_is_cut_at_the_key()
    {
        using var rig = new EffectRig();
        var effect = Effect(rig, GraphicType.Text, Keys((0, Red), (0.5f, Green), (1, Blue)));
        // One glyph from y 0 to 100, so the key at 0.5 falls at y 50, inside it.
        var vh = GlyphQuads(new Rect(0, 0, 10, 100));

        effect.ModifyMesh(vh);

        var stream = Stream(vh);
        // The cut turns one quad into two, and both sides of the cut carry the key's own colour.
        Assert.Equal(12, stream.Count);
        Assert.All(stream.Where(v => v.position.Y == 50), v => Assert.Equal((Color32)Green, v.color));
        // The glyph keeps its own vertex order: top-left first.
        Assert.Equal(new Vector3(0, 100, 0), stream[0].position);
        Assert.Equal(new Vector3(10, 100, 0), stream[1].position);
    }

    [Fact]
    public void A_per_glyph_gradient_runs_across_each_glyph()
    {
        using var rig = new EffectRig();
        var effect = Effect(rig, GraphicType.Text, Keys((0, Red), (1, Blue)), full: false);
        var vh = GlyphQuads(new Rect(0, 50, 10, 20), new Rect(0, 0, 10, 20));

        effect.ModifyMesh(vh);

        var stream = Stream(vh);
        Assert.Equal(12, stream.Count);
        // Tops are at 70 and 20, bottoms at 50 and 0. With isFull off, both glyphs start again at
        // red, where a gradient over the whole text would give 20 a mixed colour.
        Assert.All(stream.Where(v => v.position.Y is 70 or 20), v => Assert.Equal((Color32)Red, v.color));
        Assert.All(stream.Where(v => v.position.Y is 50 or 0), v => Assert.Equal((Color32)Blue, v.color));
    }

    [Fact]
    public void An_empty_stream_is_left_alone_and_the_pooled_lists_go_back()
    {
        using var rig = new EffectRig();
        var effect = Effect(rig, GraphicType.Image, Keys((0, Red), (1, Blue)));
        var vh = new VertexHelper();
        // The pool's counter is static and shared, so the test compares it with its value
        // beforehand and not with zero.
        var active = Vireo.ListPoolExt<UIVertex>.CountActive;

        effect.ModifyMesh(vh);

        Assert.Equal(0, vh.currentVertCount);
        // An early return on an empty mesh must still give back the lists it rented, or this count
        // would grow.
        Assert.Equal(active, Vireo.ListPoolExt<UIVertex>.CountActive);
    }

    [Fact]
    public void Without_an_image_the_effect_works_on_text()
    {
        using var rig = new EffectRig();
        var effect = Effect(rig, GraphicType.Text, Keys((0, Red), (1, Blue)));
        Assert.Equal(GraphicType.Text, effect.graphicType);
    }

    /// <summary>
    /// Turns "red@0 blue@1" into keys (0, red) and (1, blue). The invariant culture keeps "0.5"
    /// readable on machines that write decimals with a comma.
    /// </summary>
    private static Gradient Parse(string keys) =>
        Keys([.. keys.Split(' ').Select(k => k.Split('@')).Select(p => (float.Parse(p[1], System.Globalization.CultureInfo.InvariantCulture), Named(p[0])))]);

    /// <summary>
    /// An unknown name throws, so a typing error in the test data fails at once instead of yielding
    /// a wrong colour.
    /// </summary>
    private static Color Named(string name) => name switch
    {
        "red" => Red,
        "green" => Green,
        "blue" => Blue,
        _ => throw new ArgumentException(name),
    };
}
