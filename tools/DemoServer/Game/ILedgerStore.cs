namespace DemoServer.Game;

/// <summary>
/// Where the ledger keeps balances and settled spins. Calls for one player come one at a time (the account
/// holds its gate); calls for different players may come at the same time from any thread. A call's task ends
/// once what it wrote is committed.
/// </summary>
public interface ILedgerStore : IDisposable
{
    /// <summary>The player's balance, the account opened with <paramref name="startBalance"/> when it is new.</summary>
    ValueTask<ulong> OpenAccountAsync(string playerId, ulong startBalance);

    /// <summary>The outcome a spin id of the player was settled with, or null.</summary>
    ValueTask<SpinOutcome?> FindSpinAsync(string playerId, ulong spinId);

    /// <summary>
    /// Records a new spin and the balance after it, both or neither; false, with nothing written, when the player
    /// already has a spin of that id.
    /// </summary>
    ValueTask<bool> TrySettleAsync(string playerId, SpinOutcome outcome, ulong balanceAfter);

    /// <summary>The prize wheel a settled spin of the player was credited with, or null.</summary>
    ValueTask<BonusOutcome?> FindBonusAsync(string playerId, ulong spinId);

    /// <summary>Records a spin's prize wheel and the balance after it, both or neither; false when it has one already.</summary>
    ValueTask<bool> TrySettleBonusAsync(string playerId, BonusOutcome outcome, ulong balanceAfter);

    /// <summary>Records the balance after coins bought in the store were credited.</summary>
    ValueTask SetBalanceAsync(string playerId, ulong balance);

    /// <summary>Number of spins settled for the player.</summary>
    ValueTask<int> CountSpinsAsync(string playerId);
}
