/*
 * Pins down the life of a pooled loader with one that the test finishes by hand. AutoNew returns
 * the pooled loader for a type and url or creates and initialises one, each request adds a
 * reference, and Release takes one away. A loader at zero waits for a collection, which disposes
 * it, unless a new request revives it first. ManualLoader counts its Init and DoDispose calls, so
 * the tests can tell sharing from reloading and see when disposal really happens.
 */
using Vireo;

namespace Client.Tests.resources;

[Collection(ClientCollection.Name)]
public sealed class LoaderLifecycleTests : IDisposable
{
    private readonly ClientEnvironment _env = new();

    /// <summary>
    /// The list is static and outlives a test, so entries from an earlier one would spoil the
    /// comparisons.
    /// </summary>
    public LoaderLifecycleTests() => ManualLoader.Inits.Clear();

    public void Dispose() => _env.Dispose();

    [Fact]
    public void Two_requests_share_one_loader_initialised_once_and_a_late_callback_runs_at_once()
    {
        var calls = new List<string>();
        var first = AbstractResourceLoader.AutoNew<ManualLoader>("a", (ok, r) => calls.Add($"first {ok} {r}"));
        // Finished before the second request, so the second callback has no finish to wait for and
        // has to run inside AutoNew.
        first.Finish("result");
        var second = AbstractResourceLoader.AutoNew<ManualLoader>("a", (ok, r) => calls.Add($"second {ok} {r}"));

        Assert.Same(first, second);
        Assert.Equal(2, second.RefCount);
        Assert.True(second.IsRelive);
        Assert.Equal(["a"], ManualLoader.Inits);
        Assert.Equal(["first True result", "second True result"], calls);
        Assert.Equal(1, AbstractResourceLoader.GetCount<ManualLoader>());
        Assert.Equal(2, AbstractResourceLoader.GetRefCount<ManualLoader>("a"));
        Assert.True(second.FinishUsedTime >= 0);
    }

    [Fact]
    public void A_loader_released_to_zero_is_revived_by_the_next_request_before_collection()
    {
        var loader = AbstractResourceLoader.AutoNew<ManualLoader>("a");
        loader.Finish("result");
        loader.Release();
        Assert.True(loader.IsReadyDisposed);
        // The result is already there, but a loader waiting for collection does not count as
        // successful. The next request makes it so again without a new Init.
        Assert.False(loader.IsSuccess);

        var again = AbstractResourceLoader.AutoNew<ManualLoader>("a");

        Assert.Same(loader, again);
        Assert.Equal(1, again.RefCount);
        Assert.False(again.IsReadyDisposed);
        Assert.True(again.IsSuccess);
        Assert.Equal(["a"], ManualLoader.Inits);
        AbstractResourceLoader.DoGarbageCollect();
        // The collection finds a count of one again and leaves the loader alone.
        Assert.Equal(0, again.Disposals);
    }

    [Fact]
    public void A_collected_loader_is_disposed_and_the_next_request_loads_again()
    {
        var loader = AbstractResourceLoader.AutoNew<ManualLoader>("a");
        loader.Finish("result");
        var disposeEvents = 0;
        loader.DisposeEvent = () => disposeEvents++;
        loader.Release(gcNow: true);

        Assert.Equal(1, loader.Disposals);
        Assert.Equal(1, disposeEvents);
        Assert.Equal(0, AbstractResourceLoader.GetCount<ManualLoader>());
        // A further release of a disposed loader must not dispose it twice.
        loader.Release(gcNow: true);
        Assert.Equal(1, loader.Disposals);
        var fresh = AbstractResourceLoader.AutoNew<ManualLoader>("a");
        Assert.NotSame(loader, fresh);
        // The url appears twice because the collected loader had left the pool and the second
        // request had to initialise a new one.
        Assert.Equal(["a", "a"], ManualLoader.Inits);
    }

    [Fact]
    public void The_resource_module_collects_released_loaders_on_its_timer()
    {
        Assert.Equal(VResourceModule.OBJECT_NAME, VResourceModule.Instance.Name);
        var loader = AbstractResourceLoader.AutoNew<ManualLoader>("a");
        loader.Finish("result");
        _env.Host.RunFrame(1f / 60f);
        loader.Release();

        // Stops half a second short of the interval, where nothing may be collected yet. The
        // further second below goes half a second past it.
        _env.Host.RunFor(AbstractResourceLoader.GcIntervalTime - 0.5, 0.1f);
        Assert.Equal(0, loader.Disposals);
        _env.Host.RunFor(1.0, 0.1f);
        Assert.Equal(1, loader.Disposals);
    }

    [Fact]
    public void A_force_new_loader_stays_out_of_the_pool()
    {
        var shared = AbstractResourceLoader.AutoNew<ManualLoader>("a");
        var forced = AbstractResourceLoader.AutoNew<ManualLoader>("a", null, forceCreateNew: true);

        Assert.NotSame(shared, forced);
        Assert.True(forced.IsForceNew);
        // The forced loader did not take the shared one's place under the same url, neither now
        // nor after its disposal below.
        Assert.Same(shared, AbstractResourceLoader.AutoNew<ManualLoader>("a"));
        forced.Finish("x");
        forced.Release(gcNow: true);
        Assert.Equal(1, forced.Disposals);
        Assert.Same(shared, AbstractResourceLoader.AutoNew<ManualLoader>("a"));
        // Collecting a loader that was never pooled must not complain that its url is missing from
        // the pool.
        Assert.DoesNotContain(_env.Lines, l => l.Message.Contains("No Url", StringComparison.Ordinal));
    }

    [Fact]
    public void A_callback_added_after_a_failed_load_gets_false_and_a_warning()
    {
        var loader = AbstractResourceLoader.AutoNew<ManualLoader>("broken");
        // The value stays at -1 until the loader has finished.
        Assert.Equal(-1f, loader.FinishUsedTime);
        // A null result is what makes a load count as failed.
        loader.Finish(null);
        (bool, object?)? seen = null;

        loader.AddCallback((ok, r) => seen = (ok, r));

        Assert.Equal((false, (object?)null), seen);
        Assert.True(loader.IsError);
        Assert.True(_env.Logged("Null ResultAsset broken"));
    }

    [Fact]
    public void A_loader_disposed_before_it_finishes_gives_false_and_frees_its_result_when_it_finishes()
    {
        var outcome = "";
        var loader = AbstractResourceLoader.AutoNew<ManualLoader>("slow", (ok, r) => outcome = $"{ok} {r}");
        loader.Release(gcNow: true);
        // The loader leaves the pool at once, but disposal waits, since there is no result to free
        // until the load ends.
        Assert.Equal(0, loader.Disposals);
        Assert.Equal(0, AbstractResourceLoader.GetCount<ManualLoader>());

        loader.Finish("late");

        // The text ends in a space because the callback gets null, which formats as nothing; the
        // late result is withheld.
        Assert.Equal("False ", outcome);
        Assert.Equal(1, loader.Disposals);
    }

    [Fact]
    public void A_debug_build_fixes_a_count_released_below_zero()
    {
        using var _ = Platform.Services.Application.Override(isDebugBuild: true);
        var loader = AbstractResourceLoader.AutoNew<ManualLoader>("a");
        loader.Release();
        // The count goes from one to zero and then below; a debug build logs this and sets it back
        // to zero.
        loader.Release();

        Assert.Equal(0, loader.RefCount);
        Assert.True(_env.Logged("Too many dipose! a"));
        Assert.True(_env.Logged("RefCount< 0"));
    }

    [Fact]
    public void An_empty_url_is_logged()
    {
        AbstractResourceLoader.AutoNew<ManualLoader>("");

        Assert.True(_env.Logged("[ManualLoader:AutoNew]url为空"));
    }

    /// <summary>A loader the test finishes by hand.</summary>
    public sealed class ManualLoader : AbstractResourceLoader
    {
        public static List<string> Inits { get; } = [];

        public int Disposals { get; private set; }

        public override void Init(string url, params object?[] args)
        {
            base.Init(url, args);
            Inits.Add(url);
        }

        /// <summary>
        /// Opens the protected finish to the tests, which thereby choose the moment and the result.
        /// </summary>
        public void Finish(object? result) => OnFinish(result);

        protected override void DoDispose() => Disposals++;
    }
}
