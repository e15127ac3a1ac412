namespace DemoServer.Protocol;

/// <summary>
/// What the session answers to one request: the reply message (not yet compressed), the type of the
/// request it answers (0 when unreadable), and for an ERROR reply the reason.
/// </summary>
public readonly record struct SessionReply(ulong RequestType, byte[] Message, string? Refusal = null);
