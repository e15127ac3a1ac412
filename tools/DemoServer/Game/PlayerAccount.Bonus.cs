/*
 * Settles a prize wheel while holding the account's gate: it looks up the spin, then an earlier
 * wheel, and only then checks the scatters and draws. The new balance goes to the store before it
 * goes to memory, so a failed write leaves the balance in memory as it was.
 */
using DemoServer.Protocol;

namespace DemoServer.Game;

public sealed partial class PlayerAccount
{
    /// <summary>
    /// Credits the prize wheel of a settled spin with three or more scatters, once: asked again for the same
    /// spin it answers the first outcome and credits nothing.
    /// </summary>
    internal async ValueTask<BonusSettlement> SettleBonusAsync(ulong spinId, Func<SpinOutcome, BonusOutcome> spinWheel)
    {
        await _gate.WaitAsync().ConfigureAwait(false);
        try
        {
            if (await _store.FindSpinAsync(PlayerId, spinId).ConfigureAwait(false) is not { } spin)
                throw new RequestException(ErrorCode.BAD_REQUEST, $"spin id {spinId} was not played, so it has no prize wheel");
            // A replay pairs the first outcome with the current balance, which later spins may
            // have moved.
            if (await _store.FindBonusAsync(PlayerId, spinId).ConfigureAwait(false) is { } earlier)
                return new BonusSettlement(earlier, _balance, Replayed: true);
            var scatters = Scatters.Count(spin.Icons);
            if (scatters < PrizeWheel.MIN_SCATTERS)
                throw new RequestException(ErrorCode.BAD_REQUEST, $"spin id {spinId} shows {scatters} scatters; the prize wheel needs {PrizeWheel.MIN_SCATTERS}");
            var outcome = spinWheel(spin);
            // An overflow throws here, before anything is stored, so the wheel stays unsettled.
            var after = checked(_balance + outcome.Prize);
            // On a refusal the fresh draw is dropped and the recorded one answered.
            if (!await _store.TrySettleBonusAsync(PlayerId, outcome, after).ConfigureAwait(false))
                return new BonusSettlement((await _store.FindBonusAsync(PlayerId, spinId).ConfigureAwait(false))!, _balance, Replayed: true);
            Volatile.Write(ref _balance, after);
            return new BonusSettlement(outcome, after, Replayed: false);
        }
        finally
        {
            _gate.Release();
        }
    }
}
