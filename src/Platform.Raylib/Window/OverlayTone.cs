namespace Platform.Raylib;

/// <summary>The colour a line of an <see cref="OverlayPanel"/> is drawn in.</summary>
public enum OverlayTone
{
    Title,
    Text,
    Detail,
    Hint,
    Warning,
    Error,
    Input,
}
