/*
 * Checks Font from metrics to atlas: scaling, kerning, rasterising, fallback fonts, page growth
 * and refusal of bad data. Tests that only need ordinary glyphs share the FontFixture fonts, so
 * their atlas may already hold glyphs from other tests. Tests that count rebuilds, need a small
 * atlas or dispose a font load their own.
 */
using Platform.Mathematics;
using Platform.Text;

namespace Platform.Tests.Text;

public class FontTests : IClassFixture<FontFixture>
{
    private readonly FontFixture _fonts;

    public FontTests(FontFixture fonts)
    {
        _fonts = fonts;
    }

    /// <summary>
    /// Counts the pixels of a glyph's atlas block that are more than half opaque. The glyph must
    /// have a texture, so this cannot be used for a space.
    /// </summary>
    private static int InkIn(FontGlyph glyph)
    {
        var block = glyph.texture!.GetPixels32(glyph.atlasX, glyph.atlasY, glyph.width, glyph.height);
        return block.Count(p => p.a > 128);
    }

    [Fact]
    public void Metrics_scale_with_the_size()
    {
        var font = _fonts.Latin;
        Assert.True(font.GetAscent(10) > 0 && font.GetDescent(10) < 0);
        Assert.Equal(2 * font.GetAscent(10), font.GetAscent(20), 3);
        // Descent is negative, so subtracting it adds the depth below the baseline to the ascent.
        Assert.True(font.GetLineHeight(20) >= font.GetAscent(20) - font.GetDescent(20));
        Assert.Equal(2 * font.GetAdvance('W', 16), font.GetAdvance('W', 32), 3);
        Assert.NotEqual(0f, font.GetKerning('A', 'V', 32));
    }

    [Fact]
    public void A_glyph_is_rasterised_once_into_the_atlas()
    {
        var font = _fonts.Latin;
        var glyph = font.GetGlyph('A', 40);

        Assert.NotNull(glyph.texture);
        Assert.Contains(glyph.texture, font.atlasTextures);
        Assert.True(glyph.width > 10 && glyph.height > 10 && glyph.top > 20);
        Assert.True(InkIn(glyph) > 50);
        // The texture's version stands for its content: if it is unchanged after the second
        // request, nothing was drawn again.
        var version = glyph.texture!.version;

        var again = font.GetGlyph('A', 40);

        Assert.Equal((glyph.atlasX, glyph.atlasY), (again.atlasX, again.atlasY));
        Assert.Equal(version, again.texture!.version);
    }

    [Fact]
    public void A_space_has_an_advance_and_no_bitmap()
    {
        var space = _fonts.Latin.GetGlyph(' ', 20);
        Assert.Null(space.texture);
        Assert.True(space.advance > 0);
    }

    [Fact]
    public void Cjk_comes_from_the_fallback_font_into_the_primary_atlas()
    {
        var latin = _fonts.Latin;
        Assert.False(latin.HasOwnCharacter('中'));
        Assert.True(latin.HasCharacter('中'));

        var glyph = latin.GetGlyph('中', 32);

        Assert.Contains(glyph.texture, latin.atlasTextures);
        Assert.True(InkIn(glyph) > 40);
        Assert.Equal(_fonts.Cjk.GetAdvance('中', 32), latin.GetAdvance('中', 32));
        // The two characters come from different fonts, so there is no kerning pair between them.
        Assert.Equal(0f, latin.GetKerning('A', '中', 32));
    }

    [Fact]
    public void A_character_no_font_has_is_reported_missing()
    {
        using var alone = Font.Load(TestFonts.Latin, "alone");
        Assert.False(alone.HasCharacter('中'));
        Assert.False(alone.HasCharacter(0x10FFFD));
    }

    [Fact]
    public void A_full_page_doubles_then_a_new_page_starts_and_placed_glyphs_keep_their_pixels()
    {
        using var font = Font.Load(TestFonts.Latin, "small", atlasSize: 64, maxAtlasSize: 128);
        var rebuilt = 0;
        font.textureRebuilt += _ => rebuilt++;
        var first = font.GetGlyph('A', 24);
        var before = first.texture!.GetPixels32(first.atlasX, first.atlasY, first.width, first.height);
        var uvBefore = first.GetUV();

        // These 62 characters at size 24 overfill the page of 64, which grows to its limit of 128,
        // and the rest go to a second page.
        font.RequestCharactersInTexture("ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789", 24);

        Assert.Equal(128, font.atlasTextures[0].width);
        Assert.True(font.atlasTextures.Count >= 2, "a second page");
        // The counter started at zero with the font, so each raised event must match one step of
        // atlasVersion.
        Assert.True(rebuilt >= 1 && font.atlasVersion == rebuilt);
        Assert.Equal(before, first.texture.GetPixels32(first.atlasX, first.atlasY, first.width, first.height));
        // The glyph keeps its pixel position while the page doubles, so its UV halves: pixel 16 is
        // 0.25 of 64 but 0.125 of 128.
        Assert.Equal(uvBefore.min / 2, first.GetUV().min);
        Assert.NotSame(font.GetGlyph('9', 24).texture, first.texture);
    }

    [Fact]
    public void Atlas_pixels_are_white_with_coverage_in_alpha()
    {
        var glyph = _fonts.Latin.GetGlyph('M', 30);
        var block = glyph.texture!.GetPixels32(glyph.atlasX, glyph.atlasY, glyph.width, glyph.height);
        Assert.All(block.Where(p => p.a > 0), p => Assert.Equal(new Color32(255, 255, 255, p.a), p));
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 })]
    public void Bytes_that_are_no_font_are_refused(byte[] bytes)
    {
        var e = Assert.Throws<InvalidDataException>(() => Font.Load(bytes, "broken.ttf"));
        Assert.Contains("'broken.ttf'", e.Message);
    }

    [Fact]
    public void A_disposed_fallback_gives_an_error_not_a_crash()
    {
        using var cjk = Font.Load(TestFonts.Cjk, "gone");
        using var latin = Font.Load(TestFonts.Latin, "latin");
        latin.AddFallback(cjk);
        // The using declaration disposes this font again at the end, so a second Dispose must be
        // harmless.
        cjk.Dispose();

        Assert.Throws<ObjectDisposedException>(() => latin.GetGlyph('中', 20));
    }
}
