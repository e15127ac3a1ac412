namespace Platform.Services;

/// <summary>The desktop's clipboard, as the window backend reaches it. Main thread.</summary>
public interface ISystemClipboard
{
    string GetText();

    void SetText(string text);
}
