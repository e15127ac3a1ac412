/*
 * Checks how a window's outlets reach its script: components are bound into the controller's Lua
 * table by name, and control events are wired to the script's handlers. The constructor opens the
 * shop window and waits for it, so the tests start with a bound table and an empty remote log
 * queue. They then raise events by pointer clicks or by setting control values, and read the
 * script's record from the Lua global `Events` and the log lines from Helper's queue. That queue
 * is static, so it is emptied both before and after a test.
 */
using System.Numerics;
using Client.Tests.lua;
using Ext;
using Platform.EventSystems;
using Platform.Lua;
using Platform.Scene;
using Platform.UI;
using Verso;
using Vireo.UI;

namespace Client.Tests.ui;

[Collection(ClientCollection.Name)]
public sealed class WindowOutletTests : IDisposable
{
    private readonly LuaRun _run = new();
    private readonly LuaUIController _controller;
    private readonly LuaTable _table;

    /// <summary>
    /// The order matters. The shop content must be there before OpenWindow, and the controller and
    /// its table can be read only once loading is over. The queue is cleared last, so that lines
    /// written during the opening do not show up in a test's result.
    /// </summary>
    public WindowOutletTests()
    {
        WindowContent.AddShop(_run);
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        _run.Run("state = CS.Vireo.UI.UIModule.Instance:OpenWindow('Shop', 'ui/shop', 'ui.Shop', nil)");
        var state = (UILoadState)_run.Global("state")!;
        _run.RunUntil(() => !state.IsLoading);
        _controller = (LuaUIController)state.UIWindow!;
        _table = _controller.GetLuaTable()!;
        _run.Frames(1);
        Helper.ClearQueue();
    }

    public void Dispose()
    {
        Helper.ClearQueue();
        _run.Dispose();
    }

    // Remote log lines without their time stamps, and the queue emptied.
    private static string[] TakeRemoteLog()
    {
        // Cuts at the first bar only, so "stamp|Button|OnBuy/Shop/UIMain" becomes
        // "Button|OnBuy/Shop/UIMain" with its second bar kept. In a line without a bar IndexOf
        // gives -1, the cut starts at 0 and the line stays whole.
        var lines = Helper.QueuedLines().Select(l => l[(l.IndexOf('|', StringComparison.Ordinal) + 1)..]).ToArray();
        Helper.ClearQueue();
        return lines;
    }

    /// <summary>
    /// Looks directly under the window by name; a wrong name fails the test with a null reference
    /// here.
    /// </summary>
    private SceneObject Child(string name) => _controller.transform.Find(name)!.sceneObject;

    /// <summary>
    /// Turns the Lua list of lists into nested arrays, one per handler call: the event name first,
    /// then what the handler recorded about its arguments.
    /// </summary>
    private object?[][] Events => ((LuaTable)_run.Global("Events")!).ToArray().Select(e => ((LuaTable)e!).ToArray()).ToArray();

    [Fact]
    public void Outlets_bind_components_objects_and_transforms_by_type_name_and_skip_a_missing_one()
    {
        Assert.Same(Child("Buy").GetComponent<Button>(), _table["buy"]);
        Assert.Same(Child("Sound").GetComponent<Toggle>(), _table["sound"]);
        Assert.Same(Child("Speed").GetComponent<Dropdown>(), _table["speed"]);
        Assert.Same(Child("Quiet").GetComponent<Button>(), _table["quiet"]);
        // One object can feed several outlets. The type name decides whether the table gets the
        // object itself, its transform or one of its components.
        Assert.Same(Child("Buy"), _table["buyObject"]);
        Assert.Same(Child("Buy").transform, _table["buyTransform"]);
        Assert.Same(Child("Buy").GetComponent<Image>(), _table["buyImage"]);
        // Buy has no Slider, so this entry stays nil and an error names the type, the object and
        // the outlet. The outlets around it are still bound.
        Assert.Null(_table["slider"]);
        Assert.Contains(_run.Errors, e => e.Contains("Missing Component `Platform.UI.Slider` at object `Buy` which named `slider`", StringComparison.Ordinal));
    }

    [Fact]
    public void An_outlet_naming_a_handler_the_script_does_not_define_is_logged_when_the_window_opens()
    {
        // `OnQuiett` is the spelling the outlet carries and must match it exactly. The second
        // check shows that a handler the script does define brings no such message.
        Assert.True(_run.Logged("Outlet `Quiet` of window `Shop` names the handler `OnQuiett`, which its script does not define"));
        Assert.False(_run.Logged("names the handler `OnBuy`"));
    }

    [Fact]
    public void A_click_calls_the_handler_with_the_table_and_the_button_and_queues_the_remote_log_line()
    {
        // The point lies on the Buy button. The click takes effect in the frame that follows, so
        // Events is read only after it.
        PointerInput.Click(new Vector2(50, 50));
        _run.Frames(1);

        Assert.Equal([["buy", true, true]], Events);
        // The line is made of the handler name, the window name and the name of the container the
        // window hangs under.
        Assert.Equal(["Button|OnBuy/Shop/UIMain"], TakeRemoteLog());
    }

    [Fact]
    public void A_click_on_the_games_own_button_is_wired_like_a_button_click()
    {
        // This point lies on the gift button, which ends up with the same kind of event entry and
        // log line as Buy.
        PointerInput.Click(new Vector2(850, 50));
        _run.Frames(1);

        Assert.Equal([["gift", true, true]], Events);
        Assert.Equal(["Button|OnGift/Shop/UIMain"], TakeRemoteLog());
    }

    [Fact]
    public void A_toggle_calls_its_handler_with_the_new_value_and_logs_only_when_switched_on()
    {
        var toggle = Child("Sound").GetComponent<Toggle>()!;
        // Setting isOn calls the handler at once, so no frame is run. Both changes reach the
        // script, with true and then false as the last value, but the remote log gets one line,
        // for switching on.
        toggle.isOn = true;
        toggle.isOn = false;

        Assert.Equal([["sound", true, true, true], ["sound", true, true, false]], Events);
        Assert.Equal(["Button|OnSound/Shop/UIMain"], TakeRemoteLog());
    }

    [Fact]
    public void A_drop_down_calls_its_handler_with_the_index_and_no_log_line()
    {
        var dropdown = Child("Speed").GetComponent<Dropdown>()!;
        // The options come first so that index 2 exists. Adding them raises no event, since Events
        // ends up with the one entry made by setting the value.
        dropdown.AddOptions(["slow", "normal", "fast"]);
        dropdown.value = 2;

        Assert.Equal([["speed", true, true, 2L]], Events);
        Assert.Empty(TakeRemoteLog());
    }

    [Fact]
    public void An_outlet_without_an_event_binds_but_wires_nothing()
    {
        var quiet = Child("Quiet").GetComponent<Button>()!;
        // The count shows that no listener was attached, and the click on the Quiet button then
        // shows that no handler is reached by another way either.
        Assert.Equal(0, quiet.onClick.listenerCount);
        PointerInput.Click(new Vector2(250, 50));
        _run.Frames(1);
        Assert.Empty(Events);
    }

    [Fact]
    public void GetControl_finds_by_path_and_type_name_and_logs_a_miss()
    {
        // The last argument, false, silences the error for a path that is not found, so "Nope" is
        // logged and "Nope2" is not. Asking for the SceneObject type gives the object itself
        // instead of a component.
        var found = _run.Run("""
            local c = state.UIWindow
            return c:GetControl("Platform.UI.Button", "Buy"), c:GetControl("Platform.Scene.SceneObject", "Sound"),
                c:GetControl("Platform.UI.Toggle", "Nope"), c:GetControl("Platform.UI.Toggle", "Nope2", nil, false),
                c:GetControl("Platform.UI.Toggle", "Slot{0}")
            """);

        Assert.Same(Child("Buy").GetComponent<Button>(), found[0]);
        Assert.Same(Child("Sound"), found[1]);
        Assert.Null(found[2]);
        Assert.Contains(_run.Errors, e => e.Contains("Get UI<Platform.UI.Toggle> Control Error: Nope", StringComparison.Ordinal));
        Assert.DoesNotContain(_run.Errors, e => e.Contains("Nope2", StringComparison.Ordinal));
        // A path is named as it is, not read as part of the message's format.
        Assert.Null(found[3]);
        Assert.Contains(_run.Errors, e => e.Contains("Control Error: Slot{0}", StringComparison.Ordinal));
    }

    [Fact]
    public void SetOutlet_binds_any_table_from_Lua_and_ClearLuaTableCache_drops_the_instance_table()
    {
        // Other is a plain table with no tie to the window, and it receives the same bindings.
        // Clearing the cache drops the controller's own table, while Other keeps its entries.
        _run.Run("Other = {} state.UIWindow:SetOutlet(Other) state.UIWindow:ClearLuaTableCache()");

        Assert.Same(Child("Buy").GetComponent<Button>(), ((LuaTable)_run.Global("Other")!)["buy"]);
        Assert.Null(_controller.GetLuaTable());
        Assert.True(_run.Logged("Reload Lua: ui/Shop"));
    }
}
