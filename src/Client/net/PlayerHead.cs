namespace Ext;

/// <summary>The avatar URL found in the scripts' player data; none when the data has no "head".</summary>
public sealed record PlayerHead(string? Head);
