namespace Ext;

/// <summary>A received WebSocket message as the connection reports it: text, or binary with its raw bytes.</summary>
public sealed record WebSocketMessage(bool IsBinary, string? Text, byte[] RawData);
