/*
 * Checks TextGenerator's layout: widths, wrapping, height, alignment, rich text, vertices,
 * truncation, best fit and atlas growth. Settings and Width build the inputs, and expected values
 * are mostly computed from the font's own metrics, so that they do not depend on fixed pixel
 * numbers. A test usually calls Populate and then reads lines, glyphs and verts from the same
 * generator, where glyph i owns the six vertices from i * 6.
 */
using System.Numerics;
using Platform.Mathematics;
using Platform.Text;

namespace Platform.Tests.Text;

public class TextGeneratorTests : IClassFixture<FontFixture>
{
    private readonly Font _font;

    public TextGeneratorTests(FontFixture fonts)
    {
        _font = fonts.Latin;
    }

    /// <summary>
    /// The default rectangle is large enough that short texts neither wrap nor get cut; a test
    /// narrows only the side it is about.
    /// </summary>
    private TextGenerationSettings Settings(float width = 1000, float height = 1000, int size = 20) => new()
    {
        font = _font,
        fontSize = size,
        rect = new Rect(0, 0, width, height),
    };

    private float Width(string text, int size = 20) => new TextGenerator().GetPreferredWidth(text, Settings(size: size));

    [Fact]
    public void Preferred_width_is_the_sum_of_advances_and_kerning()
    {
        // Ten characters give ten advances but only nine kerning pairs, since the first has no
        // left neighbour.
        const string text = "AVAWAY To.";
        float advances = 0, kerning = 0;
        for (var i = 0; i < text.Length; i++)
        {
            advances += _font.GetAdvance(text[i], 20);
            if (i > 0)
                kerning += _font.GetKerning(text[i - 1], text[i], 20);
        }

        // Without this guard the sum would also hold for a generator that ignores kerning.
        Assert.NotEqual(0f, kerning);
        Assert.Equal(advances + kerning, Width(text), 3);
    }

    [Fact]
    public void Lines_wrap_between_words_at_the_width()
    {
        const string text = "one two three four";
        // One unit more than the widest expected line. The assertion after it makes sure that no
        // further word fits on the first or second line.
        var width = MathF.Max(Width("one two"), MathF.Max(Width("three"), Width("four"))) + 1;
        Assert.True(Width("three four") > width && Width("one two three") > width);
        var generator = new TextGenerator();

        generator.Populate(text, Settings(width));

        // "one two " takes indices 0 to 7 and "three " takes 8 to 13, so the lines start at 0, 8
        // and 14.
        Assert.Equal([0, 8, 14], generator.lines.Select(l => l.startCharIdx));
        Assert.All(generator.lines, l => Assert.True(l.width <= width));
        // The space at which the line breaks does not count towards its width.
        Assert.Equal(Width("one two"), generator.lines[0].width, 3);
        // Fifteen letters give fifteen glyphs, six, five and four per line; spaces produce none.
        Assert.Equal([0, 0, 0, 0, 0, 0, 1, 1, 1, 1, 1, 2, 2, 2, 2], generator.glyphs.Select(g => g.line));
        var lineHeight = _font.GetLineHeight(20);
        Assert.Equal(3 * lineHeight, generator.GetPreferredHeight(text, Settings(width)), 3);
    }

    [Fact]
    public void A_word_longer_than_the_width_breaks_inside_and_cjk_breaks_between_characters()
    {
        var generator = new TextGenerator();

        generator.Populate("abcdefgh", Settings(Width("abcd") + 0.5f));
        Assert.Equal([0, 4], generator.lines.Select(l => l.startCharIdx));

        generator.Populate("ab 中文字符", Settings(Width("ab 中文") + 0.5f));
        // The break falls between the second and third CJK characters, at index 5. Treating the
        // CJK run as one word would have started the line at 3.
        Assert.Equal([0, 5], generator.lines.Select(l => l.startCharIdx));
    }

    [Fact]
    public void Line_feeds_and_line_spacing_make_the_height()
    {
        var settings = Settings();
        settings.lineSpacing = 2f;
        var generator = new TextGenerator();
        var lineHeight = _font.GetLineHeight(20);

        // Spacing scales every line but the last, which counts its plain height: two lines make 2
        // + 1 = 3 line heights. A trailing line feed opens an empty third line, giving 2 + 2 + 1 =
        // 5.
        Assert.Equal(lineHeight * 2 + lineHeight, generator.GetPreferredHeight("a\nb", settings), 3);
        Assert.Equal(lineHeight * 2 * 2 + lineHeight, generator.GetPreferredHeight("a\nb\n", settings), 3);
        Assert.Equal(0f, generator.GetPreferredHeight("", settings));
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft)]
    [InlineData(TextAnchor.UpperCenter)]
    [InlineData(TextAnchor.UpperRight)]
    [InlineData(TextAnchor.MiddleLeft)]
    [InlineData(TextAnchor.MiddleCenter)]
    [InlineData(TextAnchor.MiddleRight)]
    [InlineData(TextAnchor.LowerLeft)]
    [InlineData(TextAnchor.LowerCenter)]
    [InlineData(TextAnchor.LowerRight)]
    public void Alignment_places_the_text_box_in_the_rectangle(TextAnchor anchor)
    {
        var settings = Settings();
        settings.rect = new Rect(10, 20, 200, 100);
        settings.textAnchor = anchor;
        var w = Width("Hi");
        var h = _font.GetLineHeight(20);
        // The anchor's remainder by 3 is the column and its quotient the row, with Y pointing up.
        // MiddleRight is 5, so x = 210 - w and top = 70 + h / 2 in a rectangle spanning 10 to 210
        // and 20 to 120.
        var x = ((int)anchor % 3) switch { 0 => 10f, 1 => 110f - w / 2, _ => 210f - w };
        var top = ((int)anchor / 3) switch { 0 => 120f, 1 => 70f + h / 2, _ => 20f + h };
        var generator = new TextGenerator();

        generator.Populate("Hi", settings);

        var box = generator.rectExtents;
        Assert.Equal(x, box.x, 3);
        Assert.Equal(w, box.width, 3);
        Assert.Equal(top, box.yMax, 3);
        Assert.Equal(h, box.height, 3);
        var first = generator.glyphs[0].glyph;
        // The first vertex is the top left of the bitmap, not of the text box. It is offset by the
        // glyph's bearings from the pen position, on a baseline one ascent below the top.
        Assert.Equal(x + first.left, generator.verts[0].position.X, 3);
        Assert.Equal(top - _font.GetAscent(20) + first.top, generator.verts[0].position.Y, 3);
    }

    /// <summary>
    /// Each row holds the text, the rich text switch and one RRGGBBAA colour per expected glyph.
    /// Nested colours return to the outer one when closed. Unknown tags, bad colour names and
    /// unmatched closing tags are shown as plain text: "&lt;color=nope&gt;a" gives 12 + 1 = 13
    /// glyphs. With rich text off, "&lt;b&gt;x&lt;/b&gt;" gives 8.
    /// </summary>
    public static TheoryData<string, bool, string[]> Tagged => new()
    {
        { "<color=#FF0000>ab</color>c", true, ["FF0000FF", "FF0000FF", "FFFFFFFF"] },
        { "a<color=#00FF0080>b</color>", true, ["FFFFFFFF", "00FF0080"] },
        { "<color=red>x<color=blue>y</color>z</color>w", true, ["FF0000FF", "0000FFFF", "FF0000FF", "FFFFFFFF"] },
        { "<color=\"yellow\">o</color>", true, ["FFFF00FF"] },
        { "<b>b</b><i>i</i><size=30>s</size>", true, ["FFFFFFFF", "FFFFFFFF", "FFFFFFFF"] },
        { "<foo>", true, ["FFFFFFFF", "FFFFFFFF", "FFFFFFFF", "FFFFFFFF", "FFFFFFFF"] },
        { "<color=nope>a", true, Enumerable.Repeat("FFFFFFFF", 13).ToArray() },
        { "</b>a", true, Enumerable.Repeat("FFFFFFFF", 5).ToArray() },
        { "<b>x</b>", false, Enumerable.Repeat("FFFFFFFF", 8).ToArray() },
    };

    [Theory]
    [MemberData(nameof(Tagged))]
    public void Rich_text_tags_colour_their_glyphs_and_are_not_shown(string text, bool richText, string[] colours)
    {
        var settings = Settings();
        settings.richText = richText;
        var generator = new TextGenerator();

        generator.Populate(text, settings);

        Assert.Equal(colours.Length, generator.glyphs.Count);
        var actual = Enumerable.Range(0, generator.glyphs.Count).Select(i =>
        {
            var c = generator.verts[i * 6].color;
            return $"{c.r:X2}{c.g:X2}{c.b:X2}{c.a:X2}";
        });
        Assert.Equal(colours, actual);
        // v - v % 6 is the first vertex of the same glyph, so vertex 8 is compared with vertex 6:
        // no glyph may mix colours.
        for (var v = 0; v < generator.verts.Count; v++)
            Assert.Equal(generator.verts[v - v % 6].color, generator.verts[v].color);
    }

    [Fact]
    public void Glyphs_point_back_to_their_characters_and_size_tags_change_the_glyph()
    {
        var generator = new TextGenerator();

        generator.Populate("<color=#FF0000>ab</color>c<size=40>d</size>", Settings());

        // Indices count the tags too. The opening tag has 15 characters, so a and b are at 15 and
        // 16; 8 more for its closing tag put c at 25, and 9 for the size tag put d at 35.
        Assert.Equal([15, 16, 25, 35], generator.glyphs.Select(g => g.sourceIndex));
        Assert.Equal(40, generator.glyphs[3].glyph.pixelSize);
        // The tallest size on a line sets its height, even for a single glyph.
        Assert.Equal(_font.GetLineHeight(40), generator.lines[0].height, 3);
    }

    [Fact]
    public void The_base_colour_alpha_fades_tagged_glyphs_too()
    {
        var settings = Settings();
        settings.color = new Color(1, 1, 1, 0.5f);
        var generator = new TextGenerator();

        generator.Populate("<color=#00FF00>g</color>w", settings);

        // The tag replaces the colour but its alpha is multiplied by the base alpha: 255 * 0.5 =
        // 127.5, rounded to 128.
        Assert.Equal(new Color32(0, 255, 0, 128), generator.verts[0].color);
        Assert.Equal(new Color32(255, 255, 255, 128), generator.verts[6].color);
    }

    [Fact]
    public void Glyph_vertices_run_top_left_top_right_bottom_right_bottom_right_bottom_left_top_left()
    {
        var generator = new TextGenerator();
        generator.Populate("T", Settings());
        var v = generator.verts;
        var glyph = generator.glyphs[0].glyph;
        var (min, max) = glyph.GetUV();

        Assert.Equal(6, v.Count);
        // The first three vertices supply all four edges; the other three must repeat those
        // corners exactly.
        float left = v[0].position.X, top = v[0].position.Y, right = v[1].position.X, bottom = v[2].position.Y;
        Assert.True(left < right && bottom < top);
        Vector2[] corners = [new(left, top), new(right, top), new(right, bottom), new(right, bottom), new(left, bottom), new(left, top)];
        // V grows upwards like Y, so the top corners take max.Y.
        Vector2[] uvs = [new(min.X, max.Y), max, new(max.X, min.Y), new(max.X, min.Y), min, new(min.X, max.Y)];
        Assert.Equal(corners, v.Select(x => new Vector2(x.position.X, x.position.Y)));
        Assert.Equal(uvs, v.Select(x => x.uv));
        Assert.Equal(glyph.width, right - left, 3);
        Assert.Equal(glyph.height, top - bottom, 3);
    }

    [Fact]
    public void Truncate_drops_lines_that_do_not_fit_and_overflow_keeps_them()
    {
        var lineHeight = _font.GetLineHeight(20);
        var settings = Settings(height: lineHeight * 2.5f);
        var generator = new TextGenerator();

        generator.Populate("a\nb\nc", settings);
        // Two of the three lines fit in 2.5 line heights. The visible count is 2 because line
        // feeds are not counted.
        Assert.Equal((2, 2, true), (generator.lineCount, generator.characterCountVisible, generator.isTruncated));

        settings.verticalOverflow = VerticalWrapMode.Overflow;
        generator.Populate("a\nb\nc", settings);
        Assert.Equal((3, 3, false), (generator.lineCount, generator.characterCountVisible, generator.isTruncated));
    }

    [Fact]
    public void Horizontal_overflow_keeps_long_lines_whole()
    {
        var settings = Settings(width: 30);
        settings.horizontalOverflow = HorizontalWrapMode.Overflow;
        var generator = new TextGenerator();

        generator.Populate("a long line of words", settings);

        Assert.Equal(1, generator.lineCount);
        Assert.True(generator.rectExtents.width > 30);
    }

    [Fact]
    public void Best_fit_picks_the_largest_size_that_fits()
    {
        const string text = "The quick brown fox jumps over the lazy dog";
        var settings = Settings(width: 150, height: 80);
        settings.resizeTextForBestFit = true;
        settings.resizeTextMinSize = 6;
        settings.resizeTextMaxSize = 60;
        var generator = new TextGenerator();

        generator.Populate(text, settings);

        var size = generator.fontSizeUsedForBestFit;
        // Strictly inside the limits of 6 and 60, so the result comes from fitting and not from
        // stopping at a bound.
        Assert.InRange(size, 7, 59);
        Assert.False(generator.isTruncated);
        // The probe has best fit off, so it measures exactly the given size: the chosen one must
        // fit and the next one up must not.
        var probe = Settings(width: 150, height: 80, size: size);
        Assert.True(generator.GetPreferredHeight(text, probe) <= 80);
        probe.fontSize = size + 1;
        Assert.True(generator.GetPreferredHeight(text, probe) > 80);
    }

    [Fact]
    public void Uvs_stay_right_when_the_atlas_grows_during_a_layout()
    {
        // At size 28 a page of 32 cannot hold the sentence, so it must grow while Populate is
        // still placing glyphs, after some UVs could already have been worked out.
        using var font = Font.Load(TestFonts.Latin, "tiny atlas", atlasSize: 32, maxAtlasSize: 512);
        var settings = Settings(size: 28);
        settings.font = font;
        var generator = new TextGenerator();

        generator.Populate("Sphinx of black quartz, judge my vow", settings);

        Assert.True(font.atlasVersion > 0);
        Assert.Equal(font.atlasVersion, generator.atlasVersion);
        for (var q = 0; q < generator.glyphs.Count; q++)
        {
            var (min, max) = generator.glyphs[q].glyph.GetUV();
            // Vertex 4 is the bottom left corner and vertex 1 the top right, so together they
            // cover both ends of the glyph's UV range.
            Assert.Equal(min, generator.verts[q * 6 + 4].uv);
            Assert.Equal(max, generator.verts[q * 6 + 1].uv);
        }
    }

    [Fact]
    public void Laying_out_again_with_cached_glyphs_allocates_nothing()
    {
        var text = string.Concat(Enumerable.Repeat("Spin <color=#FFD700>BIG</color> wins! ", 4));
        var settings = Settings(width: 300);
        var generator = new TextGenerator();
        // Two passes before measuring let the glyphs be cached and the generator's buffers reach
        // their size.
        generator.Populate(text, settings);
        generator.Populate(text, settings);

        // The count is for this thread only, so tests running in parallel do not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        generator.Populate(text, settings);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Settings_without_a_font_are_refused()
    {
        var e = Assert.Throws<ArgumentException>(() => new TextGenerator().Populate("x", new TextGenerationSettings()));
        Assert.Contains("no font", e.Message);
    }
}
