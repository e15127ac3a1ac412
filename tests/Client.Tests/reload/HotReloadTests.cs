/*
 * Checks reloading of Lua scripts and window templates while a window is open. ReloadRig supplies
 * the running game with its shop window, a source folder to save into and a list of reports. Most
 * tests save a file, wait for the expected number of reports and press the buy button, whose
 * recorded event tells which version of the handler ran: "buy" for the first script and "bought"
 * for the changed one. Settle gives a repeated report time to appear before the count is checked.
 * Failed reloads must leave the old code and window working.
 */
using Client.Tests.ui;
using Platform.Lua;
using Platform.Scene;
using Platform.UI;

namespace Client.Tests.reload;

[Collection(ClientCollection.Name)]
public sealed class HotReloadTests : IDisposable
{
    /// <summary>
    /// Takes the place of the start of the event that the buy handler records, so a click reveals
    /// whether the new script is running.
    /// </summary>
    private const string BOUGHT = "{ \"bought\",";
    /// <summary>
    /// Closes the OnGift outlet and adds another that refers to an object named Extra. It resolves
    /// only when EXTRA_CHILD is put in as well.
    /// </summary>
    private const string EXTRA_OUTLET = """
        "Event": "OnGift" },
              { "Name": "extra", "ComponentType": "Platform.Scene.SceneObject", "Object": { "ref": "Extra" }, "Event": "" }
        """;
    private const string EXTRA_CHILD = """
        "children": [
            { "name": "Extra", "rect": { "anchorMin": [0, 0], "anchorMax": [0, 0], "pivot": [0, 0], "anchoredPosition": [0, 300], "sizeDelta": [10, 10] } },
        """;

    private readonly ReloadRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Called without arguments it gives a good script that records "bought". The extra text goes
    /// just before the final return, where it can still add functions to Shop or raise an error
    /// while the module loads.
    /// </summary>
    private static string Shop(string buyEvent = BOUGHT, string extra = "") =>
        WindowContent.SHOP_SCRIPT.Replace("{ \"buy\",", buyEvent, StringComparison.Ordinal).Replace("return Shop", extra + "\nreturn Shop", StringComparison.Ordinal);

    /// <summary>
    /// Both texts are put in before RECT_FULL is expanded, so the result is complete JSON that can
    /// be saved as the template file.
    /// </summary>
    private static string Template(string outlet, string child) =>
        WindowContent.SHOP_TEMPLATE
            .Replace("\"Event\": \"OnGift\" }", outlet, StringComparison.Ordinal)
            .Replace("\"children\": [", child, StringComparison.Ordinal)
            .Replace("RECT_FULL", "\"rect\": {\"anchorMin\": [0, 0], \"anchorMax\": [1, 1], \"pivot\": [0.5, 0.5], \"anchoredPosition\": [0, 0], \"sizeDelta\": [0, 0]}", StringComparison.Ordinal);

    // Clicks the shop's buy button and returns the first field of the event its handler recorded.
    private string ClickBuy()
    {
        ((Button)_rig.Table["buy"]!).onClick.Invoke();
        var events = (LuaTable)_rig.Run.Global("Events")!;
        // Takes the newest entry, so events from earlier clicks in the same test do not matter.
        // Lua arrays start at 1, and integer keys are long on this side.
        var last = (LuaTable)events.ToArray()[^1]!;
        Assert.Equal(true, last[2L]);
        return (string)last[1L]!;
    }

    [Fact]
    public void A_saved_script_replaces_the_handler_of_the_open_window_and_keeps_its_table_data()
    {
        // The value exists only in the running table, not in any script, so finding it after the
        // reload proves the table was kept.
        _rig.Run.Run("Opened.coins = 5");
        var table = _rig.Table;

        _rig.Save(ReloadRig.SCRIPT_FILE, Shop());
        _rig.WaitForReports(1);

        Assert.True(_rig.Reports[0].Ok, _rig.Reports[0].Text);
        Assert.StartsWith("Reloaded ui/Shop (", _rig.Reports[0].Text, StringComparison.Ordinal);
        Assert.True(_rig.Run.Logged("Reloaded ui/Shop"));
        Assert.Equal(_rig.Reports[0].Text, _rig.Reload.Toast.Shown);
        // The button was connected before the save, so the new answer shows that the open window's
        // handler was replaced without reopening it.
        Assert.Equal("bought", ClickBuy());
        Assert.Equal(table, _rig.Table);
        Assert.Equal(5L, _rig.Run.Run("return Opened.coins")[0]);
    }

    [Fact]
    public void A_required_module_keeps_its_table_and_data_and_its_new_functions_see_that_table()
    {
        _rig.Run.AddScript("game/Counter", "local M = { count = 0 } function M.Add() M.count = M.count + 1 return M.count end return M");
        // Two calls leave count at 2 before the module is changed.
        _rig.Run.Run("Counter = require('game.Counter') Counter.Add() Counter.Add()");

        // The new Add steps by 10 and OnReload marks the table it is called on. The next Add must
        // return 2 + 10 = 12; a function still bound to the new file's own table, with count 0,
        // would return 10.
        _rig.Save("Lua/game/Counter.lua", "local M = { count = 0 } function M.Add() M.count = M.count + 10 return M.count end function M:OnReload() M.reloaded = true end return M");
        _rig.WaitForReports(1);

        Assert.True(_rig.Reports[0].Ok, _rig.Reports[0].Text);
        var results = _rig.Run.Run("return Counter == require('game.Counter'), Counter.Add(), Counter.reloaded");
        Assert.Equal([true, 12L, true], results);
    }

    /// <summary>
    /// Three ways to fail: source cut off inside OnBuy so it does not compile, an error raised
    /// while the module runs, and a module that returns 42. The last string is what the report must
    /// mention.
    /// </summary>
    public static TheoryData<string, string, string> BadScripts => new()
    {
        { "half-written", Shop()[..(Shop().IndexOf("function Shop:OnBuy", StringComparison.Ordinal) + 30)], "ui/Shop" },
        { "raising", Shop(extra: "error('not today')"), "not today" },
        { "no module table", Shop().Replace("return Shop", "return 42", StringComparison.Ordinal), "no module table" },
    };

    [Theory]
    [MemberData(nameof(BadScripts))]
    public void A_bad_save_is_reported_once_the_old_handler_keeps_running_and_the_next_good_save_applies(string what, string source, string named)
    {
        _rig.Save(ReloadRig.SCRIPT_FILE, source);
        _rig.WaitForReports(1);
        // The same bad text is saved a second time and must not add a second report.
        _rig.Save(ReloadRig.SCRIPT_FILE, source);
        _rig.Settle();

        Assert.Single(_rig.Reports);
        Assert.False(_rig.Reports[0].Ok, what);
        Assert.Contains("the old version keeps running", _rig.Reports[0].Text, StringComparison.Ordinal);
        Assert.Contains(named, _rig.Reports[0].Text, StringComparison.Ordinal);
        Assert.Equal("buy", ClickBuy());

        // A failed reload must not block later ones: this save has to produce the second report
        // and change the handler.
        _rig.Save(ReloadRig.SCRIPT_FILE, Shop());
        _rig.WaitForReports(2);
        Assert.True(_rig.Reports[1].Ok, _rig.Reports[1].Text);
        Assert.Equal("bought", ClickBuy());
    }

    [Fact]
    public void ReloadScripts_reloads_every_running_module_from_its_file_also_unchanged()
    {
        // Written straight to disk and followed at once by ReloadScripts, whose own return value
        // is checked rather than the rig's report list.
        File.WriteAllText(Path.Combine(_rig.Run.Content.Source, ReloadRig.SCRIPT_FILE), Shop());

        var reports = _rig.Reload.ReloadScripts();

        var report = Assert.Single(reports);
        Assert.True(report.Ok, report.Text);
        Assert.Equal("bought", ClickBuy());
        // The file has not changed since the call above, yet the module must be reloaded and
        // reported again.
        Assert.Single(_rig.Reload.ReloadScripts());
    }

    /// <summary>
    /// Counts requests to reload the whole scripts, so the test can tell that route from a reload
    /// in place.
    /// </summary>
    private sealed class CountingReload : Vireo.DevTools.IScriptReload
    {
        public int Calls { get; private set; }
        public void ReloadScripts() => Calls++;
    }

    [Fact]
    public void The_error_screens_reload_reloads_the_modules_in_place_once_the_entry_script_has_run_and_the_whole_scripts_before()
    {
        var whole = new CountingReload();
        File.WriteAllText(Path.Combine(_rig.Run.Content.Source, ReloadRig.SCRIPT_FILE), Shop());

        // Before the entry script has run the request is passed on to the whole reload, and the
        // count becomes 1.
        new Vireo.Reload.HotScriptReload(whole, entryRan: () => false).ReloadScripts();
        Assert.Equal(1, whole.Calls);

        // Once it has run the modules are reloaded in place: the count stays 1 and the handler
        // changes.
        new Vireo.Reload.HotScriptReload(whole, entryRan: () => true).ReloadScripts();
        Assert.Equal(1, whole.Calls);
        Assert.Equal("bought", ClickBuy());

        // The open brace keeps the script from compiling. On this route the failure must reach the
        // caller as an exception that names the module.
        File.WriteAllText(Path.Combine(_rig.Run.Content.Source, ReloadRig.SCRIPT_FILE), "local Shop = {");
        var failed = Assert.Throws<LuaException>(() => new Vireo.Reload.HotScriptReload(whole, entryRan: () => true).ReloadScripts());
        Assert.Contains("Reload of ui/Shop failed", failed.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void OnReload_lets_the_window_refresh_itself()
    {
        // The ctrl test limits the count to a table that has a window attached. A value of 1
        // afterwards means OnReload ran on the open window's table exactly once.
        _rig.Save(ReloadRig.SCRIPT_FILE, Shop(extra: "function Shop:OnReload() if self.ctrl then self.refreshed = (self.refreshed or 0) + 1 end end"));
        _rig.WaitForReports(1);

        Assert.Equal(1L, _rig.Run.Run("return Opened.refreshed")[0]);
    }

    [Fact]
    public void A_burst_of_a_hundred_saves_gives_one_reload_of_the_last()
    {
        // Each save records a different event, bought0 to bought99, so the click shows which of
        // them was loaded.
        for (var i = 0; i < 100; i++)
            _rig.Save(ReloadRig.SCRIPT_FILE, Shop("{ \"bought" + i + "\","));
        _rig.WaitForReports(1);
        // Waits on after the first report, so that a late second reload would break the
        // single-report check.
        _rig.Settle();

        Assert.Single(_rig.Reports);
        Assert.True(_rig.Reports[0].Ok, _rig.Reports[0].Text);
        Assert.Equal("bought99", ClickBuy());
    }

    [Fact]
    public void A_deleted_script_is_reported_once_the_game_keeps_its_code_and_saving_it_again_applies()
    {
        File.Delete(Path.Combine(_rig.Run.Content.Source, ReloadRig.SCRIPT_FILE));
        _rig.WaitForReports(1);
        _rig.Settle();

        Assert.Single(_rig.Reports);
        Assert.Equal($"{ReloadRig.SCRIPT_FILE} was deleted; the game keeps what it loaded from it", _rig.Reports[0].Text);
        Assert.Equal("buy", ClickBuy());

        // Saving the file again must be noticed although it was gone in between, and gives the
        // second report.
        _rig.Save(ReloadRig.SCRIPT_FILE, Shop());
        _rig.WaitForReports(2);
        Assert.True(_rig.Reports[1].Ok, _rig.Reports[1].Text);
        Assert.Equal("bought", ClickBuy());
    }

    [Fact]
    public void A_changed_template_reopens_the_window_with_the_same_table()
    {
        // Calls is emptied so that it holds only the steps of the reopening, while coins marks the
        // table that has to survive.
        _rig.Run.Run("Opened.coins = 7 Calls = {}");
        var table = _rig.Table;
        var before = _rig.Window;

        _rig.Save(ReloadRig.TEMPLATE_FILE, Template(EXTRA_OUTLET, EXTRA_CHILD));
        _rig.WaitForReports(1);
        // The report can come before the new window is up, so this waits for a different window
        // object and then gives it one more frame.
        _rig.Run.RunUntil(() => _rig.State.UIWindow is { } now && now != before);
        _rig.Run.Frames(1);

        Assert.True(_rig.Reports[0].Ok, _rig.Reports[0].Text);
        Assert.Equal("Reloaded ui/shop.template (re-opening its window)", _rig.Reports[0].Text);
        Assert.True(before.IsDestroyed);
        Assert.Equal(table, _rig.Table);
        Assert.IsType<SceneObject>(_rig.Table["extra"]);
        Assert.Equal(7L, _rig.Run.Run("return Opened.coins")[0]);
        // The old window closes completely before the new one is initialised and opened, all on
        // the same table.
        Assert.Equal(["onCloseStart", "OnClose", "OnInit", "OnOpen"], ((LuaTable)_rig.Run.Global("Calls")!).ToArray());
        // Both references were set for the destroyed window, so they must now point to the new
        // one, or the script would act on a dead object.
        Assert.Same(_rig.Window, _rig.Table["ctrl"]);
        Assert.Same(_rig.Window, _rig.Table["initCtrl"]);
        Assert.Equal("buy", ClickBuy());
        // Reopening may log the missing Slider component and nothing else; an empty error list
        // passes too.
        Assert.All(_rig.Run.Errors, error => Assert.Contains("Missing Component `Platform.UI.Slider`", error, StringComparison.Ordinal));
    }

    [Fact]
    public void A_template_with_a_broken_reference_is_reported_and_the_window_stays()
    {
        var before = _rig.Window;
        // The outlet is added but the child text is put back unchanged, so the reference to Extra
        // has no target. The reload must be refused before the open window is closed.
        _rig.Save(ReloadRig.TEMPLATE_FILE, Template(EXTRA_OUTLET, "\"children\": ["));
        _rig.WaitForReports(1);
        _rig.Settle();

        Assert.Single(_rig.Reports);
        Assert.False(_rig.Reports[0].Ok);
        Assert.Contains("Extra", _rig.Reports[0].Text, StringComparison.Ordinal);
        Assert.Same(before, _rig.State.UIWindow);
        Assert.False(before.IsDestroyed);
        Assert.Equal("buy", ClickBuy());
    }

    [Fact]
    public void A_picture_that_does_not_decode_is_reported_once()
    {
        // Plain text under a .png name makes the decoder fail. The report must name the file, come
        // only once and leave the window usable.
        _rig.Save("ui/coin.png", "not a picture");
        _rig.WaitForReports(1);
        _rig.Settle();

        Assert.Single(_rig.Reports);
        Assert.False(_rig.Reports[0].Ok);
        Assert.Contains("coin.png", _rig.Reports[0].Text, StringComparison.Ordinal);
        Assert.Equal("buy", ClickBuy());
    }
}
