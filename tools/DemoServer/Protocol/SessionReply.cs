namespace DemoServer.Protocol;

/// <summary>What the session answers to one request: the reply message (not yet compressed) and the type of the request it answers (0 when unreadable).</summary>
public readonly record struct SessionReply(ulong RequestType, byte[] Message);
