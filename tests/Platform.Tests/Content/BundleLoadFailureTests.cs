/*
 * Loads damaged assets from a bundle that itself opens, and checks the error a caller sees.
 * Damaged supplies the bytes, and the test packs one row at a time into ui/broken.k. The
 * synchronous load yields the expected message, and the asynchronous load must then report the
 * same text.
 */
using Platform.Content;

namespace Platform.Tests.Content;

/// <summary>Damaged assets inside a readable bundle: every failure is one bundle error naming the bundle, the asset and the cause.</summary>
public sealed class BundleLoadFailureTests
{
    /// <summary>
    /// The rows break in different ways: a PNG signature followed by junk, a PNG cut to 60 bytes,
    /// an escaped lone surrogate, and an Image on an object that has no rect.
    /// </summary>
    public static TheoryData<string, string, byte[], string> Damaged() => new()
    {
        { "broken.png", "sprite", SpriteKind.EncodeImage([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 1, 2, 3], new SpriteSettings()), "broken.png" },
        { "cut.png", "texture", TextureKind.EncodeImage(TemplateLoadTests.Png(16, 16, 90)[..60], new TextureSettings()), "cut.png" },
        { "surrogate.template", "template", BundleFixtures.Utf8("""{ "name": "\ud800" }"""), "surrogate.template" },
        { "norect.template", "template", BundleFixtures.Utf8("""{ "name": "Plain", "components": [ { "type": "Platform.UI.Image" } ] }"""), "norect.template" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_asset_is_one_bundle_error_naming_bundle_asset_and_cause(string name, string kind, byte[] bytes, string asset)
    {
        var writer = new BundleWriter("ui/broken.k");
        writer.Add(name, kind, bytes);
        var bundle = AssetBundle.LoadFromMemory(writer.ToArray());
        try
        {
            var error = Assert.Throws<AssetBundleException>(() => bundle.LoadAsset(name));
            Assert.Contains("ui/broken.k", error.Message, StringComparison.Ordinal);
            Assert.Contains(asset, error.Message, StringComparison.Ordinal);
            // This phrase belongs to .NET's TargetInvocationException, so finding it would mean a
            // reflection wrapper had hidden the real cause.
            Assert.DoesNotContain("target of an invocation", error.Message, StringComparison.Ordinal);
            var request = bundle.LoadAssetAsync(name);
            // The wait is bounded, so a request that never finishes cannot hang the run.
            SpinWait.SpinUntil(() => request.isDone, TimeSpan.FromSeconds(10));
            Assert.Equal(error.Message, request.error);
        }
        finally
        {
            bundle.Unload(true);
        }
    }
}
