using DemoServer.Protocol;

namespace DemoServer.Game;

public sealed partial class PlayerAccount
{
    /// <summary>
    /// Credits the card picked after a spin's prize wheel, once: asked again for the same spin it answers the
    /// first outcome and credits nothing. A spin whose wheel was not settled has no card.
    /// </summary>
    internal CardSettlement SettleCard(ulong spinId, Func<SpinOutcome, CardOutcome> pick)
    {
        lock (_lock)
        {
            if (_store.FindSpin(PlayerId, spinId) is not { } spin)
                throw new RequestException(ErrorCode.BAD_REQUEST, $"spin id {spinId} was not played, so it has no card to pick");
            if (_store.FindCard(PlayerId, spinId) is { } earlier)
                return new CardSettlement(earlier, _balance, Replayed: true);
            if (_store.FindBonus(PlayerId, spinId) is null)
                throw new RequestException(ErrorCode.BAD_REQUEST, $"spin id {spinId} has no settled prize wheel; the card comes after it");
            var outcome = pick(spin);
            var after = checked(_balance + outcome.Prize);
            if (!_store.TrySettleCard(PlayerId, outcome, after))
                return new CardSettlement(_store.FindCard(PlayerId, spinId)!, _balance, Replayed: true);
            _balance = after;
            return new CardSettlement(outcome, _balance, Replayed: false);
        }
    }
}
