using DemoServer.Protocol;

namespace DemoServer.Game;

/// <summary>
/// One player's balance and settled spins. Any connection logged in as the player may use it, from any
/// thread; each settlement holds the account's lock, so a spin id is charged once even when two
/// connections send it at the same time.
/// </summary>
public sealed class PlayerAccount
{
    private readonly Lock _lock = new();
    private readonly Dictionary<ulong, SpinOutcome> _spins = [];
    private ulong _balance;

    internal PlayerAccount(string playerId, ulong startBalance)
    {
        PlayerId = playerId;
        _balance = startBalance;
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
                return _spins.Count;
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
            if (_spins.TryGetValue(spinId, out var earlier))
            {
                if (earlier.Bet != bet)
                    throw new RequestException(ErrorCode.SPIN_ID_REUSED, $"spin id {spinId} was already played with bet {earlier.Bet}, not {bet}");
                return new SpinSettlement(earlier, _balance, Replayed: true);
            }
            var outcome = play();
            if (outcome.TotalBet > _balance)
                throw new RequestException(ErrorCode.INSUFFICIENT_BALANCE, $"a total bet of {outcome.TotalBet} is more than the balance of {_balance}");
            _balance = _balance - outcome.TotalBet + outcome.Win;
            _spins.Add(spinId, outcome);
            return new SpinSettlement(outcome, _balance, Replayed: false);
        }
    }

    /// <summary>Adds coins bought in the store; returns the balance after.</summary>
    internal ulong Credit(ulong coins)
    {
        lock (_lock)
            return _balance = checked(_balance + coins);
    }
}
