/*
 * Keeps balances, spins and prize wheels in dictionaries, so each call finishes before it returns
 * its task. The outer maps are concurrent because different players may call at once; a player's
 * inner spin map is a plain dictionary and relies on that player's calls coming one at a time.
 */
using System.Collections.Concurrent;

namespace DemoServer.Game;

/// <summary>The ledger in memory only: gone when the server stops, and growing with every spin. For tests and comparison.</summary>
public sealed class MemoryLedgerStore : ILedgerStore
{
    private readonly ConcurrentDictionary<string, Dictionary<ulong, SpinOutcome>> _spins = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, ulong> _balances = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<(string Player, ulong Spin), BonusOutcome> _bonuses = new();

    /// <summary>
    /// The start balance counts only at the first opening: an account opened with 1000 and now at
    /// 950 answers 950 when opened again with 1000.
    /// </summary>
    public ValueTask<ulong> OpenAccountAsync(string playerId, ulong startBalance) => new(_balances.GetOrAdd(playerId, startBalance));

    public ValueTask<SpinOutcome?> FindSpinAsync(string playerId, ulong spinId) => new(Spins(playerId).GetValueOrDefault(spinId));

    public ValueTask<bool> TrySettleAsync(string playerId, SpinOutcome outcome, ulong balanceAfter)
    {
        // Adding the spin comes first, so a duplicate id returns before the balance is touched.
        if (!Spins(playerId).TryAdd(outcome.SpinId, outcome))
            return new(false);
        _balances[playerId] = balanceAfter;
        return new(true);
    }

    public ValueTask<BonusOutcome?> FindBonusAsync(string playerId, ulong spinId) => new(_bonuses.GetValueOrDefault((playerId, spinId)));

    public ValueTask<bool> TrySettleBonusAsync(string playerId, BonusOutcome outcome, ulong balanceAfter)
    {
        if (!_bonuses.TryAdd((playerId, outcome.SpinId), outcome))
            return new(false);
        _balances[playerId] = balanceAfter;
        return new(true);
    }

    public ValueTask SetBalanceAsync(string playerId, ulong balance)
    {
        _balances[playerId] = balance;
        return ValueTask.CompletedTask;
    }

    public ValueTask<int> CountSpinsAsync(string playerId) => new(Spins(playerId).Count);

    /// <summary>
    /// Creates an empty map on first use, so even a lookup or count for an unknown player adds an
    /// entry.
    /// </summary>
    private Dictionary<ulong, SpinOutcome> Spins(string playerId) => _spins.GetOrAdd(playerId, _ => []);

    public void Dispose()
    {
    }
}
