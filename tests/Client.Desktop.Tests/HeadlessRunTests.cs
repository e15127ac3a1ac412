/*
 * Boots DesktopGame inside the test process on content folders written to a temporary root, and
 * checks exit codes, logged messages and the Lua globals the scripts leave behind. The constructor
 * redirects the application paths, the platform and the error stream, and Dispose puts them back.
 * Most of the tests build a folder with Content and pass it to Run, which prepares the game and
 * drives it through HeadlessLoop. Loaders, Lua module and engine are process-wide state, so
 * ResetRun clears them before and after a test.
 */
using Platform.Services;
using Verso;
using Vireo;

namespace Client.Desktop.Tests;

/// <summary>The headless program run in-process on small content folders: exit codes and the failure message.</summary>
public sealed class HeadlessRunTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("vireo-desktop-").FullName;
    private readonly IDisposable _paths;
    private readonly IDisposable _platform;
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the real error stream and
    /// not the StringWriter set there.
    /// </summary>
    private readonly TextWriter _stderr = Console.Error;
    private readonly StringWriter _errors = new();

    public HeadlessRunTests()
    {
        _paths = ApplicationPaths.UseRoot(_root);
        _platform = Application.Override(RuntimePlatform.LinuxPlayer, isDebugBuild: false);
        PlatformLog.ConsoleOutput = false;
        Console.SetError(_errors);
        ResetRun();
    }

    // Loaders are shared per URL for the whole process, so each run starts without the last one's.
    private static void ResetRun()
    {
        LuaModule.ResetForTests();
        Vireo.UI.UIModule.ResetForTests();
        AppEngine.ResetForTests();
        AppEngine.ForgetConfigs();
        AbstractResourceLoader.ResetAll();
        AssetBundleLoader.ClearPreloadAssetBundleManifest();
    }

    public void Dispose()
    {
        // The overrides are undone in the reverse order of the constructor, platform before paths,
        // and the folder is deleted only once the application paths no longer point into it.
        Console.SetError(_stderr);
        ResetRun();
        BuiltInResources.Folder = null;
        Log.LogErrorEvent = null;
        _platform.Dispose();
        _paths.Dispose();
        Directory.Delete(_root, true);
    }

    /// <summary>
    /// Builds the smallest content folder a test needs and returns its path. A null main leaves
    /// Main.lua out, and a null appConfigs leaves the configuration file out, while the bundle
    /// description is written in either case.
    /// </summary>
    private string Content(string? main, string? appConfigs = "[Verso.Lua]\nLuaPath = Lua\n")
    {
        var folder = Path.Combine(_root, "content");
        Directory.CreateDirectory(Path.Combine(folder, "Lua"));
        Directory.CreateDirectory(Path.Combine(folder, "Resources"));
        File.WriteAllText(Path.Combine(folder, "Lua", "bundle.json"), """{ "pack": "files", "path": "" }""");
        if (main is not null)
            File.WriteAllText(Path.Combine(folder, "Lua", "Main.lua"), main);
        // Keeps a script in the Lua folder even when main is null, so that case lacks only the
        // entry script and not the scripts as a whole.
        File.WriteAllText(Path.Combine(folder, "Lua", "Other.lua"), "");
        if (appConfigs is not null)
            File.WriteAllText(Path.Combine(folder, "Resources", "AppConfigs.ini"), appConfigs);
        return folder;
    }

    /// <summary>
    /// Prepare must succeed here, because the bad content in these tests is meant to fail while the
    /// game runs. The frame count goes to both the options and the loop.
    /// </summary>
    private int Run(string content, int frames = 6)
    {
        var game = new DesktopGame(new DesktopOptions { ContentFolder = content, Headless = true, Frames = frames });
        var failure = game.Prepare(TextWriter.Null);
        Assert.Null(failure);
        return new HeadlessLoop(frames).Run(game);
    }

    [Fact]
    public void Good_content_boots_and_exits_with_zero()
    {
        Assert.Equal(ExitCodes.OK, Run(Content("Booted = true")));
        Assert.Equal(true, LuaModule.Instance.ENV.Globals.RawGet("Booted"));
        Assert.True(AppEngine.EngineInstance!.IsInited);
    }

    /// <summary>
    /// The cases fail at four different points: finding the entry script, compiling it, running it,
    /// and calling its update function in a frame.
    /// </summary>
    [Theory]
    [InlineData(null, "Cannot find the Lua script \"Main\"")]
    [InlineData("local x = = 1", "start-up stopped in LuaModule: Main.lua:1:")]
    [InlineData("error('boom at start')", "boom at start")]
    [InlineData("function OnApplicationUpdate() error('boom per frame') end", "boom per frame")]
    public void Bad_scripts_exit_with_one_and_the_message(string? main, string expected)
    {
        Assert.Equal(ExitCodes.FAILED, Run(Content(main)));
        Assert.Contains(expected, _errors.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void An_unreadable_AppConfigs_is_named_and_fails_the_headless_run()
    {
        // The section header has no closing bracket and the key has no value, which makes the file
        // unreadable rather than absent.
        Assert.Equal(ExitCodes.FAILED, Run(Content("Booted = true", "[Verso.Lua\nLuaPath")));
        Assert.Contains("Cannot use the configuration \"AppConfigs\"", _errors.ToString(), StringComparison.Ordinal);
        // The entry script still ran, so a bad configuration does not stop the boot; it only turns
        // the exit code into a failure.
        Assert.Equal(true, LuaModule.Instance.ENV.Globals.RawGet("Booted"));
    }

    [Fact]
    public void The_editor_reads_scripts_from_the_content_folder_as_saved_and_the_rest_from_its_build()
    {
        var content = Content("Booted = 'as built'; Extra = require('Gone')");
        File.WriteAllText(Path.Combine(content, "Lua", "Gone.lua"), "return 'from the build'");
        var game = new DesktopGame(new DesktopOptions { ContentFolder = content, Editor = true, Headless = true, Frames = 6 });
        Assert.Null(game.Prepare(TextWriter.Null));
        // After the build: the saved entry script is the one that runs; the deleted module is still in the bundles.
        var main = Path.Combine(content, "Lua", "Main.lua");
        // Prepare has already built the content, so the two values tell the sources apart: "as
        // saved" can only come from the edited file, and "from the build" only from the bundles,
        // as Gone.lua no longer exists on disk.
        File.WriteAllText(main, File.ReadAllText(main).Replace("as built", "as saved", StringComparison.Ordinal));
        File.Delete(Path.Combine(content, "Lua", "Gone.lua"));

        Assert.Equal(ExitCodes.OK, new HeadlessLoop(6).Run(game));
        // The constructor set the platform to LinuxPlayer, so this value comes from the Editor
        // option of the game.
        Assert.True(Application.IsEditor);
        Assert.Equal("as saved", LuaModule.Instance.ENV.Globals.RawGet("Booted"));
        Assert.Equal("from the build", LuaModule.Instance.ENV.Globals.RawGet("Extra"));
    }

    [Fact]
    public void The_README_example_opens_its_window_and_counts_clicks()
    {
        var example = Path.Combine(DemoProgram.RepositoryRoot, "content", "examples", "counter");
        var game = new DesktopGame(new DesktopOptions { ContentFolder = example, Headless = true });
        Assert.Null(game.Prepare(TextWriter.Null));
        var host = new Platform.Hosting.HeadlessHost();
        game.Boot();
        Platform.Scene.SceneObject? window = null;
        // Bundles open on the library's threads: frames with a moment between them.
        for (var i = 0; i < 2_000 && window is null; i++)
        {
            host.RunFrame(HeadlessLoop.FRAME_SECONDS);
            Thread.Sleep(1);
            window = Platform.Scene.SceneObject.Find("CounterWindow");
        }
        // The loop gives up after 2,000 frames, so a window that never opens ends in this message
        // and not in a hang.
        Assert.True(window is not null, $"no window: {game.Failure} {game.FirstLoggedError} {_errors}");
        var add = (Platform.Scene.RectTransform)window.transform.Find("Add")!;
        var label = add.Find("Label")!.sceneObject.GetComponent<Platform.UI.Text>()!;
        var corners = new System.Numerics.Vector3[4];
        add.GetWorldCorners(corners);
        // Corners 0 and 2 lie diagonally opposite, so their average is the middle of the button,
        // where the click has to land.
        var centre = (corners[0] + corners[2]) / 2f;

        host.RunFrame(HeadlessLoop.FRAME_SECONDS);
        Assert.Equal("Clicked 0 times", label.text);
        Platform.EventSystems.PointerInput.Click(new System.Numerics.Vector2(centre.X, centre.Y));
        // The click is handled in a frame, so the label is read only after one more has run.
        host.RunFrame(HeadlessLoop.FRAME_SECONDS);

        Assert.Equal("Clicked 1 time", label.text);
        Assert.Null(game.Failure);
        Assert.Null(game.FirstLoggedError);
        host.Quit();
    }

    [Fact]
    public void A_missing_content_folder_is_named()
    {
        var game = new DesktopGame(new DesktopOptions { ContentFolder = Path.Combine(_root, "nowhere") });
        // Prepare reports the problem as its return value and does not throw; no frame is run.
        Assert.Contains("nowhere' does not exist", game.Prepare(TextWriter.Null), StringComparison.Ordinal);
    }
}
