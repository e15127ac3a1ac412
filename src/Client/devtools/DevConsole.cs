using Platform.Devices;
using Platform.Services;
using Verso;

namespace Vireo.DevTools;

/// <summary>
/// The developer console over the game: the log with level filters and a search, and a Lua prompt evaluating in
/// the game's environment under the scripts' sandbox, with a history. F1 or the back-quote opens and closes it;
/// Tab moves between the prompt and the search; F2, F3 and F4 show or hide information, warnings and errors;
/// Up and Down walk the history. The log is kept from the console's creation on (any thread may log); everything
/// else runs on the main thread.
/// </summary>
public sealed class DevConsole : IDisposable
{
    public const int LOG_CAPACITY = 2000;
    public const int OUTPUT_CAPACITY = 500;
    public const char TOGGLE_CHARACTER = '`';

    private readonly LuaPrompt _prompt;
    private readonly Lock _logLock = new();
    private readonly Queue<(LogType Type, string Text)> _log = new();
    private readonly List<DevTextLine> _output = [];
    private readonly List<string> _history = [];
    private readonly HashSet<LogType> _hidden = [];
    private int _historyAt;

    public DevConsole(LuaPrompt prompt)
    {
        _prompt = prompt ?? throw new ArgumentNullException(nameof(prompt));
        PlatformLog.MessageTextLogged += OnLogged;
    }

    public bool IsOpen { get; set; }

    /// <summary>The Lua line being typed.</summary>
    public string Prompt { get; set; } = "";

    /// <summary>The log shows only lines holding this text (any case); empty shows all.</summary>
    public string Search { get; set; } = "";

    /// <summary>Typing goes to the search rather than the prompt.</summary>
    public bool SearchFocused { get; set; }

    /// <summary>What was evaluated, oldest first; a line repeating the one before is kept once.</summary>
    public IReadOnlyList<string> History => _history;

    /// <summary>The prompt's lines: each input and its result.</summary>
    public IReadOnlyList<DevTextLine> Output => _output;

    /// <summary>Whether the log shows lines of <paramref name="type"/> (errors and exceptions go together).</summary>
    public bool Shows(LogType type) => !_hidden.Contains(Level(type));

    public void ToggleLevel(LogType type)
    {
        if (!_hidden.Remove(Level(type)))
            _hidden.Add(Level(type));
    }

    /// <summary>The log lines the filters and the search let through, oldest first.</summary>
    public IReadOnlyList<DevTextLine> Log
    {
        get
        {
            lock (_logLock)
            {
                return [.. _log.Where(l => Shows(l.Type) && (Search.Length == 0 || l.Text.Contains(Search, StringComparison.OrdinalIgnoreCase)))
                    .Select(l => new DevTextLine(l.Text, l.Type switch
                    {
                        LogType.Info => DevTextKind.Text,
                        LogType.Warning => DevTextKind.Warning,
                        _ => DevTextKind.Error,
                    }))];
            }
        }
    }

    /// <summary>Evaluates <paramref name="code"/>, keeps it in the history and returns the result's lines.</summary>
    public IReadOnlyList<string> Evaluate(string code)
    {
        ArgumentNullException.ThrowIfNull(code);
        code = code.Trim();
        if (code.Length == 0)
            return [];
        if (_history.Count == 0 || _history[^1] != code)
            _history.Add(code);
        _historyAt = _history.Count;
        var (ok, lines) = _prompt.Evaluate(code);
        Add(new DevTextLine("> " + code, DevTextKind.Input));
        foreach (var line in lines)
            Add(new DevTextLine(line, ok ? DevTextKind.Text : DevTextKind.Error));
        return lines;
    }

    /// <summary>Evaluates the prompt's line and empties it.</summary>
    public void Submit()
    {
        var code = Prompt;
        Prompt = "";
        Evaluate(code);
    }

    /// <summary>Puts the history's line before the shown one into the prompt.</summary>
    public void HistoryBack()
    {
        if (_historyAt > 0)
            Prompt = _history[--_historyAt];
    }

    /// <summary>Puts the history's next line into the prompt, or empties it past the newest.</summary>
    public void HistoryForward()
    {
        if (_historyAt >= _history.Count)
            return;
        _historyAt++;
        Prompt = _historyAt < _history.Count ? _history[_historyAt] : "";
    }

    /// <summary>This frame's keys and typed characters; true when the console took them (it is open).</summary>
    public bool HandleKeys(IKeyboardDevice? keyboard)
    {
        if (keyboard is null)
            return false;
        if (keyboard.WentDown(KeyCode.F1) || keyboard.WentDown(KeyCode.BackQuote))
        {
            IsOpen = !IsOpen;
            return true;
        }
        if (!IsOpen)
            return false;
        if (keyboard.WentDown(KeyCode.Escape))
            IsOpen = false;
        else if (keyboard.WentDown(KeyCode.Tab))
            SearchFocused = !SearchFocused;
        else if (keyboard.WentDown(KeyCode.F2))
            ToggleLevel(LogType.Info);
        else if (keyboard.WentDown(KeyCode.F3))
            ToggleLevel(LogType.Warning);
        else if (keyboard.WentDown(KeyCode.F4))
            ToggleLevel(LogType.Error);
        else if (keyboard.WentDown(KeyCode.Return) && !SearchFocused)
            Submit();
        else if (keyboard.WentDown(KeyCode.UpArrow))
            HistoryBack();
        else if (keyboard.WentDown(KeyCode.DownArrow))
            HistoryForward();
        else if (keyboard.WentDown(KeyCode.Backspace))
            Type(text => text.Length > 0 ? text[..^1] : text);
        foreach (var c in keyboard.TypedText)
        {
            if (c != TOGGLE_CHARACTER && !char.IsControl(c))
                Type(text => text + c);
        }
        return true;
    }

    /// <summary>What the console shows in <paramref name="rows"/> lines: the keys, the log, the prompt's output and the prompt.</summary>
    public IReadOnlyList<DevTextLine> Lines(int rows)
    {
        rows = Math.Max(rows, 8);
        string On(LogType type) => Shows(type) ? "on" : "off";
        var lines = new List<DevTextLine>
        {
            new("Developer console", DevTextKind.Title),
            new($"F2 info: {On(LogType.Info)}   F3 warnings: {On(LogType.Warning)}   F4 errors: {On(LogType.Error)}   Tab: {(SearchFocused ? "to the prompt" : "to the search")}   Esc: close", DevTextKind.Hint),
            new("search: " + Search + (SearchFocused ? "_" : ""), SearchFocused ? DevTextKind.Input : DevTextKind.Hint),
        };
        // The log and the prompt's output share what is left: the log takes at least a third when it has that much.
        var left = rows - lines.Count - 2;
        var log = Log;
        var logRows = Math.Min(log.Count, Math.Max(left / 3, left - _output.Count));
        var outputRows = Math.Min(_output.Count, left - logRows);
        lines.AddRange(log.Skip(log.Count - logRows));
        lines.Add(new($"-- Lua ({_history.Count} in the history: Up and Down) --", DevTextKind.Hint));
        lines.AddRange(_output.Skip(_output.Count - outputRows));
        lines.Add(new("> " + Prompt + (SearchFocused ? "" : "_"), DevTextKind.Input));
        return lines;
    }

    public void Dispose()
    {
        PlatformLog.MessageTextLogged -= OnLogged;
        _prompt.Dispose();
    }

    private static LogType Level(LogType type) => type == LogType.Exception ? LogType.Error : type;

    private void Type(Func<string, string> edit)
    {
        if (SearchFocused)
            Search = edit(Search);
        else
            Prompt = edit(Prompt);
    }

    private void Add(DevTextLine line)
    {
        _output.Add(line);
        if (_output.Count > OUTPUT_CAPACITY)
            _output.RemoveRange(0, _output.Count - OUTPUT_CAPACITY);
    }

    private void OnLogged(string message, string stackTrace, LogType type)
    {
        lock (_logLock)
        {
            foreach (var line in message.Replace("\r", "", StringComparison.Ordinal).Split('\n', StringSplitOptions.RemoveEmptyEntries))
                _log.Enqueue((type, line));
            while (_log.Count > LOG_CAPACITY)
                _log.Dequeue();
        }
    }
}
