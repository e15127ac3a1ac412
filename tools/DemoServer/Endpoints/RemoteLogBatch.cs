namespace DemoServer.Endpoints;

/// <summary>
/// One remote log post as received: the route it came to ("log" gzip-compressed, "log2" plain), the
/// batch text after decompression, and its entries (the text split at "$", in order).
/// </summary>
public sealed record RemoteLogBatch(string Route, bool Compressed, string Text, IReadOnlyList<string> Entries);
