namespace Vireo;

/// <summary>One counted player action: its type, sub-type and count.</summary>
public sealed record ActionRecordArg(Enum Type, string? SubType, int RecordCount);
