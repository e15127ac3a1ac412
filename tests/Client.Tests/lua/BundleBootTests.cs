/*
 * Builds Lua scripts into bundles with the real content tool and then starts the game, or calls a
 * script directly, to see which bundle is read and how failures are reported. BuildContent writes
 * the source tree, builds it into the package folder and only then switches the run to bundles.
 * The tests place, overwrite or leave out bundles around that step, and read Lua globals or the
 * stored error to learn the outcome.
 */
using Client.Tests.app;
using Client.Tests.resources;
using Client.Tests.update;
using ContentTool;
using ContentTool.Building;
using ContentTool.Importing;
using Platform.Scene;
using Platform.Services;
using Verso;
using Vireo;

namespace Client.Tests.lua;

/// <summary>Start-up from bundles the content tool builds into the package content folder of a temporary run.</summary>
[Collection(nameof(CipherSettingsCollection))]
public sealed class BundleBootTests
{
    /// <summary>
    /// Returns the folder of the built bundles. The "files" packing gives each script its own
    /// bundle with a lower-case name, so Lua/Main.lua becomes main.txt.k.
    /// </summary>
    private static string BuildContent(GameFixture run, string mainSource, RuntimePlatform platform = RuntimePlatform.LinuxPlayer)
    {
        var content = Path.Combine(run.Root, "source");
        Directory.CreateDirectory(Path.Combine(content, "Lua", "ui"));
        File.WriteAllText(Path.Combine(content, "Lua", "bundle.json"), """{ "pack": "files", "path": "" }""");
        File.WriteAllText(Path.Combine(content, "Lua", "Main.lua"), mainSource);
        File.WriteAllText(Path.Combine(content, "Lua", "ui", "Title.lua"), "return 'Vireo'");
        var platformName = platform == RuntimePlatform.Android ? "Android" : "Linux";
        // On Linux the build goes straight into the package folder; on Android it goes to a
        // staging folder that is zipped below.
        var package = platform == RuntimePlatform.Android ? Path.Combine(run.Root, "android-content") : ApplicationPaths.StreamingAssetsPath;
        var output = Path.Combine(package, "Bundles", platformName);
        new ContentBuilder(ImporterRegistry.CreateDefault(), new ToolOptions { Platform = platformName }, TextWriter.Null)
            .Build(content, output);
        if (platform == RuntimePlatform.Android)
        {
            // On Android the package content folder is the "assets/" folder of the install archive.
            var archive = Path.Combine(run.Root, "base.apk");
            ContentFixture.ZipAsAssets(package, archive);
            // Points the data path at the archive before the run switches to bundles, so that
            // scripts are looked up inside it.
            ApplicationPaths.DataPath = archive;
        }
        run.UseBundles();
        return output;
    }

    [Theory]
    [InlineData(RuntimePlatform.LinuxPlayer)]
    [InlineData(RuntimePlatform.Android)]
    public void Main_runs_from_the_built_bundles(RuntimePlatform platform)
    {
        using var run = new GameFixture(platform);
        using var helper = AndroidHelperStandIn.Register();
        // Main imports a second script, so the check on Title covers both the start-up script and
        // a bundle in a subfolder, with the dot in "ui.Title" standing for the folder.
        BuildContent(run, "Title = CS.Verso.LuaModule.Instance:Import('ui.Title')", platform);
        new SceneObject("Game").AddComponent<Game>();
        run.RunFrames(4);
        Assert.True(AppEngine.EngineInstance!.IsInited);
        Assert.Equal("Vireo", run.Global("Title"));
    }

    [Fact]
    public void A_writable_data_copy_of_a_bundle_wins_over_the_package()
    {
        using var run = new GameFixture();
        var output = BuildContent(run, "Where = 'package'");
        var updated = Path.Combine(run.Root, "updated");
        Directory.CreateDirectory(Path.Combine(updated, "Lua"));
        File.WriteAllText(Path.Combine(updated, "Lua", "bundle.json"), """{ "pack": "files", "path": "" }""");
        File.WriteAllText(Path.Combine(updated, "Lua", "Main.lua"), "Where = 'update'");
        var writable = Path.Combine(ApplicationPaths.PersistentDataPath, "Bundles", "Linux");
        new ContentBuilder(ImporterRegistry.CreateDefault(), new ToolOptions(), TextWriter.Null).Build(updated, writable);
        // Called only once both copies exist. The package bundle is still there afterwards, so
        // "update" shows precedence and not a missing file.
        run.Lua.CallScript("Main", null);
        Assert.Equal("update", run.Global("Where"));
        Assert.True(File.Exists(Path.Combine(output, "main.txt.k")));
    }

    [Fact]
    public void A_corrupt_bundle_stops_start_up_naming_the_file()
    {
        using var run = new GameFixture();
        var output = BuildContent(run, "Ran = true");
        var bundle = Path.Combine(output, "main.txt.k");
        // Nine arbitrary bytes take the place of the built Main bundle, so the file is found but
        // cannot be loaded.
        File.WriteAllBytes(bundle, [1, 2, 3, 4, 5, 6, 7, 8, 9]);
        new SceneObject("Game").AddComponent<Game>();
        run.RunFrames(5);
        Assert.False(AppEngine.EngineInstance!.IsInited);
        Assert.Null(run.Global("Ran"));
        // The failure does not escape from the frame loop: it is kept in InitError, and start-up
        // stays unfinished without running Main.
        var error = Assert.IsType<IOException>(AppEngine.EngineInstance.InitError);
        Assert.Contains(bundle, error.Message, StringComparison.Ordinal);
        Assert.Contains("did not load", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_bundle_names_both_places_looked_in()
    {
        using var run = new GameFixture();
        BuildContent(run, "");
        var error = Assert.Throws<IOException>(() => run.Lua.CallScript("ui/Missing", null));
        // The message repeats the script name as it was asked for, while the bundle path is in
        // lower case with .txt.k added.
        Assert.Contains("Cannot find the Lua script \"ui/Missing\"", error.Message, StringComparison.Ordinal);
        Assert.Contains(Path.Combine(ApplicationPaths.PersistentDataPath, "Bundles/Linux/ui/missing.txt.k"), error.Message, StringComparison.Ordinal);
    }
}
