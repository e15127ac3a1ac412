using Platform.Devices;
using Verso;

namespace Vireo.DevTools;

/// <summary>
/// The screen over the game after an uncaught script error: the error, its Lua traceback and the keys. The game
/// keeps running underneath; Esc dismisses the screen and R (when there is a reload) loads the scripts anew.
/// Further errors while it shows are counted, not stacked. Main thread.
/// </summary>
public sealed class ErrorScreen(IScriptReload? reload)
{
    public const KeyCode RELOAD_KEY = KeyCode.R;
    public const KeyCode DISMISS_KEY = KeyCode.Escape;

    /// <summary>The error shown, or null while the screen is hidden.</summary>
    public ScriptError? Current { get; private set; }

    /// <summary>Errors raised since the shown one.</summary>
    public int MoreErrors { get; private set; }

    public bool CanReload => reload is not null;

    public void Show(ScriptError error)
    {
        ArgumentNullException.ThrowIfNull(error);
        if (Current is null)
        {
            Current = error;
            MoreErrors = 0;
        }
        else
            MoreErrors++;
    }

    public void Dismiss()
    {
        Current = null;
        MoreErrors = 0;
    }

    /// <summary>Dismisses the screen and reloads the scripts; an error of the reload shows in its place.</summary>
    public void Reload()
    {
        if (reload is null)
            return;
        Dismiss();
        try
        {
            reload.ReloadScripts();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Show(ScriptError.From(e, "the reload of the scripts"));
        }
    }

    /// <summary>The screen's keys of this frame; true when one was taken.</summary>
    public bool HandleKeys(IKeyboardDevice? keyboard)
    {
        if (Current is null || keyboard is null)
            return false;
        if (keyboard.WentDown(DISMISS_KEY))
        {
            Dismiss();
            return true;
        }
        if (CanReload && keyboard.WentDown(RELOAD_KEY))
        {
            Reload();
            return true;
        }
        return false;
    }

    /// <summary>What the screen shows: the title, where and what, the traceback, then the keys.</summary>
    public IReadOnlyList<DevTextLine> Lines
    {
        get
        {
            if (Current is not { } error)
                return [];
            var lines = new List<DevTextLine> { new("Script error", DevTextKind.Title), new($"{error.Where}: {error.Message}", DevTextKind.Text) };
            foreach (var line in (error.Traceback ?? "").Split('\n', StringSplitOptions.RemoveEmptyEntries))
                lines.Add(new(line.Replace("\t", "    ", StringComparison.Ordinal), DevTextKind.Detail));
            if (MoreErrors > 0)
                lines.Add(new($"and {MoreErrors} more error{(MoreErrors == 1 ? "" : "s")} since (in the log)", DevTextKind.Warning));
            lines.Add(new(CanReload ? "R: reload the scripts    Esc: dismiss" : "Esc: dismiss    (run with --editor to reload the scripts with R)", DevTextKind.Hint));
            return lines;
        }
    }

    /// <summary>The screen's lines as one text.</summary>
    public string Text => string.Join('\n', Lines.Select(l => l.Text));
}
