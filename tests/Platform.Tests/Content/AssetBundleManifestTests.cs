/*
 * Tests the manifest that lists bundles and their dependencies. Construction validates the whole
 * graph, so unlisted bundles and cycles fail before any query can be made. Queries then return
 * either the direct dependencies or the transitive ones in an order suitable for loading. The last
 * test stores a manifest as an asset in a bundle and reads it back.
 */
using Platform.Content;

namespace Platform.Tests.Content;

public sealed class AssetBundleManifestTests
{
    /// <summary>
    /// Builds a manifest named Linux from name and dependency pairs, keeping the order in which
    /// they are given, since the tests assert on order.
    /// </summary>
    private static AssetBundleManifest Make(params (string Name, string[] Dependencies)[] bundles) =>
        new("Linux", bundles.Select(b => new KeyValuePair<string, IReadOnlyList<string>>(b.Name, b.Dependencies)));

    [Fact]
    public void All_dependencies_come_transitively_with_each_dependency_after_its_own()
    {
        var manifest = Make(
            ("ui/lobby.k", ["ui/common.k", "fonts.k"]),
            ("ui/common.k", ["shaders.k", "fonts.k"]),
            ("fonts.k", []),
            ("shaders.k", []));

        // The walk goes depth first and adds a bundle after its dependencies: ui/common.k leads to
        // shaders.k and fonts.k, then is added itself. The lobby's own reference to fonts.k adds
        // nothing, as it is already listed.
        Assert.Equal(["shaders.k", "fonts.k", "ui/common.k"], manifest.GetAllDependencies("ui/lobby.k"));
        Assert.Equal(["ui/common.k", "fonts.k"], manifest.GetDirectDependencies("ui/lobby.k"));
        Assert.Empty(manifest.GetAllDependencies("fonts.k"));
        // The listing keeps the order of construction rather than sorting by name.
        Assert.Equal(["ui/lobby.k", "ui/common.k", "fonts.k", "shaders.k"], manifest.GetAllAssetBundles());
    }

    [Fact]
    public void A_dependency_on_an_unlisted_bundle_is_a_clear_error()
    {
        // Make does nothing but construct, so the error must come from the constructor and not
        // from a later query.
        var error = Assert.Throws<AssetBundleException>(() => Make(("a.k", ["gone.k"])));

        Assert.Equal("Bundle 'Linux': the bundle 'a.k' depends on 'gone.k', which the manifest does not list (missing bundle)", error.Message);
    }

    [Fact]
    public void A_cycle_is_a_clear_error_that_shows_it()
    {
        // The message repeats the first bundle at the end, so the loop can be read as a closed
        // path.
        var error = Assert.Throws<AssetBundleException>(() => Make(("a.k", ["b.k"]), ("b.k", ["c.k"]), ("c.k", ["a.k"])));

        Assert.Contains("dependency cycle: a.k -> b.k -> c.k -> a.k", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Asking_for_an_unlisted_bundle_names_it()
    {
        var manifest = Make(("a.k", []));

        var error = Assert.Throws<AssetBundleException>(() => manifest.GetAllDependencies("b.k"));

        Assert.Contains("does not list the bundle 'b.k'", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_manifest_round_trips_through_its_bundle()
    {
        var manifest = Make(("b.k", ["a.k"]), ("a.k", []));
        var writer = new BundleWriter("Linux");
        writer.Add(AssetBundleManifest.ASSET_NAME, ManifestAssetKind.Instance, manifest);

        // The literal name pins the asset name that readers ask for, so a changed ASSET_NAME would
        // fail here.
        var loaded = AssetBundle.LoadFromMemory(writer.ToArray()).LoadAsset<AssetBundleManifest>("AssetBundleManifest")!;

        // b.k comes before a.k, which shows that storing the manifest does not sort it.
        Assert.Equal(["b.k", "a.k"], loaded.GetAllAssetBundles());
        Assert.Equal(["a.k"], loaded.GetAllDependencies("b.k"));
    }
}
