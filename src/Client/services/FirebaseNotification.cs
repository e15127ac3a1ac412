namespace Ext;

/// <summary>The notification part of a push message.</summary>
public sealed class FirebaseNotification
{
    public string Title { get; init; } = "";

    public string Body { get; init; } = "";

    /// <summary>The Android notification channel, or empty.</summary>
    public string ChannelId { get; init; } = "";
}
