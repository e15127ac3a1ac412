namespace Platform.Raylib;

/// <summary>Where the window reads, once per frame on the main thread, whether it was asked to close, has focus or is minimised.</summary>
internal interface IWindowEvents
{
    bool ShouldClose { get; }

    bool IsFocused { get; }

    bool IsMinimized { get; }
}
