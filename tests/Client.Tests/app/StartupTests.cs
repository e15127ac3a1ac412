/*
 * Checks the engine's start-up chain frame by frame: the entry's OnBeforeInit, then the modules in
 * turn, then OnGameStart. Tests attach a Game or call AppEngine.New, run a chosen number of frames
 * and look at the engine's state, the Lua globals and the log. The frame counts matter, because
 * start-up advances only as the host runs frames. Others cover failing or misused engines, the
 * switch files read during start-up and the frame-rate watcher. Small entry and module classes at
 * the end replace the game where a test needs control over the chain.
 */
using System.Collections;
using Client.Tests.update;
using Ext;
using Platform.Scene;
using Platform.Services;
using Verso;
using Vireo;

namespace Client.Tests.app;

[Collection(nameof(CipherSettingsCollection))]
public sealed class StartupTests
{
    /// <summary>
    /// Main stores the frame number in a Lua global, which reads as null until the script has run.
    /// </summary>
    private const string RECORD_FRAME = "MainFrame = CS.Platform.Timing.Time.frameCount";

    [Fact]
    public void Main_runs_in_the_third_frame_and_start_up_ends_after_the_fourth()
    {
        using var run = new GameFixture();
        run.AddScript("Main", RECORD_FRAME);
        var game = new SceneObject("Game").AddComponent<Game>();
        // No frame has run yet, so attaching Game is enough to create the engine, with the Lua
        // module as its only module.
        var engine = AppEngine.EngineInstance!;
        Assert.Same(game, VGame.Instance);
        Assert.Same(LuaModule.Instance, Assert.Single(engine.GameModules));
        Assert.Same(game, engine.AppEntry);
        Assert.Same(game, Helper.GameComponent);

        run.RunFrames(2);
        Assert.Null(run.Global("MainFrame"));
        run.RunFrames(1);
        Assert.NotNull(run.Global("MainFrame"));
        Assert.True(run.Lua.IsInited);
        // The Lua module is ready in the third frame, but the engine needs one more to finish the
        // entry's last step.
        Assert.False(engine.IsInited);
        run.RunFrames(1);
        Assert.True(engine.IsInited);
        Assert.True(game.sceneObject.survivesSceneChange);
        Assert.Empty(run.EngineErrorsSeen);
    }

    [Fact]
    public void A_failing_module_ends_the_chain_and_names_the_module()
    {
        using var run = new GameFixture();
        var entry = new SceneObject("Entry").AddComponent<RecordingEntry>();
        var engine = AppEngine.New(entry.sceneObject, entry, [new FailingModule(), new RecordingModule()]);
        // Six frames are more than the four a normal start-up takes, so an unfinished engine is
        // caused by the failure and not by lack of time.
        run.RunFrames(6);
        Assert.False(engine.IsInited);
        Assert.True(entry.BeforeInitRan);
        // OnBeforeInit comes before the modules and OnGameStart after them, so the failure
        // prevents only the second.
        Assert.False(entry.GameStartRan);
        Assert.Equal(nameof(FailingModule), engine.InitErrorStep);
        Assert.Contains(run.Logs, l => l.Contains("Start-up stopped in FailingModule: ", StringComparison.Ordinal) && l.Contains("module broke", StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_Main_stops_start_up_with_the_script_name()
    {
        using var run = new GameFixture();
        // No script was added, so the in-memory reader throws when Main is requested.
        new SceneObject("Game").AddComponent<Game>();
        run.RunFrames(5);
        Assert.False(AppEngine.EngineInstance!.IsInited);
        Assert.Contains(run.Logs, l => l.Contains("Cannot find the Lua script \"Main\"", StringComparison.Ordinal));
    }

    [Fact]
    public void A_second_engine_logs_the_duplicate_and_takes_over()
    {
        using var run = new GameFixture();
        var first = AppEngine.New(new SceneObject("A"), []);
        var second = AppEngine.New(new SceneObject("B"), []);
        Assert.NotSame(first, second);
        Assert.Same(second, AppEngine.EngineInstance);
        Assert.Contains(run.Logs, l => l.Contains("Duplicated Instance Engine!!!", StringComparison.Ordinal));
        // The duplicate replaces only the static instance. The first engine stays attached and
        // still completes its own start-up.
        run.RunFrames(2);
        Assert.True(first.IsInited);
        Assert.True(second.IsInited);
    }

    [Fact]
    public void An_engine_attached_directly_fails_the_start_assertion()
    {
        using var run = new GameFixture();
        // Attaching the component by hand bypasses AppEngine.New. The assertion surfaces in the
        // first frame, through the engine's error sink, and is not thrown at this call.
        new SceneObject("Stray").AddComponent<AppEngine>();
        run.RunFrames(1);
        Assert.Contains(run.EngineErrorsSeen, e => e.Contains("Assert Failed! ", StringComparison.Ordinal));
    }

    [Fact]
    public void New_without_a_scene_object_or_modules_asserts_and_attaches_nothing()
    {
        using var run = new GameFixture();
        Assert.Throws<AssertFailedException>(() => AppEngine.New(null!, []));
        var holder = new SceneObject("Holder");
        Assert.Throws<AssertFailedException>(() => AppEngine.New(holder, null!));
        // The arguments are checked before the component is added, so a refused call leaves no
        // engine on the object.
        Assert.Null(holder.GetComponent<AppEngine>());
    }

    [Fact]
    public void The_debug_build_logs_the_device_block_and_each_module()
    {
        using var run = new GameFixture(isDebugBuild: true);
        run.AddScript("Main", "");
        new SceneObject("Game").AddComponent<Game>();
        run.RunFrames(4);
        // Exactly one log line may hold the device block, so printing it twice would fail here.
        var block = Assert.Single(run.Logs, l => l.Contains("StreamingAssetsPath = ", StringComparison.Ordinal));
        Assert.Contains(new string('=', 84) + "\nPlatform = LinuxPlayer\nDataPath = ", block, StringComparison.Ordinal);
        Assert.Contains(" , WritePermission: True", block, StringComparison.Ordinal);
        Assert.True(AppEngine.IsRootUser);
        Assert.Contains(run.Logs, l => l.Contains("Init Module: #LuaModule# Time:", StringComparison.Ordinal));
    }

    /// <summary>
    /// The text is compared without trimming or case folding, so a trailing space or capitals give
    /// false. Null stands for no file at all, which sets the global to false and does not leave it
    /// null.
    /// </summary>
    [Theory]
    [InlineData("true", true)]
    [InlineData("true ", false)]
    [InlineData("TRUE", false)]
    [InlineData(null, false)]
    public void The_IsFishApp_file_sets_the_Lua_global_only_for_the_exact_text(string? content, bool expected)
    {
        using var run = new GameFixture();
        if (content is not null)
            File.WriteAllText(Path.Combine(ApplicationPaths.StreamingAssetsPath, "IsFishApp"), content);
        run.AddScript("Main", "");
        new SceneObject("Game").AddComponent<Game>();
        // Two frames are enough, as the global is set before Main runs in the third; scripts can
        // therefore rely on it.
        run.RunFrames(2);
        Assert.Equal(expected, run.Global("IsFishApp"));
    }

    [Fact]
    public void The_writable_data_switch_file_wins_over_the_package_copy()
    {
        using var run = new GameFixture();
        // The two copies differ on purpose, so the value read back tells which file was used.
        File.WriteAllText(Path.Combine(ApplicationPaths.StreamingAssetsPath, "IsFishApp"), "true");
        File.WriteAllText(Path.Combine(ApplicationPaths.PersistentDataPath, "IsFishApp"), "false");
        run.AddScript("Main", "");
        new SceneObject("Game").AddComponent<Game>();
        run.RunFrames(2);
        Assert.Equal(false, run.Global("IsFishApp"));
    }

    [Theory]
    [InlineData(RuntimePlatform.Android, true)]
    [InlineData(RuntimePlatform.LinuxPlayer, false)]
    public void SDKDebug_follows_its_file_on_Android_only(RuntimePlatform platform, bool expected)
    {
        using var run = new GameFixture(platform);
        // The same file is written on both platforms, so only the platform can explain the
        // different results.
        File.WriteAllText(Path.Combine(ApplicationPaths.PersistentDataPath, "SDKDebug"), "true");
        run.AddScript("Main", "");
        new SceneObject("Game").AddComponent<Game>();
        run.RunFrames(2);
        Assert.Equal(expected, Game.SDKDebug);
    }

    [Fact]
    public void ShowFps_creates_the_watcher_on_the_first_frame_it_is_on()
    {
        using var run = new GameFixture();
        var engine = AppEngine.New(new SceneObject("E"), []);
        run.RunFrames(1);
        Assert.Null(AppEngine.RenderWatcher);
        // The switch is read while frames run: the next frame creates the watcher and already
        // fills its text.
        engine.ShowFps = true;
        run.RunFrames(1);
        Assert.StartsWith("Memory: ", AppEngine.RenderWatcher!.Text, StringComparison.Ordinal);
    }

    private sealed class RecordingEntry : Behaviour, IAppEntry
    {
        public bool BeforeInitRan { get; private set; }
        public bool GameStartRan { get; private set; }

        public IEnumerator OnBeforeInit()
        {
            // An iterator body runs only when it is stepped, so the flag proves that the engine
            // ran the coroutine and did not merely call the method.
            BeforeInitRan = true;
            yield return null;
        }

        public IEnumerator OnGameStart()
        {
            GameStartRan = true;
            yield return null;
        }
    }

    private sealed class FailingModule : IModuleInitable
    {
        public double InitProgress => 0;

        public IEnumerator Init()
        {
            // Yielding first makes the exception come from a later step, after the module has
            // already started.
            yield return null;
            throw new InvalidOperationException("module broke");
        }
    }

    /// <summary>
    /// Finishes at its first step and records nothing; it only gives the failing module a successor
    /// in the chain.
    /// </summary>
    private sealed class RecordingModule : IModuleInitable
    {
        public double InitProgress => 0;

        public IEnumerator Init()
        {
            yield break;
        }
    }
}
