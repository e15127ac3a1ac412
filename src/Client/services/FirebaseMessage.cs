namespace Ext;

/// <summary>A push message: who sent it, a link, its notification (or none) and its data entries.</summary>
public sealed class FirebaseMessage
{
    public string From { get; init; } = "";

    public string Link { get; init; } = "";

    public FirebaseNotification? Notification { get; init; }

    public Dictionary<string, string> Data { get; init; } = new(StringComparer.Ordinal);
}
