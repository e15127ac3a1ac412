namespace DemoServer.Store;

/// <summary>A product the demo store sells: its id, kind ("coin", "remove_ads", "pack"), price and the coins it credits.</summary>
public sealed record StoreProduct(string ProductId, string Type, long PriceMicros, string Currency, ulong Coins);
