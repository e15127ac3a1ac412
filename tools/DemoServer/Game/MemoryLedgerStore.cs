using System.Collections.Concurrent;

namespace DemoServer.Game;

/// <summary>The ledger in memory only: gone when the server stops, and growing with every spin. For tests and comparison.</summary>
public sealed class MemoryLedgerStore : ILedgerStore
{
    private readonly ConcurrentDictionary<string, Dictionary<ulong, SpinOutcome>> _spins = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, ulong> _balances = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<(string Player, ulong Spin), BonusOutcome> _bonuses = new();
    private readonly ConcurrentDictionary<(string Player, ulong Spin), CardOutcome> _cards = new();

    public ulong OpenAccount(string playerId, ulong startBalance) => _balances.GetOrAdd(playerId, startBalance);

    public SpinOutcome? FindSpin(string playerId, ulong spinId) => Spins(playerId).GetValueOrDefault(spinId);

    public bool TrySettle(string playerId, SpinOutcome outcome, ulong balanceAfter)
    {
        if (!Spins(playerId).TryAdd(outcome.SpinId, outcome))
            return false;
        _balances[playerId] = balanceAfter;
        return true;
    }

    public BonusOutcome? FindBonus(string playerId, ulong spinId) => _bonuses.GetValueOrDefault((playerId, spinId));

    public bool TrySettleBonus(string playerId, BonusOutcome outcome, ulong balanceAfter)
    {
        if (!_bonuses.TryAdd((playerId, outcome.SpinId), outcome))
            return false;
        _balances[playerId] = balanceAfter;
        return true;
    }

    public CardOutcome? FindCard(string playerId, ulong spinId) => _cards.GetValueOrDefault((playerId, spinId));

    public bool TrySettleCard(string playerId, CardOutcome outcome, ulong balanceAfter)
    {
        if (!_cards.TryAdd((playerId, outcome.SpinId), outcome))
            return false;
        _balances[playerId] = balanceAfter;
        return true;
    }

    public void SetBalance(string playerId, ulong balance) => _balances[playerId] = balance;

    public int CountSpins(string playerId) => Spins(playerId).Count;

    private Dictionary<ulong, SpinOutcome> Spins(string playerId) => _spins.GetOrAdd(playerId, _ => []);

    public void Dispose()
    {
    }
}
