/*
 * Drives the opening and closing of Lua-scripted windows from end to end: Lua code calls
 * OpenWindow, frames run until the load is over, and the results are read back from UIModule and
 * from Lua globals. The global `state` holds the load state that OpenWindow returned, and `Calls`
 * lists the order in which script functions and the callback ran. UIModule.Instance and the loader
 * counts are static, so the class joins the shared collection, whose tests xUnit does not run in
 * parallel. A test has to wait for IsLoading to turn false before it looks at the window.
 */
using Client.Tests.lua;
using Platform.Lua;
using Platform.Scene;
using Verso;
using Vireo;
using Vireo.UI;

namespace Client.Tests.ui;

[Collection(ClientCollection.Name)]
public sealed class WindowOpeningTests : IDisposable
{
    /// <summary>
    /// The nil in fourth place is the environment table, so the script runs in the globals. What
    /// follows it, 5, "x" and the function, are the open arguments; the function doubles as the
    /// callback and leaves its controller in CallbackCtrl.
    /// </summary>
    private const string OPEN_SHOP = """
        state = CS.Vireo.UI.UIModule.Instance:OpenWindow("Shop", "ui/shop", "ui.Shop", nil, 5, "x",
            function(ctrl) Calls[#Calls + 1] = "callback"; CallbackCtrl = ctrl end)
        """;

    private readonly LuaRun _run = new();

    /// <summary>
    /// Calls has to exist before a window opens, because the callback appends at index #Calls + 1
    /// and Lua raises an error when it takes the length of nil.
    /// </summary>
    public WindowOpeningTests()
    {
        WindowContent.AddShop(_run);
        _run.Run("Calls = {}");
    }

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Reads the global anew at each use, so after a second OpenWindow it gives the newer state. A
    /// nil or a value of another type fails the test here.
    /// </summary>
    private UILoadState State => Assert.IsType<UILoadState>(_run.Global("state"));

    /// <summary>
    /// Takes the list as it stands at the moment of the call; an array kept from an earlier call
    /// does not grow.
    /// </summary>
    private object?[] Calls => ((LuaTable)_run.Global("Calls")!).ToArray();

    [Fact]
    public void Opening_loads_the_template_under_the_scene_container_then_inits_opens_and_calls_back_last()
    {
        _run.Run(OPEN_SHOP);
        // OpenWindow returns before the template is there, so the state can be seen loading and
        // counted once in LoadingUICount.
        Assert.True(State.IsLoading);
        Assert.Equal(1, UIModule.Instance.LoadingUICount);

        _run.RunUntil(() => !State.IsLoading);

        var controller = Assert.IsType<LuaUIController>(State.UIWindow);
        var window = controller.sceneObject;
        Assert.Equal("Shop", window.Name);
        Assert.True(window.activeSelf);
        Assert.Equal("UIMain", window.transform.parent!.Name);
        // UIMain has no parent of its own, so the window hangs directly under a root object.
        Assert.Null(window.transform.parent.parent);
        Assert.Equal("Main", State.UiScene);
        Assert.Equal(["OnInit", "OnOpen", "callback"], Calls);
        Assert.Same(controller, _run.Global("CallbackCtrl"));
        Assert.Equal([State], UIModule.Instance.listStates);
        Assert.Equal(0, UIModule.Instance.LoadingUICount);
        Assert.IsType<StaticAssetLoader>(State.UIResourceLoader);
        Assert.True(_run.Logged("OnInit UI Shop, cost "));
        Assert.True(_run.Logged("OnOpen UI Shop, cost "));

        // The open arguments reach OnOpen after the table; OnInit got the controller; the table is the one New made.
        var table = controller.GetLuaTable()!;
        // Lua integers arrive as long, hence 5L. The range keeps the two plain values apart from
        // the third argument, the callback function, which has no value to compare with.
        Assert.Equal([5L, "x"], ((LuaTable)table["args"]!).ToArray()[..2]);
        Assert.IsType<LuaFunction>(((LuaTable)table["args"]!).ToArray()[2]);
        Assert.Same(controller, table["initCtrl"]);
        Assert.Same(controller, table["ctrl"]);
        // The dotted script name "ui.Shop" has become the path "ui/Shop".
        Assert.Equal("ui/Shop", _run.Run("return state.UIWindow.UILuaPath")[0]);
    }

    [Fact]
    public void An_active_object_of_the_window_name_is_reused_without_loading_a_template()
    {
        // The object must exist before OpenWindow runs, since it is found by the window name
        // "Shop". It is moved under UIMain like a loaded one.
        var existing = new SceneObject("Shop");

        _run.Run(OPEN_SHOP);
        _run.RunUntil(() => !State.IsLoading);

        Assert.Same(existing, State.UIWindow!.sceneObject);
        Assert.Null(State.UIResourceLoader);
        // No Collect is needed before this count: it shows that no file loader was made at all,
        // which agrees with the null UIResourceLoader.
        Assert.Equal(0, AbstractResourceLoader.GetCount<AssetFileLoader>());
        Assert.Equal("UIMain", existing.transform.parent!.Name);
        Assert.True(existing.activeSelf);
        Assert.Equal(["OnInit", "OnOpen", "callback"], Calls);
    }

    [Fact]
    public void Closing_while_loading_defers_to_the_end_of_the_load_without_any_Lua_call_and_releases_the_loader()
    {
        _run.Run(OPEN_SHOP);
        // The first Close is accepted and only sets needClose, as the load is still under way. The
        // second returns false because a close is already pending.
        Assert.Equal([true, false], _run.Run("return state:Close(), state:Close()"));
        Assert.True(State.needClose);

        _run.RunUntil(() => !State.IsLoading);
        _run.Frames(1);

        // The load did finish, yet neither OnInit nor the callback ran: the pending close is
        // honoured before the script gets a turn.
        Assert.Empty(Calls);
        Assert.Null(State.UIWindow);
        Assert.Null(State.UIResourceLoader);
        Assert.Empty(UIModule.Instance.listStates);
        Assert.Equal(0, UIModule.Instance.LoadingUICount);
        // The count is taken after a collection, so it shows the loaders that are still held and
        // not those merely waiting to be collected.
        VResourceModule.Collect();
        Assert.Equal(0, AbstractResourceLoader.GetCount<AssetFileLoader>());
        Assert.Null(SceneObject.Find("Shop"));
    }

    [Fact]
    public void Closing_runs_the_close_handlers_destroys_the_window_and_releases_its_loader()
    {
        _run.Run(OPEN_SHOP);
        _run.RunUntil(() => !State.IsLoading);
        // Kept in a local because State.UIWindow is null once the window has closed, and the
        // destroyed object could not be reached through it.
        var window = State.UIWindow!.sceneObject;

        // Closes through the controller, not the state. The last assertion then shows that the
        // state knows of it: its own Close finds nothing left to do and returns false.
        _run.Run("state.UIWindow:Close()");
        _run.Frames(1);
        VResourceModule.Collect();

        Assert.Equal(["OnInit", "OnOpen", "callback", "onCloseStart", "OnClose"], Calls);
        Assert.True(window.IsDestroyed);
        Assert.Null(State.UIWindow);
        Assert.Null(State.UIResourceLoader);
        Assert.Empty(UIModule.Instance.listStates);
        Assert.Equal(0, AbstractResourceLoader.GetCount<AssetFileLoader>());
        Assert.Equal([false], _run.Run("return state:Close()"));
    }

    [Fact]
    public void CloseAllWindow_closes_the_windows_of_that_scene_only()
    {
        _run.Run(OPEN_SHOP);
        _run.RunUntil(() => !State.IsLoading);

        // Neither an unknown scene name nor nil matches the shop, whose UiScene is "Main", so its
        // state stays in the list. Nil does not mean all scenes.
        _run.Run("CS.Vireo.UI.UIModule.Instance:CloseAllWindow('Elsewhere') CS.Vireo.UI.UIModule.Instance:CloseAllWindow(nil)");
        Assert.Single(UIModule.Instance.listStates);
        _run.Run("CS.Vireo.UI.UIModule.Instance:CloseAllWindow('Main')");
        // No frame runs between the call and these checks, so the state leaves the list and
        // OnClose runs within CloseAllWindow itself.
        Assert.Empty(UIModule.Instance.listStates);
        Assert.Equal("OnClose", Calls[^1]);
    }

    /// <summary>
    /// Runs counts how often the script body was executed. Without caching, closing drops the table
    /// and the second opening runs the body again, giving 2; with caching the first table is used
    /// again, giving 1. The handlers are called in the same order either way.
    /// </summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void Reopening_runs_the_script_again_unless_the_Lua_module_caches(bool cacheMode, long runs)
    {
        LuaModule.CacheMode = cacheMode;
        _run.Run(OPEN_SHOP);
        _run.RunUntil(() => !State.IsLoading);
        _run.Run("state:Close()");
        _run.Run(OPEN_SHOP);
        _run.RunUntil(() => !State.IsLoading);

        Assert.Equal(runs, _run.Global("Runs"));
        Assert.Equal(!cacheMode, _run.Logged("Reload Lua: ui/Shop"));
        Assert.Equal(["OnInit", "OnOpen", "callback", "onCloseStart", "OnClose", "OnInit", "OnOpen", "callback"], Calls);
    }

    [Fact]
    public void A_missing_template_closes_the_state_again_with_no_controller_and_no_Lua_call()
    {
        // The script named here is the working shop script, so an empty Calls proves that the
        // failed template stopped the opening before Lua was reached.
        _run.Run("state = CS.Vireo.UI.UIModule.Instance:OpenWindow('Gone', 'ui/gone', 'ui.Shop', nil)");
        _run.RunUntil(() => !State.IsLoading);

        Assert.Null(State.UIWindow);
        Assert.Empty(Calls);
        Assert.Empty(UIModule.Instance.listStates);
        Assert.Equal(0, UIModule.Instance.LoadingUICount);
    }

    [Fact]
    public void A_script_that_returns_no_table_fails_the_open_and_leaves_the_window_inactive()
    {
        _run.AddScript("ui/Broken", "return 42");
        _run.Run("state = CS.Vireo.UI.UIModule.Instance:OpenWindow('Shop', 'ui/shop', 'ui.Broken', nil)");
        _run.RunUntil(() => !State.IsLoading);

        Assert.Contains(_run.Errors, e => e.Contains("ui.Broken Script Must Return Lua Table with functions!", StringComparison.Ordinal));
        // Here the template did load, so there is a controller with a window object, unlike after
        // a missing template. The object stays inactive and the state has left the list.
        Assert.False(State.UIWindow!.sceneObject.activeSelf);
        Assert.Empty(UIModule.Instance.listStates);
        Assert.Equal(0, UIModule.Instance.LoadingUICount);
    }

    [Fact]
    public void A_window_without_OnOpen_logs_it_and_still_opens()
    {
        // An empty table is a valid script result. The missing OnOpen is reported as an error, but
        // the window is active and its state remains listed.
        _run.AddScript("ui/Plain", "return {}");
        _run.Run("state = CS.Vireo.UI.UIModule.Instance:OpenWindow('Shop', 'ui/shop', 'ui.Plain', nil)");
        _run.RunUntil(() => !State.IsLoading);

        Assert.Contains(_run.Errors, e => e.Contains("Not Exists `OnOpen` in lua: ui.Plain", StringComparison.Ordinal));
        Assert.True(State.UIWindow!.sceneObject.activeSelf);
        Assert.Single(UIModule.Instance.listStates);
    }

    [Fact]
    public void An_environment_table_runs_the_script_in_it()
    {
        // The metatable lets the script read globals such as Calls through __index, while its own
        // assignments land in Env.
        _run.Run("Env = setmetatable({}, { __index = _G }) state = CS.Vireo.UI.UIModule.Instance:OpenWindow('Shop', 'ui/shop', 'ui.Shop', Env)");
        _run.RunUntil(() => !State.IsLoading);

        // RawGet bypasses the metatable, so the value is found in Env itself and not by way of _G.
        // The null global confirms that nothing leaked out.
        Assert.Equal(1L, ((LuaTable)_run.Global("Env")!).RawGet("Runs"));
        Assert.Null(_run.Global("Runs"));
    }

    [Fact]
    public void Scripts_see_the_module_and_controller_members()
    {
        _run.Run(OPEN_SHOP);
        _run.RunUntil(() => !State.IsLoading);

        // The values come back in the order of the Lua return list, so the expected array below
        // must keep that order. A C# method seen from Lua has the type "function".
        var seen = _run.Run("""
            local m = CS.Vireo.UI.UIModule.Instance
            local c = state.UIWindow
            return m.LoadingUICount, m.UiBridge ~= nil, type(m.CloseWindow), c:GetLuaTable() == Opened,
                type(c.OnInit), type(c.OnOpen), type(c.OnClose), state.IsLoading, state.UiName
            """);

        Assert.Equal([0L, true, "function", true, "function", "function", "function", false, "Shop"], seen);
    }
}
