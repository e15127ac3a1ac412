namespace Vireo.DevTools;

/// <summary>One line of the error screen or the console, with how it is shown.</summary>
public readonly record struct DevTextLine(string Text, DevTextKind Kind);
