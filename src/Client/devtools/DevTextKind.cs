namespace Vireo.DevTools;

/// <summary>How a line of the error screen or the console is shown.</summary>
public enum DevTextKind
{
    Title,
    Text,
    Detail,
    Hint,
    Warning,
    Error,
    Input,
}
