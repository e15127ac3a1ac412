/*
 * Checks decoding of image bytes, pixel access, resizing and the version counter of a texture.
 * Image files are encoded in memory by the test itself, so the decoder is compared with known
 * pixels and needs no files on disk. Rows count from the bottom in the texture but from the top in
 * the encoded data, which the expected coordinates depend on.
 */
using Platform.Mathematics;
using Platform.Rendering;
using StbImageWriteSharp;

namespace Platform.Tests.Rendering;

public class Texture2DTests
{
    // 3 x 2 image, top row first as image files store it.
    private static readonly byte[] s_topFirst =
    [
        255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255,
        10, 20, 30, 40, 50, 60, 70, 80, 90, 100, 110, 120,
    ];

    /// <summary>
    /// Encodes four bytes per pixel without loss, so decoded colours can be compared exactly, alpha
    /// included.
    /// </summary>
    private static byte[] Png(byte[] rgba, int w, int h)
    {
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(rgba, w, h, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }

    /// <summary>
    /// With two rows, y 1 is the first row of the file and y 0 the last: (0, 1) gives the red
    /// pixel, (0, 0) the one starting with 10.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 255, 0, 0, 255)]
    [InlineData(2, 1, 0, 0, 255, 255)]
    [InlineData(0, 0, 10, 20, 30, 40)]
    [InlineData(2, 0, 90, 100, 110, 120)]
    public void Png_decodes_with_the_bottom_row_first(int x, int y, byte r, byte g, byte b, byte a)
    {
        var texture = Texture2D.Decode(Png(s_topFirst, 3, 2), "tiny");

        Assert.Equal((3, 2), (texture.width, texture.height));
        Assert.Equal(new Color32(r, g, b, a), texture.GetPixel(x, y));
        Assert.Equal("tiny", texture.Name);
        Assert.True(texture.version > 0);
    }

    [Fact]
    public void Jpeg_decodes_close_to_its_colour()
    {
        // JPEG is lossy, so the picture is one flat colour and the result is compared within 10
        // steps per channel. The source has no alpha, which must come back as 255.
        var solid = Enumerable.Repeat(new byte[] { 200, 100, 50 }, 16 * 16).SelectMany(p => p).ToArray();
        using var stream = new MemoryStream();
        new ImageWriter().WriteJpg(solid, 16, 16, StbImageWriteSharp.ColorComponents.RedGreenBlue, stream, 95);

        var pixel = Texture2D.Decode(stream.ToArray()).GetPixel(8, 8);

        Assert.InRange(pixel.r, 190, 210);
        Assert.InRange(pixel.g, 90, 110);
        Assert.InRange(pixel.b, 40, 60);
        Assert.Equal(255, pixel.a);
    }

    /// <summary>
    /// Covers empty input as well as bytes with no image signature; both must give the same
    /// exception type, carrying the name passed in.
    /// </summary>
    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8 })]
    public void Bytes_that_are_no_image_are_refused_by_name(byte[] bytes)
    {
        var e = Assert.Throws<InvalidDataException>(() => Texture2D.Decode(bytes, "broken.png"));
        Assert.Contains("'broken.png'", e.Message);
    }

    [Fact]
    public void Truncated_png_is_refused()
    {
        var png = Png(s_topFirst, 3, 2);
        // The first half still begins with a valid PNG signature, so the failure has to be
        // detected while the rest is read.
        Assert.Throws<InvalidDataException>(() => Texture2D.Decode(png.AsSpan(0, png.Length / 2), "half"));
    }

    [Fact]
    public void Apply_publishes_changes_by_bumping_the_version()
    {
        var texture = new Texture2D(4, 4);
        var before = texture.version;
        // Arguments are x, y, width, height: the two colours land on (1, 1) and (2, 1). Writing
        // alone leaves the version as it was.
        texture.SetPixels32(1, 1, 2, 1, [new Color32(1, 2, 3, 4), new Color32(5, 6, 7, 8)]);
        Assert.Equal(before, texture.version);

        texture.Apply();

        Assert.Equal(before + 1, texture.version);
        Assert.Equal(new Color32(5, 6, 7, 8), texture.GetPixel(2, 1));
    }

    [Fact]
    public void Float_pixels_round_to_bytes_and_back()
    {
        var texture = new Texture2D(2, 1);
        texture.SetPixels([new Color(1f, 0.5f, 0f, 1f), new Color(2f, -1f, 0.2f, 0f)]);

        // 0.5 * 255 = 127.5 rounds up to 128. In the second pixel 2 and -1 are clamped to 255 and
        // 0, and 0.2 becomes 51, which reads back as 51 / 255 = 0.2.
        Assert.Equal(new Color32(255, 128, 0, 255), texture.GetPixel(0, 0));
        Assert.Equal(new Color32(255, 0, 51, 0), texture.GetPixel(1, 0));
        Assert.Equal(0.2f, texture.GetPixels()[1].b, 6);
    }

    [Fact]
    public void Resize_keeps_the_old_image_at_the_bottom_left()
    {
        var texture = new Texture2D(2, 2);
        texture.SetPixel(1, 1, new Color32(9, 9, 9, 9));

        texture.Resize(4, 4, keepPixels: true);

        // The old pixel keeps its coordinates because the origin is the bottom left; the added
        // area is cleared to the default colour.
        Assert.Equal(new Color32(9, 9, 9, 9), texture.GetPixel(1, 1));
        Assert.Equal(default, texture.GetPixel(3, 3));
    }

    [Fact]
    public void Writes_outside_the_texture_are_refused()
    {
        var texture = new Texture2D(4, 4) { Name = "t" };
        // The block starts inside, but 3 + 2 = 5 passes the edge at 4. The array has the four
        // colours a 2 x 2 block needs, so only the position is wrong.
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => texture.SetPixels32(3, 3, 2, 2, new Color32[4]));
        Assert.Contains("outside texture 't'", e.Message);
    }
}
