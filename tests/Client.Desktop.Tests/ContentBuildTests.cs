/*
 * Runs ContentBuild against small content folders in a temporary directory to check how concurrent
 * builds keep out of each other's way. Different content must get different places, and the same
 * content must be built once under a lock. EnsureBuilt returns true to the run that did the build,
 * which the tests use to count builds.
 */
namespace Client.Desktop.Tests;

/// <summary>Content builds of programs running at the same time.</summary>
public sealed class ContentBuildTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("vireo-build-").FullName;

    public void Dispose() => Directory.Delete(_root, true);

    /// <summary>
    /// Writes the least content the tests build, one Lua script and its bundle description, and
    /// returns the folder. The script text makes the contents differ.
    /// </summary>
    private string Content(string name, string main)
    {
        var folder = Path.Combine(_root, name);
        Directory.CreateDirectory(Path.Combine(folder, "Lua"));
        File.WriteAllText(Path.Combine(folder, "Lua", "bundle.json"), """{ "pack": "files", "path": "" }""");
        File.WriteAllText(Path.Combine(folder, "Lua", "Main.lua"), main);
        return folder;
    }

    [Fact]
    public async Task Two_runs_with_different_content_build_into_places_of_their_own()
    {
        var first = Content("a/content", "-- first");
        var second = Content("b/content", "-- second");
        var parent = Path.Combine(_root, "package");
        var (placeA, placeB) = (ContentBuild.PlaceFor(parent, first), ContentBuild.PlaceFor(parent, second));
        Assert.NotEqual(placeA, placeB);
        // A trailing separator must not change the place, or one folder would be built twice.
        Assert.Equal(placeA, ContentBuild.PlaceFor(parent, first + Path.DirectorySeparatorChar));

        await Task.WhenAll(
            Task.Run(() => ContentBuild.EnsureBuilt(first, Path.Combine(placeA, "Bundles", "Linux"), "Linux", TextWriter.Null)),
            Task.Run(() => ContentBuild.EnsureBuilt(second, Path.Combine(placeB, "Bundles", "Linux"), "Linux", TextWriter.Null)));

        Assert.Equal(first, BuiltFrom(placeA));
        Assert.Equal(second, BuiltFrom(placeB));
    }

    [Fact]
    public async Task Two_runs_with_the_same_content_build_it_once_one_after_the_other()
    {
        var content = Content("content", "-- shared");
        var bundles = Path.Combine(ContentBuild.PlaceFor(Path.Combine(_root, "package"), content), "Bundles", "Linux");

        var built = await Task.WhenAll(
            Task.Run(() => ContentBuild.EnsureBuilt(content, bundles, "Linux", TextWriter.Null)),
            Task.Run(() => ContentBuild.EnsureBuilt(content, bundles, "Linux", TextWriter.Null)));

        // One run builds and returns true; the other finds the work done and returns false.
        Assert.Equal(1, built.Count(b => b));
    }

    [Fact]
    public void A_build_waits_for_the_lock_and_gives_up_with_an_error_when_it_is_never_let_go()
    {
        var content = Content("content", "-- locked");
        var bundles = Path.Combine(_root, "Bundles", "Linux");
        // The timeout is static, so the old value is put back in the finally block for the tests
        // that follow.
        var timeout = ContentBuild.LockTimeout;
        ContentBuild.LockTimeout = TimeSpan.FromMilliseconds(200);
        try
        {
            // The lock is held for the whole call, so the build can only time out, after 200 ms.
            using (ContentBuild.TakeLock(bundles + ".lock"))
                Assert.Throws<IOException>(() => ContentBuild.EnsureBuilt(content, bundles, "Linux", TextWriter.Null));
            // With the lock released the same call builds, which shows that the failed attempt did
            // not pass for a finished build.
            Assert.True(ContentBuild.EnsureBuilt(content, bundles, "Linux", TextWriter.Null));
        }
        finally
        {
            ContentBuild.LockTimeout = timeout;
        }
    }

    /// <summary>
    /// Reads the marker file of a build, which holds the path of its content folder.
    /// </summary>
    private static string BuiltFrom(string place) => File.ReadAllText(Path.Combine(place, "Bundles", "Linux", ".built-from"));
}
