namespace DemoServer.Store;

/// <summary>The products of the demo store, in shop order: three coin packs and one that removes ads.</summary>
public static class StoreCatalog
{
    public static IReadOnlyList<StoreProduct> Products { get; } =
    [
        new("coins_small", "coin", 990_000, "USD", 5_000),
        new("coins_medium", "coin", 4_990_000, "USD", 30_000),
        new("coins_large", "coin", 9_990_000, "USD", 75_000),
        new("remove_ads", "remove_ads", 2_990_000, "USD", 0),
    ];

    public static StoreProduct? Find(string? productId) => Products.FirstOrDefault(p => p.ProductId == productId);
}
