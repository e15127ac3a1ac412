namespace Ext;

/// <summary>The messaging service's registration token for this install.</summary>
public sealed class TokenReceivedEventArgs(string token) : EventArgs
{
    public string Token { get; } = token ?? "";
}
