namespace Platform.Raylib;

/// <summary>The desktop window cannot open on this machine (no display or no GL driver).</summary>
public sealed class WindowUnavailableException : Exception
{
    public WindowUnavailableException()
    {
    }

    public WindowUnavailableException(string reason)
        : base($"The desktop window cannot open: {reason}.")
    {
    }

    public WindowUnavailableException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
