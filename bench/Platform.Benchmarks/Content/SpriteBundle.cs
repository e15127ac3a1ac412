using Platform.Content;
using StbImageWriteSharp;

namespace Platform.Benchmarks.Content;

/// <summary>A bundle of 200 sprites, each a 160x160 PNG of noise (about 100 KB, so about 20 MB in all).</summary>
internal static class SpriteBundle
{
    public const int SPRITES = 200;
    public const int SIDE = 160;

    public static byte[] Make()
    {
        var random = new Random(11);
        var writer = new BundleWriter("sprites/bench.k");
        var rgba = new byte[SIDE * SIDE * 4];
        for (var i = 0; i < SPRITES; i++)
        {
            random.NextBytes(rgba);
            using var png = new MemoryStream();
            new ImageWriter().WritePng(rgba, SIDE, SIDE, ColorComponents.RedGreenBlueAlpha, png);
            writer.Add($"sprites/bench/icon_{i:D3}.png", SpriteKind.Instance.KindId, SpriteKind.EncodeImage(png.ToArray(), new SpriteSettings()));
        }
        return writer.ToArray();
    }
}
