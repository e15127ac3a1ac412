using System.Collections.Concurrent;

namespace DemoServer.Game;

/// <summary>
/// Every player's account, by player id, kept in a store (a SQLite file under the server's data folder, or
/// memory), so a reconnect, and with the file a restarted server, finds its balance. Thread-safe.
/// </summary>
public sealed class PlayerLedger : IDisposable
{
    private readonly ConcurrentDictionary<string, PlayerAccount> _accounts = new(StringComparer.Ordinal);
    private readonly ulong _startBalance;
    private readonly ILedgerStore _store;

    public PlayerLedger(ulong startBalance, ILedgerStore? store = null)
    {
        _startBalance = startBalance;
        _store = store ?? new MemoryLedgerStore();
    }

    /// <summary>The player's account, opened with the start balance on first use.</summary>
    public async ValueTask<PlayerAccount> OpenAsync(string playerId)
    {
        if (_accounts.TryGetValue(playerId, out var open))
            return open;
        // Two first logins at once both read the stored balance; the account made first is the one kept.
        var balance = await _store.OpenAccountAsync(playerId, _startBalance).ConfigureAwait(false);
        return _accounts.GetOrAdd(playerId, id => new PlayerAccount(id, balance, _store));
    }

    public PlayerAccount? Find(string playerId) => _accounts.GetValueOrDefault(playerId);

    public void Dispose() => _store.Dispose();
}
