namespace Ext;

/// <summary>A push message the messaging service received.</summary>
public sealed class MessageReceivedEventArgs(FirebaseMessage message) : EventArgs
{
    public FirebaseMessage Message { get; } = message ?? new FirebaseMessage();
}
