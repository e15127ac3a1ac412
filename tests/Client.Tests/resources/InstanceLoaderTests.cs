/*
 * Checks the loaders that hand out copies of a loaded scene object instead of the asset itself.
 * The constructor registers a small template kind, builds ordinary content and adds a hand-written
 * bundle holding one template of that kind. Loading ui/panel then decodes the template once
 * through a pooled file loader, and the instance and static loaders copy it. The tests follow the
 * ownership: who holds the template, and when copy and template are destroyed.
 */
using System.Text;
using Platform.Content;
using Platform.Scene;
using Vireo;

namespace Client.Tests.resources;

[Collection(ClientCollection.Name)]
public sealed class InstanceLoaderTests : IDisposable
{
    private readonly ClientEnvironment _env = new();

    public InstanceLoaderTests()
    {
        // The registry has to know the kind before ui/panel.k is opened, because the bundle stores
        // only the kind's id beside the data.
        AssetKindRegistry.Default.Register(TemplateKind.Instance);
        var folder = new ContentFixture(_env.Root).With("lua/Main.lua", "-- main").BuildInto(_env.ContentFolder, "Linux");
        var writer = new BundleWriter("ui/panel.k");
        writer.Add("ui/panel.template", TemplateKind.Instance.KindId, Encoding.UTF8.GetBytes("Panel"));
        // Enciphered by hand like the built bundles and added after the build, so the manifest
        // does not list it.
        ClientEnvironment.WriteFile(folder, "ui/panel.k", AES.Encrypt(writer.ToArray()));
    }

    public void Dispose() => _env.Dispose();

    [Fact]
    public void The_instance_loader_makes_an_active_copy_and_disposal_destroys_it()
    {
        bool? ok = null;
        var loader = InstanceAssetLoader.Load("ui/panel", (isOk, _) => ok = isOk);
        _env.RunUntil(() => loader.IsCompleted);

        var copy = Assert.IsType<SceneObject>(loader.InstanceAsset);
        Assert.True(ok);
        Assert.True(copy.activeSelf);
        // The template is reached through the one file loader behind the copy; Single fails if the
        // load made more.
        var template = (SceneObject)AbstractResourceLoader.GetTypeDict(typeof(AssetFileLoader)).Values.Cast<AssetFileLoader>().Single().Asset!;
        Assert.NotSame(template, copy);

        loader.Release();
        VResourceModule.Collect();
        // The frame gives a destruction put off by the collection the chance to happen before the
        // checks.
        _env.Host.RunFrame(1f / 60f);
        Assert.True(copy.IsDestroyed);
        Assert.True(template.IsDestroyed);
    }

    [Fact]
    public void The_static_loader_makes_a_new_inactive_copy_for_every_call()
    {
        var first = StaticAssetLoader.Load("ui/panel", null, LoaderMode.Sync);
        var second = StaticAssetLoader.Load("ui/panel", null, LoaderMode.Sync);

        Assert.True(first.IsSuccess);
        Assert.NotSame(first, second);
        var copy = Assert.IsType<SceneObject>(first.TheAsset);
        Assert.False(copy.activeSelf);
        Assert.NotSame(copy, second.TheAsset);
        // Two separate copies, yet one shared file loader: only the copying is repeated, not the
        // loading.
        Assert.Equal(1, AbstractResourceLoader.GetCount<AssetFileLoader>());
    }

    [Fact]
    public void An_asset_that_cannot_be_copied_fails_the_instance_loaders()
    {
        // This asset is text and not a scene object, so the load below succeeds but the copying
        // fails.
        var loader = StaticAssetLoader.Load("lua/main.txt", null, LoaderMode.Sync);

        Assert.True(loader.IsError);
        Assert.Contains(_env.Errors, e => e.Contains("[StaticAssetLoader]The asset lua/main.txt cannot be instantiated", StringComparison.Ordinal));
    }

    [Fact]
    public void Preloading_keeps_the_asset_loaded()
    {
        bool? preloaded = null;
        bool? coPreloaded = null;
        InstanceAssetLoader.Preload("ui/panel", ok => preloaded = ok);
        // CoPreload returns a routine that does nothing until something runs it, so a behaviour on
        // a scene object is needed.
        new SceneObject("runner").AddComponent<RoutineRunner>().StartRoutine(InstanceAssetLoader.CoPreload("lua/main.txt", ok => coPreloaded = ok));

        _env.RunUntil(() => preloaded is not null && coPreloaded is not null);
        VResourceModule.Collect();

        Assert.True(preloaded);
        Assert.True(coPreloaded);
        // Nobody released the preloaded asset, so its one reference outlasts the collection.
        Assert.Equal(1, AbstractResourceLoader.GetRefCount<AssetFileLoader>("ui/panel.k"));
    }

    private sealed class RoutineRunner : Behaviour;

    /// <summary>A template kind: its data is the name of a scene object.</summary>
    private sealed class TemplateKind : IAssetKind
    {
        public static TemplateKind Instance { get; } = new();

        public string KindId => "test-template";

        public Type AssetType => typeof(SceneObject);

        /// <summary>
        /// Decode creates a scene object, so it is kept off worker threads.
        /// </summary>
        public bool DecodesOnAnyThread => false;

        public EngineObject Decode(in AssetDecodeContext context)
        {
            // The bytes of "Panel" give a scene object named Panel; Encode does the reverse.
            return new SceneObject(Encoding.UTF8.GetString(context.Data.Span));
        }

        public byte[] Encode(EngineObject asset) => Encoding.UTF8.GetBytes(asset.Name);
    }
}
