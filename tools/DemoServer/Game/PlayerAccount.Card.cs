using DemoServer.Protocol;

namespace DemoServer.Game;

public sealed partial class PlayerAccount
{
    /// <summary>
    /// Credits the card picked after a spin's prize wheel, once: asked again for the same spin it answers the
    /// first outcome and credits nothing. A spin whose wheel was not settled has no card.
    /// </summary>
    internal async ValueTask<CardSettlement> SettleCardAsync(ulong spinId, Func<SpinOutcome, CardOutcome> pick)
    {
        await _gate.WaitAsync().ConfigureAwait(false);
        try
        {
            if (await _store.FindSpinAsync(PlayerId, spinId).ConfigureAwait(false) is not { } spin)
                throw new RequestException(ErrorCode.BAD_REQUEST, $"spin id {spinId} was not played, so it has no card to pick");
            if (await _store.FindCardAsync(PlayerId, spinId).ConfigureAwait(false) is { } earlier)
                return new CardSettlement(earlier, _balance, Replayed: true);
            if (await _store.FindBonusAsync(PlayerId, spinId).ConfigureAwait(false) is null)
                throw new RequestException(ErrorCode.BAD_REQUEST, $"spin id {spinId} has no settled prize wheel; the card comes after it");
            var outcome = pick(spin);
            var after = checked(_balance + outcome.Prize);
            if (!await _store.TrySettleCardAsync(PlayerId, outcome, after).ConfigureAwait(false))
                return new CardSettlement((await _store.FindCardAsync(PlayerId, spinId).ConfigureAwait(false))!, _balance, Replayed: true);
            Volatile.Write(ref _balance, after);
            return new CardSettlement(outcome, after, Replayed: false);
        }
        finally
        {
            _gate.Release();
        }
    }
}
