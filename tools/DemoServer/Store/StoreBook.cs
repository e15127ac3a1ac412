namespace DemoServer.Store;

/// <summary>
/// The store's side: purchases it made, kept per player until consumed or acknowledged, so they are delivered
/// again after a restart, as a real store does. Kept in a JSON file when one is given. Thread-safe.
/// </summary>
public sealed class StoreBook
{
    private readonly Lock _lock = new();
    private readonly string? _file;
    private readonly List<PurchaseRecord> _pending;
    private long _orders;

    public StoreBook(string? file)
    {
        _file = file;
        _pending = JsonFile.Read<List<PurchaseRecord>>(file) ?? [];
        _orders = _pending.Count;
    }

    /// <summary>Makes a purchase record of <paramref name="product"/> for <paramref name="accountId"/>, pending until consumed.</summary>
    public PurchaseRecord Buy(string accountId, StoreProduct product, DateTimeOffset time)
    {
        lock (_lock)
        {
            long order = ++_orders;
            var record = new PurchaseRecord(
                $"DEMO.{time.ToUnixTimeMilliseconds()}.{order}", product.ProductId,
                Convert.ToHexString(System.Security.Cryptography.RandomNumberGenerator.GetBytes(16)).ToLowerInvariant(),
                time.ToUnixTimeMilliseconds(), accountId);
            _pending.Add(record);
            Save();
            return record;
        }
    }

    /// <summary>The player's purchases not yet consumed or acknowledged, oldest first.</summary>
    public IReadOnlyList<PurchaseRecord> Pending(string accountId)
    {
        lock (_lock)
            return _pending.Where(p => p.AccountId == accountId).ToList();
    }

    public bool IsPending(string accountId, string token)
    {
        lock (_lock)
            return _pending.Any(p => p.AccountId == accountId && p.PurchaseToken == token);
    }

    /// <summary>Ends a pending purchase (consumed or acknowledged); false when the player has none with that token.</summary>
    public bool Finish(string accountId, string token)
    {
        lock (_lock)
        {
            if (_pending.RemoveAll(p => p.AccountId == accountId && p.PurchaseToken == token) == 0)
                return false;
            Save();
            return true;
        }
    }

    private void Save() => JsonFile.Write(_file, _pending);
}
