/*
 * Checks how LuaBehaviour and the components around it pass life-cycle calls and named calls on to
 * Lua tables. The constructor registers one recording script in an in-memory run and empties the
 * global Seen. Each test then creates components, advances frames by hand and reads Seen or other
 * Lua globals back. xUnit builds a new instance for each test case, so no case sees another's Lua
 * state.
 */
using Platform.Lua;
using Platform.Scene;
using Verso;
using Vireo;

namespace Client.Tests.lua;

[Collection(ClientCollection.Name)]
public sealed class LuaBehaviourTests : IDisposable
{
    // Every life-cycle function records its name in the global Seen; Update also its delta time. Count keeps a
    // counter in the script's run.
    private const string RECORDER = """
        Runs = (Runs or 0) + 1
        Seen = Seen or {}
        local function mark(name) return function(self, arg) Seen[#Seen + 1] = name; LastSelf = self; LastArg = arg end end
        local n = 0
        return { Awake = function(self, b) Seen[#Seen + 1] = "Awake"; AwakeArgs = { self, b } end, Start = mark("Start"), OnEnable = mark("OnEnable"), OnDisable = mark("OnDisable"),
                 Update = function(self, dt) Seen[#Seen + 1] = "Update"; Dt = dt end, LateUpdate = mark("LateUpdate"), OnDestroy = mark("OnDestroy"),
                 Count = function() n = n + 1 return n, Runs end }
        """;

    private readonly LuaRun _run = new();

    public LuaBehaviourTests()
    {
        _run.AddScript("behaviours/Recorder", RECORDER);
        // The Seen property casts this global to a table, so it has to exist even when no recorder
        // function has run.
        _run.Run("Seen = {}");
    }

    public void Dispose() => _run.Dispose();

    private object?[] Seen => ((LuaTable)_run.Global("Seen")!).ToArray();

    [Fact]
    public void A_behaviour_with_its_path_set_before_creation_gets_every_life_cycle_call()
    {
        var obj = new SceneObject("Host");
        // The host is inactive while the component is added, so Awake comes only with
        // SetActive(true), when LuaPath is already set.
        obj.SetActive(false);
        var behaviour = obj.AddComponent<LuaBehaviour>();
        behaviour.LuaPath = "behaviours/Recorder";

        obj.SetActive(true);
        Assert.Equal(["Awake", "OnEnable"], Seen);
        Assert.Same(behaviour, ((LuaTable)_run.Global("AwakeArgs")!).RawGet(2L));
        // OnEnable wrote LastSelf, since Awake does not use mark; the self that a script function
        // receives is therefore the behaviour's luaEnv table.
        Assert.Equal<object?>(behaviour.luaEnv, _run.Global("LastSelf"));
        _run.Frames(1);
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate"], Seen);
        Assert.Equal((double)LuaRun.Dt, (double)_run.Global("Dt")!, 6);
        // Deactivating first puts OnDisable ahead of OnDestroy, and the frame after Destroy lets
        // the removal complete before the asserts. Afterwards the behaviour holds neither table
        // nor path.
        obj.SetActive(false);
        EngineObject.Destroy(obj);
        _run.Frames(1);

        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate", "OnDisable", "OnDestroy"], Seen);
        Assert.Null(behaviour.luaEnv);
        Assert.Equal("", behaviour.LuaPath);
    }

    [Fact]
    public void Create_from_Lua_with_the_same_path_returns_the_same_behaviour_and_skips_Awake_and_the_first_enable()
    {
        var obj = new SceneObject("Host");
        _run.Globals["Obj"] = obj;

        var same = _run.Run("""
            local a = CS.Verso.LuaBehaviour.Create(Obj, "behaviours/Recorder")
            local b = CS.Verso.LuaBehaivourExtensions.AddLuaBehaviour(Obj, "behaviours/Recorder")
            return a == b, a.LuaPath
            """);
        _run.Frames(1);

        Assert.Equal([true, "behaviours/Recorder"], same);
        Assert.Single(obj.GetComponents<LuaBehaviour>());
        // Awake and OnEnable are missing although the host is active, unlike in the test that sets
        // the path before activation. A script attached through Create first hears of its life in
        // Start.
        Assert.Equal(["Start", "Update", "LateUpdate"], Seen);
    }

    [Fact]
    public void A_table_drives_a_behaviour_and_SetLuaEnv_replaces_the_path()
    {
        var obj = new SceneObject("Host");
        _run.Globals["Obj"] = obj;
        // SetLuaEnv comes before the first frame, so the recorder's table never gets Start or
        // Update and Seen stays empty. T counts one tick per frame, 3 after three frames.
        _run.Run("""
            T = { Update = function(self, dt) self.ticks = (self.ticks or 0) + 1 end }
            B = CS.Verso.LuaBehaviour.Create(Obj, "behaviours/Recorder")
            B:SetLuaEnv(T)
            """);
        _run.Frames(3);

        Assert.Equal(3L, ((LuaTable)_run.Global("T")!).RawGet("ticks"));
        Assert.Equal("", ((LuaBehaviour)_run.Global("B")!).LuaPath);
        Assert.Empty(Seen);
    }

    /// <summary>
    /// Create runs the script once. Without the cache each CallLuaFunction runs it again, so n
    /// restarts and the second Count gives 1 while Runs has reached 3. With the cache the one run
    /// is shared: n goes 1, 2 and Runs stays 1.
    /// </summary>
    [Theory]
    [InlineData(false, 1L, 3L)]
    [InlineData(true, 2L, 1L)]
    public void CallLuaFunction_runs_the_script_again_unless_the_Lua_module_caches(bool cacheMode, long secondCount, long runs)
    {
        LuaModule.CacheMode = cacheMode;
        var obj = new SceneObject("Host");
        _run.Globals["Obj"] = obj;
        var results = _run.Run("""
            local b = CS.Verso.LuaBehaviour.Create(Obj, "behaviours/Recorder")
            local first = b:CallLuaFunction("Count")
            local second = b:CallLuaFunction("Count")
            return first[1], second[1], second[2], b:CallLuaFunction("Nothing") == nil
            """);

        Assert.Equal([1L, secondCount, runs, true], results);
    }

    [Fact]
    public void Without_path_or_table_CallLuaFunction_is_absent_and_a_path_without_a_table_raises()
    {
        _run.AddScript("behaviours/Number", "return 3");
        var obj = new SceneObject("Host");
        var behaviour = obj.AddComponent<LuaBehaviour>();
        Assert.Null(behaviour.CallLuaFunction("Count"));

        // Create raises because the script returns 3 and not a table, yet the component stays on
        // the object with its path set, which is how it can be fetched below.
        var failed = Assert.Throws<AssertFailedException>(() => LuaBehaviour.Create(obj, "behaviours/Number"));
        Assert.Contains("behaviours/Number Script Must Return Lua Table with functions!", failed.Message, StringComparison.Ordinal);
        var created = obj.GetComponents<LuaBehaviour>().Single(b => b.LuaPath == "behaviours/Number");
        LuaModule.CacheMode = true;
        var error = Assert.Throws<LuaException>(() => created.CallLuaFunction("Count"));
        Assert.Equal("behaviours/Number: cannot get table!", error.Message);
    }

    [Fact]
    public void Animation_events_and_named_calls_reach_the_table_and_missing_functions_are_skipped()
    {
        var obj = new SceneObject("Host");
        _run.Globals["Receiver"] = obj.AddComponent<AnimationEventLuaReceiver>();
        _run.Globals["Caller"] = obj.AddComponent<CallLua>();
        // Calls made before a table is set are dropped: "before" and the first Ping leave no
        // trace. OnAnimationEventFloat and Missing have no function in t and are skipped without
        // an error. That leaves "hit", 7 and true, the last showing that Ping receives the table
        // itself as self.
        _run.Run("""
            Got = {}
            local t = { OnAnimationEventString = function(self, v) Got[#Got + 1] = v end,
                        OnAnimationEventInt = function(self, v) Got[#Got + 1] = v end,
                        Ping = function(self) Got[#Got + 1] = self == Caller.luaTable end }
            Receiver:OnAnimationEventString("before")
            Receiver:SetLuaObject(t)
            Receiver:OnAnimationEventString("hit")
            Receiver:OnAnimationEventInt(7)
            Receiver:OnAnimationEventFloat(0.5)
            Caller:CallLuaFunc("Ping")
            Caller.luaTable = t
            Caller:CallLuaFunc("Ping")
            Caller:CallLuaFunc("Missing")
            """);

        Assert.Equal(["hit", 7L, true], ((LuaTable)_run.Global("Got")!).ToArray());
    }

    [Fact]
    public void CallFunc_calls_a_function_through_the_metatable_and_is_absent_without_one()
    {
        // Add is reachable only through __index, so a raw lookup would miss it. Its two results
        // come back as one array, 2 + 3 = 5 and "ok"; a missing function gives null, not an empty
        // array.
        var table = (LuaTable)_run.Run("return setmetatable({}, { __index = { Add = function(a, b) return a + b, 'ok' end } })")[0]!;

        Assert.Equal([5L, "ok"], table.CallFunc("Add", 2L, 3L));
        Assert.Null(table.CallFunc("Missing"));
    }
}
