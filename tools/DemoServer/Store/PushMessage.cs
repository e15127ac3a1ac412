namespace DemoServer.Store;

/// <summary>A push message for one player: notification title and body, and data entries.</summary>
public sealed record PushMessage(string Title, string Body, IReadOnlyDictionary<string, string> Data);
