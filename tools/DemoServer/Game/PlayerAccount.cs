using DemoServer.Protocol;

namespace DemoServer.Game;

/// <summary>
/// One player's balance and settled spins, kept in the ledger's store. Any connection logged in as the player
/// may use it, from any thread; each settlement holds the account's gate while it waits for its write, so a spin
/// id is charged once even when two connections send it at the same time, and no thread is held meanwhile.
/// </summary>
public sealed partial class PlayerAccount
{
    private readonly SemaphoreSlim _gate = new(1, 1);
    private readonly ILedgerStore _store;
    // Written under the gate once the store has committed it; read without it.
    private ulong _balance;

    internal PlayerAccount(string playerId, ulong balance, ILedgerStore store)
    {
        PlayerId = playerId;
        _balance = balance;
        _store = store;
    }

    public string PlayerId { get; }

    public ulong Balance => Volatile.Read(ref _balance);

    /// <summary>Number of spins charged to this account (waits for the store: for tests and tools).</summary>
    public int SettledSpins => _store.CountSpinsAsync(PlayerId).AsTask().GetAwaiter().GetResult();

    /// <summary>
    /// Charges the total bet and credits the win of a new spin id; a spin id seen before is answered
    /// with its first outcome and charges nothing.
    /// </summary>
    internal async ValueTask<SpinSettlement> SettleAsync(ulong spinId, ulong bet, Func<SpinOutcome> play)
    {
        await _gate.WaitAsync().ConfigureAwait(false);
        try
        {
            // The common case, a new spin id, costs the store one write; a replay is found when that write refuses.
            var outcome = play();
            if (outcome.TotalBet <= _balance)
            {
                var after = _balance - outcome.TotalBet + outcome.Win;
                if (await _store.TrySettleAsync(PlayerId, outcome, after).ConfigureAwait(false))
                {
                    Volatile.Write(ref _balance, after);
                    return new SpinSettlement(outcome, after, Replayed: false);
                }
            }
            if (await _store.FindSpinAsync(PlayerId, spinId).ConfigureAwait(false) is { } earlier)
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
        finally
        {
            _gate.Release();
        }
    }

    /// <summary>
    /// Adds coins bought in the store, in the ledger's store too; returns the balance after. A purchase is rare
    /// and is credited inside the store's own lock, so it waits for its write in place.
    /// </summary>
    internal ulong Credit(ulong coins)
    {
        _gate.Wait();
        try
        {
            var after = checked(_balance + coins);
            _store.SetBalanceAsync(PlayerId, after).AsTask().GetAwaiter().GetResult();
            Volatile.Write(ref _balance, after);
            return after;
        }
        finally
        {
            _gate.Release();
        }
    }
}
