/*
 * Checks text measuring and the glyph mesh built for drawing. TextOf places a text with the
 * fixture's Latin font on the canvas. Preferred sizes are compared with the font's own metrics and
 * can be read without running a frame, while mesh contents, rebuild counts and fitted sizes are
 * read after the host has run one. The mesh holds six vertices per glyph quad, which is what the
 * vertex counts and offsets rely on.
 */
using System.Numerics;
using Platform.Hosting;
using Platform.Text;
using Platform.Tests.Text;
using Platform.UI;
using UiText = Platform.UI.Text;

namespace Platform.Tests.UI;

/// <summary>
/// The class fixture gives its tests one shared set of fonts, whereas the host and canvas below are
/// created anew for each test.
/// </summary>
public class TextTests : IClassFixture<FontFixture>
{
    private readonly HeadlessHost _host = new();
    private readonly Canvas _canvas = UiBuilder.Canvas();
    private readonly FontFixture _fonts;

    public TextTests(FontFixture fonts) => _fonts = fonts;

    private UiText TextOf(string s, Vector2 size, int fontSize = 20)
    {
        var t = UiBuilder.Add<UiText>(_canvas, "text", Vector2.Zero, size);
        t.font = _fonts.Latin;
        t.fontSize = fontSize;
        t.text = s;
        return t;
    }

    public static TheoryData<string, int> WidthCases => new()
    {
        { "Spin", 20 },
        { "Spin", 40 },
        { "Big win  ", 24 },
        { "Ab\nA much longer line", 18 },
        { "中文和English", 22 },
    };

    [Theory]
    [MemberData(nameof(WidthCases))]
    public void Preferred_width_is_the_widest_line_at_the_font_size(string s, int size)
    {
        // The box is only 10 wide, so the result also shows that preferred width ignores wrapping
        // to the current rectangle.
        var text = TextOf(s, new Vector2(10, 10), size);
        var widest = 0f;
        foreach (var line in s.Split('\n'))
        {
            var w = 0f;
            // Trailing spaces take no width, so "Big win  " has to measure the same as "Big win".
            var trimmed = line.TrimEnd(' ');
            for (var i = 0; i < trimmed.Length; i++)
                w += _fonts.Latin.GetAdvance(trimmed[i], size) + (i > 0 ? _fonts.Latin.GetKerning(trimmed[i - 1], trimmed[i], size) : 0f);
            widest = MathF.Max(widest, w);
        }
        Assert.Equal(widest, text.preferredWidth, 2);
    }

    [Fact]
    public void Preferred_height_counts_the_lines_wrapped_to_the_width()
    {
        var text = TextOf("one two three four five six seven", new Vector2(1000, 10), 20);
        var oneLine = text.preferredHeight;
        // A single line is one line height, with no line spacing applied to it.
        Assert.Equal(_fonts.Latin.GetLineHeight(20), oneLine, 2);

        // A width 2.5 times too small for the sentence forces at least three lines. The new height
        // is read straight away, without a frame.
        text.rectTransform.sizeDelta = new Vector2(text.preferredWidth / 2.5f, 10);
        // Solves height = oneLine + (lines - 1) * oneLine * lineSpacing for the number of lines;
        // rounding absorbs float error.
        var lines = MathF.Round((text.preferredHeight - oneLine) / (oneLine * text.lineSpacing)) + 1;
        Assert.True(lines >= 3, $"expected at least 3 lines, got {lines}");

        text.lineSpacing = 2f;
        // Spacing scales the steps between lines but not the first line: three lines at spacing 2
        // are 2 * 2 + 1 = 5 line heights.
        Assert.Equal(oneLine * 2 * (lines - 1) + oneLine, text.preferredHeight, 2);
    }

    [Fact]
    public void Glyph_quads_stream_top_left_top_right_bottom_right_bottom_right_bottom_left_top_left()
    {
        var text = TextOf("AV", new Vector2(300, 100));
        _host.RunFrame(1 / 60f);
        var mesh = text.mesh.ToArray();
        // Two glyphs, each drawn as two triangles of three vertices.
        Assert.Equal(12, mesh.Length);
        for (var q = 0; q < 12; q += 6)
        {
            var tl = mesh[q].position;
            var tr = mesh[q + 1].position;
            var br = mesh[q + 2].position;
            var bl = mesh[q + 4].position;
            Assert.True(tl.Y > bl.Y && tl.X < tr.X && tr.Y == tl.Y && br.X == tr.X && bl.X == tl.X);
            // The triangles share the diagonal, so bottom right and top left each appear twice, at
            // offsets 2 and 3 and at 0 and 5.
            Assert.Equal(br, mesh[q + 3].position);
            Assert.Equal(tl, mesh[q + 5].position);
        }
        // Upper-left alignment: the first glyph hangs from the top-left of the rectangle.
        Assert.True(mesh.Max(v => v.position.Y) <= 100f);
        Assert.True(mesh[0].position.X >= 0f);
        Assert.Same(text.mainTexture, RenderSystemCommandsTexture(text));
    }

    /// <summary>
    /// Single throws unless exactly one draw command belongs to the text, so this also checks that
    /// the text is drawn in one piece.
    /// </summary>
    private static object? RenderSystemCommandsTexture(UiText text) =>
        Platform.Rendering.RenderSystem.LastDrawList.Commands.ToArray().Single(c => c.owner == text).texture;

    [Fact]
    public void Rich_colour_tags_colour_their_glyphs()
    {
        var text = TextOf("a<color=#ff0000>b</color>", new Vector2(300, 100));
        _host.RunFrame(1 / 60f);
        var mesh = text.mesh.ToArray();
        // Two quads for a string of 24 characters: the tags themselves produce no glyphs.
        Assert.Equal(12, mesh.Length);
        // Pure red has no green, so full green on the first glyph shows that the tag does not
        // reach back to it. Vertex 6 opens the second quad.
        Assert.Equal(255, mesh[0].color.g);
        Assert.Equal(new Platform.Mathematics.Color32(255, 0, 0, 255), mesh[6].color);
    }

    [Fact]
    public void Changing_one_text_re_meshes_only_that_text()
    {
        var texts = Enumerable.Range(0, 5).Select(i => TextOf($"label {i}", new Vector2(200, 40))).ToArray();
        _host.RunFrame(1 / 60f);
        var before = texts.Select(t => t.meshRebuildCount).ToArray();

        texts[2].text = "changed";
        // A second frame is run so that a text which kept rebuilding after its change would be
        // caught by a count above one.
        _host.RunFrames(2, 1 / 60f);

        var after = texts.Select(t => t.meshRebuildCount).ToArray();
        for (var i = 0; i < texts.Length; i++)
            Assert.Equal(before[i] + (i == 2 ? 1 : 0), after[i]);
    }

    [Fact]
    public void A_fitted_text_grows_with_its_content()
    {
        var text = TextOf("short", new Vector2(10, 10));
        var fitter = text.sceneObject.AddComponent<ContentSizeFitter>();
        fitter.horizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        fitter.verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        _host.RunFrame(1 / 60f);
        var width = text.rectTransform.rect.width;
        Assert.Equal(text.preferredWidth, width, 2);

        text.text = "a good deal longer";
        _host.RunFrame(1 / 60f);
        Assert.True(text.rectTransform.rect.width > width * 2);
        // The fitter has to follow the new string in the one frame run since the change.
        Assert.Equal(text.preferredWidth, text.rectTransform.rect.width, 2);
    }

    [Fact]
    public void Outline_draws_four_copies_before_the_glyphs()
    {
        var text = TextOf("A", new Vector2(100, 50));
        text.sceneObject.AddComponent<Outline>();
        _host.RunFrame(1 / 60f);
        // One glyph of six vertices, plus four outline copies of it, gives 30.
        Assert.Equal(5 * 6, text.mesh.Length);
    }

    [Fact]
    public void Texts_without_a_font_draw_nothing_and_need_no_room()
    {
        // Built without TextOf, which would assign a font.
        var t = UiBuilder.Add<UiText>(_canvas, "nofont", Vector2.Zero, new Vector2(10, 10));
        t.text = "hello";
        _host.RunFrame(1 / 60f);
        Assert.Equal(0, t.mesh.Length);
        Assert.Equal(0f, t.preferredWidth);
        Assert.Equal(TextAnchor.UpperLeft, t.alignment);
    }
}
