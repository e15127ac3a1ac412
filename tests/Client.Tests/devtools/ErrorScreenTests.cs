/*
 * Follows a script error from the place it is raised to the text on the ErrorScreen, and from
 * there to a dismissal or a script reload. Screen() points the engine's error sink at a new
 * screen, so errors in a behaviour's Update arrive there while frames run; other errors are handed
 * to Show directly. The sink is static, so each test puts the earlier one back. Keys are fed one
 * frame at a time through KeyboardScript.
 */
using Client.Tests.lua;
using Platform.Devices;
using Platform.Hosting;
using Platform.Scene;
using Verso;
using Vireo.DevTools;

namespace Client.Tests.devtools;

[Collection(ClientCollection.Name)]
public sealed class ErrorScreenTests : IDisposable
{
    private readonly LuaRun _run = new();
    /// <summary>
    /// Read after _run is built, since field initialisers run in order, so this is the sink in
    /// force once the run exists.
    /// </summary>
    private readonly Action<Exception, string> _sink = EngineErrors.Sink;
    private readonly KeyboardScript _keys = new();

    public ErrorScreenTests()
    {
        // The error is two calls deep, so the traceback has the script's lines.
        _run.AddScript("ui/Broken", """
            local function total(score)
              return score.total + 1
            end
            return {
              Update = function(self) total(nil) end,
              Open = function(self) CS.Vireo.UI.UIModule.Instance:OpenWindow("", "t", "s", nil) end,
            }
            """);
    }

    public void Dispose()
    {
        EngineErrors.Sink = _sink;
        _run.Dispose();
    }

    /// <summary>
    /// Without a reload the screen offers only the dismissal. The sink holds on to this screen
    /// until Dispose restores the old one.
    /// </summary>
    private ErrorScreen Screen(IScriptReload? reload = null)
    {
        var screen = new ErrorScreen(reload);
        EngineErrors.Sink = (e, where) => screen.Show(ScriptError.From(e, where));
        return screen;
    }

    private static void Broken()
    {
        var obj = new SceneObject("Broken");
        // Switched off while the component is added, so that LuaPath is already set when the
        // behaviour first becomes active.
        obj.SetActive(false);
        obj.AddComponent<LuaBehaviour>().LuaPath = "ui/Broken";
        obj.SetActive(true);
    }

    [Theory]
    [InlineData("Update", "LuaBehaviour.Update on 'Broken': ui/Broken.lua:2: attempt to index a nil value (local 'score')", "ui/Broken.lua:5: in")]
    [InlineData("Open", "ArgumentException: The value cannot be an empty string.", "ui/Broken.lua:6: in")]
    public void The_screen_holds_the_script_and_line_of_an_error_from_a_behaviour_or_a_native_call(string function, string first, string traceback)
    {
        var screen = Screen();
        if (function == "Update")
        {
            Broken();
            _run.Frames(1);
        }
        else
        {
            // Open is called from the test and throws back to it, so the sink is not involved and
            // the exception is passed on by hand. Open does not use self, so the dot call without
            // an argument is enough.
            var e = Assert.ThrowsAny<Exception>(() => _run.Run("require('ui.Broken').Open()"));
            screen.Show(ScriptError.From(e, "the console"));
        }

        var text = screen.Text;
        Assert.Contains(first, text, StringComparison.Ordinal);
        Assert.Contains("stack traceback:", text, StringComparison.Ordinal);
        Assert.Contains(traceback, text, StringComparison.Ordinal);
        // Lua's own form of the chunk name must have been rewritten to the script's file name.
        Assert.DoesNotContain("[string \"ui/Broken\"]", text, StringComparison.Ordinal);
    }

    [Fact]
    public void Errors_while_the_screen_shows_are_counted_and_Esc_dismisses_it_while_the_game_goes_on()
    {
        var screen = Screen();
        Broken();
        // Update fails in each of the three frames: one error is shown and the other two are
        // counted.
        _run.Frames(3);

        Assert.Equal(2, screen.MoreErrors);
        Assert.Contains("and 2 more errors", screen.Text, StringComparison.Ordinal);
        Assert.False(screen.HandleKeys(_keys.Frame("r", KeyCode.R)));
        Assert.NotNull(screen.Current);
        Assert.Contains("Esc: dismiss", screen.Text, StringComparison.Ordinal);
        Assert.True(screen.HandleKeys(_keys.Frame(pressed: KeyCode.Escape)));
        Assert.Null(screen.Current);
        Assert.Empty(screen.Lines);

        // The behaviour still runs and fails after the dismissal, so one frame brings the screen
        // back with its count restarted at 0.
        _run.Frames(1);
        Assert.Equal(0, screen.MoreErrors);
        Assert.NotNull(screen.Current);
    }

    [Fact]
    public void R_reloads_the_scripts_and_a_failing_reload_shows_its_own_error()
    {
        var reload = new CountingReload();
        var screen = Screen(reload);
        screen.Show(new ScriptError("here", "boom", null));
        Assert.Contains("R: reload the scripts", screen.Text, StringComparison.Ordinal);

        Assert.True(screen.HandleKeys(_keys.Frame("r", KeyCode.R)));
        Assert.Equal(1, reload.Count);
        Assert.Null(screen.Current);

        // Arithmetic on nil makes the next reload throw, and that error must replace "boom" on the
        // screen.
        reload.Failure = "reloaded = nil + 1";
        screen.Show(new ScriptError("here", "boom", null));
        screen.HandleKeys(_keys.Frame("r", KeyCode.R));
        Assert.Equal(2, reload.Count);
        Assert.StartsWith("the reload of the scripts: ", screen.Current!.Text, StringComparison.Ordinal);
        Assert.Contains("arithmetic", screen.Current.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_entry_script_reload_closes_the_windows_and_runs_the_entry_script_and_its_modules_anew()
    {
        _run.AddScript("Main", "Starts = (Starts or 0) + 1; Module = require('game.Part')");
        _run.AddScript("game/Part", "Parts = (Parts or 0) + 1; return {}");
        _run.Lua.CallScript("Main", null);

        new EntryScriptReload().ReloadScripts();

        Assert.Equal(2L, _run.Global("Starts"));
        // Parts reaches 2 only if the module was dropped from the cache of require; a cached one
        // would leave it at 1. Both counters go on from 1, so the globals survive the reload.
        Assert.Equal(2L, _run.Global("Parts"));
        Assert.Empty(Vireo.UI.UIModule.Instance.listStates);
    }

    private sealed class CountingReload : IScriptReload
    {
        public int Count { get; private set; }

        public string? Failure { get; set; }

        public void ReloadScripts()
        {
            // Counted before the code runs, so a reload that fails is counted as well.
            Count++;
            if (Failure is { } code)
                LuaModule.Instance.ENV.DoString(code, "reload");
        }
    }
}
