/*
 * Runs the scene, sprite and atlas loaders against real bundles built into a temporary content
 * folder, and checks their callbacks, reference counts and logged errors. The constructor builds
 * the content for each test, and asynchronous loads advance only while a test pumps frames through
 * the environment. The loaders keep static state, such as the previous scene loader and the known
 * atlases, so both are reset before and after each test. Atlas requests need the registry
 * installed; one made before its atlas is loaded waits until that atlas arrives.
 */
using System.Text;
using Client.Tests.Net;
using Ext;
using Platform.Content;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;
using Vireo;

namespace Client.Tests.resources;

/// <summary>Scenes from bundles over one or several frames, sprite and atlas loaders, and the atlas registry answering requests.</summary>
[Collection(ClientCollection.Name)]
public sealed class SpecialisedLoaderTests : IDisposable
{
    /// <summary>
    /// The image names its sprite by atlas and name, not by a path, so loading the template alone
    /// cannot fill it and has to raise an atlas request.
    /// </summary>
    private const string PANEL = """
        { "name": "Panel", "rect": {},
          "components": [ { "type": "Platform.UI.Image", "fields": { "sprite": { "atlas": "common", "name": "coin" } } } ] }
        """;

    private readonly ClientEnvironment _env = new();

    public SpecialisedLoaderTests()
    {
        // Static loader state outlives a test instance, so a scene or atlas left by an earlier
        // test would change the counts and lookups checked here.
        SpriteAtlasLoader.ResetForTests();
        SceneLoader.ResetForTests();
        var folder = new ContentFixture(_env.Root)
            .With("atlas/common.spriteatlas/coin.png", HelperHttpTests.Png)
            .With("atlas/common.spriteatlas/gem.png", HelperHttpTests.Png)
            .With("atlas/other.spriteatlas/star.png", HelperHttpTests.Png)
            .With("ui/coin.png", HelperHttpTests.Png)
            .With("ui/panel.template", PANEL)
            .With("scenes/alpha.scene", """{ "roots": [ { "name": "AlphaRoot" } ] }""")
            .With("scenes/beta.scene", """{ "roots": [ { "name": "BetaRoot" } ] }""")
            .BuildInto(_env.ContentFolder, "Linux");
        // This bundle is well formed and encrypted, but the scene inside is not JSON. Loading it
        // therefore gets past the file and bundle steps and fails only when the scene is opened.
        var broken = new BundleWriter("scenes/delta.scene.k");
        broken.Add("scenes/delta.scene", SceneKind.Instance.KindId, Encoding.UTF8.GetBytes("{ not json"));
        ClientEnvironment.WriteFile(folder, "scenes/delta.scene.k", AES.Encrypt(broken.ToArray()));
    }

    public void Dispose()
    {
        // The loaders are reset while the environment they ran in still exists; disposing it comes
        // last.
        SpriteAtlasLoader.ResetForTests();
        SceneLoader.ResetForTests();
        _env.Dispose();
    }

    [Fact]
    public void A_synchronous_scene_load_reports_only_the_ends_of_both_phases_and_becomes_active()
    {
        var progress = new List<(int, float)>();
        bool? ok = null;

        var loader = SceneLoader.Load("scenes/alpha.scene", isOk => ok = isOk, (phase, value) => progress.Add((phase, value)), LoaderMode.Sync);

        Assert.True(ok);
        // One report for each phase, with value 1 and no steps between: a synchronous load has no
        // frames in which to report partial progress.
        Assert.Equal([(1, 1f), (2, 1f)], progress);
        Assert.Equal("alpha", loader.SceneName);
        Assert.Equal("alpha", SceneLoader.GetNowActiveSceneName());
        Assert.NotNull(SceneObject.Find("AlphaRoot"));
    }

    [Fact]
    public void An_asynchronous_scene_load_builds_over_frames_and_reports_rising_progress_in_both_phases()
    {
        var progress = new List<(int Phase, float Value)>();
        bool? ok = null;

        // With no mode given the load is asynchronous, so the callback sets ok only during the
        // frames pumped below.
        SceneLoader.Load("scenes/alpha.scene", isOk => ok = isOk, (phase, value) => progress.Add((phase, value)));
        _env.RunUntil(() => ok is not null);

        Assert.True(ok);
        var second = progress.Where(p => p.Phase == 2).Select(p => p.Value).ToList();
        // At least three reports show that the build was spread out; the whole progress list is
        // the failure message.
        Assert.True(second.Count >= 3, string.Join(", ", progress));
        // Comparing the list with its sorted copy proves that values never fall, though equal
        // neighbours would pass.
        Assert.Equal(second.Order(), second);
        Assert.Equal(1f, second[^1]);
        // The last report of phase 1 must come before the first of phase 2, so the phases may not
        // interleave.
        Assert.True(progress.FindLastIndex(p => p.Phase == 1) < progress.FindIndex(p => p.Phase == 2));
        Assert.Equal("alpha", SceneLoader.GetNowActiveSceneName());
    }

    [Fact]
    public void Loading_b_after_a_releases_a_and_unloading_the_previous_scene_collects_its_loaders()
    {
        var alpha = SceneLoader.Load("scenes/alpha.scene", null, null, LoaderMode.Sync);
        // The root is taken while alpha is the only scene loaded, because the test later needs the
        // object itself to see that it was destroyed.
        var alphaRoot = SceneObject.Find("AlphaRoot")!;
        SceneLoader.Load("scenes/beta.scene", null, null, LoaderMode.Sync);

        // Loading beta already gives up alpha's loader and its file reference, but the alpha scene
        // itself goes only after UnloadPreScene and the operations it queues have finished.
        Assert.True(alpha.IsReadyDisposed);
        Assert.Equal(0, AbstractResourceLoader.GetRefCount<AssetFileLoader>("scenes/alpha.scene.k"));
        SceneLoader.UnloadPreScene();
        Assert.Equal(2, SceneLoader.asyncOperations.Count);
        // Unloading runs over frames; checking the scenes before the queue is empty would still
        // find alpha.
        _env.RunUntil(() => SceneLoader.asyncOperations.Count == 0);

        Assert.True(alphaRoot.IsDestroyed);
        Assert.Null(SceneManager.GetSceneByName("alpha"));
        Assert.Equal(["beta"], Enumerable.Range(0, SceneManager.sceneCount).Select(i => SceneManager.GetSceneAt(i).Name));
        // Only the open scene's bundle is still held.
        Assert.Equal(1, AbstractResourceLoader.GetCount<AssetBundleLoader>());
    }

    [Fact]
    public void A_scene_loader_its_holder_released_is_not_released_again_by_the_next_scene()
    {
        var alpha = SceneLoader.Load("scenes/alpha.scene", null, null, LoaderMode.Sync);
        // The holder drops the count to zero itself. If loading beta released the same loader
        // again, the count would no longer be the zero expected below.
        alpha.Release();

        SceneLoader.Load("scenes/beta.scene", null, null, LoaderMode.Sync);

        Assert.Equal(0, alpha.RefCount);
        // Once beta is loaded, preSceneLoader holds beta's own loader, the one that the next load
        // will release.
        Assert.Equal("beta", SceneLoader.preSceneLoader?.SceneName);
    }

    /// <summary>
    /// The first row has no bundle at all and fails in loading; the second has a bundle whose scene
    /// cannot be parsed and fails in opening. Both must end in the callback with false.
    /// </summary>
    [Theory]
    [InlineData("scenes/missing.scene", "[SceneLoader]Load SceneLoader Failed(Error) when Finished: scenes/missing.scene")]
    [InlineData("scenes/delta.scene", "[SceneLoader]Cannot open the scene delta of scenes/delta.scene")]
    public void A_scene_that_cannot_load_ends_with_false_and_a_clear_error(string url, string error)
    {
        bool? ok = null;
        // Captured first because a failed load must leave the active scene as it was, whatever
        // that was.
        var before = SceneLoader.GetNowActiveSceneName();

        SceneLoader.Load(url, isOk => ok = isOk);
        _env.RunUntil(() => ok is not null);

        Assert.False(ok);
        Assert.Contains(_env.Errors, e => e.Contains(error, StringComparison.Ordinal));
        Assert.Equal(before, SceneLoader.GetNowActiveSceneName());
        Assert.Null(SceneManager.GetSceneByName("delta"));
    }

    [Fact]
    public void Sprite_and_atlas_loaders_hand_back_the_sprite()
    {
        Sprite? fromAtlas = null, single = null;
        var atlasLoader = VSpriteAtlasLoader.Load("atlas/common.spriteatlas", "gem", (_, s) => fromAtlas = s);
        var spriteLoader = SpriteLoader.Load("ui/coin.png", (_, s) => single = s);
        _env.RunUntil(() => atlasLoader.IsCompleted && spriteLoader.IsCompleted);

        Assert.Equal("gem", fromAtlas?.Name);
        Assert.NotNull(single);
        Assert.Same(single, spriteLoader.Asset);
        // Two sprites, coin and gem, were packed into the common atlas.
        Assert.Equal(2, atlasLoader.Asset!.spriteCount);
        Assert.Equal("atlas/common.spriteatlas", atlasLoader.Path);
        // Asking for another sprite of the same atlas gives the same loader, so loaders are shared
        // by atlas path and not by sprite name.
        Assert.Same(atlasLoader, VSpriteAtlasLoader.Load("atlas/common.spriteatlas", "coin"));
    }

    [Fact]
    public void Loaded_atlases_are_kept_by_their_last_path_part_and_found_by_path()
    {
        var loader = SpriteAtlasLoader.LoadAtlasSync("atlas/common");

        Assert.NotNull(loader);
        Assert.Equal("common", ((SpriteAtlas)loader.Asset!).Name);
        Assert.Equal("coin", SpriteAtlasLoader.GetSpriteEx("common/coin")?.Name);
        Assert.Equal("gem", SpriteAtlasLoader.GetSprite("gem")?.Name);
        // GetSpriteEx takes an atlas and a sprite joined by one slash, as in common/coin; three
        // parts or an empty path give null.
        Assert.Null(SpriteAtlasLoader.GetSpriteEx("a/b/coin"));
        Assert.Null(SpriteAtlasLoader.GetSpriteEx(""));
        Assert.Null(SpriteAtlasLoader.GetSprite("nope", "coin"));
        Assert.Null(SpriteAtlasLoader.LoadAtlasSync("atlas/none"));
        Assert.Contains(_env.Errors, e => e.Contains("Not found SpriteAtlas:atlas/none", StringComparison.Ordinal));
    }

    [Fact]
    public void A_waiting_request_is_answered_only_by_the_atlas_it_asked_for()
    {
        SpriteAtlasLoader.Install();
        var answers = new List<string>();
        // The request is accepted because the registry is installed, although the atlas is not
        // loaded yet; the callback is held until it is.
        Assert.True(SpriteAtlasManager.RequestAtlas("common", atlas => answers.Add("common got " + atlas.Name)));

        SpriteAtlasLoader.LoadAtlasSync("atlas/other");
        Assert.Empty(answers);
        SpriteAtlasLoader.LoadAtlasSync("atlas/common");
        // The other atlas is already loaded, so this request is answered within the call, with no
        // frame pumped, and lands second in the list.
        SpriteAtlasManager.RequestAtlas("other", atlas => answers.Add("other got " + atlas.Name));

        Assert.Equal(["common got common", "other got other"], answers);
    }

    [Fact]
    public void Install_after_uninstall_answers_requests_again()
    {
        SpriteAtlasLoader.LoadAtlasSync("atlas/common");
        SpriteAtlasLoader.Install();
        // A repeated Install must not stack: the single Uninstall below has to be enough for
        // requests to be refused.
        SpriteAtlasLoader.Install();
        SpriteAtlasLoader.Uninstall();
        Assert.False(SpriteAtlasManager.RequestAtlas("common", _ => { }));

        SpriteAtlasLoader.Install();
        SpriteAtlas? answered = null;
        Assert.True(SpriteAtlasManager.RequestAtlas("common", atlas => answered = atlas));

        Assert.Equal("common", answered?.Name);
    }

    [Fact]
    public void A_template_sprite_named_by_atlas_raises_the_request_and_is_filled_when_the_atlas_loads()
    {
        // Install is not called here; the component and one frame are all that precede the
        // request.
        var registry = new SceneObject("Atlases").AddComponent<SpriteAtlasLoader>();
        _env.Host.RunFrame(1f / 60f);
        var panel = VResourceModule.LoadBundle("ui/panel.template");
        var image = ((SceneObject)panel.Asset!).GetComponent<Image>()!;
        // Still null, which shows that the template did not load the atlas by itself and that the
        // later sprite comes from the answered request.
        Assert.Null(image.sprite);

        SpriteAtlasLoader.LoadAtlasSync("atlas/common");

        Assert.Equal("coin", image.sprite?.Name);
        Assert.NotNull(registry);
    }
}
