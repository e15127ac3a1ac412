namespace Vireo.Reload;

/// <summary>What one reload did: the file or script it was about, whether it applied, and the line for the log and the notice.</summary>
public sealed record ReloadReport(string Subject, bool Ok, string Text)
{
    /// <summary>The script was only compiled: no module table of it is in use.</summary>
    public bool OnlyChecked { get; init; }

    public static ReloadReport Reloaded(string script, int functions) =>
        new(script, true, $"Reloaded {script} ({functions} function{(functions == 1 ? "" : "s")})");

    public static ReloadReport Checked(string script) =>
        new(script, true, $"Checked {script}: no module table of it is in use; the change takes effect when it next runs") { OnlyChecked = true };

    public static ReloadReport Applied(string subject, string what) => new(subject, true, $"Reloaded {subject} ({what})");

    public static ReloadReport Failed(string subject, string reason) =>
        new(subject, false, $"Reload of {subject} failed, the old version keeps running: {reason}");
}
