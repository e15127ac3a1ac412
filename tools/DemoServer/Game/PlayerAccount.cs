using DemoServer.Protocol;

namespace DemoServer.Game;

/// <summary>
/// One player's balance and settled spins, kept in the ledger's store. Any connection logged in as the player
/// may use it, from any thread; each settlement holds the account's lock, so a spin id is charged once even
/// when two connections send it at the same time.
/// </summary>
public sealed partial class PlayerAccount
{
    private readonly Lock _lock = new();
    private readonly ILedgerStore _store;
    private ulong _balance;

    internal PlayerAccount(string playerId, ulong balance, ILedgerStore store)
    {
        PlayerId = playerId;
        _balance = balance;
        _store = store;
    }

    public string PlayerId { get; }

    public ulong Balance
    {
        get
        {
            lock (_lock)
                return _balance;
        }
    }

    /// <summary>Number of spins charged to this account.</summary>
    public int SettledSpins
    {
        get
        {
            lock (_lock)
                return _store.CountSpins(PlayerId);
        }
    }

    /// <summary>
    /// Charges the total bet and credits the win of a new spin id; a spin id seen before is answered
    /// with its first outcome and charges nothing.
    /// </summary>
    internal SpinSettlement Settle(ulong spinId, ulong bet, Func<SpinOutcome> play)
    {
        lock (_lock)
        {
            // The common case, a new spin id, costs the store one write; a replay is found when that write refuses.
            var outcome = play();
            if (outcome.TotalBet <= _balance)
            {
                var after = _balance - outcome.TotalBet + outcome.Win;
                if (_store.TrySettle(PlayerId, outcome, after))
                {
                    _balance = after;
                    return new SpinSettlement(outcome, _balance, Replayed: false);
                }
            }
            if (_store.FindSpin(PlayerId, spinId) is { } earlier)
            {
                if (earlier.Bet != bet)
                    throw new RequestException(ErrorCode.SPIN_ID_REUSED, $"spin id {spinId} was already played with bet {earlier.Bet}, not {bet}");
                // A replay answers in the form of the machine that dealt it, so another machine's spin id is refused.
                if (earlier.Machine != outcome.Machine)
                    throw new RequestException(ErrorCode.SPIN_ID_REUSED, $"spin id {spinId} was already played on another machine");
                return new SpinSettlement(earlier, _balance, Replayed: true);
            }
            throw new RequestException(ErrorCode.INSUFFICIENT_BALANCE, $"a total bet of {outcome.TotalBet} is more than the balance of {_balance}");
        }
    }

    /// <summary>Adds coins bought in the store, in the ledger's store too; returns the balance after.</summary>
    internal ulong Credit(ulong coins)
    {
        lock (_lock)
        {
            var after = checked(_balance + coins);
            _store.SetBalance(PlayerId, after);
            return _balance = after;
        }
    }
}
