/*
 * Covers LuaModule: how a dotted name becomes a script, when results are cached, which source a
 * script is read from and where errors go. Each test opens a GameFixture, adds in-memory scripts
 * or files, sets static switches such as LuaModule.CacheMode or Game.SDKDebug where it needs them,
 * and judges by results, Lua globals, logs and read counters. Those switches are shared by the
 * whole process, so the class belongs to a named collection, whose tests xUnit does not run in
 * parallel with each other.
 */
using System.Text;
using Client.Tests.app;
using Client.Tests.update;
using Ext;
using Platform.Lua;
using Platform.Services;
using Verso;

namespace Client.Tests.lua;

[Collection(nameof(CipherSettingsCollection))]
public sealed class LuaModuleTests
{
    /// <summary>
    /// The global Runs counts executions, and each execution returns a new table, so reference
    /// equality tells a cached result from a fresh one.
    /// </summary>
    private const string COUNTING_SCRIPT = "Runs = (Runs or 0) + 1 return { n = Runs }";

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void Import_runs_the_slash_path_and_caches_only_in_cache_mode(bool cacheMode, long runs)
    {
        using var run = new GameFixture();
        run.AddScript("A/B/C", COUNTING_SCRIPT);
        LuaModule.CacheMode = cacheMode;
        var first = run.Lua.Import("A.B.C");
        var second = run.Lua.Import("A.B.C");
        Assert.Equal(runs, run.Global("Runs"));
        Assert.Equal(cacheMode, ReferenceEquals(first, second));
    }

    [Fact]
    public void The_module_lets_avatars_read_the_player_head_of_its_scripts()
    {
        using var run = new GameFixture();
        var scripts = run.Lua.ENV;
        var read = LoadUrlSelfHead.ReadPlayerHead;
        Assert.NotNull(read);
        // The hook looks at the Lua state on each call: without g_App it gives null, with
        // PlayerData but no head a PlayerHead holding null, and after the assignment the address
        // itself.
        Assert.Null(read());
        scripts.DoString("g_App = { PlayerData = {} }");
        Assert.Equal(new PlayerHead(null), read());
        scripts.DoString("g_App.PlayerData.head = 'http://127.0.0.1/head.png'");
        Assert.Equal("http://127.0.0.1/head.png", read()!.Head);
    }

    [Fact]
    public void ClearCache_takes_the_slash_form_only()
    {
        using var run = new GameFixture();
        run.AddScript("A/B/C", COUNTING_SCRIPT);
        LuaModule.CacheMode = true;
        run.Lua.Import("A.B.C");
        // Import takes the dotted name but the cache is keyed by the slash form. Clearing "A.B.C"
        // finds no entry, so the next import reuses the result and Runs stays 1; clearing "A/B/C"
        // removes it and Runs becomes 2.
        Assert.False(run.Lua.ClearCache("A.B.C"));
        run.Lua.Import("A.B.C");
        Assert.Equal(1L, run.Global("Runs"));
        Assert.True(run.Lua.ClearCache("A/B/C"));
        run.Lua.Import("A.B.C");
        Assert.Equal(2L, run.Global("Runs"));
    }

    [Fact]
    public void A_cached_absent_result_is_not_run_again()
    {
        using var run = new GameFixture();
        // The script returns nothing. A cache that took null for a miss would run it twice, so
        // Runs at 1 shows that the absent result was stored as an entry.
        run.AddScript("Nothing", "Runs = (Runs or 0) + 1");
        LuaModule.CacheMode = true;
        Assert.Null(run.Lua.Import("Nothing"));
        Assert.Null(run.Lua.Import("Nothing"));
        Assert.Equal(1L, run.Global("Runs"));
    }

    [Fact]
    public void ImportNotCache_runs_in_the_given_environment_and_leaves_the_cache_alone()
    {
        using var run = new GameFixture();
        run.AddScript("M", "Value = 7 return Value");
        LuaModule.CacheMode = true;
        using var env = run.Lua.ENV.NewTable();
        // The script's global write lands in env and not in the shared globals. ClearCache
        // returning false shows that nothing was stored even with CacheMode on; TryImport then
        // does store an entry, which the last ClearCache removes.
        Assert.Equal(7L, run.Lua.ImportNotCache("M", env));
        Assert.Equal(7L, env.RawGet("Value"));
        Assert.Null(run.Global("Value"));
        Assert.False(run.Lua.ClearCache("M"));
        Assert.True(run.Lua.TryImport("M", out var result, null));
        Assert.Equal(7L, result);
        Assert.True(run.Lua.ClearCache("M"));
    }

    /// <summary>
    /// The C# type of a result depends on how many values the script returns: null for none, the
    /// bare value for one, an object array for more. Callers have to check which form they got.
    /// </summary>
    [Theory]
    [InlineData("return", 0)]
    [InlineData("return 5", 1)]
    [InlineData("return 5, 'x'", 2)]
    public void Results_are_absent_single_or_an_array(string source, int count)
    {
        using var run = new GameFixture();
        var result = run.Lua.ExecuteScript(Encoding.UTF8.GetBytes(source), "r");
        switch (count)
        {
            case 0:
                Assert.Null(result);
                break;
            case 1:
                Assert.Equal(5L, result);
                break;
            default:
                Assert.Equal([5L, "x"], Assert.IsType<object?[]>(result));
                break;
        }
    }

    [Fact]
    public void A_packed_script_runs_like_its_text()
    {
        using var run = new GameFixture();
        var packed = PackedScript.Pack(Encoding.UTF8.GetBytes("return 'packed ' .. 'ok'"));
        // Packed data opens with the same four-byte marker that the next test writes by hand.
        Assert.Equal([0x70, 0x6B, 0x67, 0x00], packed[..4]);
        run.Scripts.Add("P", packed);
        Assert.Equal("packed ok", run.Lua.CallScript("P", null));
    }

    [Fact]
    public void A_packed_script_that_does_not_inflate_is_run_raw_and_fails_as_a_syntax_error()
    {
        using var run = new GameFixture();
        // The marker is right but the bytes after it do not inflate. The loader then passes the
        // data to Lua as it stands, so the caller gets a LuaException naming the script and not a
        // decompression error.
        run.Scripts.Add("Bad", [(byte)'p', (byte)'k', (byte)'g', 0, 0, 0, 0, 0, 1, 2, 3]);
        var error = Assert.Throws<LuaException>(() => run.Lua.CallScript("Bad", null));
        Assert.Contains("Bad", error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void CallScript_without_a_name_reads_nothing(string? name)
    {
        using var run = new GameFixture();
        Assert.Null(run.Lua.CallScript(name, null));
        // A count of zero shows that the call ends before the script reader is asked at all.
        Assert.Equal(0, run.Scripts.TotalReads);
    }

    [Fact]
    public void A_syntax_error_names_the_script_and_line()
    {
        using var run = new GameFixture();
        run.AddScript("Broken", "local x = = 1");
        var error = Assert.Throws<LuaException>(() => run.Lua.CallScript("Broken", null));
        // The script name serves as the chunk name, and Lua prints such a name as [string "..."]
        // followed by the line.
        Assert.Contains("[string \"Broken\"]:1:", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Update_hands_the_delta_time_as_written_and_needs_no_update_function()
    {
        using var run = new GameFixture();
        // No OnApplicationUpdate exists yet, and this call must pass without an error.
        run.Lua.Update();
        run.Lua.ENV.DoString("function OnApplicationUpdate(dt) LastDt = dt end");
        run.RunFrames(1);
        run.Lua.Update();
        // The comparison is exact on purpose. A float of 1/60 widened directly to double is about
        // 0.0166666675; Lua instead gets the double nearest to the float's short decimal text,
        // 0.016666668.
        Assert.Equal(0.016666668, (double)run.Global("LastDt")!);
    }

    [Fact]
    public void An_error_in_the_per_frame_call_reaches_OnLuaException_once_per_frame()
    {
        using var run = new GameFixture();
        run.Lua.ENV.DoString("""
            Handled = {}
            function OnApplicationUpdate() error("tick failed") end
            function OnLuaException(text) Handled[#Handled + 1] = text end
            """);
        // Each failing Update both calls OnLuaException and throws to its caller, and one failure
        // does not stop the next frame's call: three updates leave three entries.
        for (var i = 0; i < 3; i++)
            Assert.Throws<LuaException>(run.Lua.Update);
        using var handled = (LuaTable)run.Global("Handled")!;
        Assert.Equal(3, handled.Length);
        Assert.Contains("tick failed", (string)handled[1L]!, StringComparison.Ordinal);
    }

    [Fact]
    public void An_error_inside_OnLuaException_is_contained_and_logged()
    {
        using var run = new GameFixture();
        run.Lua.ENV.DoString("""
            Calls = 0
            function OnLuaException(text) Calls = Calls + 1 error("handler failed") end
            """);
        Assert.Throws<LuaException>(() => run.Lua.ENV.DoString("error('first')"));
        // The handler raised an error itself and was still called only once, so its own failure is
        // not routed back to it. ShowLuaException below calls it a second time without throwing,
        // and the failure goes to the log.
        Assert.Equal(1L, run.Global("Calls"));
        run.Lua.ShowLuaException("direct");
        Assert.Equal(2L, run.Global("Calls"));
        Assert.Contains(run.Logs, l => l.Contains("OnLuaException failed", StringComparison.Ordinal) && l.Contains("handler failed", StringComparison.Ordinal));
    }

    [Fact]
    public void Lua_errors_go_to_the_crash_log_and_native_errors_to_the_exception_hook()
    {
        using var run = new GameFixture();
        var reporter = new RecordingReporter();
        FirebaseInit.Reporter = reporter;
        FirebaseInit.ready = true;
        run.Lua.ENV.DoString("Seen = {} function OnLuaException(text) Seen[#Seen + 1] = text end");
        Assert.Throws<LuaException>(() => run.Lua.ENV.DoString("error('scripted')"));
        // A plain Lua error reaches the reporter as one Log line, with nothing passed to
        // RecordException.
        Assert.Contains("scripted", Assert.Single(reporter.Lines), StringComparison.Ordinal);
        Assert.Empty(reporter.Exceptions);

        // A native method that raises: the exception object itself is reported and raised again.
        var native = Assert.ThrowsAny<Exception>(() => run.Lua.ENV.DoString("CS.Verso.LuaModule.Instance:CallScript('Missing', nil)"));
        Assert.IsType<IOException>(native);
        Assert.Same(native, Assert.Single(reporter.Exceptions));
        using var seen = (LuaTable)run.Global("Seen")!;
        // OnLuaException hears of both kinds of error, so the native one is the second entry after
        // the scripted one.
        Assert.Equal(2, seen.Length);
        Assert.Contains("Missing", (string)seen[2L]!, StringComparison.Ordinal);
    }

    [Fact]
    public void In_the_editor_scripts_come_from_LuaPath_under_the_project_folder_and_changes_show_at_the_next_import()
    {
        using var run = new GameFixture(RuntimePlatform.LinuxEditor);
        run.WriteAppConfigs("[Verso.Lua]\r\nLuaPath = Scripts/Lua\r\n");
        // LuaPath is taken relative to the folder above DataPath, so "ui.Hello" leads to
        // Scripts/Lua/ui/Hello.lua there.
        var folder = Path.Combine(ApplicationPaths.DataPath, "..", "Scripts", "Lua", "ui");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "Hello.lua"), "return 'one'");
        run.AddScript("ui/Hello", "return 'bundle'");
        Assert.Equal("one", run.Lua.Import("ui.Hello"));
        File.WriteAllText(Path.Combine(folder, "Hello.lua"), "return 'two'");
        Assert.Equal("two", run.Lua.Import("ui.Hello"));
        run.AddScript("ui/Other", "return 'bundle'");
        Assert.Equal("bundle", run.Lua.Import("ui.Other"));
        // Reads are counted under a lower-case key with .txt added. Zero for ui/hello.txt shows
        // that the bundle copy was not consulted while the file existed; ui/Other has no file and
        // so came from the bundle.
        Assert.Equal(0, run.Scripts.Reads.GetValueOrDefault("ui/hello.txt"));
    }

    [Fact]
    public void Outside_the_editor_the_script_folder_is_not_read()
    {
        using var run = new GameFixture();
        run.WriteAppConfigs("[Verso.Lua]\r\nLuaPath = Lua\r\n");
        Directory.CreateDirectory(Path.Combine(ApplicationPaths.DataPath, "..", "Lua"));
        File.WriteAllText(Path.Combine(ApplicationPaths.DataPath, "..", "Lua", "Main.lua"), "return 'file'");
        run.AddScript("Main", "return 'bundle'");
        Assert.Equal("bundle", run.Lua.CallScript("Main", null));
    }

    [Theory]
    [InlineData(true, "package")]
    [InlineData(false, "bundle")]
    public void SDKDebug_tries_the_plain_package_file_first(bool sdkDebug, string expected)
    {
        using var run = new GameFixture();
        run.WriteAppConfigs("[Verso.Lua]\r\nLuaPath = Lua\r\n");
        // The package path is LuaPath, the script name and .lua joined together. Both sources hold
        // Main, so the result tells which was asked first.
        run.Scripts.AddPackageFile("Lua/Main.lua", Encoding.UTF8.GetBytes("return 'package'"));
        run.AddScript("Main", "return 'bundle'");
        Game.SDKDebug = sdkDebug;
        Assert.Equal(expected, run.Lua.CallScript("Main", null));
    }

    [Fact]
    public void A_failed_package_read_in_SDKDebug_falls_back_to_the_bundle()
    {
        using var run = new GameFixture();
        run.WriteAppConfigs("[Verso.Lua]\r\nLuaPath = Lua\r\n");
        run.AddScript("Main", "return 'bundle'");
        Game.SDKDebug = true;
        Assert.Equal("bundle", run.Lua.CallScript("Main", null));
        // No package file was added, so this single counted read is the failed attempt that came
        // before the bundle.
        Assert.Equal(1, run.Scripts.Reads["package:Lua/Main.lua"]);
    }

    [Fact]
    public void Require_finds_scripts_like_Import_and_opens_rapidjson()
    {
        using var run = new GameFixture();
        run.AddScript("lib/util", "return { twice = function(x) return 2 * x end }");
        // The dotted name leads to lib/util just as in Import, and twice(21) gives 42. No script
        // is added for rapidjson, so require finds it built in.
        var result = run.Lua.ENV.DoString("return require('lib.util').twice(21), require('rapidjson').encode({1, 2})");
        Assert.Equal([42L, "[1,2]"], result);
    }

    /// <summary>
    /// Keeps Log lines and recorded exceptions in separate lists, so a test can tell which of the
    /// two routes an error took. The remaining interface calls do nothing.
    /// </summary>
    private sealed class RecordingReporter : ICrashReporter
    {
        public List<string> Lines { get; } = [];
        public List<Exception> Exceptions { get; } = [];

        public void RecordException(Exception error) => Exceptions.Add(error);

        public void Log(string text) => Lines.Add(text);

        public void SetCustomKey(string key, string value) { }

        public void SetUserId(string id) { }

        public void LogEvent(string eventName, IReadOnlyList<KeyValuePair<string, string>> parameters) { }
    }
}
