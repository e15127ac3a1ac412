using Platform.Services;
using Rl = Raylib_cs;

namespace Platform.Raylib;

/// <summary>The window's system clipboard. Main thread, while the window is open.</summary>
internal sealed class RaylibClipboard : ISystemClipboard
{
    public string GetText() => Rl.Raylib.GetClipboardText_() ?? "";

    public void SetText(string text) => Rl.Raylib.SetClipboardText(text);
}
