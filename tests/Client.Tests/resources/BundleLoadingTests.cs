/*
 * Exercises asset and bundle loading from stored file to finished asset. The constructor builds a
 * small content folder into the package's Linux bundle folder; xunit makes a new instance per test
 * case, so each case starts from a fresh build. Tests then load by path and check the asset, the
 * log lines and the pooled loader counts. A load that is not finished on return needs frames,
 * which RunUntil supplies. The loader pool and the parser's mode and hooks are static, so settings
 * go in before the load and the class belongs to the shared client collection.
 */
using Platform.Content;
using Platform.Services;
using Vireo;

namespace Client.Tests.resources;

[Collection(ClientCollection.Name)]
public sealed class BundleLoadingTests : IDisposable
{
    /// <summary>
    /// Saved below as lua/Main.lua but requested as lua/main.txt and stored as lua/main.txt.k, so
    /// the tests also cover the renaming done by the build.
    /// </summary>
    private const string MAIN = "print('main')\n";

    private readonly ClientEnvironment _env = new();
    private readonly ContentFixture _content;

    public BundleLoadingTests()
    {
        // The lobby bundle names ui/common as a dependency, so one request for ui/lobby has to
        // bring in two bundles. The Lua script has none and serves the plain cases.
        _content = new ContentFixture(_env.Root)
            .With("lua/Main.lua", MAIN)
            .With("ui/common/bundle.json", "{\"pack\": \"folder\"}")
            .With("ui/common/strings.txt", "common strings")
            .With("ui/lobby/bundle.json", "{\"pack\": \"folder\", \"dependencies\": [\"ui/common\"]}")
            .With("ui/lobby/lobby.txt", "lobby layout");
        BundleFolder = _content.BuildInto(_env.ContentFolder, "Linux");
    }

    private string BundleFolder { get; }

    public void Dispose() => _env.Dispose();

    [Theory]
    [InlineData(LoaderMode.Sync, CAssetBundleParserMode.Sync)]
    [InlineData(LoaderMode.Sync, CAssetBundleParserMode.Async)]
    [InlineData(LoaderMode.Async, CAssetBundleParserMode.Sync)]
    [InlineData(LoaderMode.Async, CAssetBundleParserMode.Async)]
    public void An_enciphered_bundle_loads_in_each_mode(LoaderMode mode, CAssetBundleParserMode parserMode)
    {
        // Checks the fixed header on disk first, so the text compared below proves that the loader
        // undid the enciphering and did not just read a plain file.
        Assert.Equal([0x61, 0x65, 0x73, 0x00, 0x31], File.ReadAllBytes(Path.Combine(BundleFolder, "lua/main.txt.k"))[..5]);
        // The mode is static and read by the load, so it has to be set before Load is called.
        VAssetBundleParser.Mode = parserMode;
        (bool Ok, object? Result)? seen = null;

        var loader = AssetFileLoader.Load("lua/main.txt", (ok, r) => seen = (ok, r), mode);

        // Checked before any frame has run: only Sync with Sync completes inside Load, and the
        // other three pairs are still pending when it returns.
        Assert.Equal(mode == LoaderMode.Sync && parserMode == CAssetBundleParserMode.Sync, loader.IsCompleted);
        _env.RunUntil(() => loader.IsCompleted);
        Assert.True(loader.IsSuccess);
        var text = Assert.IsType<TextAsset>(loader.Asset);
        Assert.Equal(MAIN, text.text);
        // The asset's name joins the short name and the bundle path with a tilde.
        Assert.Equal("main~lua/main.txt.k", text.Name);
        // The callback got success together with the very asset that the loader holds.
        Assert.Equal((true, (object?)text), seen);
        Assert.Equal(1f, loader.Progress);
        Assert.Empty(_env.Errors);
    }

    [Fact]
    public void The_same_asset_twice_shares_the_loaders_and_releasing_both_then_collecting_destroys_it()
    {
        var first = AssetFileLoader.Load("lua/main.txt", null, LoaderMode.Sync);
        var second = AssetFileLoader.Load("lua/main.txt", null, LoaderMode.Sync);

        Assert.Same(first, second);
        Assert.Equal(1, AbstractResourceLoader.GetCount<AssetFileLoader>());
        Assert.Equal(1, AbstractResourceLoader.GetCount<AssetBundleLoader>());
        // Two requests still count as one here, because both share a single file loader and that
        // loader holds the bundle once.
        Assert.Equal(1, AbstractResourceLoader.GetRefCount<AssetBundleLoader>("lua/main.txt.k"));
        var asset = first.Asset!;
        // Taken while the loader is still pooled, since the collection below empties the
        // dictionary. Single also fails if a second bundle loader exists.
        var bundle = AbstractResourceLoader.GetTypeDict(typeof(AssetBundleLoader)).Values.Cast<AssetBundleLoader>().Single().Bundle!;

        // Two requests made a count of two, so after one release the collection has to leave the
        // asset alone.
        first.Release();
        VResourceModule.Collect();
        Assert.False(asset.IsDestroyed);
        second.Release();
        VResourceModule.Collect();

        Assert.True(asset.IsDestroyed);
        Assert.True(bundle.IsDestroyed);
        Assert.Equal(0, AbstractResourceLoader.GetCount<AssetFileLoader>());
        Assert.Equal(0, AbstractResourceLoader.GetCount<AssetBundleLoader>());
        // The bytes loader below the bundle loader has to go as well, so the whole chain is
        // released and not just its top.
        Assert.Equal(0, AbstractResourceLoader.GetCount<HotBytesLoader>());
    }

    [Theory]
    [InlineData(LoaderMode.Sync)]
    [InlineData(LoaderMode.Async)]
    public void Dependencies_load_first_and_are_released_with_the_bundle(LoaderMode mode)
    {
        var order = new List<string>();
        // Collects the paths in the order the hook is called. The requested bundle is reported
        // before its dependency, so this list does not tell which of them finished first.
        AssetBundleLoader.NewAssetBundleLoaderEvent = order.Add;

        var loader = AssetFileLoader.Load("ui/lobby", null, mode);
        _env.RunUntil(() => loader.IsCompleted);

        Assert.Equal("lobby layout", Assert.IsType<TextAsset>(loader.Asset).text);
        Assert.Equal(["ui/lobby.k", "ui/common.k"], order);
        var common = (AssetBundleLoader)AbstractResourceLoader.GetTypeDict(typeof(AssetBundleLoader))["ui/common.k"];
        Assert.True(common.IsSuccess);
        // The test never asked for ui/common itself, so the one reference belongs to the lobby
        // bundle's loader and has to be given back with it.
        Assert.Equal(1, common.RefCount);

        loader.Release();
        VResourceModule.Collect();
        // Either state counts as unloaded: the loader dropped its bundle, or still points at a
        // destroyed one.
        Assert.True(common.Bundle is null || common.Bundle.IsDestroyed);
        Assert.Equal(0, AbstractResourceLoader.GetCount<AssetBundleLoader>());
    }

    [Fact]
    public void A_bundle_whose_dependency_fails_still_finishes()
    {
        // Deleted after the build, so the lobby bundle still names ui/common as a dependency and
        // the load has to try it and fail.
        File.Delete(Path.Combine(BundleFolder, "ui/common.k"));

        var loader = AssetFileLoader.Load("ui/lobby", null, LoaderMode.Sync);

        // A failed dependency is logged but does not fail the bundle that needs it.
        Assert.True(loader.IsSuccess);
        Assert.Contains(_env.Errors, e => e.Contains("[AssetBundleLoader]Error Load Bytes AssetBundle: ui/common.k", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(LoaderMode.Sync)]
    [InlineData(LoaderMode.Async)]
    public void A_missing_bundle_finishes_with_false_and_names_what_failed(LoaderMode mode)
    {
        var failed = new List<string>();
        // The hook receives the failed loader; its Url is the bundle path with the .k ending, not
        // the path that was requested.
        AssetBundleLoader.AssetBundlerLoaderErrorEvent = l => failed.Add(l.Url);
        bool? ok = null;

        var loader = AssetFileLoader.Load("lua/missing", (isOk, _) => ok = isOk, mode);
        _env.RunUntil(() => loader.IsCompleted);

        Assert.False(ok);
        Assert.True(loader.IsError);
        Assert.Equal(["lua/missing.k"], failed);
        // One failure leaves three lines, one per layer: the path lookup, the bundle loader and
        // the file loader. Together they lead from the requested asset to the missing file.
        Assert.True(_env.Logged("[Not Found] StreamingAssetsPath Url Resource: Bundles/Linux/lua/missing.k"));
        Assert.True(_env.Logged("[AssetBundleLoader]Error Load Bytes AssetBundle: lua/missing.k"));
        Assert.True(_env.Logged("[AssetFileLoader]Load BundleLoader Failed(Error) when Finished: lua/missing.k"));
    }

    [Theory]
    [InlineData(CAssetBundleParserMode.Sync)]
    [InlineData(CAssetBundleParserMode.Async)]
    public void A_corrupt_bundle_finishes_with_false_and_names_the_bundle(CAssetBundleParserMode parserMode)
    {
        VAssetBundleParser.Mode = parserMode;
        var file = Path.Combine(BundleFolder, "lua/main.txt.k");
        var stored = File.ReadAllBytes(file);
        // XOR with a non-zero value changes the byte whatever it was; 0x00 would become 0x5A. The
        // file keeps its length and is still found, so the failure comes from opening it.
        stored[^20] ^= 0x5A;
        File.WriteAllBytes(file, stored);

        var loader = AssetFileLoader.Load("lua/main.txt", null, LoaderMode.Async);
        _env.RunUntil(() => loader.IsCompleted);

        Assert.False(loader.IsSuccess);
        // The parser names the bundle it could not open, and the file loader then reports its own
        // failure for the same path.
        Assert.Contains(_env.Errors, e => e.Contains("[VAssetBundleParser]Cannot open the bundle lua/main.txt.k", StringComparison.Ordinal));
        Assert.Contains(_env.Errors, e => e.Contains("[AssetFileLoader]Load BundleLoader Failed(Error) when Finished: lua/main.txt.k", StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_platform_manifest_fails_the_load_and_is_read_again_later()
    {
        // The manifest is a file named after the platform inside the platform's folder, hence
        // Bundles/Linux/Linux in the message.
        var manifest = Path.Combine(BundleFolder, "Linux");
        var saved = File.ReadAllBytes(manifest);
        File.Delete(manifest);

        var failed = AssetFileLoader.Load("lua/main.txt", null, LoaderMode.Sync);
        Assert.False(failed.IsSuccess);
        Assert.True(_env.Logged("The platform manifest bundle is missing: Bundles/Linux/Linux"));

        File.WriteAllBytes(manifest, saved);
        // The failed loader is pooled under this path, and a new request would be given it again.
        // Releasing and collecting it first makes the next Load start over.
        failed.Release();
        VResourceModule.Collect();
        // Success here shows that the missing manifest was not remembered as a lasting result.
        Assert.True(AssetFileLoader.Load("lua/main.txt", null, LoaderMode.Sync).IsSuccess);
    }

    [Fact]
    public void An_update_in_the_writable_data_folder_is_loaded_before_the_package_copy()
    {
        // Built from a separate source folder but for the same platform, so lua/main.txt.k exists
        // below both the data folder and the package, and only the text tells which was read.
        new ContentFixture(Path.Combine(_env.Root, "update")).With("lua/Main.lua", "print('updated')").BuildInto(_env.DataFolder, "Linux");

        var loader = AssetFileLoader.Load("lua/main.txt", null, LoaderMode.Async);
        _env.RunUntil(() => loader.IsCompleted);

        Assert.Equal("print('updated')", Assert.IsType<TextAsset>(loader.Asset).text);
    }

    [Fact]
    public void A_loader_released_while_its_bundle_loads_gives_false()
    {
        bool? ok = null;
        var loader = AssetFileLoader.Load("lua/main.txt", (isOk, _) => ok = isOk, LoaderMode.Async);

        // Released before a frame has run. The load is not cut off: it still completes, but the
        // callback gets false.
        loader.Release();
        _env.RunUntil(() => loader.IsCompleted);

        Assert.False(ok);
        VResourceModule.Collect();
        Assert.Equal(0, AbstractResourceLoader.GetCount<AssetBundleLoader>());
    }

    [Fact]
    public void A_bundle_loader_collected_while_loading_unloads_its_bundle_and_dependencies_when_it_ends()
    {
        var loader = AssetBundleLoader.Load("ui/lobby.k", null, LoaderMode.Async);
        // Already in the pool before any frame, because the dependency's loader is created within
        // the Load call above.
        var common = (AssetBundleLoader)AbstractResourceLoader.GetTypeDict(typeof(AssetBundleLoader))["ui/common.k"];

        // Collects at once while the bundle is still loading, so the unloading has to wait until
        // the load ends.
        loader.Release(gcNow: true);
        _env.RunUntil(() => loader.IsCompleted);
        VResourceModule.Collect();

        Assert.False(loader.IsSuccess);
        Assert.True(loader.BundleParser!.IsDisposed);
        // ResultObject still gives the bundle although the loader counts as failed, which lets the
        // test see that it was destroyed.
        Assert.True(Assert.IsType<AssetBundle>(loader.ResultObject).IsDestroyed);
        Assert.True(Assert.IsType<AssetBundle>(common.ResultObject).IsDestroyed);
        Assert.Equal(0, AbstractResourceLoader.GetCount<AssetBundleLoader>());
    }

    [Fact]
    public void The_bytes_filter_sees_the_stored_bytes_before_deciphering()
    {
        var seen = new List<string>();
        // The filter's return value is what the load goes on with. Handing the bytes back
        // unchanged keeps the load working, and only the path is recorded.
        VAssetBundleParser.BundleBytesFilter = (path, bytes) =>
        {
            seen.Add(path);
            return bytes;
        };

        Assert.True(VResourceModule.LoadBundle("lua/main.txt").IsSuccess);
        Assert.Equal(["lua/main.txt.k"], seen);
    }

    [Fact]
    public void With_bundles_off_assets_come_from_the_built_in_resources()
    {
        // Written before the first load, because this setting decides whether assets are looked
        // for in bundles or in the resources folder.
        ClientEnvironment.WriteFile(_env.ResourcesFolder, "AppConfigs.txt", "[Vireo]\r\nIsLoadAssetBundle = 0\r\n"u8.ToArray());
        ClientEnvironment.WriteFile(_env.ResourcesFolder, "lua/main.txt", "built in"u8.ToArray());

        var found = AssetFileLoader.Load("lua/main.txt", null, LoaderMode.Sync);
        var missing = AssetFileLoader.Load("lua/other.txt", null, LoaderMode.Sync);

        Assert.False(found.IsLoadAssetBundle);
        Assert.Equal("built in", Assert.IsType<TextAsset>(found.Asset).text);
        Assert.False(missing.IsSuccess);
        // The message carries the .k ending even though no bundle was involved.
        Assert.True(_env.Logged("Asset is NULL(from Resources Folder): lua/other.txt.k"));
    }

    [Theory]
    [InlineData(LoaderMode.Sync)]
    [InlineData(LoaderMode.Async)]
    public void On_android_bundles_load_from_the_install_archive(LoaderMode mode)
    {
        var built = Path.Combine(_env.Root, "android-content");
        // Built outside the environment's content folder, so the Android bundles can be reached
        // only through the archive made from them.
        _content.BuildInto(built, "Android");
        var archive = Path.Combine(_env.Root, "base.apk");
        ContentFixture.ZipAsAssets(built, archive);
        // The platform and the data path have to be in place before Setup runs again, so that the
        // paths are worked out for the archive. The using restores the platform when the test
        // ends.
        using var platform = Application.Override(RuntimePlatform.Android);
        ApplicationPaths.DataPath = archive;
        _env.Setup();
        using var helper = AndroidHelperStandIn.Register();

        var loader = AssetFileLoader.Load("ui/lobby", null, mode);
        _env.RunUntil(() => loader.IsCompleted);

        // The logged errors become the failure message, since a bare false would not tell which
        // step in the archive failed.
        Assert.True(loader.IsSuccess, string.Join("\n", _env.Errors));
        Assert.Equal("lobby layout", Assert.IsType<TextAsset>(loader.Asset).text);
    }
}
