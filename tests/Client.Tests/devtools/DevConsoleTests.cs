/*
 * Drives the developer console without a window: code goes in through Evaluate or through scripted
 * key frames, and results are read from Output, Prompt, History, Log and Lines. The console's
 * prompt works on the Lua environment of the LuaRun, so scripts and prompt share their globals.
 * Tests on the log write through PlatformLog and read the filtered lines back.
 */
using Client.Tests.lua;
using Platform.Devices;
using Platform.Services;
using Verso;
using Vireo.DevTools;

namespace Client.Tests.devtools;

[Collection(ClientCollection.Name)]
public sealed class DevConsoleTests : IDisposable
{
    private readonly LuaRun _run = new();
    private readonly DevConsole _console;
    private readonly KeyboardScript _keys = new();

    public DevConsoleTests() => _console = new DevConsole(new LuaPrompt(_run.Lua.ENV));

    /// <summary>
    /// The console goes first because its prompt works on the environment that belongs to the run.
    /// </summary>
    public void Dispose()
    {
        _console.Dispose();
        _run.Dispose();
    }

    /// <summary>
    /// Evaluate returns a line for each value, joined here with a bar. Code that is a statement
    /// gives the text "(no value)", which differs from an expression whose value is nil. The power
    /// operator yields a float, hence 4.0.
    /// </summary>
    [Theory]
    [InlineData("1+1", "2")]
    [InlineData("1/2", "0.5")]
    [InlineData("2^2", "4.0")]
    [InlineData("'a' .. 'b'", "ab")]
    [InlineData("nil", "nil")]
    [InlineData("Answer = 42", "(no value)")]
    [InlineData("1, true, 'x'", "1|true|x")]
    [InlineData("io", "nil")]
    [InlineData("string.rep('-', 3)", "---")]
    public void The_prompt_prints_the_values_of_what_it_evaluates(string code, string expected)
    {
        Assert.Equal(expected, string.Join('|', _console.Evaluate(code)));
    }

    [Theory]
    [InlineData("os.execute('echo hi')", "attempt to call a nil value (field 'execute')")]
    [InlineData("io.open('/etc/passwd')", "attempt to index a nil value (global 'io')")]
    [InlineData("1 +", "console:1:")]
    [InlineData("error('mine')", "console:1: mine")]
    [InlineData("CS.Vireo.UI.UIModule.Instance:OpenWindow('', 't', 's', nil)", "ArgumentException: The value cannot be an empty string.")]
    public void The_sandbox_holds_at_the_prompt_and_errors_come_back_as_text(string code, string expected)
    {
        // The script handler counts the errors it gets. It must stay at 0, since a mistake typed
        // at the prompt is reported there and not to the game.
        _run.Run("Handled = 0; function OnLuaException() Handled = Handled + 1 end");

        var line = Assert.Single(_console.Evaluate(code));

        Assert.Contains(expected, line, StringComparison.Ordinal);
        Assert.Equal(DevTextKind.Error, _console.Output[^1].Kind);
        Assert.Equal(0L, _run.Global("Handled"));
    }

    [Fact]
    public void A_line_over_the_scripts_time_budget_is_ended_and_reported()
    {
        _run.Lua.ENV.ScriptTimeLimit = TimeSpan.FromSeconds(0.2);

        Assert.Equal(["script ran longer than 0.2 s"], _console.Evaluate("while true do end"));
        // A second evaluation shows that the environment still works after the endless loop was
        // cut off.
        Assert.Equal(["2"], _console.Evaluate("1+1"));
    }

    [Fact]
    public void The_prompt_sees_the_games_globals()
    {
        _run.Run("Score = 7");

        _console.Evaluate("Score = Score * 6");

        Assert.Equal(42L, _run.Global("Score"));
        Assert.Equal(["42"], _console.Evaluate("Score"));
    }

    [Fact]
    public void A_table_prints_one_level_deep_and_a_native_object_by_its_members()
    {
        // Array items come first, then the named keys: f is printed before inner although it is
        // written after it. A key that is no identifier is quoted in brackets, and a nested table
        // is shortened to {...}.
        Assert.Equal(["{", "  [1] = 10,", "  [2] = \"two\",", "  f = function,", "  inner = {...},", "  [\"odd key\"] = true,", "}"],
            _console.Evaluate("{ 10, 'two', inner = { deep = 1 }, f = print, ['odd key'] = true }"));
        Assert.Equal(["{}"], _console.Evaluate("{}"));

        var lines = _console.Evaluate("CS.Platform.Scene.SceneObject('probe')");

        Assert.Equal("Platform.Scene.SceneObject", lines[0]);
        Assert.Contains("  Name: String = probe", lines);
    }

    [Fact]
    public void The_history_keeps_each_line_once_in_order_and_walks_both_ways()
    {
        // The repeated 2 and the blank line add nothing, so five evaluations leave three entries.
        foreach (var code in new[] { "1", "2", "2", " ", "3" })
            _console.Evaluate(code);

        Assert.Equal(["1", "2", "3"], _console.History);
        var seen = new List<string>();
        // Four steps back over three entries: the last one stays on the oldest, "1". Going forward
        // then gives "2", "3" and finally the empty prompt past the newest.
        for (var i = 0; i < 4; i++)
        {
            _console.HistoryBack();
            seen.Add(_console.Prompt);
        }
        _console.HistoryForward();
        seen.Add(_console.Prompt);
        _console.HistoryForward();
        _console.HistoryForward();
        seen.Add(_console.Prompt);

        Assert.Equal(["3", "2", "1", "1", "2", ""], seen);
    }

    [Fact]
    public void Keys_open_the_console_type_evaluate_and_recall()
    {
        // A closed console leaves the keys to others, so it returns false and types nothing.
        Assert.False(_console.HandleKeys(_keys.Frame("1+1", KeyCode.Return)));
        Assert.Equal("", _console.Prompt);

        // The character that opens the console arrives in the same frame as the key and must not
        // land in the prompt, which the check for "1+1" below would show.
        _console.HandleKeys(_keys.Frame("`", KeyCode.BackQuote));
        Assert.True(_console.IsOpen);
        _console.HandleKeys(_keys.Frame("1+2"));
        // Backspace turns 1+2 into 1+, and the next frame completes it to 1+1.
        _console.HandleKeys(_keys.Frame(pressed: KeyCode.Backspace));
        _console.HandleKeys(_keys.Frame("1"));
        Assert.Equal("1+1", _console.Prompt);
        _console.HandleKeys(_keys.Frame(pressed: KeyCode.Return));

        Assert.Equal([new DevTextLine("> 1+1", DevTextKind.Input), new DevTextLine("2", DevTextKind.Text)], _console.Output);
        Assert.Equal("", _console.Prompt);
        _console.HandleKeys(_keys.Frame(pressed: KeyCode.UpArrow));
        Assert.Equal("1+1", _console.Prompt);
        Assert.Equal(new DevTextLine("> 1+1_", DevTextKind.Input), _console.Lines(20)[^1]);

        _console.HandleKeys(_keys.Frame(pressed: KeyCode.F1));
        Assert.False(_console.IsOpen);
    }

    [Fact]
    public void The_log_filters_by_level_and_searches_in_any_case()
    {
        PlatformLog.Info("alpha ready");
        PlatformLog.Warning("beta slow");
        PlatformLog.Error("gamma failed");
        // Keeps just the three texts of this test, as the log may hold other lines too. Each call
        // reads the log again, so it reflects the current filter and search.
        string[] Shown() => [.. _console.Log.Select(l => l.Text).Where(t => t is "alpha ready" or "beta slow" or "gamma failed")];
        _console.IsOpen = true;

        Assert.Equal(["alpha ready", "beta slow", "gamma failed"], Shown());
        _console.HandleKeys(_keys.Frame(pressed: KeyCode.F3));
        Assert.Equal(["alpha ready", "gamma failed"], Shown());
        Assert.False(_console.Shows(LogType.Warning));
        Assert.Contains("F3 warnings: off", _console.Lines(20)[1].Text, StringComparison.Ordinal);

        // Tab moves typing from the prompt to the search, which is why the prompt stays empty
        // below.
        _console.HandleKeys(_keys.Frame(pressed: KeyCode.Tab));
        _console.HandleKeys(_keys.Frame("GAM"));
        Assert.Equal("GAM", _console.Search);
        Assert.Equal("", _console.Prompt);
        Assert.Equal(["gamma failed"], Shown());
        Assert.Equal(DevTextKind.Error, _console.Log.Single(l => l.Text == "gamma failed").Kind);
    }

    [Fact]
    public void The_view_fits_its_rows_keeping_the_newest_log_lines_the_results_and_the_prompt()
    {
        for (var i = 0; i < 100; i++)
            PlatformLog.Info("line " + i);
        _console.Evaluate("1+1");

        var lines = _console.Lines(12);

        Assert.Equal(12, lines.Count);
        // The Lua heading, the input, its result and the prompt take the last four of twelve rows,
        // so the fifth from the end is the newest log line.
        Assert.Equal("line 99", lines[^5].Text);
        Assert.Equal(["-- Lua (1 in the history: Up and Down) --", "> 1+1", "2", "> _"], lines.Skip(8).Select(l => l.Text));
    }
}
