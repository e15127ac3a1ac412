namespace Platform.Raylib;

/// <summary>One line of an <see cref="OverlayPanel"/>.</summary>
public readonly record struct OverlayLine(string Text, OverlayTone Tone);
