namespace Platform.Services;

/// <summary>
/// The clipboard: the window backend's real one while a window is open, otherwise one kept in memory (headless
/// runs and tests). Main thread.
/// </summary>
public static class Clipboard
{
    private static string s_memory = "";

    /// <summary>The backend; null uses the in-memory clipboard.</summary>
    public static ISystemClipboard? Backend { get; set; }

    public static string GetText() => Backend?.GetText() ?? s_memory;

    public static void SetText(string? text)
    {
        text ??= "";
        if (Backend is { } backend)
            backend.SetText(text);
        else
            s_memory = text;
    }
}
