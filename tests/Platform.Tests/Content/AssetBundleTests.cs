/*
 * Covers the public life of a bundle: opening it from memory or a file, looking assets up by name
 * and type, and unloading it. Most tests open the mixed fixture, which holds five assets of
 * different kinds. Loaded assets are cached by the bundle, so repeated loads share one object, and
 * the flag passed to Unload decides whether those objects die with the bundle. The asynchronous
 * calls return a request whose result and error are read after its Completion.
 */
using Platform.Content;
using Platform.Scene;

namespace Platform.Tests.Content;

public sealed class AssetBundleTests
{
    [Fact]
    public void Every_built_in_kind_round_trips()
    {
        var bundle = AssetBundle.LoadFromMemory(BundleFixtures.Mixed());

        Assert.Equal("ui/lobby.k", bundle.Name);
        Assert.Equal(["shaders.k"], bundle.GetDependencies());
        // Non-ASCII text shows that the stored form is UTF-8; the next assertion compares the raw
        // bytes as well.
        Assert.Equal("print('hi 你好')", bundle.LoadAsset<TextAsset>("lua/main.txt")!.text);
        Assert.Equal(BundleFixtures.Utf8("print('hi 你好')"), bundle.LoadAsset<TextAsset>("lua/main.txt")!.bytes);
        Assert.Equal([0, 1, 2, 255], bundle.LoadAsset<BinaryAsset>("blob")!.bytes);
        var vertex = bundle.LoadAsset<ShaderSource>("shaders/sprite.vert")!;
        Assert.Equal((ShaderStage.Vertex, "void main(){}"), (vertex.Stage, vertex.Source));
        Assert.Equal(3, bundle.LoadAsset<DataAsset>("reels.json")!.Root.GetProperty("rows").GetInt32());
    }

    /// <summary>
    /// The four rows name the same asset: by full name, in another letter case, by file name, and
    /// by file name without its extension.
    /// </summary>
    [Theory]
    [InlineData("lua/main.txt")]
    [InlineData("LUA/Main.TXT")]
    [InlineData("main.txt")]
    [InlineData("main")]
    public void Names_resolve_by_full_name_file_name_or_file_name_without_extension(string name)
    {
        var bundle = AssetBundle.LoadFromMemory(BundleFixtures.Mixed());

        Assert.True(bundle.Contains(name));
        Assert.IsType<TextAsset>(bundle.LoadAsset(name));
    }

    [Fact]
    public void A_short_name_shared_by_two_assets_is_an_error_unless_the_type_picks_one()
    {
        var bundle = AssetBundle.LoadFromMemory(BundleFixtures.Mixed());

        // Both sprite.vert and sprite.frag shorten to sprite, so an untyped lookup can't choose,
        // and the error lists the candidates.
        var error = Assert.Throws<AssetBundleException>(() => bundle.LoadAsset("sprite"));
        Assert.Contains("shaders/sprite.vert", error.Message, StringComparison.Ordinal);
        // Neither candidate is a TextAsset, so the type filter leaves nothing and the result is
        // null rather than an ambiguity error.
        Assert.Null(bundle.LoadAsset<TextAsset>("sprite"));
        Assert.NotNull(bundle.LoadAsset<ShaderSource>("sprite.frag"));
    }

    [Fact]
    public void A_missing_name_or_another_type_gives_null_and_a_second_load_the_same_object()
    {
        var bundle = AssetBundle.LoadFromMemory(BundleFixtures.Mixed());

        Assert.Null(bundle.LoadAsset("nothing"));
        // The asset exists but is text, so asking for another type counts as not found instead of
        // failing a cast.
        Assert.Null(bundle.LoadAsset<BinaryAsset>("lua/main.txt"));
        // The cache must be keyed by the resolved asset and not by the name as typed, because the
        // short and full names return one object.
        Assert.Same(bundle.LoadAsset("main"), bundle.LoadAsset("lua/main.txt"));
        Assert.Equal(5, bundle.LoadAllAssets().Length);
    }

    [Fact]
    public void Unload_with_assets_destroys_what_was_taken_out()
    {
        var bundle = AssetBundle.LoadFromMemory(BundleFixtures.Mixed());
        var text = bundle.LoadAsset<TextAsset>("main")!;

        bundle.Unload(true);

        Assert.True(text.IsDestroyed);
        // Code that still holds the reference gets an exception, not stale text, when it reads a
        // destroyed asset.
        Assert.Throws<ObjectDestroyedException>(() => text.text);
        Assert.Throws<ObjectDestroyedException>(() => bundle.LoadAsset("main"));
    }

    [Fact]
    public void Unload_without_assets_keeps_them_usable()
    {
        var bundle = AssetBundle.LoadFromMemory(BundleFixtures.Mixed());
        var text = bundle.LoadAsset<TextAsset>("main")!;

        // After this call the bundle is destroyed but no longer owns what was taken out, so
        // destroying the text falls to whoever holds it.
        bundle.Unload(false);

        Assert.True(bundle.IsDestroyed);
        Assert.Equal("print('hi 你好')", text.text);
    }

    [Fact]
    public async Task Asynchronous_open_and_load_complete_with_results()
    {
        var open = AssetBundle.LoadFromMemoryAsync(BundleFixtures.Mixed());
        // Waiting on Completion before reading the request matters: the bundle, progress and error
        // are results of the finished work.
        await open.Completion;
        Assert.True(open.isDone);
        Assert.Equal(1f, open.progress);
        var bundle = open.assetBundle!;

        var load = bundle.LoadAssetAsync<DataAsset>("reels");
        await load.Completion;

        Assert.Null(load.error);
        Assert.Equal("x", ((DataAsset)load.asset!).Root.GetProperty("name").GetString());
    }

    [Fact]
    public async Task Asynchronous_open_of_bad_bytes_finishes_with_an_error_and_no_bundle()
    {
        var open = AssetBundle.LoadFromMemoryAsync([1, 2, 3], "broken.k");
        // Bad bytes do not make this await throw. The failure is reported through error, with the
        // bundle left null, so callers must check one of them.
        await open.Completion;

        Assert.Null(open.assetBundle);
        Assert.Contains("broken.k", open.error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_file_opens_and_a_missing_file_names_its_path()
    {
        // The random part keeps parallel or repeated runs from sharing a file.
        var path = Path.Combine(Path.GetTempPath(), $"vireo-bundle-{Guid.NewGuid():N}.k");
        File.WriteAllBytes(path, BundleFixtures.Mixed());
        try
        {
            Assert.Equal(5, AssetBundle.LoadFromFile(path).GetAllAssetNames().Length);
        }
        finally
        {
            // Deleting here cleans up even if the assertion fails, and it also sets up the second
            // half, which opens the same path once the file is missing.
            File.Delete(path);
        }

        var error = Assert.Throws<AssetBundleException>(() => AssetBundle.LoadFromFile(path));
        Assert.Contains(path, error.Message, StringComparison.Ordinal);
    }
}
