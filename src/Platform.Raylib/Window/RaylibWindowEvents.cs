using Rl = Raylib_cs;

namespace Platform.Raylib;

/// <summary>The open window's own close, focus and minimise state, as the library reports it.</summary>
internal sealed class RaylibWindowEvents : IWindowEvents
{
    public static RaylibWindowEvents Instance { get; } = new();

    public bool ShouldClose => Rl.Raylib.WindowShouldClose();

    public bool IsFocused => Rl.Raylib.IsWindowFocused();

    public bool IsMinimized => Rl.Raylib.IsWindowMinimized();
}
