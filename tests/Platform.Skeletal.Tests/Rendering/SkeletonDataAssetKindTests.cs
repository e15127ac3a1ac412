/*
 * Checks how skeleton assets are decoded from a bundle and how their kind is registered. The first
 * test stores a damaged copy of the arm fixture and decodes it, expecting the loader's error
 * wrapped in a bundle error.
 */
using Platform.Content;

namespace Platform.Skeletal.Tests.Rendering;

public sealed class SkeletonDataAssetKindTests
{
    [Fact]
    public void A_stored_skeleton_that_does_not_load_fails_naming_the_bundle_the_file_and_the_json_path()
    {
        // Gives "upper" a parent that does not exist. The match is exact, spacing included, so if
        // the fixture were reformatted nothing would be replaced and no error would follow.
        var json = Fixture.ArmJson.Replace("\"parent\": \"root\"", "\"parent\": \"hip\"", StringComparison.Ordinal);
        var stored = SkeletonDataAssetKind.EncodeStored(json, "hero.skeleton/skeleton.json", [1, 2, 3]);

        var error = Assert.Throws<AssetBundleException>(() =>
            SkeletonDataAssetKind.Instance.Decode(new AssetDecodeContext("fx/hero.skeleton.k", "hero.skeleton", stored)));

        Assert.Contains("fx/hero.skeleton.k", error.Message, StringComparison.Ordinal);
        // The file name given to EncodeStored must survive in the stored bytes, as the decode
        // context does not carry it.
        Assert.Contains("hero.skeleton/skeleton.json: $.bones[1].parent", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_kind_registers_once_by_its_id()
    {
        var registry = new AssetKindRegistry();
        SkeletonDataAssetKind.Register(registry);
        // A second call must not throw, so callers need not check whether the kind is already
        // registered.
        SkeletonDataAssetKind.Register(registry);

        Assert.True(registry.TryGet("skeleton", out var kind));
        Assert.Same(SkeletonDataAssetKind.Instance, kind);
    }
}
