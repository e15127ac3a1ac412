/*
 * Checks the game component's named events and how focus, pause and quit signals from the host
 * reach the Lua scripts. The state tests load a script that appends a letter per call, run
 * start-up to its end, send signals through the host and read the Lua global back. The platform
 * given to the fixture decides whether the signals are passed on. PlainGame exists to show the
 * quit behaviour inherited from VGame.
 */
using Client.Tests.update;
using Platform.Scene;
using Platform.Services;
using Verso;

namespace Client.Tests.app;

[Collection(nameof(CipherSettingsCollection))]
public sealed class GameEventsAndStateTests
{
    /// <summary>
    /// One letter is appended per call, so the final string shows both the number and the order of
    /// the calls.
    /// </summary>
    private const string STATE_SCRIPT = """
        Calls = ""
        function OnApplicationEnterBackground() Calls = Calls .. "B" end
        function OnApplicationEnterForeground() Calls = Calls .. "F" end
        """;

    [Fact]
    public void Listeners_run_in_the_order_added_and_removed_ones_stay_quiet()
    {
        using var run = new GameFixture();
        run.AddScript("Main", "");
        var game = new SceneObject("Game").AddComponent<Game>();
        var calls = new List<string>();
        void First() => calls.Add("first");
        void Second() => calls.Add("second");
        game.AddEventListener("I18NSwitch", First);
        game.AddEventListener("I18NSwitch", Second);
        game.InvokeEvent("I18NSwitch");
        // The first invoke adds "first" and "second". With First gone, the next adds only
        // "second", and the last adds nothing.
        game.RemoveEventListener("I18NSwitch", First);
        game.InvokeEvent("I18NSwitch");
        game.RemoveEventListener("I18NSwitch", Second);
        game.InvokeEvent("I18NSwitch");
        // Removing from, or invoking, an event name that has no listeners must pass without an
        // exception.
        game.RemoveEventListener("never", First);
        game.InvokeEvent("never");
        Assert.Equal(["first", "second", "second"], calls);
    }

    [Fact]
    public void Focus_and_pause_changes_reach_the_scripts_on_a_device()
    {
        using var run = new GameFixture(RuntimePlatform.Android);
        run.AddScript("Main", STATE_SCRIPT);
        new SceneObject("Game").AddComponent<Game>();
        // Start-up needs four frames. Signals sent before Main has run would find no Lua functions
        // to call.
        run.RunFrames(4);
        run.Host.SetFocus(false);
        run.Host.SetPause(true);
        run.Host.SetPause(false);
        run.Host.SetFocus(true);
        // Losing focus and pausing each make their own background call, and the two returns do the
        // same, hence doubled letters.
        Assert.Equal("BBFF", run.Global("Calls"));
    }

    [Fact]
    public void In_the_editor_app_state_changes_do_nothing()
    {
        using var run = new GameFixture(RuntimePlatform.LinuxEditor);
        run.AddScript("Main", STATE_SCRIPT);
        new SceneObject("Game").AddComponent<Game>();
        run.RunFrames(4);
        run.Host.SetFocus(false);
        run.Host.SetPause(true);
        // Main sets Calls to an empty string, so this also proves the script ran; otherwise the
        // global would be null.
        Assert.Equal("", run.Global("Calls"));
    }

    [Fact]
    public void Quit_reports_to_the_remote_log_instead_of_calling_the_scripts()
    {
        using var run = new GameFixture(RuntimePlatform.Android);
        run.AddScript("Main", STATE_SCRIPT);
        var lines = new List<string>();
        // This is a static hook, which the fixture sets back to null when it is disposed.
        Game.PushRemoteLog = lines.Add;
        new SceneObject("Game").AddComponent<Game>();
        run.RunFrames(4);
        run.Host.Quit();
        Assert.Equal(["Cs|OnApplicationQuit"], lines);
        Assert.Equal("", run.Global("Calls"));
    }

    [Fact]
    public void The_base_quit_handler_runs_the_background_call()
    {
        using var run = new GameFixture(RuntimePlatform.Android);
        run.AddScript("Main", STATE_SCRIPT);
        new SceneObject("Game").AddComponent<PlainGame>();
        run.RunFrames(4);
        run.Host.Quit();
        Assert.Equal("B", run.Global("Calls"));
    }

    /// <summary>
    /// Supplies only the two start-up coroutines, both ending at once, so quitting runs the handler
    /// of VGame itself.
    /// </summary>
    private sealed class PlainGame : VGame
    {
        public override System.Collections.IEnumerator OnBeforeInit()
        {
            yield break;
        }

        public override System.Collections.IEnumerator OnGameStart()
        {
            yield break;
        }
    }
}
